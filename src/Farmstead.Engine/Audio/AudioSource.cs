namespace Farmstead.Engine.Audio;

/// <summary>
/// Plays a clip from this object, plus any number of overlapping one-shots. Playback positions move
/// with real time times <see cref="pitch"/>: sound is not slowed by the game's time scale (the pause
/// menu sets it to 0.000001), only held by <see cref="Pause"/> or by <see cref="AudioListener.pause"/>.
/// A clip that does not loop stops at its end; finished one-shots drop off. Disabling the component
/// or deactivating its object stops everything; enabling it again replays the clip when
/// <see cref="playOnAwake"/> is set. The host reads the result through <see cref="AudioState.CollectVoices"/>.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Beyond this many overlapping one-shots the oldest is dropped.</summary>
    public const int MaxOneShots = 32;

    private readonly List<OneShot> _oneShots = new();
    private readonly HashSet<string> _warned = new();
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _time;
    private float _delay;
    private bool _playing;
    private bool _paused;
    private long _voiceId;

    /// <summary>The main clip; changing it stops the one playing.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (value != _clip && _playing)
            {
                StopMain();
            }

            _clip = value;
        }
    }

    /// <summary>In [0, 1], clamped.</summary>
    public float volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? _volume : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate in [0, 3]: 2 plays an octave up and twice as fast; 0 holds the sound.</summary>
    public float pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? _pitch : Math.Clamp(value, 0f, 3f);
    }

    public bool loop { get; set; }

    /// <summary>Keeps playing at volume 0.</summary>
    public bool mute { get; set; }

    /// <summary>Plays the clip whenever the source is enabled (and so when its scene starts).</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Not scaled by the listener's master volume.</summary>
    public bool ignoreListenerVolume { get; set; }

    /// <summary>Goes on while the listener is paused (menu sounds).</summary>
    public bool ignoreListenerPause { get; set; }

    /// <summary>True while the clip or a one-shot plays (also while waiting on <see cref="PlayDelayed"/>); false when paused.</summary>
    public bool isPlaying => !_paused && (_playing || _oneShots.Count > 0);

    /// <summary>Seconds into the main clip; 0 when stopped.</summary>
    public float time
    {
        get => _time;
        set
        {
            if (float.IsFinite(value))
            {
                _time = Math.Clamp(value, 0f, _clip?.length ?? 0f);
            }
        }
    }

    /// <summary>Number of one-shots still sounding.</summary>
    public int oneShotCount => _oneShots.Count;

    /// <summary>Plays the clip from its start (a paused clip restarts too: use <see cref="UnPause"/> to resume).</summary>
    public void Play() => Begin(0f);

    /// <summary>Plays the clip after <paramref name="delay"/> seconds of real time.</summary>
    public void PlayDelayed(float delay) => Begin(float.IsFinite(delay) ? MathF.Max(0f, delay) : 0f);

    /// <summary>Stops the clip and every one-shot, and rewinds.</summary>
    public void Stop()
    {
        StopMain();
        _oneShots.Clear();
        _paused = false;
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (_playing || _oneShots.Count > 0)
        {
            _paused = true;
        }
    }

    public void UnPause() => _paused = false;

    /// <summary>Plays <paramref name="shot"/> once on top of whatever this source plays, at volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null)
        {
            Warn("no-shot", "PlayOneShot was given no clip.");
            return;
        }

        if (!CanPlay())
        {
            return;
        }

        if (_oneShots.Count >= MaxOneShots)
        {
            _oneShots.RemoveAt(0);
        }

        var scale = float.IsNaN(volumeScale) ? 1f : Math.Clamp(volumeScale, 0f, 1f);
        _oneShots.Add(new OneShot(world.Audio.NextVoiceId(), shot, scale));
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && _clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void Update()
    {
        var audio = world.Audio;
        if (_paused || (audio.pause && !ignoreListenerPause))
        {
            return;
        }

        // Real time on purpose: the pause menu's time scale must not slow sound down.
        var dt = world.Time.unscaledDeltaTime;
        AdvanceMain(dt);
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            shot.time += dt * _pitch;
            if (shot.time >= shot.clip.length)
            {
                _oneShots.RemoveAt(i);
            }
        }
    }

    internal void AppendVoices(List<AudioVoice> into, float masterVolume, bool listenerPaused)
    {
        if (!_playing && _oneShots.Count == 0)
        {
            return;
        }

        var level = mute ? 0f : _volume * (ignoreListenerVolume ? 1f : masterVolume);
        var held = _paused || (listenerPaused && !ignoreListenerPause);
        if (_playing && _delay <= 0f && _clip is not null)
        {
            into.Add(new AudioVoice(_voiceId, _clip, _time, level, _pitch, loop, held));
        }

        foreach (var shot in _oneShots)
        {
            into.Add(new AudioVoice(shot.id, shot.clip, shot.time, level * shot.volumeScale, _pitch, false, held));
        }
    }

    private void Begin(float delay)
    {
        if (_clip is null)
        {
            Warn("no-clip", "Play was called with no clip set.");
            return;
        }

        if (!CanPlay())
        {
            return;
        }

        _playing = true;
        _paused = false;
        _time = 0f;
        _delay = delay;
        _voiceId = world.Audio.NextVoiceId();
    }

    private void AdvanceMain(float dt)
    {
        if (!_playing)
        {
            return;
        }

        if (_delay > 0f)
        {
            _delay -= dt;
            return;
        }

        var length = _clip?.length ?? 0f;
        _time += dt * _pitch;
        if (_time < length)
        {
            return;
        }

        if (loop && length > 0f)
        {
            _time %= length;
        }
        else
        {
            StopMain();
        }
    }

    private void StopMain()
    {
        _playing = false;
        _time = 0f;
        _delay = 0f;
    }

    private bool CanPlay()
    {
        if (isActiveAndEnabled)
        {
            return true;
        }

        Warn("inactive", "cannot play while the source is disabled or its object inactive.");
        return false;
    }

    private void Warn(string key, string message)
    {
        if (_warned.Add(key))
        {
            world.Log.Warning($"AudioSource on '{gameObject.name}': {message}");
        }
    }

    private sealed class OneShot(long id, AudioClip clip, float volumeScale)
    {
        public long id { get; } = id;

        public AudioClip clip { get; } = clip;

        public float volumeScale { get; } = volumeScale;

        public float time;
    }
}
