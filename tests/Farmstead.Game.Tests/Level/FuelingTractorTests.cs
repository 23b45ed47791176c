/*
 * Follows a tractor through the fuel station that charges for its fuel: the dialog, the stop, the
 * purchase or video offer, the pump, and the way back to the barn. FuelStationFixture places the
 * tractor at the pump with a chosen amount of cash, and UntilStopped waits for the moment when
 * time stands still, from which the tests press the dialog's buttons by name. After a purchase the
 * pump first finishes a countdown, tracked by trigTime and ended by the static fuelingStart; then
 * a full bar brings up the come-back panel.
 */
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Promo;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Level;

/// <summary>The paid fuel station among the real level frame: the stop, the purchase, the pump and the way back.</summary>
public sealed class FuelingTractorTests
{
    /// <summary>
    /// The station holds the tractor by making its body kinematic. The active vehicle is looked up
    /// on each read, so the property follows whichever vehicle is current.
    /// </summary>
    private static bool Frozen => Vehicle.ActiveVehicle!.rigidbody!.isKinematic;

    [Fact]
    public void Pulling_in_shows_the_dialog_at_once_and_half_a_second_later_freezes_the_tractor_and_stops_time()
    {
        using var f = FuelStationFixture.WithPaidStation(cash: 5000);
        var host = f.Host;

        Assert.True(host.IsShown("BuyFuel") && !host.IsShown("GamePlayGUI"));
        Assert.True(f.Paid.isTrigStay);
        Assert.False(Frozen);
        Assert.Equal(1f, Time.timeScale);

        var entered = host.World.Time.time;
        f.UntilStopped();
        // The window of 0.05 s either side of half a second allows for the stop landing on a whole
        // frame.
        Assert.InRange(host.World.Time.time - entered, 0.45f, 0.55f);
        Assert.True(Frozen);
        Assert.Equal(LevelPause.StoppedTimeScale, Time.timeScale);
        Assert.Equal(0f, AudioListener.volume);
        Assert.False(f.Paid.patrolTrig!.enabled, "the pump's own zone goes quiet once the tractor stands");
        Assert.Equal(" 5000", host.TextOf("FuelCashAmount"));

        // The countdown stands while time is stopped.
        var standing = f.Paid.trigTime;
        // StepSeconds is used because the fixture's GameSeconds waits for game time to advance and
        // would fail while it is stopped.
        host.StepSeconds(2f);
        Assert.Equal(standing, f.Paid.trigTime, 0.01f);
    }

    /// <summary>
    /// The price is tested at its edge: 1999 is one short and stays untouched, 2000 is just enough
    /// and leaves 0, and 6500 leaves 4500.
    /// </summary>
    [Theory]
    [InlineData(1999, false, 1999)]
    [InlineData(2000, true, 0)]
    [InlineData(6500, true, 4500)]
    public void Buying_takes_2000_and_starts_the_pump_or_with_cash_short_offers_a_video(int cash, bool bought, int cashAfter)
    {
        using var f = FuelStationFixture.WithPaidStation(cash);
        var host = f.Host;
        f.UntilStopped();

        host.Click("BuyFuelBtn");

        Assert.Equal(cashAfter, host.Settings.GetInt(PrefsKeys.Cash));
        Assert.Equal(!bought, host.IsShown("NoCashWatchVideo"));
        // With cash short, the dialog stays open together with the video offer, and time and sound
        // stay off until the player decides.
        Assert.Equal(!bought, host.IsShown("BuyFuel"));
        Assert.Equal(bought, host.IsShown("fuelingPanel"));
        Assert.Equal(bought ? 1f : LevelPause.StoppedTimeScale, Time.timeScale);
        Assert.Equal(bought ? 1f : 0f, AudioListener.volume);
    }

