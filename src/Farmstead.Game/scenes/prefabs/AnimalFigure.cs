/*
 * Builds low-poly farm animals from primitive shapes and gives each a looping walk and one or more
 * looping idle clips. Each public builder makes a root group, hangs the moving parts on named
 * pivots, derives the walk's period from the given speed and hands the result to Finish, which
 * registers the clips on the root. Clips find their pivots by name, so a pivot's name and the
 * names in the curves must change together. Within one figure each clip drives the same set of
 * rotations, which lets any clip follow any other without a joint being left in the earlier pose.
 * Nothing here moves the figure or starts a clip; the caller does both.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;
using static Farmstead.Game.Scenes.FigureClips;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The village's animals, each with legs on pivots ("LegFL", "LegFR", "LegBL", "LegBR", a hen's
/// "LegL" and "LegR"), a "Neck" and a "Tail" that the clips move: cows, sheep, pigs and hens.
/// Origin on the ground under the middle, facing +Z. The animation component holds a walk clip
/// and the idle clips (grazing, looking about, swishing the tail, pecking).
/// </summary>
public static class AnimalFigure
{
    /// <summary>
    /// The walk has the same name on all four animals, so a caller can ask for it without knowing
    /// which animal it holds.
    /// </summary>
    public const string Walk = "walk";
    public const string Graze = "graze";
    public const string Idle = "idle";
    public const string Peck = "peck";

    /// <summary>
    /// walkSpeed, in metres a second, only sets how fast the legs swing. It has to match the speed
    /// at which the caller moves the figure, or the feet slide.
    /// </summary>
    public static (GameObject Figure, AnimationClip WalkClip, AnimationClip[] IdleClips) Cow(GameObject parent, string name, float walkSpeed, FarmMaterials m)
    {
        var root = Group(parent, name);
        var hide = m.Textured("CowHide", new Vector2(1f, 1f));
        var pink = m.Paint("Cow muzzle", Color.FromHex("#E8A6A0"));
        var hoof = m.Paint("Hoof", Color.FromHex("#3A2E26"));
        Box(root, "Body", new Vector3(0f, 1.08f, 0f), new Vector3(0.8f, 0.75f, 1.75f), hide);
        Sphere(root, "Udder", new Vector3(0f, 0.68f, -0.42f), new Vector3(0.34f, 0.22f, 0.34f), pink);
        // The hips sit at 0.74, a little above the body's underside at 1.08 - 0.375 = 0.705, so
        // the tops of the legs stay hidden in the belly while they swing.
        Legs(root, 0.74f, new Vector2(0.27f, 0.62f), new Vector3(0.17f, 0.72f, 0.17f), hide, hoof);
        // Head, muzzle, horns and ears are children of this pivot and placed relative to it, so
        // one neck rotation carries them all.
        var neck = Group(root, "Neck", new Vector3(0f, 1.25f, 0.82f));
        Box(neck, "Head", new Vector3(0f, 0.02f, 0.32f), new Vector3(0.38f, 0.42f, 0.58f), hide, new Vector3(20f, 0f, 0f));
        Box(neck, "Muzzle", new Vector3(0f, -0.16f, 0.6f), new Vector3(0.36f, 0.24f, 0.2f), pink, new Vector3(20f, 0f, 0f));
        var horn = m.Paint("Horn", Color.FromHex("#E9E1C8"));
        foreach (var side in new[] { -1f, 1f })
        {
            // The tilt changes sign with the side, so both horns lean outward.
            Cone(neck, side < 0 ? "HornL" : "HornR", new Vector3(side * 0.2f, 0.26f, 0.2f), 0.07f, 0.2f, horn, new Vector3(0f, 0f, side * -40f));
            Box(neck, side < 0 ? "EarL" : "EarR", new Vector3(side * 0.27f, 0.14f, 0.22f), new Vector3(0.18f, 0.07f, 0.12f), hoof);
        }

        Tail(root, new Vector3(0f, 1.38f, -0.87f), 0.75f, m.Paint("Cow tail", Color.FromHex("#2A2522")));
        // A 1.4 m stride at 0.7 m/s gives a 2 s period. StrideFor raises speeds below 0.05 to that
        // value, so a speed of zero gives a 28 s stride instead of a division by zero.
        return Finish(root, QuadrupedWalk(StrideFor(1.4f, walkSpeed), 18f), [Grazing(3f), LookingAbout(4f), TailSwish(2f)]);
    }

    public static (GameObject Figure, AnimationClip WalkClip, AnimationClip[] IdleClips) Sheep(GameObject parent, string name, float walkSpeed, FarmMaterials m)
    {
        var root = Group(parent, name);
        var wool = m.Paint("Wool", Color.FromHex("#EDE6D3"));
        var face = m.Paint("Sheep face", Color.FromHex("#2E2A26"));
        Sphere(root, "Body", new Vector3(0f, 0.68f, 0f), new Vector3(0.72f, 0.62f, 1.05f), wool);
        Sphere(root, "Fleece", new Vector3(0f, 0.82f, -0.12f), new Vector3(0.6f, 0.42f, 0.7f), wool);
        // Leg and hoof share one paint here, so the hoof shows only as a slightly wider foot.
        Legs(root, 0.42f, new Vector2(0.17f, 0.32f), new Vector3(0.08f, 0.42f, 0.08f), face, face);
        var neck = Group(root, "Neck", new Vector3(0f, 0.85f, 0.45f));
        Sphere(neck, "Head", new Vector3(0f, 0.02f, 0.2f), new Vector3(0.26f, 0.3f, 0.38f), face);
        Sphere(neck, "Topknot", new Vector3(0f, 0.17f, 0.12f), new Vector3(0.24f, 0.14f, 0.2f), wool);
        foreach (var side in new[] { -1f, 1f })
        {
            Box(neck, side < 0 ? "EarL" : "EarR", new Vector3(side * 0.17f, 0.08f, 0.14f), new Vector3(0.14f, 0.05f, 0.08f), face);
        }

        Tail(root, new Vector3(0f, 0.75f, -0.52f), 0.18f, wool);
        return Finish(root, QuadrupedWalk(StrideFor(0.8f, walkSpeed), 22f), [Grazing(2.5f), LookingAbout(3.5f)]);
    }

    public static (GameObject Figure, AnimationClip WalkClip, AnimationClip[] IdleClips) Pig(GameObject parent, string name, float walkSpeed, FarmMaterials m)
    {
        var root = Group(parent, name);
        var skin = m.Paint("Pig skin", Color.FromHex("#F0A9A4"));
        var dark = m.Paint("Pig snout", Color.FromHex("#D98580"));
        Sphere(root, "Body", new Vector3(0f, 0.52f, 0f), new Vector3(0.62f, 0.58f, 1.1f), skin);
        // The legs are as long as the hips are high, 0.3, so they just reach the ground; the
        // body's underside at 0.23 covers their tops.
        Legs(root, 0.3f, new Vector2(0.18f, 0.34f), new Vector3(0.12f, 0.3f, 0.12f), skin, dark);
        var neck = Group(root, "Neck", new Vector3(0f, 0.58f, 0.45f));
        Sphere(neck, "Head", new Vector3(0f, 0f, 0.12f), new Vector3(0.44f, 0.42f, 0.4f), skin);
        CylinderZ(neck, "Snout", new Vector3(0f, -0.04f, 0.33f), 0.18f, 0.12f, dark);
        foreach (var side in new[] { -1f, 1f })
        {
            Box(neck, side < 0 ? "EarL" : "EarR", new Vector3(side * 0.14f, 0.2f, 0.12f), new Vector3(0.12f, 0.04f, 0.14f), skin, new Vector3(30f, 0f, side * 20f));
        }

        Tail(root, new Vector3(0f, 0.62f, -0.55f), 0.16f, skin);
        return Finish(root, QuadrupedWalk(StrideFor(0.7f, walkSpeed), 24f), [Grazing(2f), TailSwish(1.2f)]);
    }

    /// <summary>
    /// Two legs and no "Tail" pivot, so the four-legged clips do not fit and the hen builds its own
    /// walk and peck.
    /// </summary>
    public static (GameObject Figure, AnimationClip WalkClip, AnimationClip[] IdleClips) Hen(GameObject parent, string name, float walkSpeed, FarmMaterials m)
    {
        var root = Group(parent, name);
        var feathers = m.Paint("Hen feathers", Color.FromHex("#B5652E"));
        var yellow = m.Paint("Hen legs", Color.FromHex("#E8B830"));
        var red = m.Paint("Comb", Color.FromHex("#D62A1E"));
        // The pivot named "Neck" carries the whole bird except its legs. Rotating it tips body,
        // tail feathers and head together while the feet stay planted, because the legs hang from
        // the root.
        var body = Group(root, "Neck", new Vector3(0f, 0.22f, 0f));
        Sphere(body, "Body", new Vector3(0f, 0.06f, 0f), new Vector3(0.26f, 0.26f, 0.34f), feathers);
        Sphere(body, "TailFeathers", new Vector3(0f, 0.16f, -0.16f), new Vector3(0.12f, 0.2f, 0.1f), m.Paint("Hen tail", Color.FromHex("#5A3A1E")));
        Sphere(body, "Head", new Vector3(0f, 0.24f, 0.14f), new Vector3(0.13f, 0.14f, 0.13f), feathers);
        Cone(body, "Beak", new Vector3(0f, 0.23f, 0.23f), 0.05f, 0.08f, yellow, new Vector3(90f, 0f, 0f));
        Box(body, "Comb", new Vector3(0f, 0.32f, 0.14f), new Vector3(0.03f, 0.06f, 0.09f), red);
        foreach (var side in new[] { -1f, 1f })
        {
            var leg = Group(root, side < 0 ? "LegL" : "LegR", new Vector3(side * 0.06f, 0.2f, 0f));
            Box(leg, "Shank", new Vector3(0f, -0.1f, 0f), new Vector3(0.025f, 0.2f, 0.025f), yellow);
            Box(leg, "Foot", new Vector3(0f, -0.2f, 0.03f), new Vector3(0.06f, 0.015f, 0.08f), yellow);
        }

        // A 0.3 m stride at 0.6 m/s takes half a second.
        var period = StrideFor(0.3f, walkSpeed);
        var walk = new AnimationClip(Walk, period, WrapMode.Loop);
        // Opposite amplitudes put the two legs half a stride apart.
        walk.SetCurve("LegL", AnimatedProperty.LocalRotationX, Swing(30f, period));
        walk.SetCurve("LegR", AnimatedProperty.LocalRotationX, Swing(-30f, period));
        walk.SetCurve("Neck", AnimatedProperty.LocalRotationX, Bob(-8f, period));
        var peck = new AnimationClip(Peck, 1.2f, WrapMode.Loop);
        // Holding both legs at zero straightens them when pecking starts in the middle of a
        // stride.
        peck.SetCurve("LegL", AnimatedProperty.LocalRotationX, Hold(0f, 1.2f));
        peck.SetCurve("LegR", AnimatedProperty.LocalRotationX, Hold(0f, 1.2f));
        // Two pecks per loop: down to 45 degrees at 0.3 s, half up to 20, down again at 0.6 s,
        // then a slow rise. The first and last keys are both 0, so the loop has no jump.
        peck.SetCurve("Neck", AnimatedProperty.LocalRotationX, new AnimationCurve(
            CurveInterpolation.Smooth, new Keyframe(0f, 0f), new Keyframe(0.3f, 45f), new Keyframe(0.45f, 20f), new Keyframe(0.6f, 45f), new Keyframe(1.2f, 0f)));
        return Finish(root, walk, [peck]);
    }

    /// <summary>Seconds of one full stride of <paramref name="strideLength"/> metres at <paramref name="speed"/>.</summary>
    private static float StrideFor(float strideLength, float speed) => strideLength / Math.Max(0.05f, speed);

    /// <summary>Diagonal pairs swing together, as a walking four-legged animal's do.</summary>
    private static AnimationClip QuadrupedWalk(float period, float amplitude)
    {
        var clip = new AnimationClip(Walk, period, WrapMode.Loop);
        clip.SetCurve("LegFL", AnimatedProperty.LocalRotationX, Swing(amplitude, period));
        clip.SetCurve("LegBR", AnimatedProperty.LocalRotationX, Swing(amplitude, period));
        clip.SetCurve("LegFR", AnimatedProperty.LocalRotationX, Swing(-amplitude, period));
        clip.SetCurve("LegBL", AnimatedProperty.LocalRotationX, Swing(-amplitude, period));
        clip.SetCurve("Neck", AnimatedProperty.LocalRotationX, Bob(3f, period));
        // Brings the head back to the front after LookingAbout; without this curve a walk begun in
        // mid-look could keep the head turned.
        clip.SetCurve("Neck", AnimatedProperty.LocalRotationY, Hold(0f, period));
        clip.SetCurve("Tail", AnimatedProperty.LocalRotationZ, Swing(6f, period));
        return clip;
    }

    /// <summary>Head down in the grass, chewing.</summary>
    private static AnimationClip Grazing(float period)
    {
        var clip = Standing(Graze, period);
        // Takes the place of the level neck that Standing set, so it must come after that call.
        // The swing's period is a third of the clip, 1 s for the cow's 3 s, so whole swings fill
        // the loop.
        clip.SetCurve("Neck", AnimatedProperty.LocalRotationX, Swing(4f, period / 3f, 48f));
        return clip;
    }

    /// <summary>
    /// Turns the head to one side, across to the other and back to the middle. For the cow's 4 s
    /// the extremes, 30 and -25 degrees, fall at 1.2 s and 2.8 s.
    /// </summary>
    private static AnimationClip LookingAbout(float period)
    {
        var clip = Standing(Idle, period);
        clip.SetCurve("Neck", AnimatedProperty.LocalRotationY, new AnimationCurve(
            CurveInterpolation.Smooth, new Keyframe(0f, 0f), new Keyframe(period * 0.3f, 30f), new Keyframe(period * 0.7f, -25f), new Keyframe(period, 0f)));
        return clip;
    }

    /// <summary>
    /// Two swishes per clip, since the swing's period is half of it: 1 s each for the cow, 0.6 s
    /// for the pig. The neck is held 8 degrees off level meanwhile. The clip's name has no
    /// constant, so callers reach it through the returned idle clips.
    /// </summary>
    private static AnimationClip TailSwish(float period)
    {
        var clip = Standing("swish", period);
        clip.SetCurve("Tail", AnimatedProperty.LocalRotationZ, Swing(28f, period / 2f));
        clip.SetCurve("Neck", AnimatedProperty.LocalRotationX, Hold(8f, period));
        return clip;
    }

    /// <summary>All four legs straight, the head level, the tail hanging.</summary>
    private static AnimationClip Standing(string name, float period)
    {
        // A base for the idles: each rotation the walk drives gets a curve here, and the caller
        // then overrides the few it wants to move. A joint added to the walk needs a hold here
        // too.
        var clip = new AnimationClip(name, period, WrapMode.Loop);
        foreach (var leg in new[] { "LegFL", "LegFR", "LegBL", "LegBR" })
        {
            clip.SetCurve(leg, AnimatedProperty.LocalRotationX, Hold(0f, period));
        }

        clip.SetCurve("Neck", AnimatedProperty.LocalRotationX, Hold(0f, period));
        clip.SetCurve("Neck", AnimatedProperty.LocalRotationY, Hold(0f, period));
        clip.SetCurve("Tail", AnimatedProperty.LocalRotationZ, Hold(0f, period));
        return clip;
    }

    /// <summary>Four legs hanging from hip and shoulder pivots at <paramref name="hipHeight"/>, spread by <paramref name="spread"/> (x, z).</summary>
    private static void Legs(GameObject root, float hipHeight, Vector2 spread, Vector3 size, Material leg, Material hoof)
    {
        // The signs place each pivot: -1 in x is left, +1 in z is front. The cow's "LegFL" lands
        // at (-0.27, 0.74, 0.62).
        foreach (var (pivot, x, z) in new[] { ("LegFL", -1f, 1f), ("LegFR", 1f, 1f), ("LegBL", -1f, -1f), ("LegBR", 1f, -1f) })
        {
            var p = Group(root, pivot, new Vector3(x * spread.X, hipHeight, z * spread.Y));
            // Centred half its length below the pivot, so the top of the leg is at the hip and the
            // swing turns about it.
            Box(p, "Leg", new Vector3(0f, -size.Y / 2f, 0f), size, leg);
            // Measured from the hip, this puts the hoof's centre 0.03 above the ground whatever
            // the leg's length. It is a tenth wider than the leg so that it encloses the leg's
            // end.
            Box(p, "Hoof", new Vector3(0f, -hipHeight + 0.03f, 0f), new Vector3(size.X * 1.1f, 0.07f, size.Z * 1.1f), hoof);
        }
    }

    private static void Tail(GameObject root, Vector3 at, float length, Material material)
    {
        // The clips turn the tail only about Z, so this resting tilt about X has no curve of its
        // own.
        var tail = Group(root, "Tail", at, new Vector3(-15f, 0f, 0f));
        Cylinder(tail, "Switch", new Vector3(0f, -length / 2f, 0f), 0.05f, length, material);
    }

    /// <summary>
    /// The component goes on the root because the curves name pivots that are the root's direct
    /// children.
    /// </summary>
    private static (GameObject, AnimationClip, AnimationClip[]) Finish(GameObject root, AnimationClip walk, AnimationClip[] idles)
    {
        var animation = root.AddComponent<Animation>();
        // The figure stands in its built pose until the caller plays a clip.
        animation.playAutomatically = false;
        animation.AddClip(walk);
        foreach (var clip in idles)
        {
            animation.AddClip(clip);
        }

        return (root, walk, idles);
    }
}
