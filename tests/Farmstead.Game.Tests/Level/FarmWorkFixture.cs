using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Physics;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Promo;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Level;

/// <summary>
/// A small level for the farm-work components: a loaded (empty) scene of the given name, so the
/// scene-name tests see a real level name, one physics step per frame, and builders for the level's
/// frame (fade, level controller, level interface), vehicles pushed at an exact speed, implements
/// and zones. Every static singleton the farm work reads is reset first, as a fresh level would.
/// </summary>
internal sealed class FarmWorkFixture : IDisposable
{
    public const string CultivatorScene = "6Level2Cultivator";
    public const string WaterScene = "11Level7water";
    public const string HarvesterScene = "12Level8Harvester";
    public const string LoadWheatScene = "13Level8LoadWheat";
    public const string HorseScene = "7Level3Horse";

    public FarmWorkFixture(string sceneName = CultivatorScene)
    {
        GameStatics.Reset();
        var list = new BuildList();
        foreach (var scene in new[] { "1MainMenu", CultivatorScene, HorseScene, WaterScene, HarvesterScene, LoadWheatScene })
        {
            list.Add(scene, () => SceneBuilt?.Invoke(scene));
        }

        // One 0.02 s physics step per frame, so a frame is a step.
        Host = new HeadlessHost(list) { FrameSeconds = 0.02f };
        Host.LoadScene(sceneName);
        Host.Build(() => Steps = new GameObject("FarmStepCounter").AddComponent<FarmStepCounter>());
    }

    public HeadlessHost Host { get; }

    /// <summary>Runs when a scene of the list is built, with its name (the scenes are empty otherwise).</summary>
    public Action<string>? SceneBuilt { get; set; }

    public FarmStepCounter Steps { get; private set; } = null!;

    public fadeInOut Fade { get; private set; } = null!;

    public GameController Controller { get; private set; } = null!;

    public GameObject DriveUI { get; private set; } = null!;

    public GamePlayUI Hud { get; private set; } = null!;

    public Canvas Canvas { get; private set; } = null!;

    /// <summary>The screen fade (clear), the level controller with its driving controls, and the level interface with its panels.</summary>
    public void AddLevelFrame()
    {
        Host.Build(() =>
        {
            Canvas = Ui.CreateCanvas("LevelCanvas");
            Fade = FadePrefab.Build(Canvas, startAlpha: 0f, fadeInAtStart: false);
            DriveUI = Ui.CreateRect("DriveUI", Canvas, UiPlacement.Fill).gameObject;
            var controllerObject = new GameObject("GameController");
            Controller = controllerObject.AddComponent<GameController>();
            Controller.driveUI = DriveUI;

            var hudObject = new GameObject("GamePlayUI");
            Hud = hudObject.AddComponent<GamePlayUI>();
            Hud.GamePlayGUI = Ui.CreateRect("GamePlayGUI", Canvas, UiPlacement.Fill).gameObject;
            Hud.CompletePanel = Hidden(Ui.CreateRect("CompletePanel", Canvas, UiPlacement.Fill).gameObject);
            Hud.FailPanel = Hidden(Ui.CreateRect("FailPanel", Canvas, UiPlacement.Fill).gameObject);
            Hud.PausePanel = Hidden(Ui.CreateRect("PausePanel", Canvas, UiPlacement.Fill).gameObject);
            Hud.rewardCashText = Ui.CreateText("RewardCash", Canvas, UiPlacement.Fill, "1000");
        });

        // Past the controller's 0.1 s "DelayHide" of the driving controls; then show them as the intro would.
        Host.StepSeconds(0.2f);
        DriveUI.SetActive(true);
        AudioListener.volume = 1f;
    }

    /// <summary>A vehicle that holds exactly the velocity it is pushed with (no gravity, no driving model).</summary>
    public PushedVehicle AddVehicle(string name = "Tractor", Vector3? at = null, string tag = FarmTags.Player, bool shown = true)
    {
        PushedVehicle vehicle = null!;
        Host.Build(() => vehicle = MakeVehicle(name, at ?? Vector3.Zero, tag, shown));
        return vehicle;
    }

