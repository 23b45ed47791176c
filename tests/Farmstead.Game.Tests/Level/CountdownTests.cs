/*
 * Checks the level countdown: its display, what happens when time runs out, the reward that adds
 * time, and the corn level, where running out means success. Start builds the player, the
 * controller, the in-level panels and the timer, then runs a few frames and shows the driving
 * controls. Tests then set levelTime or step time and look at the dialogs, the time scale and the
 * saved cash. Stopped time is a scale of one millionth rather than zero, so several tests tell
 * real seconds from game seconds.
 */
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Promo;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Level;

public sealed class CountdownTests : IDisposable
{
    /// <summary>
    /// Assigned by the test rather than a constructor, since tests need different scenes and saved
    /// values.
    /// </summary>
    private LevelFixture _f = null!;
    private LevelsTimer _timer = null!;
    private GameController _controller = null!;
    private GamePlayUI _ui = null!;

    public void Dispose()
    {
        // The display theory calls only a static method and creates no fixture, so this may still
        // be null.
        _f?.Dispose();
    }

    /// <summary>
    /// The countdown already runs during the set-up frames, about 0.17 s in all. A start value of
    /// 0.5 has therefore timed out by the time this returns, which several tests rely on.
    /// </summary>
    private void Start(float levelTime, string scene = LevelFixture.CultivatorLevel, string crop = PrefsValues.Wheat)
    {
        _f = new LevelFixture(scene, (PrefsKeys.Crop, crop), (PrefsKeys.Sounds, PrefsValues.SoundOn));
        _f.Build(() =>
        {
            PersistentObjectsPrefab.Build(null, null);
            _controller = new GameObject("GameController").AddComponent<GameController>();
            _controller.driveUI = LevelFixture.Obj("driveUI");

            var canvas = Ui.CreateCanvas("HUD");
            _ui = canvas.gameObject.AddComponent<GamePlayUI>();
            _ui.GamePlayGUI = Ui.CreateRect("GamePlayGUI", canvas, UiPlacement.Fill).gameObject;
            _ui.PausePanel = LevelFixture.Obj("PausePanel", active: false);
            _ui.CompletePanel = LevelFixture.Obj("CompletePanel", active: false);
            _ui.FailPanel = LevelFixture.Obj("FailPanel", active: false);
            // The reward is read from this text: the corn test finds the same 1500 in the saved
            // cash after completion.
            _ui.rewardCashText = Ui.CreateText("rewardCashText", canvas, UiPlacement.Fill, "1500");

            _timer = CountdownPrefab.Build(canvas, canvas, levelTime);
        });

        // The driving controls show, as after the intro.
        _f.Host.StepFrames(1);
        _f.Seconds(0.15f);
        _controller.ActivateUI();
    }

    private void StepFrames(int n) => _f.Host.StepFrames(n);

    private bool TimedOut => _timer.rewardedVideoDlg!.activeSelf;

