/*
 * Drives a cart, a stride-rate formula and a horse through the shared vehicle fixture to check
 * that wheels and legs keep time with motion. The wheel test moves a transform by hand between
 * single frames and reads the turn back from the wheel's local rotation. The leg tests check the
 * rate first as a plain calculation, then on a horse that is really driven. Scene objects are made
 * inside the host's Build callback, and frames must be stepped before any result is read.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Packages.Vehicles;

/// <summary>Wheels of something pulled, turning with the ground it covers; and legs keeping time with it.</summary>
public sealed class RollingWheelsAndStrideTests : IDisposable
{
    private readonly VehicleFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Pulled_wheels_roll_with_the_distance_forward_back_again_backwards_and_not_at_all_on_a_jump()
    {
        GameObject cart = null!;
        Transform wheel = null!;
        _f.Host.Build(() =>
        {
            cart = new GameObject("Cart");
            wheel = new GameObject("Wheel").transform;
            wheel.SetParent(cart.transform, false);
            var rolling = cart.AddComponent<RollingWheels>();
            rolling.wheels = [wheel];
            rolling.radius = 0.5f;
        });
        // This frame comes before the first move, so the wheels have a starting position to
        // measure from.
        _f.Host.StepFrames(1);

        // Half a metre forward on a half-metre wheel is one radian about X.
        cart.transform.position += new Vector3(0f, 0f, 0.5f);
        _f.Host.StepFrames(1);
        Assert.Equal(Mathf.Rad2Deg, SpinAboutX(wheel), 1);

        cart.transform.position -= new Vector3(0f, 0f, 0.5f);
        _f.Host.StepFrames(1);
        Assert.Equal(0f, SpinAboutX(wheel), 1);

        // Sideways is no rolling.
        cart.transform.position += new Vector3(0.5f, 0f, 0f);
        _f.Host.StepFrames(1);
        Assert.Equal(0f, SpinAboutX(wheel), 1);

        // Rolled out, 50 m in one frame on a 0.5 m wheel would be 100 radians; it must count as a
        // jump and leave the spin at 0.
        cart.transform.position += new Vector3(0f, 0f, 50f);
        _f.Host.StepFrames(1);
        Assert.Equal(0f, SpinAboutX(wheel), 1);
    }

    /// <summary>
    /// The rate is the absolute speed over the stride speed, held between 0.6 and 1.6: 3 / 2 gives
    /// 1.5, 0.2 / 2 = 0.1 rises to 0.6, and 10 / 2 = 5 drops to 1.6. A stride speed of 0 cannot be
    /// divided by and gives 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 1f)]
    [InlineData(3f, 2f, 1.5f)]
    [InlineData(-3f, 2f, 1.5f)]
    [InlineData(0.2f, 2f, 0.6f)]
    [InlineData(10f, 2f, 1.6f)]
    [InlineData(5f, 0f, 1f)]
    public void A_stride_clip_plays_in_proportion_to_the_ground_speed_within_its_limits(float speed, float strideSpeed, float rate) =>
        Assert.Equal(rate, StrideCadence.RateFor(new StridePace("Trot", strideSpeed), speed), 3);

    [Fact]
    public void The_playing_stride_clip_follows_the_vehicle_and_a_clip_the_horse_lacks_is_skipped()
    {
        var horse = _f.AddVehicle("Horse");
        Farmstead.Engine.Animation.Animation legs = null!;
        _f.Host.Build(() =>
        {
            legs = horse.gameObject.AddComponent<Farmstead.Engine.Animation.Animation>();
            legs.AddClip(new Farmstead.Engine.Animation.AnimationClip("Trot", 1f, Farmstead.Engine.Animation.WrapMode.Loop));
            var cadence = horse.gameObject.AddComponent<StrideCadence>();
            cadence.vehicle = horse;
            cadence.animation = legs;
            // The horse has no Canter clip, and that must pass without a log message. Trot gets
            // wide limits so that clamping does not hide the plain ratio checked below.
            cadence.paces = [new StridePace("Trot", 4f, 0.1f, 5f), new StridePace("Canter", 4f)];
        });
        _f.Hold(KeyCode.UpArrow);
        _f.Drive(3f);

        Assert.Equal(MathF.Abs(horse.forwardSpeed) / 4f, legs["Trot"].speed, 2);
        Assert.DoesNotContain(_f.Host.Log.Recent, e => e.Message.Contains("Canter", StringComparison.Ordinal));
    }

    /// <summary>The wheel's turn about its axle in degrees, signed, from its local rotation.</summary>
    private static float SpinAboutX(Transform wheel) => 2f * MathF.Atan2(wheel.localRotation.X, wheel.localRotation.W) * Mathf.Rad2Deg;
}
