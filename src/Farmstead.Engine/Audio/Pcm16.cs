namespace Farmstead.Engine.Audio;

/// <summary>Conversion of float samples to the signed 16-bit samples sound devices take.</summary>
public static class Pcm16
{
    /// <summary>One sample: clamped to [-1, 1] (NaN is silence) and scaled to ±32767, rounded to nearest.</summary>
    public static short FromFloat(float sample)
    {
        if (float.IsNaN(sample))
        {
            return 0;
        }

        var clamped = Math.Clamp(sample, -1f, 1f);
        return (short)MathF.Round(clamped * short.MaxValue);
    }

    public static short[] FromFloat(ReadOnlySpan<float> samples)
    {
        var result = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            result[i] = FromFloat(samples[i]);
        }

        return result;
    }

    /// <summary>
    /// Fills <paramref name="destination"/> with whole frames of a looping sound starting at frame
    /// <paramref name="frame"/>, wrapping to the start as often as needed, and returns the frame to go on from.
    /// </summary>
    public static long FillLooped(ReadOnlySpan<short> source, int channels, long frame, Span<short> destination)
    {
        var frames = source.Length / channels;
        if (frames == 0)
        {
            destination.Clear();
            return 0;
        }

        var at = (int)(((frame % frames) + frames) % frames);
        var written = 0;
        while (written < destination.Length)
        {
            var count = Math.Min((frames - at) * channels, destination.Length - written);
            source.Slice(at * channels, count).CopyTo(destination[written..]);
            written += count;
            at = (at + (count / channels)) % frames;
        }

        return at;
    }
}
