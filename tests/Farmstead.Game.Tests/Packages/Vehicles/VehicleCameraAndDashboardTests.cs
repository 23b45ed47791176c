using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Packages.Vehicles;

public sealed class VehicleCameraAndDashboardTests : IDisposable
{
    private readonly VehicleFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Chase_camera_sits_behind_and_above_looks_at_the_vehicle_and_swings_round_after_a_turn()
    {
        var car = _f.AddVehicle();
        VehicleCamera cam = null!;
        _f.Host.Build(() =>
        {
            cam = new GameObject("TractorCam").AddComponent<VehicleCamera>();
            cam.distance = 7f;
            cam.height = 4f;
            cam.SetTarget(car);
        });
        _f.Host.StepFrames(1);
        AssertBehind(cam, car, 0.05f);
        var toCar = Vector3.Normalize(car.transform.position + new Vector3(0f, cam.lookHeight, 0f) - cam.transform.position);
        Assert.True(Vector3.Dot(toCar, cam.transform.forward) > 0.999f, "looks at the vehicle");

        // Turn hard right: the camera lags the heading at first, then settles behind again.
        _f.Hold(KeyCode.UpArrow);
        _f.Drive(2f);
        _f.Hold(KeyCode.RightArrow);
        _f.Drive(0.6f);
        var offset = cam.transform.position - car.transform.position;
        var behindNow = -car.transform.forward * cam.distance;
        Assert.True(Vector2.Distance(new(offset.X, offset.Z), new(behindNow.X, behindNow.Z)) > 0.5f, "the camera lags the turn");
        _f.Hold(KeyCode.RightArrow, false);
        _f.Hold(KeyCode.UpArrow, false);
        _f.Hold(KeyCode.Space);
        _f.Drive(4f);
        AssertBehind(cam, car, 0.2f);
    }

    private static void AssertBehind(VehicleCamera cam, Vehicle car, float tolerance)
    {
        var expected = car.transform.position - (car.transform.forward * cam.distance) + new Vector3(0f, cam.height, 0f);
        Assert.True(Vector3.Distance(expected, cam.transform.position) < tolerance, $"camera at {cam.transform.position}, expected {expected}");
    }

    [Fact]
    public void Dashboard_shows_the_bound_vehicle_even_after_another_becomes_active()
    {
        var tractor = _f.AddVehicle("Tractor");
        Dashboard dash = null!;
        _f.Host.Build(() =>
        {
            var canvas = Ui.CreateCanvas("HUD");
            dash = canvas.gameObject.AddComponent<Dashboard>();
            dash.speedText = Ui.CreateText("Speed", canvas, UiPlacement.Fill, "");
            dash.gearText = Ui.CreateText("Gear", canvas, UiPlacement.Fill, "");
            dash.rpmNeedle = Ui.CreateImage("Needle", canvas, UiPlacement.Fill, Color.white);
            dash.Bind(tractor);
        });
        _f.Hold(KeyCode.UpArrow);
        _f.Drive(3f);
        Assert.Equal(MathF.Round(tractor.speed).ToString("0"), dash.speedText!.text);
        Assert.Equal((tractor.currentGear + 1).ToString(), dash.gearText!.text);
        Assert.NotEqual(Quaternion.Identity, dash.rpmNeedle!.transform.localRotation);

        var harvester = _f.AddVehicle("Harvester", new Vector3(10f, 0.75f, 0f));
        _f.Hold(KeyCode.UpArrow, false);
        _f.Drive(0.5f);
        Assert.Same(harvester, Vehicle.ActiveVehicle);
        Assert.True(tractor.speed > 5f);
        Assert.Equal(MathF.Round(tractor.speed).ToString("0"), dash.speedText.text);

        tractor.StopEngine();
        _f.Host.StepFrames(1);
        Assert.Equal("N", dash.gearText.text);
    }
}
