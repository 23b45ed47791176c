using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The sun's animation on the "Directional Light": with its "Daytime" flag set the sun stands high
/// in the south-east, drifting slowly along its arc in white light; cleared, it sinks over four
/// seconds to a low evening sun in the west, in warm orange light, and drifts there.
/// </summary>
public static class SunAnimation
{
    public const string Midday = "Midday";
    public const string Evening = "Evening";
    public const float TurnSeconds = 4f;
    public const float DriftSeconds = 60f;

    public static readonly Color NoonColor = new(1f, 0.95f, 0.85f);
    public static readonly Color EveningColor = new(1f, 0.62f, 0.36f);

    /// <summary>How warm the light is: 0 at noon, 1 in the evening (read back from the light's colour).</summary>
    public static readonly AnimatedProperty Warmth = AnimatedProperty.Custom(
        "light warmth",
        t => t.GetComponent<Light>() is { } light ? Mathf.InverseLerp(NoonColor.g, EveningColor.g, light.color.g) : 0f,
        (t, v) =>
        {
            if (t.GetComponent<Light>() is { } light)
            {
                light.color = Color.Lerp(NoonColor, EveningColor, Mathf.Clamp01(v));
            }
        });

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Sun");
        controller.AddParameter(new AnimatorControllerParameter(Scenery.Interaction.DaytimeFlag, AnimatorControllerParameterType.Bool, defaultBool: true));
        var midday = controller.AddState(Midday, Drift(Midday, new(50f, -40f), new(58f, -18f), 0f));
        var evening = controller.AddState(Evening, Drift(Evening, new(14f, 62f), new(9f, 72f), 1f));
        controller.defaultState = midday;
        midday.AddTransition(evening, TurnSeconds).AddCondition(AnimatorConditionMode.IfNot, 0f, Scenery.Interaction.DaytimeFlag);
        evening.AddTransition(midday, TurnSeconds).AddCondition(AnimatorConditionMode.If, 0f, Scenery.Interaction.DaytimeFlag);
        return controller;
    }

    /// <summary>The sun drifting from one (height, bearing) to another and back over a minute, in light of a fixed warmth.</summary>
    private static AnimationClip Drift(string name, System.Numerics.Vector2 from, System.Numerics.Vector2 to, float warmth)
    {
        var clip = new AnimationClip(name, DriftSeconds, WrapMode.Loop);
        clip.SetCurve(string.Empty, AnimatedProperty.LocalRotationX, Arc(from.X, to.X));
        clip.SetCurve(string.Empty, AnimatedProperty.LocalRotationY, Arc(from.Y, to.Y));
        clip.SetCurve(string.Empty, Warmth, AnimationCurve.Constant(0f, DriftSeconds, warmth));
        return clip;
    }

    private static AnimationCurve Arc(float from, float to) => new(
        CurveInterpolation.Smooth,
        new Keyframe(0f, from),
        new Keyframe(DriftSeconds / 2f, to),
        new Keyframe(DriftSeconds, from));
}
