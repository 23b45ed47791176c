/*
 * Checks that held keys drive only the active vehicle, and that control passes over at once when
 * another one becomes active.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Packages.Vehicles;

public sealed class ActiveVehicleTests : IDisposable
{
    private readonly VehicleFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Only_the_active_vehicle_follows_the_player_and_a_vehicle_that_does_not_register_stays_passive()
    {
        var tractor = _f.AddVehicle("Tractor");
        var harvester = _f.AddVehicle("Harvester", new Vector3(10f, 0.75f, 0f));
        var parked = _f.AddVehicle("Parked", new Vector3(-10f, 0.75f, 0f), v => v.becomeActiveOnStart = false);
        _f.Host.StepFrames(1);
        // The tractor and the harvester both register on start, and the later one wins. The parked
        // one comes last of all but opted out, so it does not take over.
        Assert.Same(harvester, Vehicle.ActiveVehicle);

        _f.Hold(KeyCode.UpArrow);
        _f.Drive(2f);
        Assert.True(harvester.speed > 5f);
        Assert.Equal(0f, tractor.speed, 0.01f);
        Assert.Equal(0f, parked.speed, 0.01f);

        var harvesterSpeed = harvester.speed;
        // The up arrow is still held here, so the harvester can only lose speed if it no longer
        // receives the input.
        tractor.BecomeActive();
        _f.Drive(2f);
        Assert.True(tractor.speed > 5f);
        Assert.True(harvester.speed < harvesterSpeed - 5f, "the harvester coasts once the player left it");
        Assert.False(harvester.IsActiveVehicle);
    }
}
