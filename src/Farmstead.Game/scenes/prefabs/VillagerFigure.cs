/*
 * Assembles a villager from simple shapes and makes the clips that move it. Build hangs the limbs
 * and head from pivots under a Body group, then creates one walk clip and four idle clips, adds
 * all five to the figure's animation component and returns them for a patrol to use. The clips
 * find their pivots by path, such as "Body/ArmR", so the names used in building and in the curves
 * must stay the same. The idle clips start from Standing, which holds the whole figure at rest,
 * and then replace only the curves they need.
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
/// A villager on foot, dressed by a <see cref="VillagerLook"/>: legs, arms and head hang from pivots
/// ("LegL", "LegR", "ArmL", "ArmR", "Head", all under "Body") that the clips swing. Origin between
/// the feet, facing +Z. Its animation component holds a walk clip and three idle clips.
/// </summary>
public static class VillagerFigure
{
    public const string Walk = "walk";
    public const string Idle = "idle";
    public const string LookAround = "lookAround";
    public const string Wave = "wave";
    public const string Talk = "talk";

    /// <summary>Metres covered by one full stride (a step with each foot) of a grown-up.</summary>
    public const float StrideLength = 1.25f;

    /// <summary>
    /// These must match the group names made in Build and Head, since Standing turns them into
    /// curve paths.
    /// </summary>
    private static readonly string[] Pivots = ["LegL", "LegR", "ArmL", "ArmR", "Head"];

    /// <summary>
    /// Builds the figure under <paramref name="parent"/> with its clips; the walk keeps step with
    /// <paramref name="walkSpeed"/> metres per second.
    /// </summary>
    public static (GameObject Figure, AnimationClip WalkClip, AnimationClip[] IdleClips) Build(GameObject parent, string name, VillagerLook look, float walkSpeed, FarmMaterials m)
    {
        var root = Group(parent, name);
        // The scale sits on the root, so all measurements below are those of a grown-up and a
        // child shrinks as a whole.
        root.transform.localScale = new Vector3(look.Scale);
        // Kept apart from the root so that the clips can raise and lower the body while the patrol
        // moves the root.
        var body = Group(root, "Body");
        var shirt = m.Paint($"Villager shirt {look.Shirt}", look.Shirt);
        var lower = m.Paint($"Villager clothes {look.Lower}", look.Lower);
        var skin = m.Paint($"Villager skin {look.Skin}", look.Skin);
        var hair = m.Paint($"Villager hair {look.Hair}", look.Hair);

        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "L" : "R";
            // The pivot is at the hip, and the leg's box is centred half its length below it, so
            // turning the pivot swings the leg from its top end. The arms work the same way from
            // the shoulder.
            var leg = Group(body, "Leg" + s, new Vector3(side * 0.11f, 0.88f, 0f));
            Box(leg, "Trouser", new Vector3(0f, -0.42f, 0f), new Vector3(0.16f, 0.84f, 0.18f), look.Skirt ? skin : lower);
            Box(leg, "Shoe", new Vector3(0f, -0.85f, 0.05f), new Vector3(0.17f, 0.09f, 0.28f), m.Boots);

            var arm = Group(body, "Arm" + s, new Vector3(side * 0.29f, 1.44f, 0f));
            Box(arm, "Sleeve", new Vector3(0f, -0.27f, 0f), new Vector3(0.11f, 0.56f, 0.12f), shirt);
            Sphere(arm, "Hand", new Vector3(0f, -0.6f, 0f), new Vector3(0.1f, 0.11f, 0.1f), skin);
            if (look.Stick && side > 0)
            {
                // Hangs from the right arm and swings with it. Its lower end is 1.425 below the
                // shoulder at 1.44, so it just clears the ground when the arm hangs straight.
                Cylinder(arm, "Stick", new Vector3(0f, -0.95f, 0.08f), 0.05f, 0.95f, m.Wood);
            }
        }

        Box(body, "Torso", new Vector3(0f, 1.17f, 0f), new Vector3(0.44f, 0.6f, 0.26f), shirt);
        if (look.Skirt)
        {
            // A long skirt from the waist to the ankles; the feet show under its hem.
            Cone(body, "Skirt", new Vector3(0f, 0.58f, 0f), 0.64f, 1.06f, lower);
        }
        else
        {
            Box(body, "Belt", new Vector3(0f, 0.9f, 0f), new Vector3(0.45f, 0.08f, 0.27f), m.HatBand);
        }

        Head(body, look, skin, hair, m);

        // Time for one stride is its length divided by the speed, with the length shrunk along
        // with the figure: a scale of 0.62 at speed 2 gives 1.25 * 0.62 / 2, about 0.39 seconds.
        // The floor of 0.1 keeps a speed of zero from dividing by zero.
        var walk = WalkClip(StrideLength * look.Scale / Math.Max(0.1f, walkSpeed), look.Stick);
        AnimationClip[] idles = [IdleClip(), LookAroundClip(), WaveClip(), TalkClip()];
        var animation = root.AddComponent<Animation>();
        // Nothing plays until other code starts a clip.
        animation.playAutomatically = false;
        animation.AddClip(walk);
        foreach (var clip in idles)
        {
            animation.AddClip(clip);
        }

        return (root, walk, idles);
    }

    /// <summary>A stride of <paramref name="period"/> seconds: legs swing against the arms, the body bobs each step.</summary>
    public static AnimationClip WalkClip(float period, bool stick = false)
    {
        var clip = new AnimationClip(Walk, period, WrapMode.Loop);
        clip.SetCurve("Body/LegL", AnimatedProperty.LocalRotationX, Swing(26f, period));
        clip.SetCurve("Body/LegR", AnimatedProperty.LocalRotationX, Swing(-26f, period));
        clip.SetCurve("Body/ArmL", AnimatedProperty.LocalRotationX, Swing(-20f, period));
        // With a stick the arm swings less and stays to one side of the vertical, between -20 and
        // -4 degrees, instead of 20 either way.
        clip.SetCurve("Body/ArmR", AnimatedProperty.LocalRotationX, Swing(stick ? 8f : 20f, period, stick ? -12f : 0f));
        // Walking does not move these two, but the idle clips do. Holding them at zero brings a
        // waving arm down and turns the head forward again when the walk takes over.
        clip.SetCurve("Body/ArmR", AnimatedProperty.LocalRotationZ, Hold(0f, period));
        clip.SetCurve("Body/Head", AnimatedProperty.LocalRotationY, Hold(0f, period));
        clip.SetCurve("Body", AnimatedProperty.LocalPositionY, Bob(0.035f, period));
        return clip;
    }

    private static AnimationClip IdleClip()
    {
        const float period = 4f;
        var clip = Standing(Idle, period);
        // This curve and the next take the place of the ones Standing set for the same path and
        // property, so Standing has to come first. The same goes for the other idle clips.
        clip.SetCurve("Body", AnimatedProperty.LocalPositionY, Swing(0.006f, period));
        clip.SetCurve("Body/Head", AnimatedProperty.LocalRotationY, Swing(6f, period));
        return clip;
    }

    private static AnimationClip LookAroundClip()
    {
        const float period = 6f;
        var clip = Standing(LookAround, period);
        // The head turns 40 degrees to each side and ends at the angle it started from, so the
        // loop has no jump.
        clip.SetCurve("Body/Head", AnimatedProperty.LocalRotationY, new AnimationCurve(
            CurveInterpolation.Smooth,
            new Keyframe(0f, 0f),
            new Keyframe(1.5f, 40f),
            new Keyframe(3f, 0f),
            new Keyframe(4.5f, -40f),
            new Keyframe(period, 0f)));
        return clip;
    }

    private static AnimationClip WaveClip()
    {
        const float period = 0.9f;
        var clip = Standing(Wave, period);
        // The arm is held up around 150 degrees and waves between 134 and 166.
        clip.SetCurve("Body/ArmR", AnimatedProperty.LocalRotationZ, Swing(16f, period, 150f));
        clip.SetCurve("Body/Head", AnimatedProperty.LocalRotationY, Hold(12f, period));
        return clip;
    }

    private static AnimationClip TalkClip()
    {
        const float period = 2.4f;
        var clip = Standing(Talk, period);
        // The arms are raised forward and move against each other, the left between -40 and -20
        // degrees and the right between -37 and -13.
        clip.SetCurve("Body/ArmL", AnimatedProperty.LocalRotationX, Swing(10f, period, -30f));
        clip.SetCurve("Body/ArmR", AnimatedProperty.LocalRotationX, Swing(-12f, period, -25f));
        clip.SetCurve("Body/Head", AnimatedProperty.LocalRotationY, Swing(10f, period * 2f));
        return clip;
    }

    /// <summary>A clip that stands the figure at rest: every pivot held straight, the body at its height.</summary>
    private static AnimationClip Standing(string name, float period)
    {
        var clip = new AnimationClip(name, period, WrapMode.Loop);
        foreach (var pivot in Pivots)
        {
            clip.SetCurve("Body/" + pivot, AnimatedProperty.LocalRotationX, Hold(0f, period));
        }

        // Together with the loop above, this holds every property that a clip here animates, so no
        // pose is left over from the clip before. A clip that drives a new property needs a
        // matching hold here and in WalkClip.
        clip.SetCurve("Body/ArmR", AnimatedProperty.LocalRotationZ, Hold(0f, period));
        clip.SetCurve("Body/Head", AnimatedProperty.LocalRotationY, Hold(0f, period));
        clip.SetCurve("Body", AnimatedProperty.LocalPositionY, Hold(0f, period));
        return clip;
    }

    /// <summary>
    /// Everything hangs from a pivot at the neck, so hair and headwear turn with the face.
    /// </summary>
    private static void Head(GameObject body, VillagerLook look, Material skin, Material hair, FarmMaterials m)
    {
        var head = Group(body, "Head", new Vector3(0f, 1.6f, 0f));
        Sphere(head, "Face", new Vector3(0f, 0.07f, 0f), new Vector3(0.25f, 0.29f, 0.26f), skin);
        Sphere(head, "Nose", new Vector3(0f, 0.06f, 0.13f), new Vector3(0.055f, 0.065f, 0.06f), skin);
        foreach (var side in new[] { -1f, 1f })
        {
            Sphere(head, side < 0 ? "EyeL" : "EyeR", new Vector3(side * 0.055f, 0.11f, 0.118f), new Vector3(0.035f, 0.04f, 0.02f), m.DarkMetal);
        }

        Sphere(head, "Hair", new Vector3(0f, 0.15f, -0.025f), new Vector3(0.27f, 0.2f, 0.27f), hair);
        var wear = m.Paint($"Villager headwear {look.HeadwearColor}", look.HeadwearColor);
        // A villager without headwear matches no case and shows only hair.
        switch (look.Headwear)
        {
            case VillagerHeadwear.Cap:
                Cylinder(head, "Cap", new Vector3(0f, 0.22f, -0.01f), 0.27f, 0.09f, wear);
                Box(head, "Peak", new Vector3(0f, 0.18f, 0.14f), new Vector3(0.2f, 0.025f, 0.12f), wear);
                break;
            case VillagerHeadwear.StrawHat:
                Cylinder(head, "HatBrim", new Vector3(0f, 0.19f, 0f), 0.46f, 0.03f, wear);
                Cylinder(head, "HatCrown", new Vector3(0f, 0.26f, 0f), 0.25f, 0.13f, wear);
                break;
            case VillagerHeadwear.Scarf:
                // Larger than the hair but set back, so its front ends at 0.11 and the face,
                // reaching 0.13, still shows.
                Sphere(head, "Scarf", new Vector3(0f, 0.1f, -0.04f), new Vector3(0.3f, 0.32f, 0.3f), wear);
                break;
        }
    }

}
