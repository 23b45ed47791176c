namespace Farmstead.Engine.Audio;

/// <summary>
/// A sound as floating-point samples in [-1, 1]: mono, or stereo interleaved left, right. The game's
/// sounds are generated in code and kept; a clip's samples are not changed once it has been played.
/// A clip made with <see cref="CreateLazy"/> knows its length from the start and makes its samples
/// only when something asks for them (an audio device that plays it), so a machine without one
/// never pays for them.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultFrequency = 44100;

    private readonly object _gate = new();
    private float[]? _samples;
    private Func<float[]>? _render;

    private AudioClip(string name, float[]? samples, Func<float[]>? render, int frames, int channels, int frequency)
    {
        this.name = name;
        _samples = samples;
        _render = render;
        frameCount = frames;
        this.channels = channels;
        this.frequency = frequency;
    }

    public string name { get; }

    /// <summary>Interleaved samples; <see cref="frameCount"/> frames of <see cref="channels"/> values.</summary>
    public float[] samples
    {
        get
        {
            if (_samples is { } ready)
            {
                return ready;
            }

            lock (_gate)
            {
                if (_samples is null)
                {
                    _samples = Fit(_render!(), frameCount * channels);
                    _render = null;
                }

                return _samples;
            }
        }
    }

    /// <summary>True once the samples exist (always, for a clip made from samples).</summary>
    public bool isRendered => _samples is not null;

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int channels { get; }

    /// <summary>Frames per second.</summary>
    public int frequency { get; }

    public int frameCount { get; }

    /// <summary>Seconds.</summary>
    public float length => frameCount / (float)frequency;

    /// <summary>
    /// Makes a clip. Bad arguments are reported and replaced: a channel count other than 1 or 2 gives
    /// mono, a frequency that is not positive gives 44100 Hz, a missing sample array an empty clip, and
    /// a stereo array of odd length loses its last sample.
    /// </summary>
    public static AudioClip Create(string name, float[]? samples, int channels, int frequency)
    {
        name ??= "clip";
        if (channels is not (1 or 2))
        {
            Warn($"Audio clip '{name}': {channels} channels is not supported; treating it as mono.");
            channels = 1;
        }

        if (frequency <= 0)
        {
            Warn($"Audio clip '{name}': frequency {frequency} Hz is not valid; using {DefaultFrequency} Hz.");
            frequency = DefaultFrequency;
        }

        if (samples is null)
        {
            Warn($"Audio clip '{name}' has no samples.");
            samples = [];
        }
        else if (samples.Length % channels != 0)
        {
            Warn($"Audio clip '{name}': {samples.Length} samples do not make whole stereo frames; the last one is dropped.");
            samples = samples[..^1];
        }

        return new AudioClip(name, samples, null, samples.Length / channels, channels, frequency);
    }

    /// <summary>
    /// A clip of <paramref name="frameCount"/> frames whose samples <paramref name="render"/> makes on
    /// first use (on whichever thread asks first; others wait for it). Samples of another length
    /// than promised are cut or padded with silence, with a warning.
    /// </summary>
    public static AudioClip CreateLazy(string name, int frameCount, int channels, int frequency, Func<float[]> render)
    {
        ArgumentNullException.ThrowIfNull(render);
        name ??= "clip";
        channels = channels is 1 or 2 ? channels : 1;
        frequency = frequency > 0 ? frequency : DefaultFrequency;
        return new AudioClip(name, null, render, Math.Max(0, frameCount), channels, frequency);
    }

    private float[] Fit(float[]? made, int length)
    {
        made ??= [];
        if (made.Length == length)
        {
            return made;
        }

        Warn($"Audio clip '{name}' was made {made.Length} samples long instead of {length}; it is fitted to its length.");
        var fitted = new float[length];
        Array.Copy(made, fitted, Math.Min(length, made.Length));
        return fitted;
    }

    public override string ToString() => $"{name} ({length:0.###} s, {channels} ch, {frequency} Hz)";

    private static void Warn(string message)
    {
        if (World.HasCurrent)
        {
            World.Current.Log.Warning(message);
        }
    }
}
