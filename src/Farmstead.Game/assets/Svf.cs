namespace Farmstead.Game.Assets;

/// <summary>
/// A state-variable filter (trapezoidal form, stable under fast sweeps) giving low-, band- and
/// high-pass outputs from one state. Mutable: keep one per signal path.
/// </summary>
internal sealed class Svf
{
    private float _ic1;
    private float _ic2;
    private float _a1;
    private float _a2;
    private float _a3;
    private float _k;

    public Svf(double frequency, double q)
    {
        Tune(frequency, q);
    }

    public float Low { get; private set; }

    public float Band { get; private set; }

    public float High { get; private set; }

    public void Tune(double frequency, double q)
    {
        double f = Math.Clamp(frequency, 10.0, (Synth.Rate * 0.49) - 1);
        double g = Math.Tan(Math.PI * f / Synth.Rate);
        double k = 1.0 / q;
        double a1 = 1.0 / (1.0 + (g * (g + k)));
        _a1 = (float)a1;
        _a2 = (float)(g * a1);
        _a3 = (float)(g * g * a1);
        _k = (float)k;
    }

    /// <summary>Feeds one sample; read <see cref="Low"/>, <see cref="Band"/> or <see cref="High"/> after.</summary>
    public void Process(float input)
    {
        float v3 = input - _ic2;
        float v1 = (_a1 * _ic1) + (_a2 * v3);
        float v2 = _ic2 + (_a2 * _ic1) + (_a3 * v3);
        _ic1 = (2f * v1) - _ic1;
        _ic2 = (2f * v2) - _ic2;
        Low = v2;
        Band = v1;
        High = input - (_k * v1) - v2;
    }

    public float LowPass(float input)
    {
        Process(input);
        return Low;
    }

    public float BandPass(float input)
    {
        Process(input);
        return Band;
    }

    public float HighPass(float input)
    {
        Process(input);
        return High;
    }
}
