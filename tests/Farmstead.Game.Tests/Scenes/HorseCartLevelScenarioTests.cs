/*
 * Checks single stretches of the horse-cart level: the hand-over, hitching by touch or by ring,
 * paying for the seed, refusing it, and unhitching. Tests that need a later stretch get there with
 * Mount, Hitch, DriveToStore and ReturnToFarmyard in that order, as each picks up the state the
 * one before leaves. The saved settings given to the constructor decide the cash, and so which
 * branch the merchant's dialog takes. Timing is read from the harness's own world clock, so waits
 * are in simulated seconds.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Ads;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The horse-cart level's steps in the real scene, ridden and pressed as a player does.</summary>
public sealed class HorseCartLevelScenarioTests
{
    [Fact]
    public void The_horse_waits_for_its_rider_and_its_interface_has_no_engine_lights_or_steering_wheel()
    {
        using var level = new HorseCartLevel(HorseCartLevel.WheatPlayerOnLevel3);
        var host = level.Host;
        var start = level.Horse.transform.position;

        // Keys held through the intro move nothing: the horse stands until its rider is up.
        host.Input.SetKey(KeyCode.UpArrow, true);
        // The up key is already down during this wait, so the distance check that follows shows
        // the horse ignoring input, not merely a lack of it. The same held key then has to move it
        // within 1.5 s.
        host.RunUntil(() => level.Controller.horseDriver!.activeSelf, 16f, "the rider at the hand-over");
        Assert.True((level.Horse.transform.position - start).Length() < 0.01f, "the horse stayed where it was saddled");
        host.StepSeconds(1.5f);
        Assert.True((level.Horse.transform.position - start).Length() > 0.5f, "ridden, it goes");
        host.Input.SetKey(KeyCode.UpArrow, false);

        Assert.Same(level.Horse.GetComponent<Vehicle>(), Vehicle.ActiveVehicle);
        Assert.True(Vehicle.ActiveVehicle!.engineRunning, "a horse needs no engine start");
        Assert.True(host.IsShown("gotPetrolDlg"));
        Assert.False(host.IsShown("handPointer"));
        foreach (var button in new[] { "EngineOnBtn", "EngineOffBtn", "headLightOn", "headLightOnHighBeam", "headLightOff", "SteeringWheel" })
        {
            Assert.False(host.IsShown(button), $"{button} is hidden in the horse level");
        }

        // The control switch steps the horse's modes: tilt, then buttons.
        host.Click("gotPetrolDlgBtn");
        // The saved mode starts as Tilt, so one press is enough to reach Buttons. The setting is
        // read straight after the click, the shown controls one frame later.
        host.Click("ChangeControlBtn");
        Assert.Equal(PrefsValues.Buttons, host.Settings.GetString(PrefsKeys.ControlMode));
        host.StepFrames(1);
        Assert.True(host.IsShown("LeftBtn") && !host.IsShown("SteeringWheel"));
    }

    [Fact]
    public void Touching_the_cart_clears_its_mark_at_once_then_hitches_it_behind_the_fade_and_sends_the_horse_to_the_store()
    {
        using var level = new HorseCartLevel(HorseCartLevel.WheatPlayerOnLevel3);
        var host = level.Host;
        level.Mount();
        var waiting = host.Require("WaitingCart");
        var body = level.Horse.GetComponent<Farmstead.Engine.Physics.Rigidbody>()!;

        // The ride ends when the body turns kinematic, which marks the moment of the touch.
        // Waiting for the towed cart instead, as Hitch does, would skip the state behind the fade
        // that is checked here.
        level.Drive("the waiting cart", Level3Layout.ToCart, () => body.isKinematic, 40f);
        var touch = host.World.Time.time;
        Assert.False(host.IsShown("CartMark"), "the ring round the cart goes at the touch");
        Assert.True(waiting.activeSelf && !level.Cart.activeSelf, "the swap waits behind the fade");
        Assert.True(fadeInOut.instance!.fadeout && !level.Controller.driveUI!.activeSelf);

        host.RunUntil(() => level.Cart.activeSelf, 3.2f, "the cart behind the horse");
        // The swap is due about 3 s after the touch. The lower bound catches a cart that appears
        // too early, and the upper one leaves room for a few frames of delay.
        Assert.InRange(host.World.Time.time - touch, 2.95f, 3.1f);
        Assert.False(waiting.activeSelf);
        Assert.True(level.Controller.farmerOnCart!.activeInHierarchy && !level.Controller.horseDriver!.activeSelf, "the farmer moved from the saddle to the bench");
        Assert.True(level.Controller.horseCam!.activeSelf && level.Controller.driveUI.activeSelf);
        host.StepFrames(1);
        Assert.Same(level.Horse.GetComponent<Vehicle>(), Vehicle.ActiveVehicle);

        // Counted from the swap at about 3 s, a limit of 1.2 s reaches to about 4.2 s, just past
        // the moment the panel is due.
        host.RunUntil(() => host.IsShown("gotoLandInst"), 1.2f, "the store panel at 4 s");
        Assert.True(body.isKinematic, "the horse waits behind the panel");
        host.Click("gotoLandInstBtn");
        Assert.False(body.isKinematic);
        Assert.True(host.IsShown("toStoreArrows") && !host.IsShown("attachArrows"));

        // Hitched, the cart's wheels roll with the horse's going.
        var wheel = host.Require("WheelL").transform;
        // The rotation is copied before the ride because the same transform is read again
        // afterwards. The ride stops on elapsed time, not on arrival, as any stretch of rolling
        // will do.
        var before = wheel.localRotation;
        level.Drive("a few metres toward the store", Level3Layout.ToStore, level.Elapsed(1.5f), 3f);
        Assert.NotEqual(before, wheel.localRotation);
    }

    /// <summary>
    /// Ridden past the cart's side inside the ring marked round it, clear of the cart itself: the
    /// ring is what the player aims for, so the horse that enters it fetches the cart.
    /// </summary>
    [Fact]
    public void Riding_into_the_ring_beside_the_cart_without_touching_the_cart_hitches_it()
    {
        using var level = new HorseCartLevel(HorseCartLevel.WheatPlayerOnLevel3);
        var host = level.Host;
        level.Mount();
        var body = level.Horse.GetComponent<Farmstead.Engine.Physics.Rigidbody>()!;

        // Along the cart's north side, parallel to it (the cart lies east-west), the horse's middle
        // 1.8 m off the cart's middle line: its flank inside the ring (1.7 m out), wide of the bed.
        var cart = Level3Layout.WaitingCart;
        var side = cart.Z + 1.8f;
        // Guards the set-up itself: the horse's flank, 1.8 m less half its body width, must lie at
        // least 0.2 m outside the bed and still within half the mark's width. If a model or the
        // mark is resized so that this no longer holds, the test stops here instead of passing by
        // touching the cart.
        Assert.InRange(side - cart.Z - (HorseModel.BodyBox.Size.X / 2f), (CartModel.BedBox.Size.X / 2f) + 0.2f, CartPrefab.WaitingMarkSize.X / 2f);
        var horse = level.Horse.transform;
        // The horse is placed 6 m short of the cart along X and turned 90 degrees to face it
        // lengthwise. The target lies 20 m beyond the cart on the same line, so the ride goes
        // right through the ring unless the hitching stops it.
        horse.position = new Vector3(cart.X - 6f, horse.position.Y, side);
        horse.eulerAngles = new Vector3(0f, 90f, 0f);
        host.StepFrames(1);
        level.Driver.Through("past the cart's side, inside its ring", () => body.isKinematic, 10f, new Vector2(cart.X + 20f, side));

        Assert.False(host.IsShown("CartMark"), "the ring goes at the touch");
        host.RunUntil(() => level.Cart.activeSelf, 3.2f, "the cart behind the horse");
    }

    [Fact]
    public void Short_of_cash_the_buy_button_offers_a_video_whose_500_then_buys_the_seed()
    {
        // The seed costs 5000, so 4999 is one short, the closest balance that must still be
        // refused. The video adds 500 to make 5499, and the purchase leaves 499.
        using var level = new HorseCartLevel(static ads => ads.WaitForBridgeEachFrame = true, HorseCartLevel.PlayerOnLevel3(4999));
        var host = level.Host;
        level.Mount();
        level.Hitch();
        level.DriveToStore();

        host.Click("BuySeedBtn");
        Assert.True(host.IsShown("NoCashWatchVideo"));
        Assert.Equal(4999, host.Settings.GetInt(PrefsKeys.Cash));
        Assert.Equal(" 4999", host.TextOf("SeedCashText"));

        AdCloser.WatchRewardedVideo(host, "NoCashVideoBtn");
        Assert.Equal(5499, host.Settings.GetInt(PrefsKeys.Cash));
        // Closing the offer must not buy anything by itself: the balance is still the full 5499
        // and the seed dialog stays open for a second press.
        Assert.False(host.IsShown("NoCashWatchVideo"));
        Assert.True(host.IsShown("BuyFuel"), "the player buys with the buy button afterwards");

        host.Click("BuySeedBtn");
        Assert.Equal(499, host.Settings.GetInt(PrefsKeys.Cash));
        Assert.False(host.IsShown("BuyFuel"));
        Assert.True(host.IsShown("comeBackInstPanel") && host.IsShown("CartSacks"));
    }

    /// <summary>
    /// There are two ways to refuse: declining the video when short of cash, and pressing back
    /// twice with enough cash. Each plays in its own block, so the first level is disposed before
    /// the second is built. Neither may cost the player anything.
    /// </summary>
    [Fact]
    public void Turning_the_merchant_down_fails_the_level_by_either_way_out_and_a_restart_plays_it_afresh()
    {
        using (var level = new HorseCartLevel(HorseCartLevel.PlayerOnLevel3(1000)))
        {
            var host = level.Host;
            level.Mount();
            level.Hitch();
            level.DriveToStore();
            host.Click("BuySeedBtn");
            host.Click("NoCashNoBtn");
            Assert.True(host.IsShown("noCashNew"));
            Assert.False(host.IsShown("FailPanel"));
            host.RunUntil(() => host.IsShown("FailPanel"), 1.2f, "the failed level a second after the notice");
            Assert.False(host.IsShown("BuyFuel"));
            Assert.Equal(1000, host.Settings.GetInt(PrefsKeys.Cash));
        }

        using (var level = new HorseCartLevel(HorseCartLevel.WheatPlayerOnLevel3))
        {
            var host = level.Host;
            level.Mount();
            level.Hitch();
            level.DriveToStore();
            host.Click("backOld");
            Assert.True(host.IsShown("noCashText"));
            // Time still runs while the notice is up, which the wait for the second back button
            // relies on. It stops only once that button shows, and the restart has to set it back
            // to 1.
            Assert.Equal(1f, Time.timeScale);
            Assert.Equal("Back", host.TextOf("backOld"));
            host.RunUntil(() => host.IsShown("backnew"), 1.6f, "the second back button");
            Assert.False(host.IsShown("backOld") || host.IsShown("noCashText"));

            // The button that ends the level says so, not "Back" a second time.
            Assert.Equal("Give Up", host.TextOf("backnew"));
            Assert.Equal(LevelPause.StoppedTimeScale, Time.timeScale);
            host.Click("backnew");
            Assert.True(host.IsShown("FailPanel"));
            Assert.Equal(LandChecker.SeedPrice, host.Settings.GetInt(PrefsKeys.Cash));

            // Trying again starts the level afresh: the horse saddled in the yard, the cart waiting,
            // once the player has closed the ad that the failed level asked for.
            host.Click("FailRestartBtn");
            // The pattern also fails while Showing is null, so this one wait covers both the ad
            // coming up and its becoming ready to close.
            host.RunUntil(() => HouseAdScreen.Showing is { CanClose: true }, 5f, "the ad after the failed level, ready to close");
            host.Click("HouseAdClose");
            host.StepFrames(2);
            Assert.Equal(1f, Time.timeScale);
            Assert.True(host.Require("WaitingCart").activeSelf && !level.Cart.activeSelf);
            Assert.Same(level.Horse.GetComponent<Vehicle>(), Vehicle.ActiveVehicle);
            Assert.True((level.Horse.transform.position - Level3Layout.HorseStart).Length() < 0.01f);
            level.Mount();
            level.Hitch();
            level.DriveToStore();
            host.Click("BuySeedBtn");
            // Giving up left the seed price untouched, so the restarted level can be played
            // through the purchase again, down to 0.
            Assert.Equal(0, host.Settings.GetInt(PrefsKeys.Cash));
        }
    }

    [Fact]
    public void Unhitched_the_cart_stands_loaded_where_it_was_and_the_farmer_rides_on()
    {
        using var level = new HorseCartLevel(HorseCartLevel.WheatPlayerOnLevel3);
        var host = level.Host;
        level.Mount();
        level.Hitch();
        level.DriveToStore();
        host.Click("BuySeedBtn");
        level.ReturnToFarmyard();
        // Unhitch is not used here, because the cart has to be examined between the detach click
        // and the park panel's button.
        host.RunUntil(() => level.Active.rigidbody!.isKinematic, 3f, "the horse standing still in the detach zone");
        var towed = level.Cart.transform;
        // Position and heading are taken before the click, while the cart is still towed, to
        // compare with the standing cart that replaces it.
        var (at, forward) = (towed.position, towed.forward);

        host.Click("DetachBtn");
        var standing = host.Require("StandingCart").transform;
        Assert.False(level.Cart.activeSelf);
        Assert.True(standing.gameObject.activeSelf && host.IsShown("unAttachArrows"));
        // Only X and Z are compared, so a difference in height between the two carts does not
        // count. The heading check below allows about 2.5 degrees, as the cosine of that angle is
        // roughly 0.999.
        Assert.True(Vector2.Distance(new(at.X, at.Z), new(standing.position.X, standing.position.Z)) < 0.01f, "it stands where it was unhitched");
        Assert.True(Vector3.Dot(forward, standing.forward) > 0.999f, "facing the way it was pulled");
        // Searching under the standing cart, not the whole scene, shows that the load belongs to
        // this cart.
        Assert.Contains(standing.GetComponentsInChildren<Transform>(), t => t.name == "CartSacks");
        Assert.True(level.Controller.horseDriver!.activeInHierarchy && !level.Controller.farmerOnCart!.activeInHierarchy, "the farmer is back in the saddle");

        host.Click("intstPanelGoGarageBtn");
        Assert.True(host.IsShown("LevelCompTrig") && host.IsShown("parkArrows"));
        Assert.False(level.Active.rigidbody!.isKinematic);
    }
}
