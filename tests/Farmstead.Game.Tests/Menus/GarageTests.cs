/*
 * Checks the garage menu: browsing and buying tractors, the free cash offer with its two-minute
 * wait, the free tractor video and the ways out. Each test opens the garage scene on a store
 * seeded with chosen keys, clicks buttons by name, steps frames so the scene can refresh, then
 * compares the saved values with what is on show. Tests that need a video call Ads() first and
 * later end it with FinishVideo, whose flag decides whether the reward is paid. The restart test
 * hands one folder to two scenes in turn, so the second reads what the first saved.
 */
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Menus;

public sealed class GarageTests
{
    private static readonly string[] Models = ["redTractor", "greenTractor", "blueTractor", "orangeTractor"];
    private static readonly string[] Marks = ["RedMark", "GreenMark", "BlueMark", "OrangeMark"];
    /// <summary>
    /// Pairs each tractor model with its own card, so that browsing can be checked for a card that
    /// lags behind or belongs to another model.
    /// </summary>
    private static readonly Dictionary<string, string> CardOf = new()
    {
        ["redTractor"] = "RedCard", ["greenTractor"] = "GreenCard", ["blueTractor"] = "BlueCard", ["orangeTractor"] = "OrangeCard",
    };

    [Fact]
    public void Browsing_wraps_round_the_four_tractors_and_their_cards_go_with_them()
    {
        using var garage = new MenuScene(GameScenes.Garage);
        var seen = new List<string>();
        // Five rounds for four tractors: the fifth must show the first one again.
        for (var i = 0; i < 5; i++)
        {
            garage.Host.StepFrames(1);
            seen.Add(OnShow(garage));
            // Comparing with a one-item list also proves that the other three cards are hidden.
            Assert.Equal([CardOf[seen[^1]]], CardOf.Values.Where(c => garage.Host.Require(c).activeSelf));
            garage.Click("NextTractorBtn");
        }

        Assert.Equal(["redTractor", "greenTractor", "blueTractor", "orangeTractor", "redTractor"], seen);
        // The loop clicked Next five times, which leaves the green tractor on show. Two steps back
        // pass red and wrap round to orange.
        garage.Click("PreviousTractorBtn");
        garage.Click("PreviousTractorBtn");
        garage.Host.StepFrames(1);
        Assert.Equal("orangeTractor", OnShow(garage));
    }

    [Fact]
    public void Exactly_the_price_buys_the_green_tractor_and_chooses_it()
    {
        // 6000 is exactly the green price, so the purchase must leave 0; the theory below shows
        // that 5999 is refused.
        using var garage = new MenuScene(GameScenes.Garage, ("v_Cash", 6000));
        garage.Click("NextTractorBtn");
        garage.Host.StepFrames(1);
        Assert.Equal("Buy", garage.Host.TextOf("GreenBtn"));
        garage.Click("GreenBtn");
        garage.Host.StepFrames(1);

        Assert.Equal((0, "true", "green"), (garage.Int("v_Cash"), garage.String("unLockGreen"), garage.String("tractor")));
        Assert.False(garage.Host.Require("PriceLock").activeSelf && garage.Host.Require("GreenCard").activeSelf);
        Assert.Equal(["GreenMark"], Marks.Where(m => garage.Host.Require(m).activeSelf));
        Assert.Equal("Selected", garage.Host.TextOf("GreenBtn"));
        Assert.Equal("0", garage.Host.TextOf("CashText"));

        // Bought once: choosing it again costs nothing.
        garage.Click("PreviousTractorBtn");
        garage.Host.StepFrames(1);
        // Red has to be chosen in between, so that the second press on green is a real change of
        // choice and not a repeat. With 0 cash left, another charge could not go unnoticed.
        garage.Click("RedBtn");
        garage.Click("NextTractorBtn");
        garage.Host.StepFrames(1);
        garage.Click("GreenBtn");
        Assert.Equal(0, garage.Int("v_Cash"));
    }

    /// <summary>
    /// The handler is called by name through reflection, so no browsing to the tractor is needed.
    /// For green, 5999 is one short of the price.
    /// </summary>
    [Theory]
    [InlineData(1, "greenTractorSelected", 5999)]
    [InlineData(2, "BlueTractorSelected", 9999)]
    [InlineData(3, "OrangeTractorSelected", 14999)]
    public void Too_little_cash_buys_nothing_and_shows_the_notice_for_a_second(int index, string handler, int cash)
    {
        using var garage = new MenuScene(GameScenes.Garage, ("v_Cash", cash));
        var component = garage.Component<tractorGarage>();
        // Empties the click counter, so that the 1 below comes from the handler alone.
        garage.TakeClicks();
        typeof(tractorGarage).GetMethod(handler)!.Invoke(component, null);

        Assert.Equal(1, garage.TakeClicks());
        Assert.True(garage.Host.Require("noCashNew").activeSelf);
        Assert.Equal((cash, "red"), (garage.Int("v_Cash"), garage.String("tractor")));
        // The first entry only fills position 0, which lets index 1 to 3 pick the key of green,
        // blue or orange. An empty string means the key was not written.
        Assert.Equal("", garage.String(new[] { "", "unLockGreen", "unLockBlue", "unLockOrange" }[index]));
        // Slightly more than a second, so the notice is past its time whatever the frame rounding.
        garage.Host.StepSeconds(1.05f);
        Assert.False(garage.Host.Require("noCashNew").activeSelf);
    }

