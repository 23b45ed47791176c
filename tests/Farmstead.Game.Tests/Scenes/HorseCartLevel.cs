using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Ads;
using static Farmstead.Game.Scenes.Level3Layout;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// The real "7Level3Horse" scene on the harness, with the steps of its chain as a player does them,
/// ridden along the routes of the level's layout table.
/// </summary>
internal sealed class HorseCartLevel : LevelHarness
{
    /// <summary>A wheat player who has reached this level with enough cash for the seed.</summary>
    public static readonly (string Key, object Value)[] WheatPlayerOnLevel3 = PlayerOnLevel3(LandChecker.SeedPrice);

    public HorseCartLevel(params (string Key, object Value)[] settings)
        : this(null, settings)
    {
    }

    /// <param name="ads">Sets how the house ads behave before the scene's ad manager asks for its first ads.</param>
    /// <param name="settings">Saved progress written before the scene wakes.</param>
    public HorseCartLevel(Action<AdSimulationSettings>? ads, params (string Key, object Value)[] settings)
        : base(GameScenes.Create(), GameScenes.Level3Horse, settings, ads: ads)
    {
    }

    /// <summary>A wheat player on level index 2 with <paramref name="cash"/>.</summary>
    public static (string Key, object Value)[] PlayerOnLevel3(int cash) =>
    [
        (PrefsKeys.Cash, cash), (PrefsKeys.Crop, PrefsValues.Wheat), (PrefsKeys.CurrentLevel, 2),
        (PrefsKeys.UnlockLevelsPrefix + PrefsValues.Wheat, 2), (PrefsKeys.Sounds, PrefsValues.SoundOn), (PrefsKeys.ControlMode, PrefsValues.Tilt),
    ];

    public GameObject Horse => Host.Require(VehicleNames.Horse);

    public GameObject Cart => Host.Require(VehicleNames.HorseCart);

    public LandChecker Store => Host.Require("LandTrig").GetComponent<LandChecker>()!;

    /// <summary>From a skipped intro to the horse with its rider, free to go, the first panel closed.</summary>
    public void Mount()
    {
        SkipIntro();
        Host.Click("gotPetrolDlgBtn");
        Host.RunUntil(() => !Active.rigidbody!.isKinematic, 1f, "the horse let go once its rider is up");
    }

    /// <summary>Rides the horse into the waiting cart and waits for the cart behind it and the store panel.</summary>
    public void Hitch()
    {
        Drive("the waiting cart", ToCart, () => Controller.horseCart!.activeSelf, 40f);
        Host.RunUntil(() => Host.IsShown("gotoLandInst"), 6f, "the store panel after the hitching");
    }

    /// <summary>Acknowledges the store panel and drives the cart up to the dock until the buy-seed dialog opens.</summary>
    public void DriveToStore()
    {
        Host.Click("gotoLandInstBtn");
        Drive("the store's dock", ToStore, () => Host.IsShown("BuyFuel"), 40f);
    }

    /// <summary>Presses the come-back button and brings the cart into the farmyard until the detach button shows.</summary>
    public void ReturnToFarmyard()
    {
        Host.Click("comeBackInstPanelBtn");
        Drive("the farmyard's detach zone", ToFarmyard, () => Host.IsShown("DetachBtn"), 60f);
    }

    /// <summary>Unhitches in the zone (after the horse stood still) and presses the park panel's button.</summary>
    public void Unhitch()
    {
        Host.RunUntil(() => Active.rigidbody!.isKinematic, 3f, "the horse standing still in the detach zone");
        Host.Click("DetachBtn");
        Host.RunUntil(() => Host.IsShown("intstPanelGoGarage"), 2f, "the park panel");
        Host.Click("intstPanelGoGarageBtn");
    }

    /// <summary>Rides into the barn's parking bay until the completion panel shows.</summary>
    public void Park() => Driver.Through("the barn's parking bay", () => Host.IsShown("CompletePanel"), 60f, [.. OffTheCart.Path, .. ToBarn.Path]);
}
