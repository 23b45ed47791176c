using System.Runtime.CompilerServices;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Ads;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// A level in a headless host on the real level frame, from a fresh run's static state, with the
/// saved progress a test asks for written before the scene wakes: either a scene of the game's build
/// list (<see cref="Scene"/>), or a level scene built from a description on the frame with a test's
/// own additions (<see cref="Frame"/>), for the behaviour of one component among the real HUD,
/// fade, controller, rigs, intro and countdown. Steps a player does are helpers here.
/// </summary>
internal class LevelHarness : IDisposable
{
    /// <summary>A level scene of the game whose name no component tests for (not a harvester, horse or water level).</summary>
    public const string PlainLevelScene = "5Level1Petrol";

    /// <param name="ads">Sets how the house ads behave before the scene's ad manager asks for its first ads.</param>
    protected LevelHarness(BuildList list, string scene, IReadOnlyList<(string Key, object Value)> settings, StrongBox<LevelFrame?>? built = null, Action<AdSimulationSettings>? ads = null)
    {
        _built = built ?? new StrongBox<LevelFrame?>();
        GameStatics.Reset();
        Host = new HeadlessHost(list);
        ads?.Invoke(AdNetworkSimulation.For(Host.World));
        SavedSettings.Write(Host.Settings, settings);

        Host.LoadScene(scene);
        Host.StepFrames(1);
    }

    public HeadlessHost Host { get; }

    /// <summary>A player of <paramref name="crop"/> with 5000 cash and the red tractor who has reached level index <paramref name="levelIndex"/> and chose it.</summary>
    public static (string Key, object Value)[] PlayerOn(int levelIndex, string crop = PrefsValues.Wheat) =>
    [
        (PrefsKeys.Cash, 5000), (PrefsKeys.Crop, crop), (PrefsKeys.CurrentLevel, levelIndex),
        (PrefsKeys.UnlockLevelsPrefix + crop, levelIndex), (PrefsKeys.Sounds, PrefsValues.SoundOn), (PrefsKeys.Tractor, PrefsValues.Red),
    ];

    private readonly StrongBox<LevelFrame?> _built;

    /// <summary>The frame as last built (a restart builds it again), for a harness made by <see cref="Frame"/>.</summary>
    public LevelFrame Built => _built.Value ?? throw new InvalidOperationException("This level was not built from a description.");

    public GameController Controller => GameController.instance!;

    public Vehicle Active => Vehicle.ActiveVehicle!;

    public Driver Driver => new(Host);

    /// <summary>The scene <paramref name="sceneName"/> of the game's build list.</summary>
    public static LevelHarness Scene(string sceneName, params (string Key, object Value)[] settings) =>
        new(GameScenes.Create(), sceneName, settings);

    /// <summary>The scene <paramref name="sceneName"/>, the house ads behaving as <paramref name="ads"/> sets them.</summary>
    public static LevelHarness Scene(string sceneName, Action<AdSimulationSettings> ads, params (string Key, object Value)[] settings) =>
        new(GameScenes.Create(), sceneName, settings, ads: ads);

    /// <summary>
    /// A level scene named <paramref name="sceneName"/> (which decides what the scene-name tests of
    /// the components see) built on the frame from <paramref name="description"/>, then
    /// <paramref name="add"/> with the built frame. Restart reloads it the same way.
    /// </summary>
    public static LevelHarness Frame(string sceneName, LevelDescription description, Action<LevelFrame>? add = null, params (string Key, object Value)[] settings) =>
        Frame(sceneName, description, add, null, settings);

    /// <summary>As <see cref="Frame(string, LevelDescription, Action{LevelFrame}?, ValueTuple{string, object}[])"/>, the house ads behaving as <paramref name="ads"/> sets them.</summary>
    public static LevelHarness Frame(string sceneName, LevelDescription description, Action<LevelFrame>? add, Action<AdSimulationSettings>? ads, params (string Key, object Value)[] settings)
    {
        var built = new StrongBox<LevelFrame?>();
        var list = new BuildList();
        foreach (var scene in GameScenes.Create().Scenes)
        {
            list.Add(scene.Name, scene.Name == sceneName
                ? () =>
                {
                    built.Value = LevelFrameBuilder.Build(description);
                    add?.Invoke(built.Value);
                }
                : static () => { });
        }

        return new LevelHarness(list, sceneName, settings, built, ads);
    }

    /// <summary>Skips the intro with its button: the first rig and the first panel show at once.</summary>
    public void SkipIntro()
    {
        Host.Click("skipBtn");
        Host.StepFrames(2);
    }

    /// <summary>Waits out the intro (a new scene's intro runs by itself) and starts the bare tractor.</summary>
    public void StartDrivingFromIntro()
    {
        Host.RunUntil(() => Host.IsShown("gotPetrolDlg"), 16f, "the intro handing over the tractor with the first panel");
        Host.Click("gotPetrolDlgBtn");
        Host.Click("EngineOnBtn");
        Host.RunUntil(() => Active.engineRunning, 3f, "the bare tractor's engine starting");
    }

    /// <summary>From a skipped intro to a running bare tractor with no panel in the way.</summary>
    public void StartDriving()
    {
        SkipIntro();
        Host.Click("gotPetrolDlgBtn");
        Host.Click("EngineOnBtn");
        Host.RunUntil(() => Active.engineRunning, 3f, "the bare tractor's engine runs");
    }

    /// <summary>Drives the active vehicle along <paramref name="route"/> until <paramref name="done"/> holds.</summary>
    public void Drive(string goal, Route route, Func<bool> done, float maxSeconds) =>
        Driver.Through(goal, done, maxSeconds, [.. route.Path]);

    /// <summary>A condition that holds once this many more seconds of game time have passed.</summary>
    public Func<bool> Elapsed(float seconds)
    {
        var until = Host.World.Time.time + seconds;
        return () => Host.World.Time.time >= until;
    }

    public void Dispose()
    {
        Host.Input.ReleaseAll();
        Host.Dispose();
        GameStatics.Reset();
    }
}
