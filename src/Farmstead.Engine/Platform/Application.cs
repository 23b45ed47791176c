/*
 * Static access to the current world's ApplicationState, looked up through World.Current on each
 * use rather than cached.
 */
namespace Farmstead.Engine;

public static class Application
{
    public static void Quit()
    {
        World.Current.Log.Info("Application quit requested");
        // Only sets QuitRequested, so control returns to the caller and its code keeps running.
        World.Current.Application.Quit();
    }

    public static void OpenURL(string url)
    {
        var app = World.Current.Application;
        if (app.UrlOpener is null)
        {
            World.Current.Log.Info($"Open address: {url}");
            return;
        }

        app.UrlOpener(url);
    }

    public static string persistentDataPath => World.Current.Application.DataPath;

    public static bool isPlaying => true;
}
