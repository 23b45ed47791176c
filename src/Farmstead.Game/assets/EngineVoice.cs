namespace Farmstead.Game.Assets;

/// <summary>
/// The tractor's diesel: each cylinder firing is a short pressure pulse with a little grit,
/// rung through the resonances of the block and exhaust. The idle loop and the start-up sound
/// share this voice so the one runs into the other.
/// </summary>
internal static class EngineVoice
{
    // Four cylinders do not fire quite alike; the accent pattern is what makes it chug.
    private static readonly float[] CylinderAccent = [1f, 0.78f, 0.92f, 0.72f];

    /// <summary>Lays firing pulses into an excitation buffer at the given times (seconds).</summary>
    public static void AddFirings(float[] excitation, IReadOnlyList<double> times, IReadOnlyList<float> gains, bool wrap)
    {
        int pulse = Synth.Samples(0.006);
        for (int f = 0; f < times.Count; f++)
        {
            int start = Synth.Samples(times[f]);
            float accent = CylinderAccent[f % CylinderAccent.Length] * (1f + (0.18f * Noise.HashSigned(f, 3, 901)));
            var shape = new float[pulse * 3];
            for (int i = 0; i < shape.Length; i++)
            {
                float t = i / (float)pulse;
                // A half-sine push, then a little grit from the injector knock.
                float push = t < 1f ? MathF.Sin(t * MathF.PI) : 0f;
                float grit = Synth.Noise(i + (f * 977), 902) * MathF.Exp(-t * 2.2f) * 0.55f;
                shape[i] = (push + grit) * accent * gains[f];
            }

            Synth.Add(excitation, start, shape, 1f, wrap);
        }
    }

    /// <summary>The block and exhaust: resonances and a gentle top end over the excitation.</summary>
    public static Func<float, float> BodyFilter()
    {
        var body = new Svf(92, 2.2);
        var exhaust = new Svf(210, 3.0);
        var knock = new Svf(1700, 3.5);
        var tone = new Svf(1400, 0.7);
        var dc = new Svf(28, 0.7);
        return x =>
        {
            float y = (body.BandPass(x) * 1.0f) + (exhaust.BandPass(x) * 0.45f) + (knock.BandPass(x) * 0.12f) + (x * 0.08f);
            return dc.HighPass(tone.LowPass(y));
        };
    }
}
