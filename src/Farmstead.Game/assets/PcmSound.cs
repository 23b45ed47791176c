namespace Farmstead.Game.Assets;

/// <summary>
/// A generated sound: mono float samples in [-1, 1] at <see cref="SampleRate"/>.
/// <see cref="Loop"/> says the sound was made to repeat without a click at the seam.
/// </summary>
public sealed class PcmSound
{
    public PcmSound(int sampleRate, float[] samples, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentNullException.ThrowIfNull(samples);
        SampleRate = sampleRate;
        Samples = samples;
        Loop = loop;
    }

    public int SampleRate { get; }

    public float[] Samples { get; }

    public bool Loop { get; }

    public double DurationSeconds => (double)Samples.Length / SampleRate;
}
