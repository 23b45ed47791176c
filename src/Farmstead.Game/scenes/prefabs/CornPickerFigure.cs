using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;
using static Farmstead.Game.Scenes.FigureClips;

namespace Farmstead.Game.Scenes;

/// <summary>
/// A corn picker on foot: legs hang from the hips, and the upper body (torso, arms, head in a straw
/// hat, the picking sack at the hip) from a waist pivot, so the figure can bend to the stalks. Origin
/// between the feet, facing +Z. Its animator holds three states: standing at rest until set to work,
/// "walkingm" on the move and "pickCrop" while held at a stalk (reaching up to an ear, twisting it
/// off, bending to drop it in the sack).
/// </summary>
public static class CornPickerFigure
{
    public const string Idle = "idle";
    public const string Walk = "walkingm";
    public const string Pick = "pickCrop";

    /// <summary>Seconds of one stride (a step with each foot) at the walking speed of 2 m/s.</summary>
    public const float StrideSeconds = 0.8f;

    /// <summary>Seconds of one ear picked and dropped in the sack.</summary>
    public const float PickSeconds = 2f;

    private static readonly string[] Pivots = ["Body/LegL", "Body/LegR", "Body/Waist", "Body/Waist/ArmL", "Body/Waist/ArmR", "Body/Waist/Head"];

    private static readonly Lazy<AnimatorController> SharedController = new(MakeController);

    /// <summary>The picker's states, shared by every picker (each animator keeps its own time).</summary>
    public static AnimatorController Controller => SharedController.Value;

    /// <summary>Builds the picker <paramref name="name"/> in <paramref name="shirt"/> and <paramref name="trousers"/>, with its animator.</summary>
    public static (GameObject Figure, Animator Animator) Build(string name, Color shirt, Color trousers, Color skin, FarmMaterials m)
    {
        var root = new GameObject(name);
        var body = Group(root, "Body");
        var shirtPaint = m.Paint($"Picker shirt {shirt}", shirt);
        var trouserPaint = m.Paint($"Picker trousers {trousers}", trousers);
        var skinPaint = m.Paint($"Picker skin {skin}", skin);
        var sack = m.Paint("Picking sack", Color.FromHex("#C9B27C"));

        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "L" : "R";
            var leg = Group(body, "Leg" + s, new Vector3(side * 0.11f, 0.9f, 0f));
            Box(leg, "Trouser", new Vector3(0f, -0.43f, 0f), new Vector3(0.16f, 0.86f, 0.18f), trouserPaint);
            Box(leg, "Boot", new Vector3(0f, -0.86f, 0.05f), new Vector3(0.17f, 0.09f, 0.28f), m.Boots);
        }

        var waist = Group(body, "Waist", new Vector3(0f, 0.92f, 0f));
        Box(waist, "Hips", new Vector3(0f, 0.02f, 0f), new Vector3(0.4f, 0.16f, 0.24f), trouserPaint);
        Box(waist, "Torso", new Vector3(0f, 0.3f, 0f), new Vector3(0.44f, 0.56f, 0.26f), shirtPaint);
        Box(waist, "Strap", new Vector3(0f, 0.32f, 0f), new Vector3(0.46f, 0.06f, 0.28f), m.HatBand, new Vector3(0f, 0f, 40f));
        Sphere(waist, "Sack", new Vector3(0.3f, -0.02f, -0.06f), new Vector3(0.3f, 0.42f, 0.3f), sack);
        foreach (var side in new[] { -1f, 1f })
        {
            var arm = Group(waist, side < 0 ? "ArmL" : "ArmR", new Vector3(side * 0.29f, 0.52f, 0f));
            Box(arm, "Sleeve", new Vector3(0f, -0.27f, 0f), new Vector3(0.11f, 0.56f, 0.12f), shirtPaint);
            Sphere(arm, "Hand", new Vector3(0f, -0.6f, 0f), new Vector3(0.1f, 0.11f, 0.1f), skinPaint);
        }

