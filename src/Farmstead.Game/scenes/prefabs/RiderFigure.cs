using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The farmer on horseback: legs astride the saddle down to the stirrups, hands forward on the reins,
/// and an animator whose four flags (the ones <see cref="horseAnimations"/> sets) pick his riding:
/// sitting easy at a stand, rising and sinking to the trot, crouched forward at the gallop, and sat
/// back looking over his shoulder while the horse walks back.
/// </summary>
public static class RiderFigure
{
    public const string SitState = "Sit";
    public const string PostState = "Post";
    public const string CrouchState = "Crouch";
    public const string LookBackState = "LookBack";

    /// <summary>Seconds the rider takes to settle into a new way of riding.</summary>
    public const float SettleSeconds = 0.25f;

    /// <summary>Builds the rider on <paramref name="saddle"/> (origin on the seat, facing the horse's way), shown.</summary>
    public static GameObject Build(Transform saddle, string name, FarmMaterials m)
    {
        var root = Group(saddle.gameObject, name);
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "L" : "R";
            var knee = new Vector3(side * 0.36f, -0.2f, 0.22f);
            var ankle = new Vector3(side * 0.4f, -0.58f, 0.1f);
            Limb(root, "Thigh" + s, new Vector3(side * 0.13f, 0.06f, 0f), knee, 0.17f, m.Overalls);
            Limb(root, "Shin" + s, knee, ankle, 0.14f, m.Overalls);
            Box(root, "Boot" + s, ankle + new Vector3(0f, -0.04f, 0.06f), new Vector3(0.14f, 0.1f, 0.27f), m.Boots);
        }

        Box(root, "Seat", new Vector3(0f, 0.05f, -0.02f), new Vector3(0.36f, 0.14f, 0.3f), m.Overalls);

        var upper = Group(root, "Upper", new Vector3(0f, 0.08f, 0f));
        Box(upper, "Torso", new Vector3(0f, 0.3f, 0f), new Vector3(0.42f, 0.56f, 0.25f), m.Shirt);
        Box(upper, "Bib", new Vector3(0f, 0.18f, 0.01f), new Vector3(0.38f, 0.32f, 0.26f), m.Overalls);
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "L" : "R";
            var hand = new Vector3(side * 0.13f, 0.2f, 0.42f);
            Limb(upper, "Arm" + s, new Vector3(side * 0.25f, 0.52f, 0f), hand, 0.11f, m.Shirt);
            Sphere(upper, "Hand" + s, hand, new Vector3(0.1f, 0.1f, 0.1f), m.Skin);
            // The reins run from each fist down toward the bit.
            Limb(upper, "Rein" + s, hand, hand + new Vector3(side * -0.04f, -0.12f, 0.5f), 0.025f, m.Paint("Rein", Color.FromHex("#3B2412")));
        }

        FarmerFigure.Head(upper, new Vector3(0f, 0.82f, 0.01f), m);

        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller();
        CastShadows(root);
        return root;
    }

    /// <summary>The four ways of riding, each entered from any other as soon as its flag is set.</summary>
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Rider");
        foreach (var flag in new[] { horseAnimations.IdleFlag, horseAnimations.WalkFlag, horseAnimations.GallopFlag, horseAnimations.WalkBackFlag })
        {
            controller.AddParameter(flag, AnimatorControllerParameterType.Bool);
        }

        var sit = controller.AddState(SitState, Pose(SitState, 3f, lift: 0.01f, lifts: 1, lean: 2f, lookBack: 0f));
        var post = controller.AddState(PostState, Pose(PostState, HorseClips.Trot.Cycle, lift: 0.07f, lifts: 2, lean: 10f, lookBack: 0f));
        var crouch = controller.AddState(CrouchState, Pose(CrouchState, HorseClips.Gallop.Cycle, lift: 0.04f, lifts: 1, lean: 30f, lookBack: 0f));
        var lookBack = controller.AddState(LookBackState, Pose(LookBackState, HorseClips.WalkBack.Cycle, lift: 0.015f, lifts: 2, lean: -8f, lookBack: 40f));
        controller.defaultState = sit;
        foreach (var (state, flag) in new[] { (sit, horseAnimations.IdleFlag), (post, horseAnimations.WalkFlag), (crouch, horseAnimations.GallopFlag), (lookBack, horseAnimations.WalkBackFlag) })
        {
            controller.AddAnyStateTransition(state, SettleSeconds).AddCondition(AnimatorConditionMode.If, 0f, flag);
        }

        return controller;
    }

    /// <summary>
    /// A looping pose: the seat rises <paramref name="lift"/> metres <paramref name="lifts"/> times a
    /// loop, the upper body leans forward by <paramref name="lean"/> degrees (with a little give on
    /// each rise) and the head turns <paramref name="lookBack"/> degrees over the right shoulder.
    /// </summary>
    private static AnimationClip Pose(string name, float length, float lift, int lifts, float lean, float lookBack)
    {
        const int keys = 12;
        var rise = new List<Keyframe>();
        var bend = new List<Keyframe>();
        var turn = new List<Keyframe>();
        for (var k = 0; k <= keys; k++)
        {
            var u = (float)k / keys;
            var up = 0.5f - (0.5f * MathF.Cos(2f * MathF.PI * lifts * u));
            rise.Add(new Keyframe(u * length, lift * up));
            bend.Add(new Keyframe(u * length, lean + (3f * up)));
            turn.Add(new Keyframe(u * length, lookBack));
        }

        var clip = new AnimationClip(name, length, WrapMode.Loop);
        clip.SetCurve(string.Empty, AnimatedProperty.LocalPositionY, new AnimationCurve(CurveInterpolation.Smooth, [.. rise]));
        clip.SetCurve("Upper", AnimatedProperty.LocalRotationX, new AnimationCurve(CurveInterpolation.Smooth, [.. bend]));
        clip.SetCurve("Upper/Head", AnimatedProperty.LocalRotationY, new AnimationCurve(CurveInterpolation.Linear, [.. turn]));
        return clip;
    }

    /// <summary>A square-section limb from <paramref name="from"/> to <paramref name="to"/> in the parent's space.</summary>
    internal static GameObject Limb(GameObject parent, string name, Vector3 from, Vector3 to, float thickness, Material material)
    {
        var along = to - from;
        var limb = Box(parent, name, (from + to) / 2f, new Vector3(thickness, along.Length() + (thickness * 0.5f), thickness), material);
        // The box stands along Y; turn Y onto the limb's direction (an upright limb takes Z as its up).
        var up = MathF.Abs(Vector3.Normalize(along).Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        limb.transform.localRotation = Engine.Transform.LookRotation(along, up) * EulerAngles.ToQuaternion(90f, 0f, 0f);
        return limb;
    }
}
