/*
 * Checks the main menu: control mode, sound, language, dialogs, quitting, the way to the garage
 * and the store links with their deployment settings. Most tests open the menu on a seeded store,
 * click by name, and compare the saved values with what is shown. The buttons grow in after the
 * scene starts, so a test that depends on them being visible first steps about a second. Two tests
 * need no menu and build what they use on a bare host, and the Hindi test opens two menus on one
 * folder to stand for two runs.
 */
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Menus;
using Farmstead.Game.Promo;
using Farmstead.Game.Scenes;
using Farmstead.Packages;
using Farmstead.Packages.Localisation;

namespace Farmstead.Game.Tests.Menus;

public sealed class MainMenuTests
{
    /// <summary>
    /// A missing mode is written back as Tilt. An unknown one such as Wheel also shows the Tilt
    /// tick but stays in the store unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, "TiltTick", "Tilt")]
    [InlineData("Tilt", "TiltTick", "Tilt")]
    [InlineData("Steering", "SteeringTick", "Steering")]
    [InlineData("Buttons", "ButtonsTick", "Buttons")]
    [InlineData("Wheel", "TiltTick", "Wheel")]
    public void The_saved_control_mode_shows_its_tick_and_only_the_default_is_written_back(string? stored, string tick, string after)
    {
        using var menu = stored is null ? new MenuScene(GameScenes.MainMenu) : new MenuScene(GameScenes.MainMenu, ("ControlMode", stored));
        menu.Click("SettingBtn");
        Assert.Equal(new[] { tick }, new[] { "TiltTick", "SteeringTick", "ButtonsTick" }.Where(menu.Shown));
        Assert.Equal(after, menu.String("ControlMode"));
    }