        var head = Group(waist, "Head", new Vector3(0f, 0.7f, 0f));
        Sphere(head, "Face", new Vector3(0f, 0.07f, 0f), new Vector3(0.25f, 0.29f, 0.26f), skinPaint);
        Sphere(head, "Nose", new Vector3(0f, 0.06f, 0.13f), new Vector3(0.055f, 0.065f, 0.06f), skinPaint);
        foreach (var side in new[] { -1f, 1f })
        {
            Sphere(head, side < 0 ? "EyeL" : "EyeR", new Vector3(side * 0.055f, 0.11f, 0.118f), new Vector3(0.035f, 0.04f, 0.02f), m.DarkMetal);
        }

        Cylinder(head, "HatBrim", new Vector3(0f, 0.19f, 0f), 0.5f, 0.03f, m.StrawHat);
        Cylinder(head, "HatCrown", new Vector3(0f, 0.26f, 0f), 0.26f, 0.13f, m.StrawHat);
        CastShadows(root);

        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller;
        return (root, animator);
    }

    private static AnimatorController MakeController()
    {
        var controller = new AnimatorController("CornPicker");
        controller.defaultState = controller.AddState(Idle, IdleClip());
        controller.AddState(Walk, WalkClip());
        controller.AddState(Pick, PickClip());
        return controller;
    }

    private static AnimationClip IdleClip()
    {
        const float period = 3f;
        var clip = Held(Idle, period);
        clip.SetCurve("Body/Waist/Head", AnimatedProperty.LocalRotationY, Swing(8f, period));
        clip.SetCurve("Body/Waist", AnimatedProperty.LocalRotationX, Swing(1.5f, period, 2f));
        return clip;
    }

    private static AnimationClip WalkClip()
    {
        const float period = StrideSeconds;
        var clip = Held(Walk, period);
        clip.SetCurve("Body/LegL", AnimatedProperty.LocalRotationX, Swing(26f, period));
        clip.SetCurve("Body/LegR", AnimatedProperty.LocalRotationX, Swing(-26f, period));
        clip.SetCurve("Body/Waist/ArmL", AnimatedProperty.LocalRotationX, Swing(-20f, period));
        clip.SetCurve("Body/Waist/ArmR", AnimatedProperty.LocalRotationX, Swing(20f, period));
        clip.SetCurve("Body/Waist", AnimatedProperty.LocalRotationX, Hold(6f, period));
        clip.SetCurve("Body", AnimatedProperty.LocalPositionY, Bob(0.035f, period));
        return clip;
    }

    /// <summary>Reach up and forward to an ear, twist it off, bend to the sack at the hip, straighten.</summary>
    private static AnimationClip PickClip()
    {
        const float period = PickSeconds;
        var clip = Held(Pick, period);
        clip.SetCurve("Body/Waist", AnimatedProperty.LocalRotationX, Keys((0f, 8f), (0.5f, 2f), (0.9f, 4f), (1.35f, 48f), (1.7f, 30f), (period, 8f)));
        clip.SetCurve("Body/Waist/ArmR", AnimatedProperty.LocalRotationX, Keys((0f, -30f), (0.5f, -120f), (0.7f, -112f), (0.9f, -118f), (1.35f, -20f), (1.7f, -35f), (period, -30f)));
        clip.SetCurve("Body/Waist/ArmL", AnimatedProperty.LocalRotationX, Keys((0f, -20f), (0.5f, -100f), (0.9f, -95f), (1.35f, -40f), (period, -20f)));
        clip.SetCurve("Body/Waist/Head", AnimatedProperty.LocalRotationY, Keys((0f, 0f), (0.6f, -6f), (1.35f, 15f), (period, 0f)));
        return clip;
    }

    /// <summary>A clip that holds every pivot straight and the body at its height, for the moving ones to override.</summary>
    private static AnimationClip Held(string name, float period)
    {
        var clip = new AnimationClip(name, period, WrapMode.Loop);
        foreach (var pivot in Pivots)
        {
            clip.SetCurve(pivot, AnimatedProperty.LocalRotationX, Hold(0f, period));
        }

        clip.SetCurve("Body/Waist/Head", AnimatedProperty.LocalRotationY, Hold(0f, period));
        clip.SetCurve("Body", AnimatedProperty.LocalPositionY, Hold(0f, period));
        return clip;
    }

    private static AnimationCurve Keys(params (float Time, float Value)[] keys) =>
        new(CurveInterpolation.Smooth, [.. keys.Select(k => new Keyframe(k.Time, k.Value))]);
}
