using Farmstead.Engine.Animation;
using Farmstead.Game.Level;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The horse's four movements as looping clips on the pivots of <see cref="HorseModel"/>. Each leg
/// spends part of the stride on the ground, sweeping from forward to back as the horse moves on, and
/// the rest in the air, folding at the knee or hock as it swings forward again. The gaits differ in
/// how the legs pair up, how far and how fast they swing, and how the body bobs and rocks:
/// <list type="bullet">
/// <item>standing: legs still, slow breathing, a nodding head and a swishing tail;</item>
/// <item>trot: diagonal pairs together, two quick bobs a stride;</item>
/// <item>gallop: the legs one after another in a long reach, the body rocking like a rocking horse
/// and the neck pumping with it, the tail streaming;</item>
/// <item>walking back: short careful steps backwards, the head carried high.</item>
/// </list>
/// Every clip moves the same parts, so cross-fades between them blend cleanly.
/// </summary>
public static class HorseClips
{
    /// <summary>Keys per stride: enough for a smooth curve through the lift of each hoof.</summary>
    private const int KeysPerCycle = 24;

    private const string Body = "Model/Body";
    private const string Neck = Body + "/Neck";
    private const string Head = Neck + "/Head";
    private const string Tail = Body + "/Tail";

    /// <summary>Rest angles of the model's pivots (degrees about X).</summary>
    private const float NeckRest = 38f;
    private const float HeadRest = 98f;
    private const float TailRest = -150f;

    public static readonly Gait Idle = new(horseAnimations.IdleClip, Cycle: 4f, Duty: 1f, Swing: 0f, Flex: 0f, Phases: [0f, 0f, 0f, 0f])
    {
        Bob = 0.008f,
        BobsPerCycle = 1,
        NeckNod = 5f,
        NeckRaise = 4f,
        TailSwish = 14f,
        TailLift = 0f,
    };

    public static readonly Gait Trot = new(horseAnimations.TrotClip, Cycle: 0.7f, Duty: 0.5f, Swing: 22f, Flex: 62f, Phases: [0f, 0.5f, 0.5f, 0f])
    {
        Bob = 0.04f,
        BobsPerCycle = 2,
        Rock = 1.5f,
        NeckNod = 3f,
        TailSwish = 5f,
        TailLift = 15f,
    };

    public static readonly Gait Gallop = new(horseAnimations.GallopClip, Cycle: 0.5f, Duty: 0.4f, Swing: 32f, Flex: 88f, Phases: [0.58f, 0.48f, 0.08f, 0f])
    {
        Bob = 0.08f,
        BobsPerCycle = 1,
        Rock = 6f,
        NeckNod = 9f,
        NeckRaise = -10f,
        TailSwish = 4f,
        TailLift = 45f,
    };

    public static readonly Gait WalkBack = new(horseAnimations.WalkBackClip, Cycle: 1.2f, Duty: 0.7f, Swing: 12f, Flex: 34f, Phases: [0.25f, 0.75f, 0f, 0.5f])
    {
        Direction = -1,
        Bob = 0.015f,
        BobsPerCycle = 2,
        NeckNod = 2f,
        NeckRaise = 10f,
        TailSwish = 6f,
        TailLift = -5f,
    };

    public static IReadOnlyList<Gait> All { get; } = [Idle, Trot, WalkBack, Gallop];

    /// <summary>
    /// Ground speed (m/s) at which a gait's clip plays at its own pace: the distance a hoof sweeps
    /// while on the ground, over the time it is on the ground.
    /// </summary>
    public static float GroundSpeed(Gait gait)
    {
        var legLength = HorseModel.UpperLeg + HorseModel.LowerLeg;
        var sweep = 2f * legLength * MathF.Sin(gait.Swing * MathF.PI / 180f);
        var onGround = gait.Duty * gait.Cycle;
        return onGround > 0f ? sweep / onGround : 0f;
    }

    /// <summary>The stride paces of the three moving gaits, for <see cref="StrideCadence"/>.</summary>
    public static List<StridePace> Paces() =>
    [
        new(Trot.Name, GroundSpeed(Trot), MinRate: 0.55f, MaxRate: 1.3f),
        new(Gallop.Name, GroundSpeed(Gallop), MinRate: 0.7f, MaxRate: 1.45f),
        new(WalkBack.Name, GroundSpeed(WalkBack), MinRate: 0.5f, MaxRate: 1.5f),
    ];

