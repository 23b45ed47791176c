/*
 * Pins each listed easing curve at its start, middle and end, and past the end.
 */
using Farmstead.Packages.Tweening;

namespace Farmstead.Game.Tests.Packages.Tween;

public sealed class EasingTests
{
    [Theory]
    [InlineData(EaseType.linear, 0.5f)]
    [InlineData(EaseType.easeInQuad, 0.25f)]
    [InlineData(EaseType.easeOutQuad, 0.75f)]
    [InlineData(EaseType.easeInOutQuad, 0.5f)]
    [InlineData(EaseType.easeInCubic, 0.125f)]
    [InlineData(EaseType.easeOutCubic, 0.875f)]
    [InlineData(EaseType.easeInOutCubic, 0.5f)]
    [InlineData(EaseType.easeInSine, 0.29289f)]
    [InlineData(EaseType.easeOutSine, 0.70711f)]
    [InlineData(EaseType.easeInOutSine, 0.5f)]
    [InlineData(EaseType.easeInExpo, 0.03125f)]
    [InlineData(EaseType.easeOutExpo, 0.96875f)]
    [InlineData(EaseType.easeInOutExpo, 0.5f)]
    [InlineData(EaseType.easeOutBack, 1.0877f)]
    [InlineData(EaseType.easeOutBounce, 0.76563f)]
    public void Every_ease_starts_at_0_ends_exactly_at_1_and_has_its_shape_halfway(EaseType ease, float half)
    {
        // The ends are compared exactly, the middle to three decimals. The usual exponential
        // curve, 2^(10(t-1)), gives 0.03125 at one half but about 0.001 at 0, so it needs its
        // start set apart. easeOutBack passes 1 on its way, so results must not be clamped to 1.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 3);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Time past the end holds the final value, so a late frame cannot overshoot the target.
        Assert.Equal(1f, Easing.Evaluate(ease, 1.7f));
    }
}
