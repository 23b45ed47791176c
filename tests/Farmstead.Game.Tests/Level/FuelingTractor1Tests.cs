/*
 * Checks the fuel station that needs no purchase: it counts down while the tractor stands in the
 * zone, then shows a fuelling panel whose full bar completes the level. Each test builds its own
 * FuelStationFixture, which places the tractor at the pump and by default skips the intro. The
 * ring image mirrors trigTime, while the static fuelingStart tells that pumping has begun, so it
 * has to be reset when a level is loaded again.
 */
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Level;

/// <summary>The timed fuel station among the real level frame: stand 10 s while the ring empties, then a full tank completes the level.</summary>
public sealed class FuelingTractor1Tests
{
    private static Image Ring(HeadlessHost host) => host.Require("fuelTrigImg").GetComponent<Image>()!;

    [Fact]
    public void Standing_ten_seconds_empties_the_ring_then_the_pump_fills_the_tank_and_completes_the_level()
    {
        using var f = FuelStationFixture.WithTimedStation();
        var host = f.Host;
        host.StepFrames(2);
        Assert.True(host.IsShown("fuelTrigImg") && f.Timed.isTrigStay);
        Assert.False(Vehicle.ActiveVehicle!.rigidbody!.isKinematic, "the timed station holds no one");
        Assert.True(host.IsShown("GamePlayGUI"));

        f.GameSeconds(5f);
        // The ring falls from 1 to 0 in ten seconds, so five seconds leave 0.5. The 0.03 tolerance
        // equals 0.3 s and absorbs the frames stepped before.
        Assert.Equal(0.5f, Ring(host).fillAmount, 0.03f);

        host.RunUntil(() => host.IsShown("fuelingPanel"), 5.5f, "the fuelling panel after 10 s");
        Assert.False(host.IsShown("fuelTrigImg"));
        Assert.True(FuelingTractor1.fuelingStart);
        Assert.False(host.IsShown("CompletePanel"));

        host.RunUntil(() => host.IsShown("CompletePanel"), FuelingPanelPrefab.FillSeconds + 0.5f, "the completion on a full tank");
        Assert.False(host.IsShown("fuelingPanel"));
        // The fixture starts with 5000 cash and a level reward of 2500; 7500 shows that the reward
        // was paid exactly once.
        Assert.Equal(5000 + 2500, host.Settings.GetInt(PrefsKeys.Cash));
    }

    [Fact]
    public void Leaving_before_the_ten_seconds_are_up_hides_the_ring_and_starts_the_count_again()
    {
        using var f = FuelStationFixture.WithTimedStation();
        var host = f.Host;
        host.Click("gotPetrolDlgBtn");
        host.Click("EngineOnBtn");
        host.RunUntil(() => Vehicle.ActiveVehicle!.engineRunning, 3f, "the engine running");
        f.GameSeconds(5.5f);
        // trigTime counts down from CountdownStart, so over 5.5 s in the zone bring it below 5.
        // This makes the later return to the start value a visible reset.
        Assert.True(f.Timed.trigTime < 5f);

        var bay = FuelStationPrefab.Bay(FuelStationFixture.Station);
        f.Level.Drive("out of the pump lane", new Route([new(bay.X, bay.Z + 14f)], Goal: new(bay.X, bay.Z + 20f)), () => !f.Timed.isTrigStay, 10f);

        Assert.False(host.IsShown("fuelTrigImg"));
        Assert.Equal(FuelingTractor1.CountdownStart, f.Timed.trigTime);
        Assert.False(FuelingTractor1.fuelingStart);
    }

    [Fact]
    public void A_full_bar_completes_the_level_even_with_the_panel_hidden()
    {
        using var f = FuelStationFixture.WithTimedStation(skip: false);
        var host = f.Host;
        Assert.False(host.IsShown("fuelingPanel"));

        // The bar is filled by hand with the intro still up. The station reacts to the bar alone
        // within one frame and empties it again.
        host.Require("FuelBar").GetComponent<Image>()!.fillAmount = 1f;
        host.StepFrames(1);

        Assert.True(host.IsShown("CompletePanel"));
        Assert.Equal(0f, host.Require("FuelBar").GetComponent<Image>()!.fillAmount);
    }

    [Fact]
    public void A_restarted_level_s_station_counts_again()
    {
        using var f = FuelStationFixture.WithTimedStation();
        var host = f.Host;
        host.RunUntil(() => host.IsShown("CompletePanel"), FuelingTractor1.CountdownStart + FuelingPanelPrefab.FillSeconds + 1f, "the completion");
        // The flag is static and outlives the scene. Seeing it true here gives meaning to the
        // check that it is false after the restart.
        Assert.True(FuelingTractor1.fuelingStart);

        host.Click("CompleteRestartBtn");
        host.StepFrames(2);
        f.Level.SkipIntro();

        Assert.False(FuelingTractor1.fuelingStart);
        Assert.True(f.Timed.isTrigStay && host.IsShown("fuelTrigImg"), "the reloaded level's station counts for the tractor standing in it");
    }
}
