/*
 * Checks the values AnimationCurve.Evaluate returns, at single times and over a sweep. The theory
 * reads one four-key curve in each of three interpolation modes, to three decimals. The fact walks
 * a steep smooth curve to show that it neither falls back nor passes its top key, then compares an
 * ease curve with a straight line.
 */
using Farmstead.Engine.Animation;

namespace Farmstead.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    public static TheoryData<CurveInterpolation, float, float> Samples => new()
    {
        // Keys (0, 0), (1, 10), (2, 10), (3, 0).
        { CurveInterpolation.Linear, -1f, 0f },
        { CurveInterpolation.Linear, 0.5f, 5f },
        { CurveInterpolation.Linear, 2.5f, 5f },
        { CurveInterpolation.Linear, 9f, 0f },
        { CurveInterpolation.Smooth, 0.5f, 5f },
        { CurveInterpolation.Smooth, 1.5f, 10f },
        { CurveInterpolation.Smooth, 3f, 0f },
        { CurveInterpolation.Constant, 0.99f, 0f },
        { CurveInterpolation.Constant, 1f, 10f },
        { CurveInterpolation.Constant, 2.5f, 10f },
    };

    /// <summary>
    /// The key at 2 is passed before the key at 1, so the samples hold only if the curve orders its
    /// keys by time.
    /// </summary>
    private static AnimationCurve Plateau(CurveInterpolation mode) =>
        new(mode, new Keyframe(0f, 0f), new Keyframe(2f, 10f), new Keyframe(1f, 10f), new Keyframe(3f, 0f));

    [Theory]
    [MemberData(nameof(Samples))]
    public void Curve_holds_its_ends_and_interpolates_between_keys_added_in_any_order(CurveInterpolation mode, float time, float expected)
    {
        Assert.Equal(expected, Plateau(mode).Evaluate(time), 3);
    }

    [Fact]
    public void Smooth_curve_eases_at_the_ends_and_never_overshoots_a_key()
    {
        // The slope drops from 45 to 1.25 at the middle key, where a careless spline would bulge
        // above its keys and come back down.
        var curve = new AnimationCurve(CurveInterpolation.Smooth, new Keyframe(0f, 0f), new Keyframe(0.2f, 9f), new Keyframe(1f, 10f));
        var previous = 0f;
        for (var t = 0f; t <= 1f; t += 0.01f)
        {
            var v = curve.Evaluate(t);
            Assert.InRange(v, previous - 1e-4f, 10f + 1e-4f);
            previous = v;
        }

        var ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.True(ease.Evaluate(0.05f) < 0.05f, "starts slower than a straight line");
        Assert.True(ease.Evaluate(0.95f) > 0.95f, "arrives slower than a straight line");
    }
}
