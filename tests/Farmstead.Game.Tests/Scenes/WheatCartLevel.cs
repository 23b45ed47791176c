using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;
using static Farmstead.Game.Scenes.Level6Layout;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// The real "10Level6Horse" scene on the harness, with the steps of its chain as a player does them,
/// ridden along the routes of the level's layout table.
/// </summary>
internal sealed class WheatCartLevel : LevelHarness
{
    /// <summary>A wheat player who has reached the sixth level.</summary>
    public static readonly (string Key, object Value)[] WheatPlayerOnLevel6 =
    [
        (PrefsKeys.Cash, 1200), (PrefsKeys.Crop, PrefsValues.Wheat), (PrefsKeys.CurrentLevel, 5),
        (PrefsKeys.UnlockLevelsPrefix + PrefsValues.Wheat, 5), (PrefsKeys.Sounds, PrefsValues.SoundOn), (PrefsKeys.ControlMode, PrefsValues.Buttons),
    ];

    public WheatCartLevel(params (string Key, object Value)[] settings)
        : base(GameScenes.Create(), GameScenes.Level6Horse, settings)
    {
    }

    public GameObject Horse => Host.Require(VehicleNames.Horse);

    public GameObject Cart => Host.Require(VehicleNames.HorseCart);

    /// <summary>From a skipped intro to the horse with its rider, free to go, the first panel closed.</summary>
    public void Mount()
    {
        SkipIntro();
        Host.Click("gotPetrolDlgBtn");
        Host.RunUntil(() => !Active.rigidbody!.isKinematic, 1f, "the horse let go once its rider is up");
    }

    public void Hitch()
    {
        Drive("the waiting cart", ToCart, () => Controller.horseCart!.activeSelf, 30f);
        Host.RunUntil(() => Host.IsShown("gotoLandInst"), 6f, "the store panel after the hitching");
    }

    /// <summary>Acknowledges the store panel and drives in at the store's dock until the loaded panel shows.</summary>
    public void Load()
    {
        Host.Click("gotoLandInstBtn");
        Drive("the grain store's dock", ToStore, () => Host.IsShown("comeBackInstPanel"), 30f);
    }

    /// <summary>Presses the loaded panel's button and drives down to the village shop until the sold panel shows.</summary>
    public void Sell()
    {
        Host.Click("comeBackInstPanelBtn");
        Drive("the village shop", ToShop, () => Host.IsShown("shopComeBackPanel"), 90f);
    }

    /// <summary>Presses the sold panel's button and brings the cart back into the tool yard until the detach button shows.</summary>
    public void ReturnToToolYard()
    {
        Host.Click("shopComeBackPanelBtn");
        Drive("the tool yard's detach zone", ToToolYard, () => Host.IsShown("DetachBtn"), 100f);
    }

    public void Unhitch()
    {
        Host.RunUntil(() => Active.rigidbody!.isKinematic, 3f, "the horse standing still in the detach zone");
        Host.Click("DetachBtn");
        Host.RunUntil(() => Host.IsShown("intstPanelGoGarage"), 2f, "the park panel");
        Host.Click("intstPanelGoGarageBtn");
    }

    public void Park() => Drive("the barn's parking bay", ToBarn, () => Host.IsShown("CompletePanel"), 60f);
}
