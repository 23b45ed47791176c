/*
 * Walks the menus by pointer and checks the saved settings and the active scene at each stop. The
 * first test goes from the splash to the first level on the host made in the constructor, with
 * MainMenu and Garage playing the longer stops. The second takes its host from CultivatorLevel,
 * starts at the level selection with saved progress, plays level 2 and returns to find level 3
 * open. Steps cannot be reordered freely, since each relies on the scene and settings the one
 * before it left.
 */
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;
using Farmstead.Game.Scenes;
using Farmstead.Game.Tests.Scenes;
using Farmstead.Packages.Localisation;

namespace Farmstead.Game.Tests.Menus;

/// <summary>
/// A new player's first run, from an empty data folder at build scene 0 through every menu to the
/// first level, pressing the buttons with the pointer where they are drawn, as a player would.
/// </summary>
public sealed class MenusPilotTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly PointerPlayer _player;

    /// <summary>
    /// The statics are reset before the host exists, so the first run starts without anything an
    /// earlier test left in them.
    /// </summary>
    public MenusPilotTests()
    {
        GameStatics.Reset();
        _host = new HeadlessHost(GameScenes.Create());
        _player = new PointerPlayer(_host);
    }

    /// <summary>
    /// The host goes first, so statics touched while it shuts down are cleared as well.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        GameStatics.Reset();
    }

    private string Scene => _host.World.Scenes.ActiveScene.name;

    [Fact]
    public void Pilot_a_first_run_from_the_splash_through_every_menu_into_the_first_level()
    {
        // The text "0" is a build index, not a scene name; the next check shows that it loads the
        // splash.
        _host.LoadScene("0");
        Assert.Equal(GameScenes.Splash, Scene);
        _player.Reach(GameScenes.Title, 4f);

        // Title: the first run's cash, then the touch button once it is up.
        Assert.Equal(5000, _host.Settings.GetInt("v_Cash"));
        _player.Press("TouchBtn", wait: 2f);
        _player.Reach(GameScenes.MainMenu, 1f);

        MainMenu();
        _player.Press("PlayBtn", wait: 2f);
        _player.Reach(GameScenes.Garage, 1f);

        Garage();
        _player.Press("NextBtn");
        _player.Reach(GameScenes.CropSelection, 1f);

        _player.Press("WheatCardBtn", wait: 2f);
        Assert.Equal("Wheat", _host.Settings.GetString("Crop"));
        _player.Press("NextBtn");
        _player.Reach(GameScenes.LevelsSelection, 1f);

        _host.StepSeconds(1.5f);
        Assert.False(_host.Require("LevelBtn2").GetComponent<Button>()!.interactable, "level 2 is locked on a first run");
        // PressAt does not check what it hit, unlike Press. The proof that the locked button did
        // nothing is that the scene stays the same and no currentLevel is written.
        _player.PressAt(_host.Require("LevelBtn2"));
        _host.StepFrames(1);
        Assert.Equal(GameScenes.LevelsSelection, Scene);
        Assert.False(_host.Settings.HasKey("currentLevel"));
        _player.Press("LevelBtn1");
        _player.Reach(GameScenes.ControlSelection, 1f);
        // The saved level counts from zero: LevelBtn1 stores 0 and LevelBtn2 stores 1.
        Assert.Equal(0, _host.Settings.GetInt("currentLevel"));

        _player.Press("TiltBtn", wait: 2f);
        Assert.Equal("Tilt", _host.Settings.GetString("ControlMode"));
        var bar = _host.Require("ProgressBar").GetComponent<Slider>()!;
        var shown = new List<float>();
        // Samples the loading bar as frames are drawn. The bar belongs to the menu scene, which
        // goes away when the level loads, so the callback must check that it is still alive before
        // reading it.
        _host.DrawPass = () =>
        {
            if (bar.IsAlive() && bar.gameObject.activeInHierarchy)
            {
                shown.Add(bar.value);
            }
        };
        _player.Press("PlayBtn");

        _host.RunUntil(() => _host.World.Scenes.ActiveScene.buildIndex == 6, 3f, "build scene 6");
        _host.DrawPass = null;
        Assert.Equal(GameScenes.Level1Petrol, Scene);
        // Three different values rule out a bar that jumps straight from 0 to 1, and the last one
        // must be full. The count is tested first, so an empty list fails without being indexed.
        Assert.True(shown.Distinct().Count() >= 3 && shown[^1] == 1f, $"the bar rose: {string.Join(", ", shown)}");
    }

    [Fact]
    public void Pilot_from_the_level_selection_through_the_cultivator_level_and_next_to_the_level_it_unlocked()
    {
        // This level brings its own host, so the presses below go through a new PointerPlayer on
        // that host instead of the fields.
        using var level = CultivatorLevel.StartingAt(GameScenes.LevelsSelection, CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;
        var player = new PointerPlayer(host);
        player.Press("LevelBtn2", wait: 1.5f);
        player.Reach(GameScenes.ControlSelection, 1f);
        Assert.Equal(1, host.Settings.GetInt("currentLevel"));

        var bar = host.Require("ProgressBar").GetComponent<Slider>()!;
        var shown = new List<float>();
        host.DrawPass = () =>
        {
            if (bar.IsAlive() && bar.gameObject.activeInHierarchy)
            {
                shown.Add(bar.value);
            }
        };
        player.Press("PlayBtn", wait: 1f);
        player.Reach(GameScenes.Level2Cultivator, 3f);
        host.DrawPass = null;
        Assert.True(shown.Distinct().Count() >= 4 && shown[^1] == 1f, $"the bar rose while the level loaded: {string.Join(", ", shown)}");

        host.RunUntil(() => host.IsShown("gotPetrolDlg"), 16f, "the intro handing over the tractor");
        player.Press("gotPetrolDlgBtn", wait: 0.2f);
        player.Press("EngineOnBtn", wait: 0.2f);
        host.RunUntil(() => level.Active.engineRunning, 3f, "the engine running");
        // The level is finished in this order: attach the cultivator, work the field, drive back,
        // detach, park. Only then is the unlock counter expected to have risen.
        level.Attach();
        level.WorkField();
        level.ReturnToDetachZone();
        level.Detach();
        level.Park();
        // The counter is the index of the highest open level, counted from zero: 2 means levels 1
        // to 3 are open, which the button list below confirms.
        Assert.Equal(2, host.Settings.GetInt("UnlockLevelsWheat"));

        player.Press("NextBtn", wait: 1f);
        player.Reach(GameScenes.LevelsSelection, 1f);
        host.StepSeconds(1f);
        // Finishing the level must not leave the menus running at a changed time scale.
        Assert.Equal(1f, Time.timeScale);
        var buttons = Enumerable.Range(1, 9).Select(i => host.Require("LevelBtn" + i).GetComponent<Button>()!).ToList();
        Assert.Equal([true, true, true, false, false, false, false, false, false], buttons.Select(b => b.interactable));
        Assert.False(host.Require("Level3").transform.Find("LevelBtn3/Face/Locked")!.gameObject.activeSelf, "level 3 shows open");
    }

    private void MainMenu()
    {
        _player.Press("SettingBtn", wait: 2f);
        _player.Press("SoundOnBtn");
        // The sound buttons show the present state, so pressing SoundOnBtn turns the sound off and
        // pressing SoundOffBtn turns it on again.
        Assert.Equal(("SoundOff", 0f), (_host.Settings.GetString("Sounds"), AudioListener.volume));
        _player.Press("SoundOffBtn");
        Assert.Equal(("SoundOn", 1f), (_host.Settings.GetString("Sounds"), AudioListener.volume));
        _player.Press("SteeringBtn");
        Assert.Equal("Steering", _host.Settings.GetString("ControlMode"));

        _player.Press("LanguageList");
        _player.PressAt(_host.Require("Item 1: हिन्दी"));
        Assert.Equal(LocalizationManager.Hindi, LocalizationManager.CurrentLanguage);
        // The panel was already open when the language changed, so its title must be translated in
        // place.
        Assert.Equal("सेटिंग्स", _host.Require("SettingPanel").GetComponentsInChildren<Text>().First(t => t.name == "Title").text);
        _player.Press("LanguageList");
        // English is put back so that the rest of the walk runs in it.
        _player.PressAt(_host.Require("Item 0: English"));
        Assert.Equal(LocalizationManager.English, LocalizationManager.CurrentLanguage);
        _player.Press("XButton");

        _player.Press("QuitBtn");
        Assert.True(_host.IsShown("QuitDlg"));
        _player.Press("QuitNoBtn");
        Assert.False(_host.IsShown("QuitDlg"));
        Assert.False(_host.World.Application.QuitRequested);
    }

    /// <summary>
    /// Expects to start on the red tractor with 5000 cash, and leaves red chosen so that NextBtn
    /// can lead on to the crops.
    /// </summary>
    private void Garage()
    {
        string[] models = ["redTractor", "greenTractor", "blueTractor", "orangeTractor"];
        _host.StepSeconds(1f);
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // Single throws unless exactly one tractor is active, so each step also proves that
            // the previous model was hidden.
            seen.Add(models.Single(m => _host.Require(m).activeSelf));
            _player.Press("NextTractorBtn");
        }

        Assert.Equal(models, seen);
        // Four presses have wrapped round to red, so this fifth one shows green.
        _player.Press("NextTractorBtn");
        _player.Press("GreenBtn");
        Assert.True(_host.Require("noCashNew").activeSelf, "the not-enough-cash notice");
        // A refused purchase must neither mark green as unlocked nor take any cash.
        Assert.Equal(("", 5000), (_host.Settings.GetString("unLockGreen"), _host.Settings.GetInt("v_Cash")));

        _player.Press("PreviousTractorBtn");
        _player.Press("RedBtn");
        Assert.Equal("red", _host.Settings.GetString("tractor"));
        Assert.True(_host.Require("RedMark").activeSelf);
    }
}