    public static AnimationClip Build(Gait gait)
    {
        var clip = new AnimationClip(gait.Name, gait.Cycle, WrapMode.Loop);
        var bodyY = new List<Keyframe>();
        var bodyRock = new List<Keyframe>();
        var neck = new List<Keyframe>();
        var head = new List<Keyframe>();
        var tailX = new List<Keyframe>();
        var tailZ = new List<Keyframe>();
        var uppers = HorseModel.Legs.Select(_ => new List<Keyframe>()).ToArray();
        var lowers = HorseModel.Legs.Select(_ => new List<Keyframe>()).ToArray();

        for (var k = 0; k <= KeysPerCycle; k++)
        {
            var u = (float)k / KeysPerCycle;
            var t = u * gait.Cycle;
            var bob = MathF.Cos(2f * MathF.PI * gait.BobsPerCycle * u);
            var rock = MathF.Sin(2f * MathF.PI * u);
            bodyY.Add(new Keyframe(t, HorseModel.BodyHeight + (gait.Bob * bob)));
            bodyRock.Add(new Keyframe(t, gait.Rock * rock));
            // The neck swings against the body's rock, so the head stays steadier than the back.
            var nod = gait.NeckNod * MathF.Sin(2f * MathF.PI * (gait.BobsPerCycle * u + 0.15f));
            neck.Add(new Keyframe(t, NeckRest - gait.NeckRaise + nod - (gait.Rock * rock * 0.8f)));
            head.Add(new Keyframe(t, HeadRest - (nod * 0.4f)));
            tailX.Add(new Keyframe(t, TailRest + gait.TailLift + (gait.TailSwish * 0.3f * bob)));
            tailZ.Add(new Keyframe(t, gait.TailSwish * MathF.Sin(2f * MathF.PI * 2f * u)));

            for (var leg = 0; leg < HorseModel.Legs.Length; leg++)
            {
                var (swing, flex) = LegPose(gait, u + gait.Phases[leg]);
                // A positive turn about X swings the hoof backwards; a hind hock folds less than a knee.
                uppers[leg].Add(new Keyframe(t, -swing));
                lowers[leg].Add(new Keyframe(t, HorseModel.Legs[leg].Front ? flex : flex * 0.7f));
            }
        }

        clip.SetCurve(Body, AnimatedProperty.LocalPositionY, Smooth(bodyY));
        clip.SetCurve(Body, AnimatedProperty.LocalRotationX, Smooth(bodyRock));
        clip.SetCurve(Neck, AnimatedProperty.LocalRotationX, Smooth(neck));
        clip.SetCurve(Head, AnimatedProperty.LocalRotationX, Smooth(head));
        clip.SetCurve(Tail, AnimatedProperty.LocalRotationX, Smooth(tailX));
        clip.SetCurve(Tail, AnimatedProperty.LocalRotationZ, Smooth(tailZ));
        for (var leg = 0; leg < HorseModel.Legs.Length; leg++)
        {
            var name = HorseModel.Legs[leg].Name;
            clip.SetCurve($"{Body}/{name}", AnimatedProperty.LocalRotationX, Smooth(uppers[leg]));
            clip.SetCurve($"{Body}/{name}/Lower", AnimatedProperty.LocalRotationX, Smooth(lowers[leg]));
        }

        return clip;
    }

    /// <summary>
    /// A leg at stride fraction <paramref name="u"/>: its swing (degrees, positive with the hoof
    /// forward) and how far the knee or hock is folded. On the ground the hoof sweeps steadily from
    /// front to back (back to front when walking back); in the air it swings forward again folded.
    /// </summary>
    public static (float Swing, float Flex) LegPose(Gait gait, float u)
    {
        u -= MathF.Floor(u);
        if (gait.Duty >= 1f || gait.Swing <= 0f)
        {
            return (0f, 0f);
        }

        float swing;
        float flex;
        if (u < gait.Duty)
        {
            swing = gait.Swing * (1f - (2f * u / gait.Duty));
            flex = 0f;
        }
        else
        {
            var w = (u - gait.Duty) / (1f - gait.Duty);
            var eased = w * w * (3f - (2f * w));
            swing = gait.Swing * ((2f * eased) - 1f);
            flex = gait.Flex * MathF.Sin(MathF.PI * w);
        }

        return (swing * gait.Direction, flex);
    }

    private static AnimationCurve Smooth(List<Keyframe> keys) => new(CurveInterpolation.Smooth, [.. keys]);
}
