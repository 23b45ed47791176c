using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;
using Farmstead.Game.Scenes;
using Farmstead.Game.Tests.Scenes;
using Farmstead.Packages.Ads;
using Farmstead.Packages.Localisation;

namespace Farmstead.Game.Tests.Menus;

/// <summary>
/// A new player's first run, from an empty data folder at build scene 0 through every menu to the
/// first level, pressing the buttons with the pointer where they are drawn, as a player would.
/// </summary>
public sealed class MenusPilotTests : IDisposable
{
    private readonly HeadlessHost _host;

    public MenusPilotTests()
    {
        GameStatics.Reset();
        _host = new HeadlessHost(GameScenes.Create());
    }

    public void Dispose()
    {
        _host.Dispose();
        GameStatics.Reset();
    }

    private string Scene => _host.World.Scenes.ActiveScene.name;

    [Fact]
    public void Pilot_a_first_run_from_the_splash_through_every_menu_into_the_first_level()
    {
        _host.LoadScene("0");
        Assert.Equal(GameScenes.Splash, Scene);
        Reach(GameScenes.Title, 4f);

        // Title: the first run's cash, then the touch button once it is up.
        Assert.Equal(5000, _host.Settings.GetInt("v_Cash"));
        Press("TouchBtn", wait: 2f);
        Reach(GameScenes.MainMenu, 1f);

        MainMenu();
        Press("PlayBtn", wait: 2f);
        Reach(GameScenes.Garage, 1f);

        Garage();
        Press("NextBtn");
        Reach(GameScenes.CropSelection, 1f);

        Press("WheatCardBtn", wait: 2f);
        Assert.Equal("Wheat", _host.Settings.GetString("Crop"));
        Press("NextBtn");
        Reach(GameScenes.LevelsSelection, 1f);

        _host.StepSeconds(1.5f);
        Assert.False(_host.Require("LevelBtn2").GetComponent<Button>()!.interactable, "level 2 is locked on a first run");
        PressAt("LevelBtn2");
        _host.StepFrames(1);
        Assert.Equal(GameScenes.LevelsSelection, Scene);
        Assert.False(_host.Settings.HasKey("currentLevel"));
        Press("LevelBtn1");
        Reach(GameScenes.ControlSelection, 1f);
        Assert.Equal(0, _host.Settings.GetInt("currentLevel"));

        Press("TiltBtn", wait: 2f);
        Assert.Equal("Tilt", _host.Settings.GetString("ControlMode"));
        var bar = _host.Require("ProgressBar").GetComponent<Slider>()!;
        var shown = new List<float>();
        _host.DrawPass = () =>
        {
            if (bar.IsAlive() && bar.gameObject.activeInHierarchy)
            {
                shown.Add(bar.value);
            }
        };
        Press("PlayBtn");

        var firstLevel = _host.World.Scenes.BuildList.ByIndex(6)!;
        if (firstLevel.Build is null)
        {
            _host.StepFrames(2);
            Assert.True(_host.Log.Contains($"'{firstLevel.Name}' (build index 6) is not built yet"), _host.LastErrors());
        }
        else
        {
            _host.RunUntil(() => _host.World.Scenes.ActiveScene.buildIndex == 6, 3f, "build scene 6");
            Assert.True(shown.Distinct().Count() >= 3 && shown[^1] == 1f, $"the bar rose: {string.Join(", ", shown)}");
        }
    }

    private void MainMenu()
    {
        Press("SettingBtn", wait: 2f);
        Press("SoundOnBtn");
        Assert.Equal(("SoundOff", 0f), (_host.Settings.GetString("Sounds"), AudioListener.volume));
        Press("SoundOffBtn");
        Assert.Equal(("SoundOn", 1f), (_host.Settings.GetString("Sounds"), AudioListener.volume));
        Press("SteeringBtn");
        Assert.Equal("Steering", _host.Settings.GetString("ControlMode"));

        Press("LanguageList");
        PressAt("Item 1: हिन्दी", _host.Require("Item 1: हिन्दी"));
        Assert.Equal(LocalizationManager.Hindi, LocalizationManager.CurrentLanguage);
        Assert.Equal("सेटिंग्स", _host.Require("SettingPanel").GetComponentsInChildren<Text>().First(t => t.name == "Title").text);
        Press("LanguageList");
        PressAt("Item 0: English", _host.Require("Item 0: English"));
        Assert.Equal(LocalizationManager.English, LocalizationManager.CurrentLanguage);
        Press("XButton");

        Press("QuitBtn");
        Assert.True(_host.IsShown("QuitDlg"));
        Press("QuitNoBtn");
        Assert.False(_host.IsShown("QuitDlg"));
        Assert.False(_host.World.Application.QuitRequested);
    }

    private void Garage()
    {
        string[] models = ["redTractor", "greenTractor", "blueTractor", "orangeTractor"];
        _host.StepSeconds(1f);
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            seen.Add(models.Single(m => _host.Require(m).activeSelf));
            Press("NextTractorBtn");
        }

        Assert.Equal(models, seen);
        Press("NextTractorBtn");
        Press("GreenBtn");
        Assert.True(_host.Require("noCashNew").activeSelf, "the not-enough-cash notice");
        Assert.Equal(("", 5000), (_host.Settings.GetString("unLockGreen"), _host.Settings.GetInt("v_Cash")));

        Press("PreviousTractorBtn");
        Press("RedBtn");
        Assert.Equal("red", _host.Settings.GetString("tractor"));
        Assert.True(_host.Require("RedMark").activeSelf);
    }

    /// <summary>Steps until <paramref name="scene"/> has loaded and started.</summary>
    private void Reach(string scene, float seconds)
    {
        _host.RunUntil(() => Scene == scene, seconds, $"the scene '{scene}'");
        _host.StepFrames(1);
    }

    /// <summary>Waits, then presses the widget with the pointer at its middle; fails when something else is hit there.</summary>
    private void Press(string name, float wait = 0.6f)
    {
        _host.StepSeconds(wait);
        CloseAnyAd();
        var target = _host.Require(name);
        var pressed = PressAt(name);
        Assert.True(pressed is not null && (pressed == target || pressed.transform.IsChildOf(target.transform)), $"pressing '{name}' hit '{pressed?.name ?? "nothing"}' in '{Scene}'");
    }

    /// <summary>An interstitial that came up (the settings button asks for one) is closed as soon as it lets the player.</summary>
    private void CloseAnyAd()
    {
        if (HouseAdScreen.Showing is not { } ad)
        {
            return;
        }

        _host.RunUntil(() => ad.CanClose, 10f, "the ad's close button");
        PressAt("HouseAdClose");
        _host.StepFrames(1);
        Assert.Null(HouseAdScreen.Showing);
    }

    private GameObject? PressAt(string name) => PressAt(name, _host.Require(name));

    private GameObject? PressAt(string name, GameObject target)
    {
        Assert.True(target.activeInHierarchy, $"'{name}' is not shown in '{Scene}'");
        var rect = target.GetComponent<RectTransform>()!.ScreenRect;
        return _host.ClickAt(new Vector2(rect.center.X, rect.center.Y));
    }
}
