/*
 * Covers two behaviours tied to scene objects: the analytics starter, which must report one start
 * and one end per run, and the loading overlay, which mutes the game while it is active. The
 * analytics test reads its results from the log file in the host's data folder, where Events takes
 * one JSON object from each line.
 */
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Menus;
using Farmstead.Game.Promo;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Analytics;

namespace Farmstead.Game.Tests.Menus;

/// <summary>The analytics starter among the persistent objects, and the loading overlay's silence.</summary>
public sealed class PersistentStarterTests
{
    [Fact]
    public void A_run_reports_one_start_however_often_the_starter_s_scenes_load_and_one_end_when_it_closes()
    {
        using var menu = new MenuScene(GameScenes.MainMenu);
        // Going to the garage and back loads the main menu a second time, which must not leave a
        // second starter or report another start.
        SceneManager.LoadScene(GameScenes.Garage);
        menu.Host.StepFrames(2);
        SceneManager.LoadScene(GameScenes.MainMenu);
        menu.Host.StepFrames(2);

        Assert.Single(menu.Host.World.AllObjects, o => o.GetComponent<CorvasseScript>() is not null);
        Assert.Equal(["start", "account"], Events(menu.Host));
        Assert.Contains("\"productId\":\"farmstead-desktop\"", File.ReadAllText(LogPath(menu.Host)), StringComparison.Ordinal);
        Assert.Contains("\"channel\":\"Google\"", File.ReadAllText(LogPath(menu.Host)), StringComparison.Ordinal);

        // The run is ended by hand while the host still exists, so that the end event can be read
        // from its data folder.
        menu.Host.World.Shutdown();
        Assert.Equal(["start", "account", "end"], Events(menu.Host));
        Assert.True(menu.Host.Log.Contains("onDestroy"));
        Assert.True(menu.Host.Log.Contains("start...!!!!!!!!!!"));
    }

    [Theory]
    [InlineData("SoundOn", 1f)]
    [InlineData("SoundOff", 0f)]
    [InlineData("", 0f)]
    public void The_loading_overlay_silences_the_game_while_it_shows(string sounds, float after)
    {
        using var levels = new MenuScene(GameScenes.LevelsSelection, ("Sounds", sounds));
        // Full volume first, so the mute shows as a change even when the saved sound is off.
        AudioListener.volume = 1f;
        var overlay = levels.Host.Require("loadingImg");
        Assert.NotNull(overlay.GetComponent<setSound>());
        overlay.SetActive(true);
        Assert.Equal(0f, AudioListener.volume);
        overlay.SetActive(false);
        // Hiding the overlay brings back full volume only for SoundOn; in the other rows the game
        // stays silent.
        Assert.Equal(after, AudioListener.volume);
    }

    private static string LogPath(HeadlessHost host) => Path.Combine(host.DataFolder, AnalyticsClient.LogFileName);

    /// <summary>
    /// Gives the event names in the order they were written; a line that is not JSON or has no
    /// event property throws.
    /// </summary>
    private static string[] Events(HeadlessHost host) =>
        File.ReadAllLines(LogPath(host)).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()!).ToArray();
}
