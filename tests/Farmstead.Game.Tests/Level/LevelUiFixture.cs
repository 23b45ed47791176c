using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Promo;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Level;

/// <summary>
/// A small level scene: the level interface with plain objects for its buttons and panels, a tractor
/// with a chase camera and lamps, the click-sound player and a level controller with its driving
/// controls. The menu scenes the panels lead to are in the build list with empty builders, so a
/// scene change can be seen in the active scene's name. Static singletons are reset first.
/// </summary>
internal sealed class LevelUiFixture : IDisposable
{
    public const string CultivatorLevel = "6Level2Cultivator";
    public const string HorseLevel = "7Level3Horse";
    public const string HarvesterLevel = "12Level8Harvester";

    /// <summary>A scene of the build list without a builder yet.</summary>
    public const string UnbuiltScene = "2Garage";

    private readonly bool _withVehicle;

    public LevelUiFixture(string scene = CultivatorLevel, bool withVehicle = true, Action<SettingsStore>? settings = null)
    {
        _withVehicle = withVehicle;
        GameStatics.Reset();
        var list = new BuildList()
            .Add(GamePlayUI.MainMenuScene, static () => { })
            .Add(UnbuiltScene, null)
            .Add(GamePlayUI.CropSelectionScene, static () => { })
            .Add(GamePlayUI.LevelsSelectionScene, static () => { })
            .Add(CultivatorLevel, BuildLevel)
            .Add(HorseLevel, BuildLevel)
            .Add(HarvesterLevel, BuildLevel);
        Host = new HeadlessHost(list);
        settings?.Invoke(Host.Settings);
        Host.LoadScene(scene);
    }

    public HeadlessHost Host { get; }

    public GamePlayUI Ui { get; private set; } = null!;

    public FarmVehicle? Tractor { get; private set; }

    public VehicleCamera? ChaseCamera { get; private set; }

    public VehicleHeadLights? Lamps { get; private set; }

    public Light? LowBeam { get; private set; }

    public Light? HighBeam { get; private set; }

    public AudioSource ClickSource { get; private set; } = null!;

    public GameController Controller { get; private set; } = null!;

    /// <summary>A dialog of another component that holds the level stopped (the time-over dialog).</summary>
    public GameObject TimeOverDialog { get; private set; } = null!;

    /// <summary>Clicks played since the last call.</summary>
    public int TakeClicks()
    {
        var clicks = ClickSource.oneShotCount - _clicksSeen;
        _clicksSeen = ClickSource.oneShotCount;
        return clicks;
    }

    private int _clicksSeen;

    public bool IsShown(string objectName) => Host.IsShown(objectName);

    /// <summary>Runs the frames of the level's start (Start, then the half-second control-mode step).</summary>
    public void Begin() => Host.StepSeconds(0.6f);

    /// <summary>Releases the back key: pressed in one frame, let go in the next.</summary>
    public void PressBackKey() => Host.TapKey(KeyCode.Escape);

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
    }

    private void BuildLevel()
    {
        var click = new GameObject("ClickPlayer");
        ClickSource = click.AddComponent<AudioSource>();
        ClickSource.playOnAwake = false;
        var player = click.AddComponent<ButtonClick>();
        player.clickSound = AudioClip.Create("click", new float[44100 * 30], 1, 44100);
        _clicksSeen = 0;

        var canvas = Farmstead.Engine.UI.Ui.CreateCanvas("LevelCanvas");
        var gui = Child(canvas, "GamePlayGUI");
        var driveUi = Child(gui, "driveUI");
        var ui = canvas.gameObject.AddComponent<GamePlayUI>();
        ui.GamePlayGUI = gui;
        ui.SoundOnBtn = Child(gui, "SoundOnBtn");
        ui.SoundOffBtn = Child(gui, "SoundOffBtn");
        ui.headLightOn = Child(gui, "headLightOn");
        ui.headLightOnHighBeam = Child(gui, "headLightOnHighBeam", shown: false);
        ui.headLightOff = Child(gui, "headLightOff", shown: false);
        ui.EngineOnBtn = Child(gui, "EngineOnBtn", shown: false);
        ui.EngineOffBtn = Child(gui, "EngineOffBtn");
        ui.handPointer = Child(gui, "handPointer");
        ui.backBottom = Child(gui, "PauseBtn");
        ui.cashText = Child(gui, "CashText").AddComponent<Text>();
        ui.PausePanel = Child(canvas, "PausePanel", shown: false);
        ui.CompletePanel = Child(canvas, "CompletePanel", shown: false);
        ui.FailPanel = Child(canvas, "FailPanel", shown: false);
        ui.inappDlg = Child(canvas, "InappDlg", shown: false);
        ui.rewardCashText = Child(ui.CompletePanel, "RewardText").AddComponent<Text>();
        ui.rewardCashText.text = "2000";
        TimeOverDialog = Child(canvas, "TimeOverDialog", shown: false);
        ui.backKeyBlockers.Add(TimeOverDialog);
        Ui = ui;

        Controller = new GameObject("GameController").AddComponent<GameController>();
        Controller.driveUI = driveUi;

        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
        Tractor = null;
        ChaseCamera = null;
        if (_withVehicle)
        {
            var body = new GameObject("Tractor");
            body.transform.position = new Vector3(0f, 0.75f, 0f);
            body.AddComponent<Rigidbody>();
            body.AddComponent<BoxCollider>().size = new Vector3(2f, 1.5f, 4f);
            Tractor = body.AddComponent<FarmVehicle>();
            Lamps = body.AddComponent<VehicleHeadLights>();
            LowBeam = Lamp(body, "LowBeam");
            HighBeam = Lamp(body, "HighBeam");
            Lamps.lowBeams.Add(LowBeam);
            Lamps.highBeams.Add(HighBeam);
            var camera = new GameObject("TractorCam");
            ChaseCamera = camera.AddComponent<VehicleCamera>();
            ChaseCamera.SetTarget(Tractor);
        }
    }

    private static Light Lamp(GameObject vehicle, string name)
    {
        var lamp = new GameObject(name);
        lamp.transform.SetParent(vehicle.transform, false);
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Spot;
        return light;
    }

    private static GameObject Child(Component parent, string name, bool shown = true) => Child(parent.gameObject, name, shown);

    private static GameObject Child(GameObject parent, string name, bool shown = true)
    {
        var obj = new GameObject(name);
        obj.transform.SetParent(parent.transform, false);
        obj.SetActive(shown);
        return obj;
    }
}
