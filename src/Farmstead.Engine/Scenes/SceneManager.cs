namespace Farmstead.Engine;

/// <summary>Scene loading as the game's components ask for it; loads happen at the end of the frame.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => World.Current.Scenes.Load(name);

    public static void LoadScene(int buildIndex) => World.Current.Scenes.Load(buildIndex);

    public static AsyncOperation? LoadSceneAsync(int buildIndex) => World.Current.Scenes.LoadAsync(buildIndex);

    public static Scene GetActiveScene() => World.Current.Scenes.ActiveScene;

    public static int sceneCountInBuildSettings => World.Current.Scenes.BuildList.Count;

    public static event Action<Scene>? sceneLoaded
    {
        add => World.Current.Scenes.SceneLoaded += value;
        remove => World.Current.Scenes.SceneLoaded -= value;
    }
}
