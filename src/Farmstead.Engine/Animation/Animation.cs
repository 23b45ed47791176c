namespace Farmstead.Engine.Animation;

/// <summary>
/// Plays named clips on this object and its children. Clips advance with game time
/// (<see cref="Time.deltaTime"/>, so a paused game freezes them) in Update, and the pose is written
/// in the same Update. <see cref="Play(string)"/> switches at once; <see cref="CrossFade"/> fades the
/// new clip in and every other playing clip out, then stops them. A disabled component holds its pose.
/// </summary>
public sealed class Animation : Component
{
    private readonly List<AnimationState> _states = new();
    private readonly HashSet<string> _warned = new();
    private readonly List<AnimationState> _finished = new();
    private AnimationClip? _clip;
    private PoseMixer? _mixer;

    /// <summary>The default clip, played on Start when <see cref="playAutomatically"/> is set; it is added if missing.</summary>
    public AnimationClip? clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (value is not null && Find(value.name) is null)
            {
                AddClip(value);
            }
        }
    }

    public bool playAutomatically { get; set; } = true;

    /// <summary>True while any clip plays.</summary>
    public bool isPlaying => _states.Exists(static s => s.enabled);

    public IReadOnlyList<AnimationState> states => _states;

    /// <summary>The state of a clip by name. An unknown name is reported once and gives a detached state, so writes to it go nowhere.</summary>
    public AnimationState this[string name]
    {
        get
        {
            var state = Find(name);
            if (state is not null)
            {
                return state;
            }

            WarnUnknown(name);
            return new AnimationState(new AnimationClip(name), name);
        }
    }

    public int GetClipCount() => _states.Count;

    public AnimationClip? GetClip(string name) => Find(name)?.clip;

    public void AddClip(AnimationClip clip) => AddClip(clip, clip.name);

    /// <summary>Adds a clip under a name; a clip already under that name is replaced.</summary>
    public void AddClip(AnimationClip clip, string newName)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _states.RemoveAll(s => s.name == newName);
        _states.Add(new AnimationState(clip, newName));
    }

    public void RemoveClip(string name) => _states.RemoveAll(s => s.name == name);

    /// <summary>Plays the default clip.</summary>
    public bool Play() => _clip is not null && Play(_clip.name);

    /// <summary>
    /// Plays a clip at full weight and stops every other clip. A clip that is already playing keeps its
    /// time (it does not rewind). An unknown name is reported once and nothing changes.
    /// </summary>
    public bool Play(string name)
    {
        var state = Find(name);
        if (state is null)
        {
            WarnUnknown(name);
            return false;
        }

        foreach (var other in _states)
        {
            if (other != state && other.enabled)
            {
                other.Halt();
            }
        }

        state.SetPlaying(1f);
        return true;
    }

    /// <summary>
    /// Fades <paramref name="name"/> in over <paramref name="fadeLength"/> seconds of game time (from its
    /// start if it was not playing) and every other playing clip out; those stop when their weight reaches 0.
    /// </summary>
    public void CrossFade(string name, float fadeLength = 0.3f)
    {
        var state = Find(name);
        if (state is null)
        {
            WarnUnknown(name);
            return;
        }

        if (!(fadeLength > 0f))
        {
            Play(name);
            return;
        }

        Mixer.CaptureBase(_states.Select(static s => s.clip));
        if (!state.enabled)
        {
            state.time = 0f;
            state.SetPlaying(0f);
        }

        state.FadeTo(1f, fadeLength, stopAtZero: false);
        foreach (var other in _states)
        {
            if (other != state && other.enabled)
            {
                other.FadeTo(0f, fadeLength, stopAtZero: true);
            }
        }
    }

    /// <summary>Stops every clip and rewinds it; the pose stays where it is.</summary>
    public void Stop()
    {
        foreach (var state in _states)
        {
            state.Halt();
        }
    }

    public void Stop(string name)
    {
        var state = Find(name);
        if (state is null)
        {
            WarnUnknown(name);
            return;
        }

        state.Halt();
    }

    public bool IsPlaying(string name) => Find(name)?.enabled ?? false;

    public void Rewind(string name)
    {
        var state = Find(name);
        if (state is not null)
        {
            state.time = 0f;
        }
    }

    public void Rewind()
    {
        foreach (var state in _states)
        {
            state.time = 0f;
        }
    }

    /// <summary>Writes the pose of the playing clips at their current times now, without advancing them.</summary>
    public void Sample() => Evaluate(0f);

    /// <summary>Looks child paths up again (after parts were replaced).</summary>
    public void Rebind() => _mixer?.Rebind();

    protected internal override void Start()
    {
        if (playAutomatically && _clip is not null)
        {
            Play(_clip.name);
        }
    }

    protected internal override void Update() => Evaluate(Time.deltaTime);

    private PoseMixer Mixer => _mixer ??= new PoseMixer(transform, world.Log, $"Animation on '{gameObject.name}'");

    private void Evaluate(float dt)
    {
        var mixer = Mixer;
        foreach (var state in _states)
        {
            if (!state.enabled)
            {
                continue;
            }

            state.time += dt * state.speed;
            var fadedOut = state.StepFade(dt);
            var (sample, ranOut) = ClipTime.Wrap(state.time, state.length, state.wrapMode);
            // A clip that ran out or faded out still writes this frame, so a slide ends exactly in place.
            mixer.Add(state.clip, sample, state.weight);
            if (ranOut || fadedOut)
            {
                _finished.Add(state);
            }
        }

        mixer.Apply();
        foreach (var state in _finished)
        {
            state.Halt();
        }

        _finished.Clear();
    }

    private AnimationState? Find(string name)
    {
        foreach (var state in _states)
        {
            if (state.name == name)
            {
                return state;
            }
        }

        return null;
    }

    private void WarnUnknown(string name)
    {
        if (_warned.Add(name))
        {
            var log = gameObject is null ? World.Current.Log : world.Log;
            log.Warning($"Animation on '{gameObject?.name}': no clip named '{name}'.");
        }
    }
}
