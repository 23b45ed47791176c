using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Promo;
using Farmstead.Game.Scenes;
using Farmstead.Game.Tests.Level;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// The real "6Level2Cultivator" scene in a headless host with the game's build list, started from a
/// fresh run's static state with the saved progress a test asks for (written before the scene wakes).
/// Steps that a player does (skipping the intro, pressing the panel buttons) are here as helpers.
/// </summary>
internal sealed class CultivatorLevel : IDisposable
{
    /// <summary>A player on the wheat levels who has reached this level: level index 1 chosen and unlocked.</summary>
    public static readonly (string Key, object Value)[] WheatPlayerOnLevel2 =
    [
        (PrefsKeys.Cash, 5000), (PrefsKeys.Crop, PrefsValues.Wheat), (PrefsKeys.CurrentLevel, 1),
        (PrefsKeys.UnlockLevelsPrefix + PrefsValues.Wheat, 1), (PrefsKeys.Sounds, PrefsValues.SoundOn), (PrefsKeys.Tractor, PrefsValues.Red),
    ];

    public CultivatorLevel(params (string Key, object Value)[] settings)
    {
        ResetStatics();
        Host = new HeadlessHost(GameScenes.Create());
        foreach (var (key, value) in settings)
        {
            if (value is int number)
            {
                Host.Settings.SetInt(key, number);
            }
            else
            {
                Host.Settings.SetString(key, (string)value);
            }
        }

        Host.LoadScene(GameScenes.Level2Cultivator);
        Host.StepFrames(1);
    }

    public HeadlessHost Host { get; }

    public GameController Controller => GameController.instance!;

    public Vehicle Active => Vehicle.ActiveVehicle!;

    public GameObject Tractor => Host.Require(VehicleNames.Tractor);

    public GameObject CultivatorTractor => Host.Require(VehicleNames.TractorCultivator);

    public LandChecker Field => Host.Require("LandTrig").GetComponent<LandChecker>()!;

    public Driver Driver => new(Host);

    /// <summary>Skips the intro with its button: the bare tractor and the first panel show at once.</summary>
    public void SkipIntro()
    {
        Host.Click("skipBtn");
        Host.StepFrames(2);
    }

    /// <summary>From a skipped intro to a running bare tractor with no panel in the way.</summary>
    public void StartDriving()
    {
        SkipIntro();
        Host.Click("gotPetrolDlgBtn");
        Host.Click("EngineOnBtn");
        Host.RunUntil(() => Active.engineRunning, 3f, "the bare tractor's engine runs");
    }

    /// <summary>Drives the bare tractor into the waiting cultivator and waits for the rig swap and the field panel.</summary>
    public void Attach()
    {
        Driver.Through("the waiting cultivator", () => Controller.tractorCultivator!.activeSelf, 40f, new(-1f, 3f), new(-1f, 12f), new(6f, 14f), new(10f, 15f));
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
        Driver.Through("work starting in the field", () => Field.cultLand > 0f, 30f, Level2Layout.Gate.Xz() + new System.Numerics.Vector2(0f, 4f), new(8f, 40f));
    }

    /// <summary>A lap well inside the field's zone, so the cultivator never leaves it.</summary>
    public static readonly System.Numerics.Vector2[] FieldLap = [new(4f, 38f), new(20f, 38f), new(20f, 62f), new(4f, 62f)];

    /// <summary>Presses the come-back button and drives down the field lane, west along the yard lane and up the spur into the detach zone until the detach button shows.</summary>
    public void ReturnToDetachZone()
    {
        Host.Click("comeBackInstPanelBtn");
        Driver.Through("the detach zone", () => Host.IsShown("DetachBtn"), 60f, new(12f, 46f), new(10f, 40f), new(10f, 33f), new(10f, 24f), new(10f, 16f), new(4f, 14f), new(-2f, 14.5f), new(-6f, 17.8f), new(-10f, 21f));
    }

    /// <summary>Detaches in the zone (after the vehicle froze) and presses the park panel's button.</summary>
    public void Detach()
    {
        Host.RunUntil(() => Active.rigidbody!.isKinematic, 3f, "the vehicle freezing in the detach zone");
        Host.Click("DetachBtn");
        Host.RunUntil(() => Host.IsShown("intstPanelGoGarage"), 2f, "the park panel");
        Host.Click("intstPanelGoGarageBtn");
    }

    /// <summary>From the detach spur round through the farmyard to the barn's open front and into its bay.</summary>
    public static readonly System.Numerics.Vector2[] ParkRoute = [new(-13.5f, 16f), new(-11f, 7f), new(-4f, 1f), new(-2.5f, -5f), new(-7f, -10f), new(-16f, -10f)];

    /// <summary>Drives into the barn's parking bay until the completion panel shows.</summary>
    public void Park() =>
        Driver.Through("the barn's parking bay", () => Host.IsShown("CompletePanel"), 60f, ParkRoute);

    /// <summary>The level frame's statics, then those of the in-level interface and the farm work.</summary>
    public static void ResetStatics()
    {
        LevelFixture.ResetStatics();
        GamePlayUI.instance = null;
        LevelsTimer.instance = null;
        detachChecker.instance = null;
        backBodyDetach.instance = null;
        instCFields.instance = null;
        ArrowGuide.instance = null;
        LevelComplete.instance = null;
        LandChecker.goBackToGarage = false;
        LandChecker.harvestCount = 0f;
        CultvtrMove.isCultvtDown = false;
    }

    public void Dispose()
    {
        Host.Input.ReleaseAll();
        Host.Dispose();
        ResetStatics();
    }
}