    [Fact]
    public void Starting_the_menu_restores_time_and_the_sound_and_resets_the_harvest_visit_markers()
    {
        // Starts on the title scene, so that the time scale, volume and markers can be spoilt
        // before the menu loads and has to put them right.
        using var menu = new MenuScene(GameScenes.Title, ("Sounds", "SoundOn"), ("secondloadTex", "false"), ("secondTex", "true"));
        // As a level's menu button leaves things: time stopped and silent.
        Time.timeScale = 0.000001f;
        Engine.Audio.AudioListener.volume = 0f;
        SceneManager.LoadScene(GameScenes.MainMenu);
        menu.Host.StepFrames(2);

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1f, menu.Volume);
        Assert.Equal("nothing", menu.String("secondloadTex"));
        Assert.Equal("nothing", menu.String("secondTex"));
    }

    [Fact]
    public void The_sound_buttons_switch_the_sound_and_the_turning_off_click_is_silent()
    {
        using var menu = new MenuScene(GameScenes.MainMenu);
        Assert.Equal("SoundOn", menu.String("Sounds"));
        menu.Click("SettingBtn");
        // Drops the click of the settings button, so that only the sound button is counted below.
        menu.TakeClicks();

        menu.Click("SoundOnBtn");
        // The volume is already 0 when the click is counted, which is why turning the sound off is
        // not heard.
        Assert.Equal(("SoundOff", 0f), (menu.String("Sounds"), menu.Volume));
        Assert.Equal(1, menu.TakeClicks());
        Assert.True(menu.Shown("SoundOffBtn") && !menu.Shown("SoundOnBtn"));

        menu.Click("SoundOffBtn");
        Assert.Equal(("SoundOn", 1f), (menu.String("Sounds"), menu.Volume));
        Assert.True(menu.Shown("SoundOnBtn") && !menu.Shown("SoundOffBtn"));
    }

    [Fact]
    public void A_mode_button_saves_its_mode_and_moves_the_tick()
    {
        using var menu = new MenuScene(GameScenes.MainMenu);
        // Lets the buttons finish their entry. Otherwise Play would be hidden for that reason, and
        // its absence below would say nothing about the settings panel.
        menu.Host.StepSeconds(1f);
        menu.Click("SettingBtn");
        Assert.False(menu.Shown("PlayBtn"));
        menu.Click("SteeringBtn");
        Assert.Equal("Steering", menu.String("ControlMode"));
        menu.Click("ButtonsBtn");
        Assert.Equal("Buttons", menu.String("ControlMode"));
        // Exactly one tick may show, so the tick of Steering must have gone.
        Assert.Equal(new[] { "ButtonsTick" }, new[] { "TiltTick", "SteeringTick", "ButtonsTick" }.Where(menu.Shown));
        menu.Click("XButton");
        Assert.True(menu.Shown("PlayBtn"));
        Assert.False(menu.Shown("SettingPanel"));
    }

    [Fact]
    public void The_settings_button_asks_for_an_interstitial_half_a_second_of_real_time_later()
    {
        using var menu = new MenuScene(GameScenes.MainMenu);
        var ads = menu.Ads();
        menu.Click("SettingBtn");
        Assert.True(ads.bShowInterstitial);
        // The field holds a moment on the real-time clock, not a countdown, so it is compared with
        // now plus 0.5.
        Assert.Equal(Time.realtimeSinceStartup + 0.5f, ads.fShowInterstitial, 3);
    }

    [Fact]
    public void The_back_key_closes_the_topmost_dialog_and_otherwise_asks_whether_to_quit()
    {
        using var menu = new MenuScene(GameScenes.MainMenu);
        // With nothing open Back brings up the quit question, and a second press takes it away
        // again.
        menu.Back();
        Assert.True(menu.Shown("QuitDlg"));
        Assert.False(menu.Shown("buttonPack"));
        menu.Back();
        Assert.False(menu.Shown("QuitDlg"));
        Assert.True(menu.Shown("buttonPack"));

        menu.Click("MoreBtn");
        Assert.True(menu.Shown("moreDlg"));
        Assert.False(menu.Shown("PanelGroup"));
        menu.Back();
        Assert.False(menu.Shown("moreDlg"));
        Assert.True(menu.Shown("PanelGroup"));

        // Also over the settings panel, which only its own button closes.
        menu.Click("SettingBtn");
        menu.Back();
        Assert.True(menu.Shown("QuitDlg") && menu.Shown("SettingPanel"));
        // However often Back is pressed, it only asks; it never requests the quit itself.
        Assert.False(menu.Host.World.Application.QuitRequested);
    }

    [Fact]
    public void Quitting_happens_only_through_yes()
    {
        using var menu = new MenuScene(GameScenes.MainMenu);
        menu.Click("QuitBtn");
        menu.Click("QuitNoBtn");
        Assert.False(menu.Shown("QuitDlg"));
        Assert.False(menu.Host.World.Application.QuitRequested);

        menu.Click("QuitBtn");
        menu.Click("QuitYesBtn");
        // Quitting is only recorded as a request on the application, so the test can go on and
        // read it.
        Assert.True(menu.Host.World.Application.QuitRequested);
    }

    [Fact]
    public void Play_leads_to_the_garage_after_the_buttons_popped_in()
    {
        using var menu = new MenuScene(GameScenes.MainMenu);
        Assert.False(menu.Shown("PlayBtn"), "the buttons are faded out until their entry");
        // At 0.35 seconds Play is still growing; after 0.95 in all it must have reached exactly
        // full size.
        menu.Host.StepSeconds(0.35f);
        var play = menu.Host.Require("PlayBtn");
        var halfway = play.transform.localScale.X;
        menu.Host.StepSeconds(0.6f);
        Assert.True(halfway < 1f && play.transform.localScale.X == 1f, $"Play grows in (scale {halfway}, then {play.transform.localScale.X})");
        Assert.True(menu.Shown("PlayBtn"));

        menu.Click("PlayBtn");
        menu.ExpectScene(GameScenes.Garage);
    }

    [Fact]
    public void Choosing_Hindi_switches_every_label_now_and_the_next_run_starts_in_Hindi()
    {
        // One folder serves both menus, so the second can only know the language from what the
        // first saved.
        var folder = Path.Combine(Path.GetTempPath(), "farmstead-menu-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var menu = new MenuScene(GameScenes.MainMenu, folder))
            {
                menu.Host.StepSeconds(1f);
                menu.Click("SettingBtn");
                // Option 1 is Hindi; the list runs English, Hindi, Arabic, Urdu.
                menu.Host.ChooseDropdown("LanguageList", 1);
                Assert.Equal(LocalizationManager.Hindi, LocalizationManager.CurrentLanguage);
                Assert.Equal("सेटिंग्स", menu.Host.Require("SettingPanel").GetComponentsInChildren<Engine.UI.Text>().First(t => t.name == "Title").text);
                Assert.Equal("हिन्दी", menu.Host.TextOf("LanguageName"));
                menu.Click("XButton");
                // Play's label is read after the panel closes, which shows that labels outside the
                // panel switched too.
                Assert.Equal("खेलें", menu.Host.TextOf("PlayBtn"));
                Assert.Equal("सेटिंग्स", menu.Host.TextOf("SettingBtn"));
            }

            using var again = new MenuScene(GameScenes.MainMenu, folder);
            Assert.Equal(LocalizationManager.Hindi, LocalizationManager.CurrentLanguage);
            again.Click("SettingBtn");
            again.Host.StepFrames(1);
            Assert.Equal(1, again.Host.Require("LanguageList").GetComponent<Engine.UI.Dropdown>()!.value);
            Assert.Equal("गैराज", again.Host.TextOf("GarageBtn"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The saved language name must be turned back into its place in the list, counted from 0.
    /// </summary>
    [Theory]
    [InlineData("English (United States)", 0)]
    [InlineData("Urdu", 3)]
    [InlineData("Arabic (Egypt)", 2)]
    public void The_language_list_starts_on_the_language_in_use(string language, int option)
    {
        using var menu = new MenuScene(GameScenes.MainMenu, ("Localization.Language", language));
        menu.Click("SettingBtn");
        menu.Host.StepFrames(1);
        Assert.Equal(option, menu.Host.Require("LanguageList").GetComponent<Engine.UI.Dropdown>()!.value);
    }

    [Fact]
    public void The_language_list_starts_on_the_language_in_use_and_an_option_makes_its_language_current()
    {
        using var host = new HeadlessHost();
        selectLanguage language = null!;
        host.Build(() =>
        {
            var list = Engine.UI.Ui.CreateDropdown("List", Engine.UI.Ui.CreateCanvas("C"), Engine.UI.UiPlacement.Fill, ["a", "b", "c", "d"], Color.white, Color.black);
            // Starts on a wrong option on purpose, without firing the change event, so that the 0
            // expected below has to come from selectLanguage.
            list.SetValueWithoutNotify(2);
            language = list.gameObject.AddComponent<selectLanguage>();
            language.langdropDown = list;
            // The order matches the dropdown's options, because the chosen index picks the name
            // from this array.
            language.gameLanguage = ["English (United States)", "Hindi", "Arabic (Egypt)", "Urdu"];
            list.onValueChanged.AddListener(_ => language.ChooseLanguage());
        });
        host.StepFrames(1);
        // English is in use and its name is known: option 0.
        Assert.Equal(0, language.langdropDown!.value);

        // Setting the value fires the listener added above, which calls ChooseLanguage; index 3 is
        // Urdu.
        language.langdropDown.value = 3;
        Assert.Equal(LocalizationManager.Urdu, LocalizationManager.CurrentLanguage);
    }

    [Fact]
    public void The_store_buttons_open_the_deployment_addresses_and_the_market_link_follows_the_bundle_alone()
    {
        using var menu = new MenuScene(GameScenes.MainMenu);
        var settings = PromoSettings.Current;
        var main = menu.Component<MainMenu>();
        main.BtnRateGame();
        main.BtnMoreGame();
        main.rateUsFtn();
        main.moreLinkFtn();
        // Opened keeps the addresses in calling order: the first two are market links, the last
        // two web links.
        Assert.Equal(
            [
                "market://details?id=" + settings.BundleId,
                "market://developer?id=" + settings.DeveloperName,
                $"https://{settings.StoreWebHost}/store/apps/details?id={settings.GameStoreId}",
                $"https://{settings.StoreWebHost}/store/apps/dev?id={settings.DeveloperId}",
            ],
            menu.Opened);

        // Only the bundle id is changed here. The market link follows it at once, while the web
        // rating address still comes from the settings.
        QzGlobals.BundleId = "org.example.other";
        main.BtnRateGame();
        Assert.Equal("market://details?id=org.example.other", menu.Opened[^1]);
        Assert.Equal(settings.WebRatingLink, Farmstead.Game.Level.GamePlayUI.RateUsAddress);
    }

    [Fact]
    public void A_deployment_sets_its_own_store_and_analytics_values_and_a_broken_file_keeps_Farmstead_s()
    {
        using var host = new HeadlessHost();
        // Points the application at the host's own folder, where the settings file is then
        // written.
        host.World.Application.DataPath = host.DataFolder;
        File.WriteAllText(Path.Combine(host.DataFolder, PromoSettings.FileName), """{ "GameStoreId": "com.example.farm", "AnalyticsProductId": "farm-7" }""");
        var set = PromoSettings.Load(host.World);
        // The file names only two values, so BundleId must fall back to its default.
        Assert.Equal(("com.example.farm", "farm-7", PromoSettings.Defaults.BundleId), (set.GameStoreId, set.AnalyticsProductId, set.BundleId));
        Assert.Equal("https://play.google.com/store/apps/details?id=com.example.farm", set.WebRatingLink);

        File.WriteAllText(Path.Combine(host.DataFolder, PromoSettings.FileName), "{ not json");
        // A file that cannot be parsed gives the full defaults, with none of the values loaded
        // before, and logs an error naming the file.
        Assert.Equal(PromoSettings.Defaults, PromoSettings.Load(host.World));
        Assert.Contains(host.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains(PromoSettings.FileName, StringComparison.Ordinal));
    }
}
