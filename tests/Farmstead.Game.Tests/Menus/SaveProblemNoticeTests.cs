using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Menus;
using Farmstead.Game.Promo;
using Farmstead.Game.Scenes;
using Farmstead.Game.Tests.Scenes;
using Farmstead.Packages.Localisation;

namespace Farmstead.Game.Tests.Menus;

/// <summary>
/// The player hears once per run that progress is not being kept: in the cultivator level, a save
/// that fails (here: a folder stands where the settings file is renamed to) and a second copy of
/// the game both bring up the floating notice, in the chosen language, and never again that run.
/// </summary>
public sealed class SaveProblemNoticeTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "farmstead-notice-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        GameStatics.Reset();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(LocalizationManager.English, "PROGRESS CANNOT BE SAVED!")]
    [InlineData(LocalizationManager.Hindi, "प्रगति सहेजी नहीं जा सकती!")]
    public void A_failed_save_shows_the_notice_once_in_the_players_language(string language, string shown)
    {
        using var level = new CultivatorLevel(CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;
        LocalizationManager.CurrentLanguage = language;
        level.SkipIntro();
        host.StepSeconds(1.5f);
        Assert.False(host.IsShown("NoticeText"), "a notice before anything went wrong");

        BreakSaving(host);
        PressTheShownSoundButton(host);
        host.RunUntil(() => host.IsShown("NoticeText"), 1f, "the notice after the save failed");
        host.StepFrames(1);

        Assert.Equal(shown, BubbleInfoVrel.Instance!.m_Text!.text);
        Assert.NotNull(host.Settings.SaveProblem);
        host.StepSeconds(1.2f);
        Assert.False(host.IsShown("NoticeText"));

        // Later failing saves are only in the log.
        PressTheShownSoundButton(host);
        PressTheShownSoundButton(host);
        host.StepSeconds(0.5f);
        Assert.False(host.IsShown("NoticeText"), "the notice came a second time in one run");
        Assert.Single(host.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("could not save", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_copy_of_the_game_plays_from_the_saved_progress_tells_the_player_and_writes_nothing()
    {
        Directory.CreateDirectory(_folder);
        var settings = Path.Combine(_folder, "settings.json");
        var owner = new SettingsStore(settings);
        SavedSettings.Write(owner, CultivatorLevel.WheatPlayerOnLevel2);

        var saved = File.ReadAllBytes(settings);
        GameStatics.Reset();
        using var host = new HeadlessHost(GameScenes.Create(), dataFolder: _folder, ownsDataFolder: false);
        host.LoadScene(GameScenes.Level2Cultivator);
        // The first frame is a long one, as a scene's first frame is on a real screen.
        host.FrameSeconds = 1f;
        host.StepFrames(1);
        host.FrameSeconds = 1f / 60f;
        host.StepSeconds(0.4f);
        Assert.False(host.IsShown("NoticeText"), "the notice rose behind the loading hitch");

        host.RunUntil(() => host.IsShown("NoticeText"), 1f, "the notice for a copy that does not save");
        Assert.Equal(SaveProblemNotice.NoticeText, BubbleInfoVrel.Instance!.m_Text!.text);
        Assert.Equal(5000, PlayerPrefs.GetInt(PrefsKeys.Cash));

        host.Click("skipBtn");
        host.StepFrames(2);
        PressTheShownSoundButton(host);
        host.StepSeconds(1.5f);

        Assert.Equal(saved, File.ReadAllBytes(settings));
        Assert.False(host.IsShown("NoticeText"));
        Assert.DoesNotContain(host.Log.Recent, e => e.Level == LogLevel.Error);
    }

    /// <summary>A folder where the new settings file is renamed to: every save from now on fails, as on a full or read-only disk.</summary>
    private static void BreakSaving(HeadlessHost host)
    {
        var file = host.Settings.FilePath;
        File.Delete(file);
        Directory.CreateDirectory(Path.Combine(file, "blocked"));
    }

    private static void PressTheShownSoundButton(HeadlessHost host)
    {
        host.Click(host.IsShown("SoundOnBtn") ? "SoundOnBtn" : "SoundOffBtn");
        host.StepFrames(1);
    }
}
