namespace Farmstead.Game.Assets;

/// <summary>
/// Building blocks for the generated sounds: a sine table, noise, envelopes, mixing into
/// (optionally wrapping) buffers and the final level. Loops are made seamless either by adding
/// sound tails around the end of the buffer back to its start, or by running filters over a
/// periodic input twice and keeping the second, settled pass.
/// </summary>
internal static class Synth
{
    public const int Rate = 22050;

    /// <summary>Peak level every sound is brought to, leaving headroom for the mixer.</summary>
    public const float Peak = 0.8f;

    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSineTable();

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Sine of a phase given in cycles (1 = a full turn), from a table.</summary>
    public static float Sin(double cycles)
    {
        double f = cycles - Math.Floor(cycles);
        double pos = f * TableSize;
        int i = (int)pos;
        float frac = (float)(pos - i);
        return SineTable[i] + ((SineTable[i + 1] - SineTable[i]) * frac);
    }

    /// <summary>White noise in [-1, 1) for sample index i; repeats every <paramref name="period"/> samples when given.</summary>
    public static float Noise(int i, uint seed, int period = 0) =>
        Assets.Noise.HashSigned(period > 0 ? Assets.Noise.Wrap(i, period) : i, 0x5A17, seed);

    /// <summary>Adds src into buffer at start; past the end it wraps to the beginning when wrap is set, else is dropped.</summary>
    public static void Add(float[] buffer, int start, float[] src, float gain, bool wrap)
    {
        for (int i = 0; i < src.Length; i++)
        {
            int j = start + i;
            if (wrap)
            {
                j = Assets.Noise.Wrap(j, buffer.Length);
            }
            else if (j < 0 || j >= buffer.Length)
            {
                continue;
            }

            buffer[j] += src[i] * gain;
        }
    }

    /// <summary>
    /// An additive tone: harmonics (amplitude per harmonic, 1-based) with per-harmonic decay
    /// (decay seconds for the fundamental, shortened for higher harmonics by <paramref name="damping"/>),
    /// an attack, a release at the end and optional vibrato. Partials fade out between 8 and 10 kHz.
    /// </summary>
    public static float[] Tone(double frequency, double duration, ReadOnlySpan<float> harmonics, double attack = 0.005,
        double release = 0.05, double decay = 0, double damping = 0, double vibratoRate = 0, double vibratoDepth = 0, double vibratoDelay = 0)
    {
        int n = Samples(duration);
        var output = new float[n];
        int releaseSamples = Math.Max(1, Samples(release));
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Rate;
            double vib = 0;
            if (vibratoDepth > 0 && t > vibratoDelay)
            {
                double ramp = Math.Min(1.0, (t - vibratoDelay) / 0.2);
                vib = vibratoDepth * ramp * Sin(vibratoRate * t);
            }

            double f = frequency * (1.0 + vib);
            phase += f / Rate;
            double env = Math.Min(1.0, t / Math.Max(attack, 1e-4));
            int fromEnd = n - i;
            if (fromEnd < releaseSamples)
            {
                env *= fromEnd / (double)releaseSamples;
            }

            float sum = 0f;
            for (int k = 0; k < harmonics.Length; k++)
            {
                int h = k + 1;
                float band = BandLimit(f * h);
                if (band <= 0f)
                {
                    break;
                }

                double amp = harmonics[k] * band;
                if (decay > 0)
                {
                    double tau = decay / (1.0 + (damping * k));
                    amp *= Math.Exp(-t / tau);
                }

                sum += (float)amp * Sin(phase * h);
            }

            output[i] = (float)(sum * env);
        }

        return output;
    }

    /// <summary>
    /// Weight for a partial at <paramref name="frequency"/>: 1 below 8 kHz, fading to 0 at 10 kHz,
    /// so a gliding note never switches a partial on or off abruptly (which would click).
    /// </summary>
    public static float BandLimit(double frequency) => (float)Math.Clamp((10000.0 - frequency) / 2000.0, 0.0, 1.0);

    /// <summary>Scales the sound so its largest sample has magnitude <paramref name="peak"/>.</summary>
    public static void Normalize(float[] samples, float peak = Peak)
    {
        float max = 0f;
        foreach (float s in samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        if (max <= 0f)
        {
            return;
        }

        float gain = peak / max;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Short linear fades so a one-shot sound starts and ends at silence, without a click.</summary>
    public static void FadeEdges(float[] samples, double fadeIn, double fadeOut)
    {
        int a = Math.Min(samples.Length, Samples(fadeIn));
        for (int i = 0; i < a; i++)
        {
            samples[i] *= i / (float)a;
        }

        int b = Math.Min(samples.Length, Samples(fadeOut));
        for (int i = 0; i < b; i++)
        {
            samples[samples.Length - 1 - i] *= i / (float)b;
        }
    }

    /// <summary>
    /// Runs a stateful filter over a periodic input twice and returns the second pass: the filter
    /// has settled by then, so the output repeats with its end flowing into its start.
    /// </summary>
    public static float[] FilterPeriodic(float[] input, Func<float, float> filter)
    {
        var output = new float[input.Length];
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < input.Length; i++)
            {
                output[i] = filter(input[i]);
            }
        }

        return output;
    }

    /// <summary>Removes the average so a loop does not sit off centre.</summary>
    public static void RemoveDc(float[] samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s;
        }

        float mean = (float)(sum / Math.Max(1, samples.Length));
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] -= mean;
        }
    }

    public static double MidiToHz(int note) => 440.0 * Math.Pow(2.0, (note - 69) / 12.0);

    private static float[] BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++)
        {
            table[i] = (float)Math.Sin(2.0 * Math.PI * i / TableSize);
        }

        return table;
    }
}
