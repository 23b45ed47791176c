namespace Farmstead.Engine.Audio;

/// <summary>
/// The sound side of one world: the listener's master volume and pause, every audio source, and the
/// list of voices a host plays. Sources keep their own playback positions (real time, see
/// <see cref="AudioSource"/>), so everything here runs and is tested without a sound device.
/// </summary>
public sealed class AudioState
{
    private readonly World _world;
    private float _volume = 1f;
    private long _lastVoiceId;

    internal AudioState(World world) => _world = world;

    /// <summary>Master volume in [0, 1]; other values are clamped (NaN leaves it unchanged).</summary>
    public float volume
    {
        get => _volume;
        set
        {
            if (!float.IsNaN(value))
            {
                _volume = Math.Clamp(value, 0f, 1f);
            }
        }
    }

    /// <summary>Holds every source where it is (those with ignoreListenerPause go on).</summary>
    public bool pause { get; set; }

    /// <summary>Every audio source of the world, active or not.</summary>
    public IReadOnlyList<AudioSource> Sources => _world.Track<AudioSource>();

    /// <summary>Replaces the contents of <paramref name="into"/> with the voices that should sound now.</summary>
    public void CollectVoices(List<AudioVoice> into)
    {
        into.Clear();
        var sources = Sources;
        for (var i = 0; i < sources.Count; i++)
        {
            sources[i].AppendVoices(into, _volume, pause);
        }
    }

    internal long NextVoiceId() => ++_lastVoiceId;
}
