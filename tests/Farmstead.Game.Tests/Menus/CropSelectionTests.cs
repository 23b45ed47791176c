/*
 * Plays the crop selection screen and checks which crop is saved and which cards, glows and locks
 * show. Each test opens the scene through MenuScene with chosen settings, clicks buttons by name
 * and reads the settings and active flags back. Corn is opened by a video watched to its end,
 * which only writes the unLockCorn flag; a further press then chooses it. Rice and cotton sit on a
 * second page and depend on the level progress saved for wheat.
 */
using Farmstead.Engine.Hosting;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Menus;

public sealed class CropSelectionTests
{
    /// <summary>
    /// The mixed upper and lower case belongs to the object names that Require looks up, so keep it
    /// as it is.
    /// </summary>
    private static readonly string[] Glows = ["WheatCardGlow", "CornCardGlow", "riceCardGlow", "cottonCardGlow"];

    [Fact]
    public void A_first_visit_chooses_wheat_shows_the_wheat_and_corn_page_and_clicks_once()
    {
        using var crops = new MenuScene(GameScenes.CropSelection);
        // Nothing has been pressed yet: choosing the default crop on opening makes this one click
        // sound.
        Assert.Equal(1, crops.TakeClicks());
        Assert.Equal("Wheat", crops.String("Crop"));
        Assert.Equal(["WheatCardGlow"], ShownGlows(crops));
        Assert.True(crops.Host.Require("WheatCard").activeSelf && crops.Host.Require("CornCard").activeSelf);
        Assert.False(crops.Host.Require("riceCard").activeSelf || crops.Host.Require("LeftNBtn").activeSelf);
        Assert.True(crops.Host.Require("CornLock").activeSelf);
    }

    [Fact]
    public void Saved_corn_that_is_unlocked_starts_chosen_with_its_lock_gone()
    {
        // The unlock flag is stored as the text "true", not as a number or a boolean.
        using var crops = new MenuScene(GameScenes.CropSelection, ("Crop", "Corn"), ("unLockCorn", "true"));
        Assert.Equal(["CornCardGlow"], ShownGlows(crops));
        Assert.False(crops.Host.Require("CornLock").activeSelf);
    }

    [Fact]
    public void Saved_corn_without_its_flag_sets_no_page_and_no_glow()
    {
        // Corn is stored but not unlocked, so the screen neither shows it as chosen nor falls back
        // to wheat, and the setting stays as it was.
        using var crops = new MenuScene(GameScenes.CropSelection, ("Crop", "Corn"));
        Assert.Empty(ShownGlows(crops));
        Assert.Equal("Corn", crops.String("Crop"));
    }

    [Fact]
    public void Locked_corn_asks_for_a_video_whose_full_watch_only_unlocks_it_and_the_next_press_chooses_it()
    {
        using var crops = new MenuScene(GameScenes.CropSelection);
        // Makes videos available. Without this call a press on corn only reports that no video is
        // ready, as the next test shows.
        var ads = crops.Ads();
        crops.Click("CornCardBtn");
        Assert.Equal(1, ads.videosShown);
        Assert.Equal("Wheat", crops.String("Crop"));
        ads.FinishVideo(earned: true);
        Assert.Equal("true", crops.String("unLockCorn"));
        Assert.True(crops.Host.Require("CornLock").activeSelf, "the reward only writes the flag");

        crops.Click("CornCardBtn");
        Assert.Equal("Corn", crops.String("Crop"));
        Assert.False(crops.Host.Require("CornLock").activeSelf);
        Assert.Equal(["CornCardGlow"], ShownGlows(crops));
        // The press that chose corn asked for a video as well, so the count goes from 1 to 2.
        Assert.Equal(2, ads.videosShown);
    }

    [Fact]
    public void A_corn_video_closed_early_or_not_ready_leaves_corn_locked()
    {
        using var crops = new MenuScene(GameScenes.CropSelection);
        crops.Click("CornCardBtn");
        Assert.Equal("VIDEO IS NOT READY!", crops.Component<Farmstead.Game.Promo.BubbleInfoVrel>().m_Text!.text);
        var ads = crops.Ads();
        crops.Click("CornCardBtn");
        // Closing early ends the video without the reward, so neither the flag nor the chosen crop
        // changes.
        ads.FinishVideo(earned: false);
        Assert.Equal(("", "Wheat"), (crops.String("unLockCorn"), crops.String("Crop")));
    }

    [Fact]
    public void The_unlock_dialog_explains_corn_and_its_video_button_asks_for_the_video()
    {
        using var crops = new MenuScene(GameScenes.CropSelection);
        var ads = crops.Ads();
        crops.Click("UnlockCornBtn");
        Assert.True(crops.Shown("videoDlg"));
        crops.Click("UnlockCornVideoBtn");
        Assert.False(crops.Shown("videoDlg"));
        Assert.Equal(1, ads.videosShown);
    }

    /// <summary>
    /// Progress 8 opens both crops and 7 opens neither, so the limit lies exactly at 8.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(7, false)]
    public void Rice_and_cotton_only_drop_their_lock_at_full_progress_and_are_never_chosen(int progress, bool opens)
    {
        using var crops = new MenuScene(GameScenes.CropSelection, ("Crop", "Wheat"), ("UnlockLevelsWheat", progress));
        crops.Click("rightNBtn");
        Assert.True(crops.Host.Require("riceCard").activeSelf && crops.Host.Require("cottonCard").activeSelf);
        Assert.False(crops.Host.Require("WheatCard").activeSelf);
        // Drops the clicks made by opening and paging, so the count below covers only the two card
        // presses: 2 when both open, 0 while they are locked.
        crops.TakeClicks();

        crops.Click("riceCardBtn");
        crops.Click("cottonCardBtn");
        Assert.Equal(opens ? 2 : 0, crops.TakeClicks());
        Assert.Equal(!opens, crops.Host.Require("riceLock").activeSelf);
        Assert.Equal(!opens, crops.Host.Require("cottonLock").activeSelf);
        Assert.Equal("Wheat", crops.String("Crop"));
        // riceCmgSn stays shown in both rows, even after the lock has gone.
        Assert.True(crops.Host.Require("riceCmgSn").activeSelf);
    }

    [Fact]
    public void The_back_key_closes_the_get_cash_dialog_first_then_returns_to_the_garage()
    {
        using var crops = new MenuScene(GameScenes.CropSelection, ("v_Cash", 10));
        crops.Click("AddCashBtn");
        crops.Component<gameInapps>().grantingCash();
        crops.Host.StepFrames(1);
        // 10 stored plus the grant shows as 760, so grantingCash adds 750; the frame stepped
        // before lets the label catch up.
        Assert.Equal("760", crops.Host.TextOf("CashText"));

        crops.Back();
        Assert.False(crops.Shown("InappDlg"));
        Assert.True(crops.Shown("BackBtn"));
        crops.Back();
        crops.ExpectScene(GameScenes.Garage);
    }

    [Fact]
    public void Next_leads_to_the_level_selection()
    {
        using var crops = new MenuScene(GameScenes.CropSelection);
        crops.Click("NextBtn");
        crops.ExpectScene(GameScenes.LevelsSelection);
    }

    /// <summary>
    /// Where is lazy, so the flags are read when the assertion walks the result, and the names come
    /// in the order of Glows.
    /// </summary>
    private static IEnumerable<string> ShownGlows(MenuScene crops) => Glows.Where(g => crops.Host.Require(g).activeSelf);
}