    [Fact]
    public void The_pump_finishes_its_countdown_before_the_bar_fills_and_a_full_bar_calls_the_player_back()
    {
        using var f = FuelStationFixture.WithPaidStation(cash: 5000);
        var host = f.Host;
        f.UntilStopped();
        host.Click("BuyFuelBtn");
        var bar = host.Require("FuelBar").GetComponent<Engine.UI.Image>()!;
        Assert.Equal(0f, bar.fillAmount, 0.05f);

        host.RunUntil(() => FuelingTractor.fuelingStart, 5f, "the pump's countdown ending");
        // When the countdown ends the bar is past half but not yet full. This fixes the order the
        // player sees: countdown first, full bar second.
        Assert.InRange(bar.fillAmount, 0.5f, 0.99f);
        Assert.True(host.IsShown("fuelingPanel"));
        // This ring fills as the countdown runs, unlike the timed station's ring, which empties.
        Assert.Equal(1f, host.Require("RingProgress").GetComponent<Engine.UI.Image>()!.fillAmount, 0.05f);

        host.RunUntil(() => host.IsShown("comeBackInstPanel"), FuelingPanelPrefab.FillSeconds, "the come-back panel on a full bar");
        Assert.False(host.IsShown("fuelingPanel"));
        Assert.Equal(0f, bar.fillAmount);
        Assert.True(Frozen, "the tractor waits at the pump until the player acknowledges");
        Assert.False(host.IsShown("LevelCompTrig"));

        host.Click("comeBackInstPanelBtn");
        Assert.True(host.IsShown("LevelCompTrig") && host.IsShown("toBarn") && !host.IsShown("toPump"));
        Assert.True(host.IsShown("GamePlayGUI"));
        Assert.False(host.IsShown("FuelingTrig/Marker"), "the pump lane's outline goes with the full tank");
        Assert.False(Frozen);
        Assert.Equal(1f, AudioListener.volume);

        // The tractor drives off and back into the pump lane: the station has done its work.
        host.Click("EngineOnBtn");
        host.RunUntil(() => Vehicle.ActiveVehicle!.engineRunning, 3f, "the engine running");
        var bay = FuelStationPrefab.Bay(FuelStationFixture.Station);
        // The tractor leaves forwards past the bay and turns aside. The second route circles to a
        // point 16 units behind the bay, so the tractor enters the lane in the same direction as
        // the first time.
        var outOfTheLane = new Route([new(bay.X, bay.Z + 14f)], Goal: new(bay.X + 8f, bay.Z + 14f));
        var roundAndBackIn = new Route([new(bay.X + 8f, bay.Z - 16f), new(bay.X, bay.Z - 16f)], Goal: bay.Xz());
        f.Level.Drive("out of the pump lane", outOfTheLane, () => System.Numerics.Vector3.Distance(Vehicle.ActiveVehicle!.transform.position, bay) > 12f, 20f);
        f.Level.Drive("back into the pump lane", roundAndBackIn, () => System.Numerics.Vector3.Distance(Vehicle.ActiveVehicle!.transform.position, bay) < 2f, 40f);
        Assert.False(host.IsShown("BuyFuel"));
    }

    [Fact]
    public void A_bar_filling_while_the_panel_is_hidden_changes_nothing()
    {
        using var f = FuelStationFixture.WithPaidStation(cash: 5000);
        var host = f.Host;
        f.UntilStopped();
        // The bar counts here only while the fuelling panel is shown. The timed station differs:
        // there a full bar completes the level even with its panel hidden.
        host.Require("FuelBar").GetComponent<Engine.UI.Image>()!.fillAmount = 1f;

        host.StepFrames(3);

        Assert.False(host.IsShown("comeBackInstPanel"));
        Assert.True(host.IsShown("BuyFuel"));
    }

    [Theory]
    [InlineData(true, 2000)]
    [InlineData(false, 1500)]
    public void A_video_watched_to_its_end_pays_500_and_one_closed_early_pays_nothing(bool earned, int cashAfter)
    {
        using var f = FuelStationFixture.WithPaidStation(cash: 1500);
        var host = f.Host;
        // The fixture makes the ad networks fail, so a video is available only through this
        // manager, which has to be installed before the watch button is pressed.
        var ads = FakeAdManager.Install(host, videoReady: true);
        f.UntilStopped();
        host.Click("BuyFuelBtn");

        host.Click("FuelWatchVideoBtn");
        ads.FinishVideo(earned);

        Assert.Equal(cashAfter, host.Settings.GetInt(PrefsKeys.Cash));
        Assert.Equal(!earned, host.IsShown("NoCashWatchVideo"));
        Assert.Equal(earned, host.Log.Contains(LandChecker.VideoRewardLogLine));
        if (earned)
        {
            // 1500 plus the 500 reward is exactly the price of 2000, so the second attempt
            // succeeds and leaves 0.
            host.Click("BuyFuelBtn");
            Assert.True(host.IsShown("fuelingPanel"));
            Assert.Equal(0, host.Settings.GetInt(PrefsKeys.Cash));
        }
    }

