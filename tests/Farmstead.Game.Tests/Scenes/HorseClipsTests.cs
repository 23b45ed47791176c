/*
 * Checks the horse's gait data and the clips built from it without loading a scene. LegPose is
 * sampled directly for the hoof's path, while Measure builds a clip and reduces its curves to
 * ranges that can be compared between gaits. The last test ties each gait's ground speed to the
 * gearbox and driving values, so a change in either place can break it.
 */
using Farmstead.Engine.Animation;
using Farmstead.Game.Level;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The horse's four movements: legs that push the ground the right way, and gaits that look and pace differently.</summary>
public sealed class HorseClipsTests
{
    public static TheoryData<string> MovingGaits => [HorseClips.Trot.Name, HorseClips.Gallop.Name, HorseClips.WalkBack.Name];

    [Theory]
    [MemberData(nameof(MovingGaits))]
    public void A_hoof_on_the_ground_sweeps_against_the_going_and_only_a_hoof_in_the_air_folds(string name)
    {
        var gait = HorseClips.All.Single(g => g.Name == name);
        var steps = 40;
        for (var i = 0; i < steps; i++)
        {
            var u = i / (float)steps;
            var next = (i + 1) / (float)steps;
            var (swing, flex) = HorseClips.LegPose(gait, u);
            // Both samples must lie in the standing part of the cycle for their difference to mean
            // a sweep. With 40 steps and a Duty of 0.5, for example, the last pair compared would
            // be 0.45 and 0.475.
            if (next < gait.Duty)
            {
                // Forward gaits push the hoof back under the body; walking back pushes it forward.
                var (after, _) = HorseClips.LegPose(gait, next);
                // Direction carries the sign of the going, so one test serves both ways: the swing
                // must fall when Direction is positive and rise when it is negative.
                Assert.True((after - swing) * gait.Direction < 0f, $"{name} at {u:0.00}: the standing hoof moves from {swing:0.0} to {after:0.0} degrees");
                Assert.Equal(0f, flex);
            }
            else if (u > gait.Duty + 0.05f && u < 0.95f)
            {
                // The 0.05 margins leave out the moments around lifting and landing, where the
                // fold may be close to zero.
                Assert.True(flex > 0f, $"{name} at {u:0.00}: the lifted leg folds");
            }
        }
    }

    [Fact]
    public void The_gaits_differ_in_stride_reach_bob_and_cadence()
    {
        var idle = Measure(HorseClips.Idle);
        var back = Measure(HorseClips.WalkBack);
        var trot = Measure(HorseClips.Trot);
        var gallop = Measure(HorseClips.Gallop);

        Assert.Equal(0f, idle.LegSwing, 3);
        Assert.True(back.LegSwing < trot.LegSwing && trot.LegSwing < gallop.LegSwing, $"leg swing {back.LegSwing} < {trot.LegSwing} < {gallop.LegSwing}");
        Assert.True(idle.Bob < back.Bob && back.Bob < trot.Bob && trot.Bob < gallop.Bob, $"bob {idle.Bob} < {back.Bob} < {trot.Bob} < {gallop.Bob}");
        Assert.True(gallop.Rock > trot.Rock, "the gallop rocks the body like a rocking horse");
        Assert.True(HorseClips.Gallop.Cycle < HorseClips.Trot.Cycle && HorseClips.Trot.Cycle < HorseClips.WalkBack.Cycle && HorseClips.WalkBack.Cycle < HorseClips.Idle.Cycle);
        Assert.True(HorseClips.Idle.TailSwish > 0f && idle.Tail > 0f, "a standing horse swishes its tail");
    }

    [Fact]
    public void The_trot_moves_its_diagonal_legs_together_and_the_gallop_lands_them_one_by_one()
    {
        // Legs in the order front left, front right, hind left, hind right.
        var trot = HorseClips.Trot.Phases;
        // Equal phases mean legs that move together: front left with hind right, and front right
        // with hind left. The gallop needs four distinct phases instead.
        Assert.Equal(trot[0], trot[3]);
        Assert.Equal(trot[1], trot[2]);
        Assert.NotEqual(trot[0], trot[1]);
        Assert.Equal(4, HorseClips.Gallop.Phases.Distinct().Count());
    }

    [Fact]
    public void Each_gait_plays_at_its_own_pace_inside_the_speeds_it_is_ridden_at()
    {
        // The gearbox shifts into gear 2, where the trot gives way to the gallop, at this share of the top speed.
        var topSpeed = horseAnimations.TopSpeed / 3.6f;
        var gallopFrom = new Gearbox().upshiftShares[1] * topSpeed;
        // Dividing by 3.6 turns km/h into m/s, so 36 becomes 10, the unit GroundSpeed is compared
        // in. The reverse factor then scales the limit for walking back.
        var backTop = horseAnimations.WalkBackTopSpeed / 3.6f * new DrivingTuning().reverseSpeedFactor;

        Assert.InRange(HorseClips.GroundSpeed(HorseClips.Trot), 1f, gallopFrom);
        Assert.InRange(HorseClips.GroundSpeed(HorseClips.Gallop), gallopFrom, topSpeed);
        Assert.InRange(HorseClips.GroundSpeed(HorseClips.WalkBack), 0.2f, backTop);
        foreach (var pace in HorseClips.Paces())
        {
            var gait = HorseClips.All.Single(g => g.Name == pace.Clip);
            // At the gait's own ground speed the clip must play at rate 1, so that the hooves
            // match the ground without speeding up or slowing down.
            Assert.Equal(1f, StrideCadence.RateFor(pace, HorseClips.GroundSpeed(gait)), 3);
        }
    }

    /// <summary>
    /// Returns how far each curve travels, highest value less lowest, over one cycle. The front
    /// left leg stands for all four.
    /// </summary>
    private static (float LegSwing, float Bob, float Rock, float Tail) Measure(Gait gait)
    {
        var clip = HorseClips.Build(gait);
        float Range(string path, AnimatedProperty property)
        {
            var curve = clip.bindings.Single(b => b.path == path && b.property == property).curve;
            // 101 samples include both ends of the cycle, with i = 50 falling at its middle.
            var values = Enumerable.Range(0, 101).Select(i => curve.Evaluate(gait.Cycle * i / 100f)).ToList();
            return values.Max() - values.Min();
        }

        return (
            Range("Model/Body/LegFL", AnimatedProperty.LocalRotationX),
            Range("Model/Body", AnimatedProperty.LocalPositionY),
            Range("Model/Body", AnimatedProperty.LocalRotationX),
            Range("Model/Body/Tail", AnimatedProperty.LocalRotationZ));
    }
}