    [Fact]
    public void A_chosen_colour_that_was_never_bought_is_on_show_but_changes_no_mark_and_keeps_its_lock()
    {
        // The store names green as the choice but has no unLockGreen key, so choice and ownership
        // disagree. The choice decides which model is shown, ownership decides the mark and the
        // lock, and the stored choice is left as it was.
        using var garage = new MenuScene(GameScenes.Garage, ("tractor", "green"));
        garage.Host.StepFrames(1);
        Assert.Equal("greenTractor", OnShow(garage));
        Assert.DoesNotContain(Marks, m => garage.Host.Require(m).activeSelf);
        Assert.Equal("green", garage.String("tractor"));
        Assert.True(garage.Component<tractorGarage>().greenLock!.activeSelf);
    }

    [Fact]
    public void A_fresh_store_gets_the_red_tractor_and_an_open_free_cash_offer()
    {
        // With no keys seeded, the scene itself must write the default tractor and a bonus date
        // that can be parsed. The offer is open at once, so the countdown label stays hidden.
        using var garage = new MenuScene(GameScenes.Garage);
        Assert.Equal("red", garage.String("tractor"));
        Assert.True(SavedProgress.TryParseDateTime(garage.String("nextBonusDate"), out _));
        Assert.True(garage.Host.Require("FreeCashBtn").GetComponent<Button>()!.interactable);
        Assert.False(garage.Host.Require("time_free").activeSelf);
    }

