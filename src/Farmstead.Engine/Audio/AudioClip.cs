namespace Farmstead.Engine.Audio;

/// <summary>
/// A sound as floating-point samples in [-1, 1]: mono, or stereo interleaved left, right. The game's
/// sounds are generated in code and kept; a clip's samples are not changed once it has been played.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultFrequency = 44100;

    private AudioClip(string name, float[] samples, int channels, int frequency)
    {
        this.name = name;
        this.samples = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    public string name { get; }

    /// <summary>Interleaved samples; <see cref="frameCount"/> frames of <see cref="channels"/> values.</summary>
    public float[] samples { get; }

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int channels { get; }

    /// <summary>Frames per second.</summary>
    public int frequency { get; }

    public int frameCount => samples.Length / channels;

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

        return new AudioClip(name, samples, channels, frequency);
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
