using System.Numerics;
using Farmstead.Engine;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Packages.Vehicles;

/// <summary>
/// Where a vehicle steers from: the fixed axle rolls straight along the heading and the rest swings
/// round it, and every steered wheel points the way it really rolls, front-steered or rear-steered.
/// </summary>
public sealed class SteeredAxleTests : IDisposable
{
    private const float AxleOffset = 1.2f;

    private readonly VehicleFixture _f = new();

    public void Dispose() => _f.Dispose();

    public static TheoryData<string, float, float> Layouts => new()
    {
        // name, fixed axle (ahead of the origin), steered axle
        { "front-steered, the rear axle fixed", -AxleOffset, AxleOffset },
        { "rear-steered, the front axle fixed", AxleOffset, -AxleOffset },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void In_a_steady_turn_the_fixed_axle_rolls_straight_and_the_steered_wheels_point_the_way_they_roll(string layout, float fixedAxle, float steeredAxle)
    {
        var (car, steered, fixedWheel) = Car(fixedAxle, steeredAxle);
        car.maxspeed = 10f;
        car.gasInput = 1f;
        car.steerInput = 1f;
        _f.Drive(4f);

        var wheelsAt = (steered.position, fixedWheel.position);
        var heading = VehicleFixture.Heading(car);
        _f.Drive(_f.Host.FrameSeconds);
        var turned = Mathf.DeltaAngle(heading, VehicleFixture.Heading(car));
        Assert.True(turned > 0.1f, $"{layout}: turning right ({turned:0.00} degrees a frame)");

        // The fixed wheel moves along its unturned facing; the steered one along its turned facing.
        Assert.InRange(Mathf.DeltaAngle(VehicleFixture.Rolling(fixedWheel), VehicleFixture.Bearing(wheelsAt.Item2, fixedWheel.position)), -1.5f, 1.5f);
        Assert.InRange(Mathf.DeltaAngle(VehicleFixture.Rolling(steered), VehicleFixture.Bearing(wheelsAt.Item1, steered.position)), -1.5f, 1.5f);
        Assert.InRange(Mathf.DeltaAngle(VehicleFixture.Heading(car), VehicleFixture.Rolling(fixedWheel)), -0.5f, 0.5f);

        // Ahead of the fixed axle the wheels turn into the turn, behind it against it.
        var steer = Mathf.DeltaAngle(VehicleFixture.Heading(car), VehicleFixture.Rolling(steered));
        Assert.True(steeredAxle > fixedAxle ? steer > 10f : steer < -10f, $"{layout}: steered wheels at {steer:0.0} degrees");
    }

    private (Vehicle Car, Transform Steered, Transform Fixed) Car(float fixedAxle, float steeredAxle)
    {
        Transform steered = null!;
        Transform fixedWheel = null!;
        var car = _f.AddVehicle(setup: v =>
        {
            v.playerControlled = false;
            steered = Wheel(v, "Steered", steeredAxle);
            fixedWheel = Wheel(v, "Fixed", fixedAxle);
            v.wheelTransforms = [steered, fixedWheel];
            v.frontWheels = [steered];
            v.tuning.wheelbase = MathF.Abs(steeredAxle - fixedAxle);
            v.tuning.fixedAxle = fixedAxle;
        });
        _f.Host.StepFrames(2);
        return (car, steered, fixedWheel);
    }

    private static Transform Wheel(Vehicle v, string name, float z)
    {
        var wheel = new GameObject(name).transform;
        wheel.SetParent(v.transform, false);
        wheel.localPosition = new Vector3(1f, -0.3f, z);
        return wheel;
    }
}
