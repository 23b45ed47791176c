using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Scenes;
using Farmstead.Game.Tests.Level;
using Farmstead.Game.Tests.Scenes;
using Farmstead.Packages.Ads;

namespace Farmstead.Game.Tests.Menus;

/// <summary>
/// One of the game's real menu scenes in a headless host with the game's build list, started from a
/// fresh run's statics with the saved progress a test asks for (written before anything wakes). It
/// records the addresses the game opens and the clicks it plays.
/// </summary>
internal sealed class MenuScene : IDisposable
{
    private int _clicksSeen;

    public MenuScene(string scene, params (string Key, object Value)[] settings)
        : this(scene, null, settings)
    {
    }

    public MenuScene(string scene, string? dataFolder, params (string Key, object Value)[] settings)
        : this(scene, dataFolder, null, settings)
    {
    }

    /// <param name="ads">Sets how the house ads behave before the scene's ad manager asks for its first ads.</param>
    public MenuScene(string scene, string? dataFolder, Action<AdSimulationSettings>? ads, params (string Key, object Value)[] settings)
    {
        GameStatics.Reset();
        Host = new HeadlessHost(GameScenes.Create(), dataFolder);
        ads?.Invoke(AdNetworkSimulation.For(Host.World));
        Host.World.Application.UrlOpener = Opened.Add;
        SavedSettings.Write(Host.Settings, settings);

        Host.LoadScene(scene);
        Host.StepFrames(1);
    }

    public HeadlessHost Host { get; }

    /// <summary>Every address the game asked to open, in order.</summary>
    public List<string> Opened { get; } = new();

    public string SceneName => Host.World.Scenes.ActiveScene.name;

    public float Volume => AudioListener.volume;

    public T Component<T>() where T : class => Host.FindComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in '{SceneName}'");

    public void Click(string button) => Host.Click(button);

    /// <summary>Presses and releases the back key (it acts in the frame it is released).</summary>
    public void Back() => Host.TapKey(KeyCode.Escape);

    /// <summary>Steps until the scene has changed to <paramref name="scene"/>.</summary>
    public void ExpectScene(string scene, float seconds = 1f) =>
        Host.RunUntil(() => SceneName == scene, seconds, $"the scene '{scene}' loading");

    public bool Shown(string name) => Host.IsShown(name);

    /// <summary>Clicks played since the last call (counted on the persistent click player's source).</summary>
    public int TakeClicks()
    {
        var source = ButtonClick.instance?.Source;
        var played = source?.oneShotCount ?? 0;
        var clicks = played - _clicksSeen;
        _clicksSeen = played;
        return clicks;
    }

    /// <summary>A live ad manager whose videos the test ends.</summary>
    public FakeAdManager Ads(bool videoReady = true) => FakeAdManager.Install(Host, videoReady);

    public string String(string key) => Host.Settings.GetString(key);

    public int Int(string key) => Host.Settings.GetInt(key);

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
    }
}
