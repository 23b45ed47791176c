using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The farmer in a red shirt, blue overalls and a straw hat: seated (the driver figure of a rig) or
/// standing on his feet with hip and shoulder pivots that a walking clip swings.
/// </summary>
public static class FarmerFigure
{
    /// <summary>Name of the looping walk clip that <see cref="BuildWalking"/> plays.</summary>
    public const string WalkClipName = "walk";

    /// <summary>Seconds of one full stride (left and right step).</summary>
    public const float StrideSeconds = 0.9f;

    /// <summary>
    /// A seated farmer whose origin sits on the top of the seat cushion, facing +Z, hands on a
    /// steering wheel half a metre ahead.
    /// </summary>
    public static GameObject BuildSeated(GameObject parent, string name, Vector3 localPosition, FarmMaterials m)
    {
        var root = Group(parent, name, localPosition);
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "L" : "R";
            Box(root, "Thigh" + s, new Vector3(side * 0.11f, 0.09f, 0.2f), new Vector3(0.17f, 0.17f, 0.46f), m.Overalls);
            Box(root, "Shin" + s, new Vector3(side * 0.11f, -0.13f, 0.42f), new Vector3(0.15f, 0.44f, 0.15f), m.Overalls);
            Box(root, "Boot" + s, new Vector3(side * 0.11f, -0.36f, 0.48f), new Vector3(0.17f, 0.1f, 0.27f), m.Boots);
            Box(root, "Arm" + s, new Vector3(side * 0.25f, 0.5f, 0.16f), new Vector3(0.11f, 0.11f, 0.44f), m.Shirt, new Vector3(22f, side * -12f, 0f));
            Sphere(root, "Hand" + s, new Vector3(side * 0.18f, 0.41f, 0.38f), new Vector3(0.1f, 0.1f, 0.1f), m.Skin);
        }

        Box(root, "Torso", new Vector3(0f, 0.42f, -0.06f), new Vector3(0.42f, 0.58f, 0.25f), m.Shirt);
        Box(root, "Bib", new Vector3(0f, 0.3f, -0.06f), new Vector3(0.38f, 0.34f, 0.27f), m.Overalls);
        Head(root, new Vector3(0f, 0.86f, -0.04f), m);
        return root;
    }

    /// <summary>
    /// A standing farmer with his origin between his feet, facing +Z, walking on the spot until a path
    /// mover carries him: the legs and arms swing from the hips and shoulders.
    /// </summary>
    public static GameObject BuildWalking(string name, FarmMaterials m)
    {
        var root = new GameObject(name);
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "L" : "R";
            var leg = Group(root, "Leg" + s, new Vector3(side * 0.12f, 0.9f, 0f));
            Box(leg, "Trouser", new Vector3(0f, -0.43f, 0f), new Vector3(0.17f, 0.86f, 0.19f), m.Overalls);
            Box(leg, "Boot", new Vector3(0f, -0.86f, 0.05f), new Vector3(0.19f, 0.1f, 0.3f), m.Boots);

            var arm = Group(root, "Arm" + s, new Vector3(side * 0.29f, 1.46f, 0f));
            Box(arm, "Sleeve", new Vector3(0f, -0.29f, 0f), new Vector3(0.12f, 0.58f, 0.13f), m.Shirt);
            Sphere(arm, "Hand", new Vector3(0f, -0.63f, 0f), new Vector3(0.11f, 0.12f, 0.11f), m.Skin);
        }

        Box(root, "Torso", new Vector3(0f, 1.2f, 0f), new Vector3(0.46f, 0.62f, 0.27f), m.Shirt);
        Box(root, "Bib", new Vector3(0f, 1.06f, 0f), new Vector3(0.42f, 0.36f, 0.29f), m.Overalls);
        Head(root, new Vector3(0f, 1.68f, 0f), m);

        var animation = root.AddComponent<Animation>();
        animation.clip = WalkClip();
        animation.playAutomatically = true;
        return root;
    }

    /// <summary>The stride: each leg swings 28 degrees either way, each arm against its leg.</summary>
    public static AnimationClip WalkClip()
    {
        var clip = new AnimationClip(WalkClipName, StrideSeconds, WrapMode.Loop);
        const float half = StrideSeconds / 2f;
        AnimationCurve Swing(float amplitude) => new(
            new Keyframe(0f, amplitude),
            new Keyframe(half, -amplitude),
            new Keyframe(StrideSeconds, amplitude));
        clip.SetCurve("LegL", AnimatedProperty.LocalRotationX, Swing(28f));
        clip.SetCurve("LegR", AnimatedProperty.LocalRotationX, Swing(-28f));
        clip.SetCurve("ArmL", AnimatedProperty.LocalRotationX, Swing(-22f));
        clip.SetCurve("ArmR", AnimatedProperty.LocalRotationX, Swing(22f));
        return clip;
    }

    /// <summary>The farmer's head in his straw hat, on a "Head" pivot at <paramref name="at"/>.</summary>
    internal static void Head(GameObject root, Vector3 at, FarmMaterials m)
    {
        var head = Group(root, "Head", at);
        Sphere(head, "Face", Vector3.Zero, new Vector3(0.26f, 0.3f, 0.27f), m.Skin);
        Sphere(head, "Nose", new Vector3(0f, -0.01f, 0.14f), new Vector3(0.06f, 0.07f, 0.06f), m.Skin);
        foreach (var side in new[] { -1f, 1f })
        {
            Sphere(head, side < 0 ? "EyeL" : "EyeR", new Vector3(side * 0.06f, 0.04f, 0.125f), new Vector3(0.035f, 0.04f, 0.02f), m.DarkMetal);
        }

        Cylinder(head, "HatBrim", new Vector3(0f, 0.12f, 0f), 0.5f, 0.03f, m.StrawHat);
        Cylinder(head, "HatCrown", new Vector3(0f, 0.2f, 0f), 0.27f, 0.15f, m.StrawHat);
        Cylinder(head, "HatBand", new Vector3(0f, 0.145f, 0f), 0.28f, 0.04f, m.HatBand);
    }
}
