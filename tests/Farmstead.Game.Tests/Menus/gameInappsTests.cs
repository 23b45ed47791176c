/*
 * Checks the cash dialog gameInapps: its delayed animations, cash grants, video button and "no
 * video" notice. The constructor builds a small scene with a click player and a hidden dialog
 * panel, and the tests then show the panel or call its button methods directly. Results are read
 * from the stored cash, the active flags and the number of click sounds. Because the dialog and
 * the click player are reached through static instances, game statics are reset before and after
 * each test.
 */
using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Tests.Menus;

public sealed class gameInappsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly gameInapps _dialog;
    private readonly GameObject _notice;
    private readonly Animator _coin;
    private readonly AudioSource _click;

    public gameInappsTests()
    {
        GameStatics.Reset();
        // Locals collect the objects because a readonly field cannot be assigned inside a lambda;
        // the fields are filled once the build is done.
        gameInapps dialog = null!;
        GameObject notice = null!;
        Animator coin = null!;
        AudioSource click = null!;
        _host.Build(() =>
        {
            var player = new GameObject("ClickPlayer");
            click = player.AddComponent<AudioSource>();
            // The clip is 44100 * 30 samples at 44100 Hz, so 30 seconds of silence.
            player.AddComponent<ButtonClick>().clickSound = AudioClip.Create("click", new float[44100 * 30], 1, 44100);

            var panel = new GameObject("InappDlg");
            // Hidden before the dialog component is added, so that the dialog does not register
            // itself until a test shows the panel.
            panel.SetActive(false);
            dialog = panel.AddComponent<gameInapps>();
            notice = new GameObject("NoVideo");
            notice.transform.SetParent(panel.transform, false);
            notice.SetActive(false);
            var coinObject = new GameObject("Coin");
            coinObject.transform.SetParent(panel.transform, false);
            coin = coinObject.AddComponent<Animator>();
            coin.enabled = false;
            dialog.uiAnims.Add(coin);
            dialog.noVideoDlg = notice;
        });
        // A first frame runs with the click player active and the panel still hidden.
        _host.StepFrames(1);
        (_dialog, _notice, _coin, _click) = (dialog, notice, coin, click);
    }

    public void Dispose()
    {
        _host.Dispose();
        // Without this, the static instances of a disposed host would be visible to the next test.
        GameStatics.Reset();
    }

    [Fact]
    public void The_dialog_registers_and_starts_its_animations_when_first_shown_plus_0_3_s()
    {
        _host.StepSeconds(1f);
        Assert.Null(gameInapps.instance);
        Assert.False(_coin.enabled);

        _dialog.gameObject.SetActive(true);
        _host.StepFrames(1);
        Assert.Same(_dialog, gameInapps.instance);
        // After one frame plus 0.25 s the 0.3 s delay is still running; the next 0.1 s carries it
        // past the end.
        _host.StepSeconds(0.25f);
        Assert.False(_coin.enabled);
        _host.StepSeconds(0.1f);
        Assert.True(_coin.enabled);
    }

    [Fact]
    public void In_a_stopped_level_the_animations_wait_until_time_runs_again()
    {
        Time.timeScale = LevelPause.StoppedTimeScale;
        _dialog.gameObject.SetActive(true);
        // Five stepped seconds are far more than the delay, so the coin staying still shows that
        // the wait counts scaled game time, not real time.
        _host.StepSeconds(5f);
        Assert.False(_coin.enabled);

        Time.timeScale = 1f;
        _host.StepSeconds(0.35f);
        Assert.True(_coin.enabled);
    }

    [Fact]
    public void Every_grant_adds_750_cash()
    {
        _host.Settings.SetInt(PrefsKeys.Cash, 100);
        _dialog.grantingCash();
        _dialog.grantingCash();
        // 100 + 2 * 750 = 1600. The grants work although the panel has never been shown.
        Assert.Equal(1600, _host.Settings.GetInt(PrefsKeys.Cash));
    }

    [Fact]
    public void The_watch_video_button_only_clicks()
    {
        _host.Settings.SetInt(PrefsKeys.Cash, 100);
        _dialog.watchVideoCash();
        Assert.Equal(1, _click.oneShotCount);
        Assert.Equal(100, _host.Settings.GetInt(PrefsKeys.Cash));
    }

    [Fact]
    public void The_no_video_notice_hides_two_seconds_after_its_first_showing()
    {
        _dialog.gameObject.SetActive(true);
        _dialog.noVideoFtn();
        Assert.True(_notice.activeSelf);
        Assert.Equal(1, _click.oneShotCount);
        _host.StepSeconds(1f);
        // The second press comes at 1 s and the check at 2.05 s. Had this press restarted the two
        // seconds, the notice would stay up until 3 s and the test would fail.
        _dialog.noVideoFtn();
        _host.StepSeconds(1.05f);
        Assert.False(_notice.activeSelf);
    }

    [Fact]
    public void Without_the_click_player_the_buttons_still_work()
    {
        ButtonClick.instance = null;
        _dialog.noVideoFtn();
        _dialog.watchVideoCash();
        // The panel is still hidden here, so this reads the notice's own flag and not whether it
        // can be seen.
        Assert.True(_notice.activeSelf);
        Assert.Equal(0, _click.oneShotCount);
    }
}