    /// <summary>
    /// Fractions are cut off, not rounded: 119.7 is one minute and 59.7 seconds, shown as 1:59, and
    /// 599.98 stays at 9:59.
    /// </summary>
    public static TheoryData<float, string> Displays => new()
    {
        { 119.7f, "1:59" },
        { 60.2f, "1:00" },
        { 59.99f, "0:59" },
        { 0.9f, "0:00" },
        { 89.98f, "1:29" },
        { 599.98f, "9:59" },
        { 600f, "10:00" },
        { 9.5f, "0:09" },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void The_display_is_minutes_a_colon_and_two_digit_whole_seconds(float seconds, string shown) =>
        Assert.Equal(shown, LevelsTimer.FormatTime(seconds));

    [Fact]
    public void A_ninety_second_level_shows_1_29_at_once_and_0_59_half_a_minute_later()
    {
        _f = new LevelFixture();
        var timer = _f.Build(() =>
        {
            var t = new GameObject("LevelsTimer").AddComponent<LevelsTimer>();
            t.levelTime = 90f;
            t.timeText = Ui.CreateText("timeText", Ui.CreateCanvas("HUD"), UiPlacement.Fill, "");
            return t;
        });

        StepFrames(1);
        // The first frame has already taken 1/60 s, which leaves 89.98 and so 1:29.
        Assert.Equal("1:29", timer.timeText!.text);
        Assert.Same(timer, LevelsTimer.instance);
        _f.Seconds(30f);
        Assert.Equal("0:59", timer.timeText.text);
    }

    [Fact]
    public void Running_out_stops_the_game_and_opens_the_time_over_dialog_once()
    {
        Start(1.5f);
        _f.Host.RunUntil(() => TimedOut, 2f, "the time-over dialog");

        Assert.Equal(0.000001f, Time.timeScale);
        Assert.Equal(0f, AudioListener.volume);
        Assert.False(_controller.driveUI!.activeSelf);
        Assert.Equal(LevelsTimer.RunOutAt, _timer.levelTime);
        Assert.Equal("0:00", _timer.timeText!.text);
        // This flag is what makes the run-out act a single time; it goes false when the dialog
        // opens.
        Assert.False(_timer.once);

        // Closing the dialog by hand must not bring it back: the run-out acts once.
        _timer.rewardedVideoDlg!.SetActive(false);
        StepFrames(30);
        Assert.False(TimedOut);
    }

    /// <summary>
    /// Zero and negative values count as run out as well, and the timer is then set to RunOutAt, so
    /// no negative time is left to display.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void A_start_value_of_half_a_second_or_less_times_out_in_the_first_frame(float start)
    {
        Start(start);
        Assert.True(TimedOut);
        Assert.Equal(LevelsTimer.RunOutAt, _timer.levelTime);
    }

    [Fact]
    public void The_run_out_acts_in_the_first_frame_that_begins_at_half_a_second_or_less()
    {
        Start(90f);
        // Two and a half frames above the limit: two frames leave half a frame, the third crosses
        // 0.5, and the fourth is the first to begin below it and act.
        _timer.levelTime = 0.5f + (2.5f / 60f);

        StepFrames(2);
        Assert.False(TimedOut);
        Assert.True(_timer.levelTime > 0.5f);
        StepFrames(1);
        Assert.False(TimedOut, "the frame that crosses 0.5 only counts");
        StepFrames(1);
        Assert.True(TimedOut);
    }

    [Fact]
    public void With_no_video_ready_the_watch_button_shows_the_notice_and_the_dialog_stays_with_time_stopped()
    {
        Start(0.5f);

        _f.Host.Click("watchVideoBtn");

        Assert.True(_f.Host.IsShown("NoticeText"));
        Assert.Equal(AdmobScript.VideoNotReadyText, _f.Host.TextOf("NoticeText"));
        // Three real seconds are only about 3 microseconds of game time, so neither the dialog nor
        // the countdown may move.
        _f.Seconds(3f);
        Assert.True(TimedOut);
        Assert.Equal(0.000001f, Time.timeScale);
        Assert.Equal(LevelsTimer.RunOutAt, _timer.levelTime);
    }

    [Fact]
    public void The_reward_sets_sixty_seconds_runs_on_from_0_59_and_the_dialog_can_come_again()
    {
        Start(0.5f);

        _timer.GrantTimeReward();

        Assert.False(TimedOut);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1f, AudioListener.volume);
        Assert.True(_controller.driveUI!.activeSelf);
        // One frame after the reward 59.98 s are left, shown as 0:59.
        StepFrames(1);
        Assert.Equal("0:59", _timer.timeText!.text);
        // From 60 s down to the limit of 0.5 takes 59.5 s, within the 61 allowed. The dialog opens
        // only if the reward has re-armed the run-out.
        _f.Host.RunUntil(() => TimedOut, 61f, "the second time-over dialog");
    }

    [Fact]
    public void Declining_fails_the_level_with_time_left_stopped()
    {
        Start(0.5f);

        _f.Host.Click("declineBtn");

        Assert.False(TimedOut);
        Assert.True(_ui.FailPanel!.activeSelf);
        // Closing the time-over dialog brings the driving controls back even though the level has
        // failed; only the time scale keeps the game still.
        Assert.True(_controller.driveUI!.activeSelf);
        Assert.Equal(0.000001f, Time.timeScale);
    }

    [Fact]
    public void The_corn_harvest_level_runs_six_hundred_seconds_and_completes_when_the_workers_bring_it_down()
    {
        Start(90f, LevelFixture.HarvesterLevel, PrefsValues.Corn);
        // The 90 passed in is ignored: in the corn harvest level the timer sets its own 600 s, and
        // the set-up frames have brought that just under ten minutes.
        Assert.StartsWith("9:59", _timer.timeText!.text);

        // Lowers the value directly, as hiring workers does, to reach the end without waiting ten
        // minutes.
        _timer.levelTime = 2f;
        _f.Host.RunUntil(() => _ui.CompletePanel!.activeSelf, 3f, "the corn level's completion");

        Assert.False(TimedOut, "no time-over dialog in the corn level");
        Assert.Equal(1500, PlayerPrefs.GetInt(PrefsKeys.Cash));
        Assert.False(_timer.isCornPicked);
        Assert.Equal(0.000001f, Time.timeScale);
    }

    [Fact]
    public void While_paused_the_countdown_moves_by_a_millionth_of_real_time()
    {
        Start(90f);
        var before = _timer.levelTime;

        Time.timeScale = 0.000001f;
        _f.Seconds(10f);

        // Ten real seconds at this scale are 0.00001 s of game time; the bound is ten times that
        // and leaves room for float rounding.
        Assert.InRange(before - _timer.levelTime, 0f, 1e-4f);
    }

    [Fact]
    public void The_no_video_notice_waits_two_seconds_of_game_time_so_it_stays_while_time_is_stopped()
    {
        Start(90f);
        Time.timeScale = 0.000001f;

        _timer.noVideoDlgFtn();
        // Longer than the notice's two seconds, but in real time. It closes only after time runs
        // normally again for 2.05 s.
        _f.Seconds(5f);
        Assert.True(_timer.noVideoDlg!.activeSelf);

        Time.timeScale = 1f;
        _f.Seconds(2.05f);
        Assert.False(_timer.noVideoDlg.activeSelf);
    }
}
