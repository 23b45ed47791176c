/*
 * Turns a tween's linear progress into eased progress with pure arithmetic and no shared state.
 * TweenJob.Step wraps or mirrors looping time first, then passes the result here and hands the
 * return value to Apply. Inside the range, results may pass 1, as easeOutBack does.
 */
namespace Farmstead.Packages.Tweening;

/// <summary>Ease curves: progress 0..1 in, eased progress out, 0 at 0 and exactly 1 at 1.</summary>
public static class Easing
{
    public static float Evaluate(EaseType type, float t)
    {
        // The end guards are needed because the exponential curves miss their ends: easeInExpo
        // would give about 0.001 at 0.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        // linear has no arm of its own and takes the default.
        return type switch
        {
            EaseType.easeInQuad => t * t,
            EaseType.easeOutQuad => t * (2f - t),
            EaseType.easeInOutQuad => t < 0.5f ? 2f * t * t : 1f - (2f * (1f - t) * (1f - t)),
            EaseType.easeInCubic => t * t * t,
            EaseType.easeOutCubic => 1f - Cube(1f - t),
            EaseType.easeInOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (4f * Cube(1f - t)),
            EaseType.easeInSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            EaseType.easeOutSine => MathF.Sin(t * MathF.PI / 2f),
            EaseType.easeInOutSine => 0.5f * (1f - MathF.Cos(t * MathF.PI)),
            EaseType.easeInExpo => MathF.Pow(2f, 10f * (t - 1f)),
            EaseType.easeOutExpo => 1f - MathF.Pow(2f, -10f * t),
            EaseType.easeInOutExpo => t < 0.5f ? 0.5f * MathF.Pow(2f, (20f * t) - 10f) : 1f - (0.5f * MathF.Pow(2f, 10f - (20f * t))),
            EaseType.easeOutBack => OutBack(t),
            EaseType.easeOutBounce => OutBounce(t),
            _ => t,
        };
    }

    private static float Cube(float x) => x * x * x;

    private static float OutBack(float t)
    {
        // The usual overshoot of about 10 %.
        const float s = 1.70158f;
        // u runs from -1 to 0; the peak of about 1.1 comes near t = 0.58.
        var u = t - 1f;
        return 1f + (u * u * (((s + 1f) * u) + s));
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        // Since n equals d squared, the first arc reaches exactly 1 at t = 1/d, and each later arc
        // starts and ends at 1. For t = 0.5 the second arc gives 0.0156 + 0.75 = 0.7656.
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
