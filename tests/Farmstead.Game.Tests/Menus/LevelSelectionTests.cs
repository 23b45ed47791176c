/*
 * Checks the level selection: which levels the saved progress opens, how the card row pages and
 * slides, what the two video rewards unlock, and where the level buttons and the back key lead.
 * Progress is stored per crop as the zero-based index of the highest open level, so a saved 3
 * means four open levels. Each test opens the scene on a seeded store, acts through button clicks
 * or directly on the LevelSelection component, and compares the store with the buttons and cards.
 * Buttons and Fade fetch the parts of the cards that those checks read.
 */
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Menus;

public sealed class LevelSelectionTests
{
    /// <summary>
    /// A missing value counts as 0 and opens one level. The starting page is the one holding the
    /// newest open level: index 3 is still on page 1, 4 and 7 are on page 2, and 8 is on page 3. At
    /// 8 everything is open, so there is nothing left for the unlock-all button.
    /// </summary>
    [Theory]
    [InlineData(null, 1, true, false, 1, true)]
    [InlineData(3, 1, true, false, 4, true)]
    [InlineData(4, 2, true, true, 5, true)]
    [InlineData(7, 2, true, true, 8, true)]
    [InlineData(8, 3, false, true, 9, false)]
    public void The_saved_progress_sets_the_page_its_arrows_the_open_levels_and_the_unlock_all_button(int? saved, int page, bool next, bool previous, int open, bool unlockAll)
    {
        using var levels = saved is null ? new MenuScene(GameScenes.LevelsSelection, ("Crop", "Wheat")) : new MenuScene(GameScenes.LevelsSelection, ("Crop", "Wheat"), ("UnlockLevelsWheat", saved.Value));
        var selection = levels.Component<LevelSelection>();
        Assert.Equal(page, selection.counte);
        Assert.Equal((next, previous), (levels.Host.Require("nextBtn").activeSelf, levels.Host.Require("prevBtn").activeSelf));
        Assert.Equal(open, Buttons(levels).Count(b => b.interactable));
        // Together with the count above, this proves that the open levels are the first ones, with
        // no gap.
        Assert.True(Buttons(levels).Take(open).All(b => b.interactable));
        Assert.Equal(unlockAll, levels.Host.Require("unLockLevelsBtn").GetComponent<Button>()!.interactable);
        // Cards off the page stay active; paging hides them by fading, not by switching them off.
        Assert.All(Enumerable.Range(1, 9), i => Assert.True(levels.Host.Require("Level" + i).activeSelf));
    }

    [Fact]
    public void Each_crop_keeps_its_own_progress()
    {
        // Progress is seeded for wheat only, so corn must still start with a single open level.
        using var levels = new MenuScene(GameScenes.LevelsSelection, ("Crop", "Corn"), ("UnlockLevelsWheat", 6));
        Assert.Equal(1, Buttons(levels).Count(b => b.interactable));
        Assert.Equal("Corn", levels.Host.TextOf("CropName"));
    }

