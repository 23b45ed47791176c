using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Promo;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Level;

/// <summary>
/// A headless world standing in one named level scene (empty: a test builds its own objects), with
/// the settings it asks for written before anything wakes and every static singleton of the level
/// and promotion code reset, as a fresh run of the game would have them.
/// </summary>
internal sealed class LevelFixture : IDisposable
{
    public const string CultivatorLevel = "6Level2Cultivator";
    public const string HorseLevel = "7Level3Horse";
    public const string HarvesterLevel = "12Level8Harvester";
    public const string OtherScene = "1MainMenu";

    public LevelFixture(string scene = CultivatorLevel, params (string Key, string Value)[] settings)
    {
        GameStatics.Reset();
        var list = new BuildList();
        foreach (var name in new[] { OtherScene, CultivatorLevel, HorseLevel, HarvesterLevel })
        {
            var sceneName = name;
            list.Add(sceneName, () => SceneBuilders.GetValueOrDefault(sceneName)?.Invoke());
        }

        Host = new HeadlessHost(list);
        foreach (var (key, value) in settings)
        {
            Host.Settings.SetString(key, value);
        }

        Host.LoadScene(scene);
    }

    public HeadlessHost Host { get; }

    /// <summary>What each scene of the list builds when it is loaded (empty unless a test sets it).</summary>
    public Dictionary<string, Action> SceneBuilders { get; } = new();

    public void Build(Action build) => Host.Build(build);

    public T Build<T>(Func<T> build)
    {
        T result = default!;
        Host.Build(() => result = build());
        return result;
    }

    /// <summary>Steps whole frames until this much game time (at time scale 1) has passed.</summary>
    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    public static GameObject Obj(string name, bool active = true, GameObject? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.transform.SetParent(parent.transform, false);
        }

        go.SetActive(active);
        return go;
    }

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
    }
}
