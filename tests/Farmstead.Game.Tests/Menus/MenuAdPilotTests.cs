/*
 * Plays rewarded videos and interstitials through the menus' own buttons and checks what they pay,
 * how they hold the game's time and sound, and what is left on screen afterwards. Each test opens
 * a menu scene with Open, which returns only once a rewarded video is ready, then clicks a button
 * and steps frames until the ad is up. Showing fetches that ad and fails if there is none, and
 * WatchVideo plays a rewarded one through and closes it. The ad on screen, the time scale and the
 * volume are static, so the tests read them directly.
 */
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;
using Farmstead.Game.Promo;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Ads;
using Farmstead.Packages.Localisation;

namespace Farmstead.Game.Tests.Menus;

/// <summary>The menus' rewarded videos and interstitials with the real ad manager and house ads, played through the buttons.</summary>
public sealed class MenuAdPilotTests
{
    /// <summary>The first network's events land at a fixed frame.</summary>
    private static void SteadyAds(AdSimulationSettings ads) => ads.WaitForBridgeEachFrame = true;

    /// <summary>
    /// Returns only when a rewarded video is ready, so a test can click a video button straight
    /// away. The settings are in the store before the scene loads.
    /// </summary>
    private static MenuScene Open(string scene, params (string Key, object Value)[] settings)
    {
        var menu = new MenuScene(scene, null, SteadyAds, settings);
        menu.Host.RunUntil(AdmobScript.s_IsVideoReady, 3f, "the first rewarded video loading");
        return menu;
    }

    private static HouseAdScreen Showing(HeadlessHost host) => HouseAdScreen.Showing ?? throw new InvalidOperationException("no ad on screen");

    /// <summary>Watches the video on screen to its end and closes it with its button.</summary>
    private static void WatchVideo(HeadlessHost host)
    {
        var video = Showing(host);
        Assert.Equal(HouseAdKind.RewardedVideo, video.Kind);
        // The limit follows the video's own length, with one second to spare, and the close button
        // is pressed only after the video counts as watched.
        host.RunUntil(() => video.IsWatched, video.VideoSeconds + 1f, "the video's end");
        host.Click("HouseAdClose");
        host.StepFrames(2);
        Assert.Null(HouseAdScreen.Showing);
    }

    [Fact]
    public void Pilot_takes_the_free_cash_in_the_garage_and_the_button_counts_two_minutes_down()
    {
        using var garage = Open(GameScenes.Garage, ("v_Cash", 1200));
        var button = garage.Host.Require("FreeCashBtn").GetComponent<Button>()!;

        garage.Click("FreeCashBtn");
        garage.Host.StepFrames(1);
        // While the ad is up, time runs at a millionth of its speed rather than zero, and the game
        // is silent.
        Assert.Equal((0.000001f, 0f), (Time.timeScale, AudioListener.volume));
        WatchVideo(garage.Host);

        // The video pays 500: 1200 + 500 = 1700.
        Assert.Equal(1700, garage.Int("v_Cash"));
        Assert.Equal(1f, Time.timeScale);
        Assert.False(button.interactable);
        // Frames pass between the payment and this read, so the label may already have dropped
        // from 02:00 to 01:59.
        Assert.Matches("^0(2:00|1:59)$", garage.Host.TextOf("time_free"));

        garage.Host.StepSeconds(30f);
        Assert.StartsWith("01:", garage.Host.TextOf("time_free"), StringComparison.Ordinal);
        // About 90 of the 120 seconds are left after the 30 stepped above, so 91 is just enough.
        garage.Host.RunUntil(() => button.interactable, 91f, "the free cash offered again");
        Assert.False(garage.Host.Require("time_free").activeSelf);

        // While it waits nothing more was paid; offered again, it pays again.
        Assert.Equal(1700, garage.Int("v_Cash"));
        // The button coming back does not prove that another video has loaded, so that is awaited
        // separately.
        garage.Host.RunUntil(AdmobScript.s_IsVideoReady, 11f, "the next rewarded video");
        garage.Click("FreeCashBtn");
        garage.Host.StepFrames(1);
        WatchVideo(garage.Host);
        Assert.Equal(2200, garage.Int("v_Cash"));
    }

    /// <summary>
    /// Each row gives the scene, the buttons to press in order, the settings key that is paid into
    /// and the value expected there. The cash rows start from the 100 that the test saves, so a
    /// payment of 750 leaves 850.
    /// </summary>
    public static TheoryData<string, string[], string, object> VideoRewards => new()
    {
        { GameScenes.CropSelection, ["CornCardBtn"], "unLockCorn", "true" },
        { GameScenes.LevelsSelection, ["unLockLevelsBtn", "UnlockAllVideoBtn"], "UnlockLevelsWheat", 8 },
        { GameScenes.Garage, ["AddCashBtn", "InappVideoBtn"], "v_Cash", 100 + 750 },
        { GameScenes.CropSelection, ["AddCashBtn", "InappVideoBtn"], "v_Cash", 100 + 750 },
    };

    [Theory]
    [MemberData(nameof(VideoRewards))]
    public void A_menu_video_watched_to_its_end_pays_what_its_screen_offers(string scene, string[] presses, string key, object paid)
    {
        // The crop has to be saved because the level counter's key ends in its name, as in
        // UnlockLevelsWheat.
        using var menu = Open(scene, ("v_Cash", 100), ("Crop", "Wheat"));
        foreach (var press in presses)
        {
            menu.Click(press);
        }

        menu.Host.StepFrames(1);
        WatchVideo(menu.Host);

        // The type of the expected value picks the getter: 8 is read as an int, "true" as a
        // string.
        object stored = paid is int ? menu.Int(key) : menu.String(key);
        Assert.Equal(paid, stored);
    }

    [Fact]
    public void In_a_right_to_left_language_the_ads_english_texts_keep_their_own_direction()
    {
        using var garage = Open(GameScenes.Garage, (LocalizationManager.SettingsKey, LocalizationManager.Arabic));
        garage.Click("FreeCashBtn");
        garage.Host.StepSeconds(1f);
        var ad = Showing(garage.Host);

        var labels = garage.Host.Require("House ad").GetComponentsInChildren<Text>(includeInactive: true);
        // Proves that the ad's body is among the labels found, so the check on all of them below
        // cannot pass on an empty list.
        Assert.Contains(labels, l => l.text == ad.Body);
        // Laid out right to left, the body's full stop would open its last line.
        Assert.All(labels, l => Assert.True(l.directionFromText, $"'{l.name}' ({l.text})"));
    }

    [Fact]
    public void Half_a_second_after_the_settings_button_an_interstitial_covers_the_settings_and_leaves_them_open()
    {
        using var menu = Open(GameScenes.MainMenu);
        AdmobScript.s_showInterstitial = 99;

        menu.Click("SettingBtn");
        // The two steps bracket the half second: no ad at 0.4 s, an ad by 0.55 s.
        menu.Host.StepSeconds(0.4f);
        Assert.Null(HouseAdScreen.Showing);
        menu.Host.StepSeconds(0.15f);
        var ad = Showing(menu.Host);
        Assert.Equal(HouseAdKind.Interstitial, ad.Kind);

        menu.Host.RunUntil(() => ad.CanClose, 3f, "the interstitial's close button");
        menu.Click("HouseAdClose");
        menu.Host.StepFrames(2);
        Assert.Null(HouseAdScreen.Showing);
        Assert.True(menu.Shown("SettingPanel"));
        Assert.Equal(1f, Time.timeScale);
    }
}
