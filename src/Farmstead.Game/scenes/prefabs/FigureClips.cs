using Farmstead.Engine.Animation;

namespace Farmstead.Game.Scenes;

/// <summary>Curves for the looping movements of the village's figures: swings and slow sways about a rest angle.</summary>
public static class FigureClips
{
    /// <summary>
    /// From <paramref name="rest"/> + <paramref name="amplitude"/> to <paramref name="rest"/> −
    /// <paramref name="amplitude"/> and back over <paramref name="period"/> seconds, eased at the turns.
    /// </summary>
    public static AnimationCurve Swing(float amplitude, float period, float rest = 0f) => new(
        CurveInterpolation.Smooth,
        new Keyframe(0f, rest + amplitude),
        new Keyframe(period / 2f, rest - amplitude),
        new Keyframe(period, rest + amplitude));

    /// <summary>Twice per <paramref name="period"/> up by <paramref name="lift"/> and down: a step's bob.</summary>
    public static AnimationCurve Bob(float lift, float period, float rest = 0f) => new(
        CurveInterpolation.Smooth,
        new Keyframe(0f, rest),
        new Keyframe(period / 4f, rest + lift),
        new Keyframe(period / 2f, rest),
        new Keyframe(period * 0.75f, rest + lift),
        new Keyframe(period, rest));

    /// <summary>Held at <paramref name="value"/> for the whole clip.</summary>
    public static AnimationCurve Hold(float value, float period) => AnimationCurve.Constant(0f, period, value);
}