    [Fact]
    public void Without_a_video_the_notice_says_so_and_the_offer_stays()
    {
        using var f = FuelStationFixture.WithPaidStation(cash: 1500);
        var host = f.Host;
        f.UntilStopped();
        host.Click("BuyFuelBtn");

        // No fake manager is installed, so the request meets the fixture's failing ad networks and
        // ends in the notice, with the cash unchanged.
        host.Click("FuelWatchVideoBtn");
        host.StepFrames(1);

        Assert.Equal(AdmobScript.VideoNotReadyText, host.TextOf("NoticeText"));
        Assert.True(host.IsShown("NoticeText") && host.IsShown("NoCashWatchVideo"));
        Assert.Equal(1500, host.Settings.GetInt(PrefsKeys.Cash));
    }

    [Fact]
    public void Declining_the_video_shows_the_no_cash_notice_for_a_second_then_fails_the_level()
    {
        using var f = FuelStationFixture.WithPaidStation(cash: 100);
        var host = f.Host;
        f.UntilStopped();
        host.Click("BuyFuelBtn");

        host.Click("FuelNoThanksBtn");
        Assert.True(host.IsShown("FuelNoCashNotice"));
        Assert.False(host.IsShown("FailPanel"));

        host.RunUntil(() => host.IsShown("FailPanel"), 1.5f, "the failed level a second later");
        Assert.False(host.IsShown("BuyFuel") || host.IsShown("FuelNoCashNotice"));
        Assert.Equal(LevelPause.StoppedTimeScale, Time.timeScale);
        Assert.Equal(100, host.Settings.GetInt(PrefsKeys.Cash));
    }

    [Fact]
    public void Back_shows_why_fuel_matters_for_1_5_s_of_running_time_then_the_back_button_gives_up_the_level()
    {
        using var f = FuelStationFixture.WithPaidStation(cash: 5000);
        var host = f.Host;
        f.UntilStopped();
        var countdown = f.Paid.trigTime;

        host.Click("FuelBackBtn");
        Assert.True(host.IsShown("FuelNeedText"));
        Assert.Equal(1f, Time.timeScale);
        f.GameSeconds(1f);
        // A second press within the 1.5 s keeps the text 1.5 s from then.
        host.Click("FuelBackBtn");
        // Two seconds have passed since the first press, so its 1.5 s are over. The text still
        // showing proves that the second press, made at 1 s, restarted the wait, which now ends at
        // 2.5 s.
        f.GameSeconds(1f);
        Assert.True(host.IsShown("FuelNeedText"));
        host.RunUntil(() => !host.IsShown("FuelNeedText"), 1f, "the text going");
        Assert.Equal(LevelPause.StoppedTimeScale, Time.timeScale);
        // The text shows for about 2.5 s in all, yet trigTime must drop by more than 4, so this
        // countdown runs faster than one unit per second of game time.
        Assert.True(f.Paid.trigTime < countdown - 4f, "the pump's countdown ran while the text showed");
        // The plain back button is replaced once the text has gone, so giving up the level takes a
        // separate, later press.
        Assert.True(host.IsShown("FuelGiveUpBtn") && !host.IsShown("FuelBackBtn"));

        host.Click("FuelGiveUpBtn");
        Assert.True(host.IsShown("FailPanel") && !host.IsShown("BuyFuel"));
    }

    [Fact]
    public void The_back_key_at_the_dialog_leaves_for_the_level_selection()
    {
        using var f = FuelStationFixture.WithPaidStation(cash: 5000);
        var host = f.Host;
        f.UntilStopped();

        host.TapKey(Input.BackKey);
        host.StepFrames(1);

        Assert.Equal(FuelingTractor.LevelsSelectionScene, host.World.Scenes.ActiveScene.name);
    }

    [Fact]
    public void A_restarted_level_s_station_serves_the_player_again()
    {
        using var f = FuelStationFixture.WithPaidStation(cash: 5000);
        var host = f.Host;
        f.UntilStopped();
        host.Click("BuyFuelBtn");
        host.RunUntil(() => host.IsShown("comeBackInstPanel"), 8f, "the come-back panel");
        Assert.True(FuelingTractor.fuelingStart);
        // The panel has to be acknowledged first, because that brings back the driving interface
        // and lets the player reach the pause button.
        host.Click("comeBackInstPanelBtn");

        host.Click("PauseBtn");
        host.Click("PauseRestartBtn");
        host.StepFrames(2);
        f.Level.SkipIntro();

        // The static flag was true before the restart, so the new station must have cleared it;
        // otherwise the reloaded level would start with the pump marked as done.
        Assert.False(FuelingTractor.fuelingStart);
        Assert.True(host.IsShown("BuyFuel"), "the station of the reloaded level takes the tractor in again");
    }
}
