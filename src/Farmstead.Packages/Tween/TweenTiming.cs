/*
 * Turns a loose argument table into fixed, range-checked timing before a job is built, so changing
 * the table later does not alter these settings.
 */
using Farmstead.Engine;

namespace Farmstead.Packages.Tweening;

/// <summary>The timing arguments every tween shares, read once when the tween is asked for.</summary>
internal sealed record TweenTiming(
    float Time,
    float Delay,
    EaseType Ease,
    LoopType Loop,
    bool IgnoreTimeScale,
    object? OnComplete,
    GameObject? OnCompleteTarget,
    object? OnCompleteParams)
{
    public static TweenTiming From(TweenArgs args)
    {
        // A value of another type becomes null without a warning, and TweenJob then sends the
        // completion message to the owner.
        var target = args.TryGetValue("oncompletetarget", out var t) ? t as GameObject : null;
        // Negative times become 0; a zero duration ends on the first step past the delay, even
        // when looping.
        return new TweenTiming(
            Math.Max(0f, args.GetFloat("time", Tween.DefaultTime)),
            Math.Max(0f, args.GetFloat("delay", 0f)),
            args.GetEnum("easetype", Tween.DefaultEase),
            args.GetEnum("looptype", LoopType.none),
            args.GetBool("ignoretimescale", false),
            args.TryGetValue("oncomplete", out var done) ? done : null,
            target,
            args.TryGetValue("oncompleteparams", out var p) ? p : null);
    }
}
