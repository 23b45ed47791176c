using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Ads;
using static Farmstead.Game.Scenes.Level2Layout;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// The real "6Level2Cultivator" scene on the harness, with the steps of its chain as a player does
/// them, driven along the routes of the level's layout table.
/// </summary>
internal sealed class CultivatorLevel : LevelHarness
{
    /// <summary>A player on the wheat levels who has reached this level: level index 1 chosen and unlocked.</summary>
    public static readonly (string Key, object Value)[] WheatPlayerOnLevel2 = PlayerOn(1);

    public CultivatorLevel(params (string Key, object Value)[] settings)
        : this(null, settings)
    {
    }

    /// <param name="ads">Sets how the house ads behave before the scene's ad manager asks for its first ads.</param>
    /// <param name="settings">Saved progress written before the scene wakes.</param>
    public CultivatorLevel(Action<AdSimulationSettings>? ads, params (string Key, object Value)[] settings)
        : base(GameScenes.Create(), GameScenes.Level2Cultivator, settings, ads: ads)
    {
    }

    private CultivatorLevel(BuildList list, string startScene, (string Key, object Value)[] settings)
        : base(list, startScene, settings)
    {
    }

    /// <summary>
    /// The host starts at <paramref name="startScene"/> (a menu) instead: the player reaches the level
    /// through the menus, and the level's steps below apply once it has loaded.
    /// </summary>
    public static CultivatorLevel StartingAt(string startScene, params (string Key, object Value)[] settings) =>
        new(GameScenes.Create(), startScene, settings);

    public GameObject Tractor => Host.Require(VehicleNames.Tractor);

    public GameObject CultivatorTractor => Host.Require(VehicleNames.TractorCultivator);

    public LandChecker Field => Host.Require("LandTrig").GetComponent<LandChecker>()!;

    /// <summary>Drives the bare tractor into the waiting cultivator and waits for the rig swap and the field panel.</summary>
    public void Attach()
    {
        Drive("the waiting cultivator", ToCultivator, () => Controller.tractorCultivator!.activeSelf, 40f);
        Host.RunUntil(() => Host.IsShown("gotoLandInst"), 6f, "the field panel after the attachment");
    }

    /// <summary>Lowers the cultivator and works the field lap after lap until the come-back panel shows.</summary>
    public void WorkField(float maxSeconds = 240f)
    {
        BeginWork();
        Driver.Laps("the come-back panel", () => Host.IsShown("comeBackInstPanel"), maxSeconds, FieldLap);
    }

    /// <summary>Acknowledges the field panel, lowers the cultivator and drives in until work starts.</summary>
    public void BeginWork()
    {
        Host.Click("gotoLandInstBtn");
        Host.Click("cultivatorDownBtn");
        Drive("work starting in the field", IntoField, () => Field.cultLand > 0f, 30f);
    }

    /// <summary>Presses the come-back button and drives out of the field and up the spur into the detach zone until the detach button shows.</summary>
    public void ReturnToDetachZone()
    {
        Host.Click("comeBackInstPanelBtn");
        Drive("the detach zone", ToDetach, () => Host.IsShown("DetachBtn"), 60f);
    }

    /// <summary>Detaches in the zone (after the vehicle froze) and presses the park panel's button.</summary>
    public void Detach()
    {
        Host.RunUntil(() => Active.rigidbody!.isKinematic, 3f, "the vehicle freezing in the detach zone");
        Host.Click("DetachBtn");
        Host.RunUntil(() => Host.IsShown("intstPanelGoGarage"), 2f, "the park panel");
        Host.Click("intstPanelGoGarageBtn");
    }

    /// <summary>Drives into the barn's parking bay until the completion panel shows.</summary>
    public void Park() => Drive("the barn's parking bay", ToBarn, () => Host.IsShown("CompletePanel"), 60f);
}