    /// <summary>Inside a build: a vehicle object with a body and a box, as <see cref="AddVehicle"/>.</summary>
    public static PushedVehicle MakeVehicle(string name, Vector3 at, string tag = FarmTags.Player, bool shown = true)
    {
        var body = new GameObject(name) { tag = tag };
        body.transform.position = at;
        var rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.useGravity = false;
        body.AddComponent<BoxCollider>().size = new Vector3(2f, 1.5f, 4f);
        var vehicle = body.AddComponent<PushedVehicle>();
        body.SetActive(shown);
        return vehicle;
    }

    /// <summary>A trigger box tagged <paramref name="tag"/> hanging behind the vehicle: its working implement.</summary>
    public GameObject AddImplement(Vehicle vehicle, string tag, string name = "Implement")
    {
        GameObject implement = null!;
        Host.Build(() =>
        {
            implement = new GameObject(name) { tag = tag };
            implement.transform.SetParent(vehicle.transform, false);
            implement.transform.localPosition = new Vector3(0f, 0f, -3f);
            var box = implement.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(3f, 1f, 1.5f);
        });
        return implement;
    }

    /// <summary>A static trigger box at <paramref name="centre"/> carrying <typeparamref name="T"/>.</summary>
    public T AddZone<T>(string name, Vector3 centre, Vector3 size, Action<T>? wire = null) where T : Component, new()
    {
        T component = null!;
        Host.Build(() =>
        {
            var zone = new GameObject(name);
            zone.transform.position = centre;
            var box = zone.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = size;
            component = zone.AddComponent<T>();
            wire?.Invoke(component);
        });
        return component;
    }

    /// <summary>A plain scene object, shown or hidden.</summary>
    public GameObject AddObject(string name, bool shown = true, string? tag = null)
    {
        GameObject obj = null!;
        Host.Build(() =>
        {
            obj = new GameObject(name);
            if (tag is not null)
            {
                obj.tag = tag;
            }

            obj.SetActive(shown);
        });
        return obj;
    }

    /// <summary>Runs exactly <paramref name="steps"/> physics steps (with their trigger callbacks); time must be running.</summary>
    public void StepPhysics(int steps, Action? afterEach = null)
    {
        for (var i = 0; i < steps; i++)
        {
            var target = Steps.steps + 1;
            for (var frames = 0; Steps.steps < target; frames++)
            {
                if (frames > 10)
                {
                    throw new InvalidOperationException($"No physics step in {frames} frames (time scale {Time.timeScale}).");
                }

                Host.StepFrames(1);
            }

            afterEach?.Invoke();
        }
    }

    /// <summary>Steps until <paramref name="gameSeconds"/> more seconds of game time have passed; time must be running.</summary>
    public void StepGameSeconds(float gameSeconds)
    {
        var end = Time.time + gameSeconds;
        var budget = (int)(gameSeconds / Host.FrameSeconds) + 10;
        for (var frames = 0; Time.time < end - 1e-4f; frames++)
        {
            if (frames > budget)
            {
                throw new InvalidOperationException($"Game time stood still (time scale {Time.timeScale}) with {end - Time.time:0.00} s to go.");
            }

            Host.StepFrames(1);
        }
    }

    public static bool Frozen(Vehicle vehicle) => vehicle.rigidbody!.isKinematic;

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
    }

    private static GameObject Hidden(GameObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}

/// <summary>Counts physics steps.</summary>
internal sealed class FarmStepCounter : Component
{
    public int steps;

    protected override void FixedUpdate() => steps++;
}

/// <summary>A vehicle that moves at exactly <see cref="push"/> (m/s, world) while it is not frozen.</summary>
internal sealed class PushedVehicle : Vehicle
{
    public Vector3 push;

    /// <summary>Pushes it at <paramref name="kmh"/> km/h along +Z (negative: in reverse, along -Z).</summary>
    public void PushKmh(float kmh) => push = new Vector3(0f, 0f, kmh / 3.6f);

    protected override void FixedUpdate()
    {
        var body = rigidbody;
        if (body is not null && !body.isKinematic)
        {
            body.velocity = push;
        }
    }
}