    [Fact]
    public void The_arrows_stop_at_the_first_and_last_page_but_still_click_and_the_row_slides()
    {
        using var levels = new MenuScene(GameScenes.LevelsSelection);
        var selection = levels.Component<LevelSelection>();
        var row = levels.Host.Require("LevelRow").transform;
        var start = row.localPosition.X;
        levels.TakeClicks();
        // Called directly because the arrow is hidden on page 1. The page stays where it is, yet
        // the click is still counted.
        selection.prevBtnFtn();
        Assert.Equal((1, 1), (selection.counte, levels.TakeClicks()));

        levels.Click("nextBtn");
        levels.Click("nextBtn");
        Assert.Equal(3, selection.counte);
        Assert.False(levels.Host.Require("nextBtn").activeSelf);
        selection.nextBtnFtn();
        // Two clicks on the button and one direct call make three click sounds, though the page
        // moved only twice.
        Assert.Equal((3, 3), (selection.counte, levels.TakeClicks()));

        levels.Host.StepSeconds(0.1f);
        var moving = row.localPosition.X;
        levels.Host.StepSeconds(1.5f);
        // With nine cards and four in view, the last page begins at card 6, so the row ends five
        // card widths to the left.
        var end = -5 * LevelSelectionScene.CardPitch;
        // After 0.1 seconds the row must be strictly between its two ends, which rules out a jump.
        Assert.True(moving < start && moving > start + end, $"the row glides ({start} -> {moving})");
        Assert.Equal(start + end, row.localPosition.X, 1);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1600, 900)]
    public void Every_page_shows_four_whole_cards_between_the_arrows_and_no_card_outside_them_takes_the_pointer(int width, int height)
    {
        using var levels = new MenuScene(GameScenes.LevelsSelection, ("Crop", "Wheat"), ("UnlockLevelsWheat", 8));
        var host = levels.Host;
        (host.World.Screen.width, host.World.Screen.height) = (width, height);
        var selection = levels.Component<LevelSelection>();
        // The last page overlaps the second, as nine levels do not fill three pages of four: it
        // shows 6 to 9, so levels 6, 7 and 8 are on both.
        int[][] pageLevels = [[1, 2, 3, 4], [5, 6, 7, 8], [6, 7, 8, 9]];
        var prev = host.Require("prevBtn").GetComponent<RectTransform>()!;
        var next = host.Require("nextBtn").GetComponent<RectTransform>()!;

        // Index 8 opens the scene on page 3, so the pages are walked backwards and the first round
        // needs no click.
        foreach (var page in new[] { 3, 2, 1 })
        {
            if (page < selection.counte)
            {
                levels.Click("prevBtn");
                host.StepSeconds(0.05f);
                // Mid-slide, a card only partly in the window shows faded and cannot be pressed.
                Assert.All(Enumerable.Range(1, 9).Where(i => Fade(levels, i).alpha is > 0f and < 1f), i => Assert.False(Fade(levels, i).blocksRaycasts, $"level {i} mid-slide"));
            }

            // The slide has to be over before positions are measured.
            host.StepSeconds(1.5f);
            Assert.Equal(page, selection.counte);
            var (left, right) = (prev.ScreenRect.xMax, next.ScreenRect.xMin);
            foreach (var level in Enumerable.Range(1, 9))
            {
                var card = host.Require("Level" + level).GetComponent<RectTransform>()!.ScreenRect;
                // Casts at the centre of the card and accepts a hit on the card or anything inside
                // it. This also catches an invisible card that would still swallow the press.
                var under = host.World.Ui.Raycast(new(card.center.X, card.center.Y))?.gameObject;
                var onCard = under is not null && under.transform.IsChildOf(host.Require("Level" + level).transform);
                if (pageLevels[page - 1].Contains(level))
                {
                    Assert.Equal(1f, Fade(levels, level).alpha);
                    Assert.True(card.xMin > left && card.xMax < right, $"level {level} on page {page} lies between the arrows ({left}..{right}): {card.xMin}..{card.xMax}");
                    Assert.True(card.xMin >= 0f && card.xMax <= width && card.yMin >= 0f && card.yMax <= height, $"level {level} on page {page} is on the {width}x{height} screen");
                    Assert.True(onCard, $"the pointer on level {level} of page {page} hit '{under?.name}'");
                }
                else
                {
                    Assert.Equal(0f, Fade(levels, level).alpha);
                    Assert.False(onCard, $"level {level} is off page {page} but takes the pointer");
                }
            }

            // Single also fails when two page dots are gold or none is.
            var lit = Enumerable.Range(1, 3).Single(d => host.Require("PageDot" + d).GetComponent<Image>()!.color == UiStyle.Gold);
            Assert.Equal(page, lit);
        }
    }

    [Fact]
    public void The_unlock_all_video_opens_every_level_of_the_current_crop_only()
    {
        using var levels = new MenuScene(GameScenes.LevelsSelection, ("Crop", "Corn"), ("UnlockLevelsWheat", 2));
        var ads = levels.Ads();
        levels.Click("unLockLevelsBtn");
        Assert.True(levels.Shown("videoDlg"));
        levels.Click("UnlockAllVideoBtn");
        Assert.False(levels.Shown("levelsDlg"));
        ads.FinishVideo(earned: true);

        // Opening everything writes 8 for corn and leaves wheat at 2. The unLockCorn key stays
        // empty, since this reward does not write it.
        Assert.Equal((8, 2, ""), (levels.Int("UnlockLevelsCorn"), levels.Int("UnlockLevelsWheat"), levels.String("unLockCorn")));
        Assert.All(Buttons(levels), b => Assert.True(b.interactable));
        Assert.False(levels.Host.Require("unLockLevelsBtn").GetComponent<Button>()!.interactable);
        Assert.True(levels.Shown("videoDlg"), "the dialogs stay as they were");
        levels.Click("UnlockAllCloseBtn");
        Assert.True(levels.Shown("levelsDlg"));
    }

    [Fact]
    public void A_video_closed_early_changes_nothing_and_with_none_ready_the_levels_stay_hidden_until_the_dialog_closes()
    {
        using var levels = new MenuScene(GameScenes.LevelsSelection);
        // No Ads() call has been made yet, so this first attempt finds no video. The level cards
        // were hidden by the press and only return when Back closes the dialog.
        levels.Click("unLockLevelsBtn");
        levels.Click("UnlockAllVideoBtn");
        Assert.False(levels.Shown("levelsDlg"));
        Assert.Equal("VIDEO IS NOT READY!", levels.Component<Farmstead.Game.Promo.BubbleInfoVrel>().m_Text!.text);
        levels.Back();
        Assert.True(levels.Shown("levelsDlg"));

        var ads = levels.Ads();
        levels.Click("unLockLevelsBtn");
        levels.Click("UnlockAllVideoBtn");
        ads.FinishVideo(earned: false);
        Assert.Equal(0, levels.Int("UnlockLevelsWheat"));
        Assert.Equal(1, Buttons(levels).Count(b => b.interactable));
    }

    /// <summary>
    /// The reward raises the saved index by one, up to 8. Only the step from 7 to 8 unlocks corn: 3
    /// becomes 4 without it, and 8 stays 8 and writes nothing for corn.
    /// </summary>
    [Theory]
    [InlineData(7, 8, "true")]
    [InlineData(3, 4, "")]
    [InlineData(8, 8, "")]
    public void The_next_level_unlock_opens_one_more_and_the_last_one_unlocks_corn(int saved, int after, string corn)
    {
        using var levels = new MenuScene(GameScenes.LevelsSelection, ("Crop", "Wheat"), ("UnlockLevelsWheat", saved));
        var selection = levels.Component<LevelSelection>();
        // Opened by hand, because the success handler is called without going through the dialog
        // and its closing is part of the check.
        selection.videoDlg!.SetActive(true);
        selection.onRewardedVideoSuccess();
        Assert.Equal((after, corn), (levels.Int("UnlockLevelsWheat"), levels.String("unLockCorn")));
        Assert.Equal(after + 1, Buttons(levels).Count(b => b.interactable));
        Assert.False(selection.videoDlg.activeSelf);
        Assert.Equal(GameScenes.LevelsSelection, levels.SceneName);
    }

    [Fact]
    public void The_ninth_level_saves_index_8_and_opens_the_control_selection_behind_the_loading_image()
    {
        using var levels = new MenuScene(GameScenes.LevelsSelection, ("Crop", "Wheat"), ("UnlockLevelsWheat", 8));
        levels.Click("LevelBtn9");
        Assert.True(levels.Host.Require("loadingImg").activeSelf);
        // Button names count from 1 and the saved level from 0, so LevelBtn9 stores 8.
        Assert.Equal(8, levels.Int("currentLevel"));
        levels.ExpectScene(GameScenes.ControlSelection);
    }

    [Fact]
    public void A_locked_level_shows_its_padlock_and_cannot_be_pressed()
    {
        using var levels = new MenuScene(GameScenes.LevelsSelection);
        levels.Host.StepFrames(1);
        Assert.True(levels.Host.Require("Level2").transform.Find("LevelBtn2/Face/Locked")!.gameObject.activeSelf);
        Assert.False(levels.Host.Require("Level1").transform.Find("LevelBtn1/Face/Locked")!.gameObject.activeSelf);
        // The click helper throws for a button that cannot be pressed, which is the proof wanted
        // here.
        Assert.Throws<InvalidOperationException>(() => levels.Click("LevelBtn2"));
    }

    [Fact]
    public void The_back_key_closes_the_video_dialog_first_then_returns_to_the_crop_selection()
    {
        using var levels = new MenuScene(GameScenes.LevelsSelection);
        levels.Click("unLockLevelsBtn");
        // Hides the levels as pressing the video button would, so that Back has something to
        // restore.
        levels.Component<LevelSelection>().levelsDlg!.SetActive(false);
        levels.Back();
        Assert.False(levels.Shown("videoDlg"));
        Assert.True(levels.Shown("levelsDlg"));
        levels.Back();
        levels.ExpectScene(GameScenes.CropSelection);
    }

    private static CanvasGroup Fade(MenuScene levels, int level) => levels.Host.Require("Level" + level).GetComponent<CanvasGroup>()!;

    /// <summary>
    /// The buttons come in the order of the component's levels array, which the check for the first
    /// open levels depends on.
    /// </summary>
    private static IEnumerable<Button> Buttons(MenuScene levels) =>
        levels.Component<LevelSelection>().levels.Select(l => l.GetComponent<Button>()!);
}