    [Fact]
    public void Without_a_video_the_free_cash_button_shows_the_ad_notice_and_pays_nothing()
    {
        using var garage = new MenuScene(GameScenes.Garage, ("v_Cash", 100));
        // Ads() is not called here, so the click finds no video and brings up the notice instead.
        garage.Click("FreeCashBtn");
        var notice = garage.Component<Farmstead.Game.Promo.BubbleInfoVrel>().m_Text!;
        Assert.True(notice.gameObject.activeSelf);
        Assert.Equal("VIDEO IS NOT READY!", notice.text);
        garage.Host.StepFrames(2);
        Assert.Equal(100, garage.Int("v_Cash"));
        // A press without a video must not start the wait either.
        Assert.True(garage.Host.Require("FreeCashBtn").GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void A_paid_video_counts_two_minutes_down_on_the_button_also_across_a_restart_of_the_game()
    {
        // A folder with a unique name keeps this store apart from other runs, and it outlives the
        // first scene.
        var folder = Path.Combine(Path.GetTempPath(), "farmstead-garage-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var garage = new MenuScene(GameScenes.Garage, folder, ("v_Cash", 100)))
            {
                var ads = garage.Ads();
                garage.Click("FreeCashBtn");
                ads.FinishVideo(earned: true);
                garage.Host.StepFrames(1);
                // The reward is 500, added to the 100 seeded.
                Assert.Equal(600, garage.Int("v_Cash"));
                var button = garage.Host.Require("FreeCashBtn").GetComponent<Button>()!;
                Assert.False(button.interactable);
                Assert.False(garage.Component<tractorGarage>().ani!.enabled);
                // The wait has just begun, so the label may read 02:00 or 01:59; the pattern
                // accepts both.
                Assert.Matches("^0[12]:[0-5][0-9]$", garage.Host.TextOf("time_free"));
                Assert.True(garage.Host.Require("FreeCashWait").activeSelf);

                garage.Host.StepSeconds(60f);
                // After 60 of the 120 seconds less than a minute is left, hence 00:5 and some
                // digit.
                Assert.StartsWith("00:5", garage.Host.TextOf("time_free"), StringComparison.Ordinal);
            }

            // The next run, a minute and a half after the video: the wait goes on, and ends on time.
            using var later = new MenuScene(GameScenes.Garage, folder);
            // The offsets lie on either side of the 120 second wait: at 95 the button is still
            // locked, at 125 it is open again.
            later.Host.ClockOffset = TimeSpan.FromSeconds(95);
            later.Host.StepFrames(1);
            Assert.False(later.Host.Require("FreeCashBtn").GetComponent<Button>()!.interactable);
            later.Host.ClockOffset = TimeSpan.FromSeconds(125);
            later.Host.StepFrames(1);
            Assert.True(later.Host.Require("FreeCashBtn").GetComponent<Button>()!.interactable);
            Assert.True(later.Component<tractorGarage>().ani!.enabled);
            Assert.False(later.Host.Require("time_free").activeSelf);
        }
        finally
        {
            // Both scenes are disposed by the time this runs, since the second one's scope ends
            // with the try block.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_starts_no_wait()
    {
        using var garage = new MenuScene(GameScenes.Garage, ("v_Cash", 100));
        var ads = garage.Ads();
        garage.Click("FreeCashBtn");
        ads.FinishVideo(earned: false);
        garage.Host.StepFrames(1);
        Assert.Equal(100, garage.Int("v_Cash"));
        Assert.True(garage.Host.Require("FreeCashBtn").GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void Setting_the_clock_back_lengthens_the_wait_and_the_label_shows_minutes_and_seconds_only()
    {
        // AddGolds starts the two-minute wait directly. With the clock an hour back, 60 + 2 = 62
        // minutes remain. The label leaves the hour out, so it still reads 02:00 or 01:59.
        using var garage = new MenuScene(GameScenes.Garage);
        var component = garage.Component<tractorGarage>();
        component.AddGolds();
        garage.Host.ClockOffset = TimeSpan.FromHours(-1);
        garage.Host.StepFrames(1);
        Assert.InRange(component.CalculateTime().TotalMinutes, 61.9, 62.1);
        Assert.Matches("^0[12]:[0-5][0-9]$", garage.Host.TextOf("time_free"));
    }

    [Fact]
    public void An_unreadable_bonus_date_opens_the_offer_with_one_warning_and_is_written_afresh()
    {
        using var garage = new MenuScene(GameScenes.Garage, ("nextBonusDate", "next tuesday"));
        // Several frames are stepped because the date is looked at again while the scene runs.
        // Once it has been rewritten it parses, so the warning must appear only once.
        garage.Host.StepFrames(3);
        Assert.True(garage.Host.Require("FreeCashBtn").GetComponent<Button>()!.interactable);
        Assert.True(SavedProgress.TryParseDateTime(garage.String("nextBonusDate"), out _));
        Assert.Single(garage.Host.Log.Recent, e => e.Level == Engine.LogLevel.Warning && e.Message.Contains("next tuesday", StringComparison.Ordinal));
    }

    [Fact]
    public void The_free_tractor_video_gives_the_orange_tractor_without_payment()
    {
        using var garage = new MenuScene(GameScenes.Garage, ("v_Cash", 50));
        var ads = garage.Ads();
        // Three steps from red lead past green and blue to orange.
        for (var i = 0; i < 3; i++)
        {
            garage.Click("NextTractorBtn");
        }

        garage.Host.StepFrames(1);
        garage.Click("FreeTractorBtn");
        Assert.True(garage.Shown("videoDlg"));
        garage.Click("FreeTractorVideoBtn");
        ads.FinishVideo(earned: true);
        garage.Host.StepFrames(1);

        // The cash stays at 50, while the unlock key and the choice are written just as after a
        // purchase.
        Assert.Equal((50, "true", "orange"), (garage.Int("v_Cash"), garage.String("unLockOrange"), garage.String("tractor")));
        Assert.False(garage.Shown("videoDlg"));
        Assert.Equal(["OrangeMark"], Marks.Where(m => garage.Host.Require(m).activeSelf));
    }

    [Fact]
    public void The_back_key_closes_the_video_dialog_then_the_get_cash_dialog_then_leaves_for_the_main_menu()
    {
        using var garage = new MenuScene(GameScenes.Garage);
        var component = garage.Component<tractorGarage>();
        // The video dialog is switched on directly so that both dialogs are open together. Each
        // press of Back must then undo one layer only: first the video dialog, next the cash
        // dialog, which also brings the back button back, and last the scene.
        component.videoDlg!.SetActive(true);
        garage.Click("AddCashBtn");
        Assert.False(garage.Host.Require("BackBtn").activeSelf);

        garage.Back();
        Assert.False(component.videoDlg.activeSelf);
        Assert.True(component.inappDlg!.activeSelf);
        garage.Back();
        Assert.False(component.inappDlg.activeSelf);
        Assert.True(garage.Host.Require("BackBtn").activeSelf);
        garage.Back();
        garage.ExpectScene(GameScenes.MainMenu);
    }

    [Fact]
    public void Next_leads_to_the_crop_selection_and_the_cash_follows_the_store()
    {
        using var garage = new MenuScene(GameScenes.Garage, ("v_Cash", 1234));
        garage.Host.StepFrames(1);
        Assert.Equal("1234", garage.Host.TextOf("CashText"));
        garage.Click("NextBtn");
        garage.ExpectScene(GameScenes.CropSelection);
    }

    /// <summary>
    /// Single throws when no model or more than one is active, so each call also checks that
    /// exactly one tractor is on show.
    /// </summary>
    private static string OnShow(MenuScene garage) => Models.Single(m => garage.Host.Require(m).activeSelf);
}
