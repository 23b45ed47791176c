/*
 * Rides the horse rig with held keys and checks what horseAnimations makes of the Vehicle's speed,
 * gear and direction. The constructor builds the rig and activates the rider, and the tests then
 * hold keys and run frames until the horse reaches a state. AssertGait compares the gait with the
 * playing clip and the rider's animator flags, while the tests themselves look at hoof sound and
 * top speed. GaitFor is also tested alone with plain numbers, and a last test covers the steering
 * control that horseControlChecker hides by level.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Audio;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;
using Farmstead.Game.Scenes;
using Farmstead.Game.Tests.Packages.Vehicles;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Level;

/// <summary>The horse's gait, ridden with the keys on the real horse rig standing on flat ground.</summary>
public sealed class HorseGaitTests : IDisposable
{
    private readonly VehicleFixture _f = new();
    private readonly HorseRig _rig;

    public HorseGaitTests()
    {
        HorseRig rig = null!;
        _f.Host.Build(() => rig = HorseRigPrefab.Build(Vector3.Zero, 0f, new FarmMaterials()));
        _rig = rig;
        _rig.Rider.SetActive(true);
        _f.Host.StepFrames(2);
    }

    private horseAnimations Gaits => _rig.Gaits;

    private Vehicle Horse => _rig.Drive;

    private AudioSource Hooves => Gaits.audioSource!;

    private Animator Rider => Gaits.riderAnim!;

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The rows fix the order of the rules. Below 0.2 the horse idles, even in gear 1; direction -1
    /// walks back, even in gear 3; gear 2 and up gallops; the rest trots, so speed 9 in gear 1 is
    /// still a trot.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 1, HorseGait.Idle)]
    [InlineData(0.19f, 1, 1, HorseGait.Idle)]
    [InlineData(0.2f, 0, 1, HorseGait.Trot)]
    [InlineData(9f, 1, 1, HorseGait.Trot)]
    [InlineData(2f, 0, -1, HorseGait.WalkBack)]
    [InlineData(2f, 3, -1, HorseGait.WalkBack)]
    [InlineData(12f, 2, 1, HorseGait.Gallop)]
    [InlineData(28f, 4, 1, HorseGait.Gallop)]
    public void The_first_rule_that_applies_picks_the_gait(float speed, int gear, int direction, HorseGait gait) =>
        Assert.Equal(gait, horseAnimations.GaitFor(speed, gear, direction));

    [Fact]
    public void A_standing_horse_idles_silently_and_the_rider_sits_easy()
    {
        Assert.Same(Horse, Vehicle.ActiveVehicle);
        AssertGait(HorseGait.Idle, horseAnimations.IdleClip, horseAnimations.IdleFlag);
        Assert.True(Hooves.mute);
        Assert.Equal(horseAnimations.TopSpeed, Horse.maxspeed);
    }

    [Fact]
    public void Pressing_on_trots_off_in_the_low_gears_then_gallops_from_gear_2()
    {
        _f.Hold(KeyCode.UpArrow);
        _f.Host.RunUntil(() => Horse.speed >= horseAnimations.MovingSpeed, 2f, "the horse moving off");
        // RunUntil returns as soon as the speed is reached, perhaps before the gait step has seen
        // it, so one more frame runs before the gait is checked.
        _f.Host.StepFrames(1);
        AssertGait(HorseGait.Trot, horseAnimations.TrotClip, horseAnimations.WalkFlag);
        Assert.False(Hooves.mute);
        Assert.Equal(0.8f, Gaits.PitchVal);

        // The gear decides the change to a gallop, not a speed, so the wait is on currentGear.
        _f.Host.RunUntil(() => Horse.currentGear >= 2, 6f, "the horse reaching gear 2");
        _f.Host.StepFrames(1);
        AssertGait(HorseGait.Gallop, horseAnimations.GallopClip, horseAnimations.GallopFlag);
        Assert.Equal(1f, Gaits.PitchVal);
        Assert.Equal(horseAnimations.TopSpeed, Horse.maxspeed);
    }

    [Fact]
    public void Walking_back_caps_the_top_speed_at_8_and_going_forward_again_lifts_it_back_to_30()
    {
        _f.Hold(KeyCode.DownArrow);
        _f.Host.RunUntil(() => Horse.direction == -1 && Horse.speed >= horseAnimations.MovingSpeed, 3f, "the horse backing up");
        _f.Host.StepFrames(1);
        AssertGait(HorseGait.WalkBack, horseAnimations.WalkBackClip, horseAnimations.WalkBackFlag);
        Assert.Equal(horseAnimations.WalkBackTopSpeed, Horse.maxspeed);
        Assert.Equal(0.6f, Gaits.PitchVal);
        _f.Drive(2f);
        // The cap applies to maxspeed, and reversing reaches only reverseSpeedFactor of it, so the
        // upper bound is 8 times that factor plus 0.1 of slack. The lower bound shows the horse is
        // still moving after 2 seconds.
        Assert.InRange(Horse.speed, 0.2f, horseAnimations.WalkBackTopSpeed * Horse.tuning.reverseSpeedFactor + 0.1f);

        // A top speed already below 8 stays as it is while walking back.
        Horse.maxspeed = 5f;
        _f.Host.StepFrames(2);
        Assert.Equal(5f, Horse.maxspeed);

        // Down is released before Up is held, so the two keys never pull against each other.
        _f.Hold(KeyCode.DownArrow, false);
        _f.Hold(KeyCode.UpArrow);
        _f.Host.RunUntil(() => Horse.direction == 1 && Horse.speed >= horseAnimations.MovingSpeed, 4f, "the horse going forward again");
        // No extra frame runs here: the cap must already be lifted when the horse is first seen
        // moving forward, and that also replaces the 5 set by hand above.
        Assert.Equal(horseAnimations.TopSpeed, Horse.maxspeed);
        _f.Host.RunUntil(() => Gaits.gait == HorseGait.Gallop, 8f, "the gallop forward");
        Assert.Equal(horseAnimations.TopSpeed, Horse.maxspeed);
    }

    [Fact]
    public void Stopping_mutes_at_once_and_the_next_trot_resumes_at_the_pitch_reached_meanwhile()
    {
        _f.Hold(KeyCode.UpArrow);
        _f.Host.RunUntil(() => Gaits.gait == HorseGait.Gallop, 6f, "the gallop");
        // Galloping on for 1.5 seconds gives the hoof sound time to move toward the gallop's
        // pitch, so a gap to the trot's pitch is left to close after the stop.
        _f.Drive(1.5f);
        _f.Hold(KeyCode.UpArrow, false);
        _f.Hold(KeyCode.Space);
        _f.Host.RunUntil(() => Gaits.gait == HorseGait.Idle, 6f, "the horse standing");
        Assert.True(Hooves.mute, "muted in the frame it stands");

        // Standing, the sound still bends toward the last gait's pitch and loudness (the horse slowed
        // through a trot on the way down, so that is the trot's 0.8 and 0.4).
        Assert.Equal(0.8f, Gaits.PitchVal);
        // The gaps are measured at the moment of standing and must more than halve in half a
        // second. The comparison is strict, so a gap that was already zero would fail too.
        var pitchGap = MathF.Abs(Hooves.pitch - 0.8f);
        var volumeGap = MathF.Abs(Hooves.volume - 0.4f);
        _f.Drive(0.5f);
        Assert.True(MathF.Abs(Hooves.pitch - 0.8f) < pitchGap * 0.5f, $"pitch gap {pitchGap} -> {MathF.Abs(Hooves.pitch - 0.8f)}");
        Assert.True(MathF.Abs(Hooves.volume - 0.4f) < volumeGap * 0.5f, $"volume gap {volumeGap} -> {MathF.Abs(Hooves.volume - 0.4f)}");
        Assert.True(Hooves.mute);

        // The pitch reached while muted is the reference for the next trot. Unmuting may shift it
        // by less than 0.02, which a jump back to a starting pitch would exceed.
        var reached = Hooves.pitch;
        _f.Hold(KeyCode.Space, false);
        _f.Hold(KeyCode.UpArrow);
        _f.Host.RunUntil(() => Gaits.gait == HorseGait.Trot, 2f, "the trot");
        Assert.False(Hooves.mute);
        Assert.True(MathF.Abs(Hooves.pitch - reached) < 0.02f, $"the trot takes up the pitch where it was ({reached}), not at a reset ({Hooves.pitch})");
    }

    [Fact]
    public void With_no_vehicle_to_ride_the_horse_stands_quietly()
    {
        _f.Hold(KeyCode.UpArrow);
        _f.Host.RunUntil(() => Gaits.gait == HorseGait.Gallop, 6f, "the gallop");

        // The vehicle the controller held is gone (its scene unloading, say); the gait step carries on.
        _f.Host.Build(() => Component.Destroy(Horse));
        // Two frames let the gait step run with its vehicle destroyed. It must fall back to idle
        // and mute the hooves although the Up key is still held.
        _f.Host.StepFrames(2);
        Assert.False(Vehicle.ActiveVehicle.IsAlive());
        AssertGait(HorseGait.Idle, horseAnimations.IdleClip, horseAnimations.IdleFlag);
        Assert.True(Hooves.mute);
        Assert.DoesNotContain(_f.Host.Log.Recent, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// Levels 2 and 5 hide the control; the other rows include their neighbours 1 and 3, so a range
    /// check in place of the two exact levels would fail.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(5, true)]
    [InlineData(8, false)]
    public void The_steering_control_is_hidden_only_in_the_two_horse_levels(int level, bool hidden)
    {
        // The level is stored before the checker is created, so it is in place whenever the
        // checker reads it in its first frame.
        _f.Host.Settings.SetInt(Farmstead.Game.Menus.PrefsKeys.CurrentLevel, level);
        GameObject wheel = null!;
        _f.Host.Build(() =>
        {
            wheel = new GameObject("SteeringWheel");
            new GameObject("HorseControls").AddComponent<horseControlChecker>().steeringControl = wheel;
        });
        _f.Host.StepFrames(1);
        Assert.Equal(!hidden, wheel.activeSelf);
    }

    /// <summary>
    /// Checks the gait from three sides: the chosen value, the horse's clip and the rider's flags.
    /// The clip needs some weight as well, because a clip can play at weight zero and move nothing.
    /// </summary>
    private void AssertGait(HorseGait gait, string clip, string flag)
    {
        Assert.Equal(gait, Gaits.gait);
        var anims = Gaits.horseAnims!;
        Assert.True(anims.IsPlaying(clip), $"{clip} plays");
        Assert.True(anims[clip].weight > 0f);
        foreach (var other in new[] { horseAnimations.IdleFlag, horseAnimations.WalkFlag, horseAnimations.GallopFlag, horseAnimations.WalkBackFlag })
        {
            // Exactly the expected flag may be set. A flag left over from the previous gait fails
            // here, as does a missing one.
            Assert.Equal(other == flag, Rider.GetBool(other));
        }
    }
}
