/*
 * Plays the two ads a player meets in the cultivator level: the rewarded video offered when time
 * runs out, and the interstitial that follows a pause. Each test builds its own level with
 * SteadyAds, starts driving, brings up the ad through the game's buttons and closes it through the
 * ad's own. What the ad did is then read from shared static state: HouseAdScreen.Showing, the time
 * scale, the listener's volume and the LevelsTimer. That state has to be right both while the ad
 * covers the level and after it has gone.
 */
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Packages.Ads;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The ads of the cultivator level, played through its buttons and the ads' own close button.</summary>
public sealed class CultivatorLevelAdPilotTests
{
    /// <summary>The first network's events land at a fixed frame, as they would on a quiet phone.</summary>
    private static void SteadyAds(AdSimulationSettings ads) => ads.WaitForBridgeEachFrame = true;

    [Fact]
    public void Pilot_lets_the_countdown_run_out_watches_the_time_over_video_and_plays_on_with_60_s()
    {
        using var level = new CultivatorLevel(SteadyAds, CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;
        level.StartDriving();

        // The tractor stands in the yard while the whole countdown runs out.
        host.RunUntil(() => host.IsShown("TimeOverDialog"), Game.Scenes.Level2Layout.LevelTime + 2f, "the time-over dialog");
        Assert.Equal("0:00", host.TextOf("TimeText"));
        Assert.Equal(LevelPause.StoppedTimeScale, Time.timeScale);

        host.Click("WatchVideoTimeBtn");
        host.StepFrames(1);
        var video = HouseAdScreen.Showing ?? throw new InvalidOperationException("no video after the watch button");
        Assert.Equal(HouseAdKind.RewardedVideo, video.Kind);
        // The notice is what the watch button shows when no video is ready, so its absence
        // confirms that the press led straight to the ad.
        Assert.False(host.IsShown("NoticeText"));

        // Half-way the video counts down its seconds and only offers to skip.
        host.StepSeconds(video.VideoSeconds / 2f);
        Assert.StartsWith("Reward in ", host.TextOf("HouseAdStatus"));
        Assert.Equal("Skip (no reward)", host.TextOf("CloseCaption"));
        Assert.True(host.IsShown("TimeOverDialog"), "the dialog waits under the video");

        // Half the video has already run, so a limit of its full length leaves ample room.
        host.RunUntil(() => video.IsWatched, video.VideoSeconds, "the video's end");
        Assert.Equal("Reward earned!", host.TextOf("HouseAdStatus"));
        Assert.Equal("Close", host.TextOf("CloseCaption"));
        host.Click("HouseAdClose");
        host.StepFrames(2);

        Assert.Null(HouseAdScreen.Showing);
        Assert.False(host.IsShown("TimeOverDialog"));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1f, AudioListener.volume);
        Assert.True(level.Controller.driveUI!.activeSelf);
        // The reward puts the countdown at 60 s, and the frames stepped after closing have already
        // taken a little off. The label drops the fraction, so 59.97 reads 0:59 and not 1:00.
        Assert.InRange(LevelsTimer.instance!.levelTime, 59.9f, 60f);
        Assert.Equal("0:59", host.TextOf("TimeText"));

        // The level runs again: the countdown moves and the tractor drives.
        var start = level.Active.transform.position;
        level.Driver.Through("driving on after the reward", () => (level.Active.transform.position - start).Length() > 5f, 10f, new(-1f, 3f), new(-1f, 12f));
        // The drive may take up to 10 s, which leaves about 50 of the 60 s. The upper bound of 59
        // demands that the clock has really moved on.
        Assert.InRange(LevelsTimer.instance.levelTime, 45f, 59f);
        Assert.DoesNotContain(host.Log.Recent, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Skipping_the_time_over_video_pays_nothing_and_the_dialog_stays_with_time_stopped()
    {
        using var level = new CultivatorLevel(SteadyAds, CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;
        level.StartDriving();
        // Cuts the wait for the dialog to a second; the countdown still runs out by itself.
        LevelsTimer.instance!.levelTime = 1f;
        host.RunUntil(() => host.IsShown("TimeOverDialog"), 2f, "the time-over dialog");

        host.Click("WatchVideoTimeBtn");
        host.StepSeconds(1f);
        host.Click("HouseAdClose");
        // A reward that arrived late would show up within this second, so the checks below cover
        // delayed payment too.
        host.StepSeconds(1f);

        Assert.Null(HouseAdScreen.Showing);
        Assert.True(host.IsShown("TimeOverDialog"));
        Assert.Equal(LevelPause.StoppedTimeScale, Time.timeScale);
        Assert.Equal(0f, AudioListener.volume);
        Assert.Equal(LevelsTimer.RunOutAt, LevelsTimer.instance.levelTime);
    }

    [Fact]
    public void Half_a_second_after_a_pause_an_interstitial_covers_the_pause_panel_and_closing_it_leaves_the_game_paused()
    {
        using var level = new CultivatorLevel(SteadyAds, CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;
        level.StartDriving();
        // Every loaded interstitial shows, so the chance does not decide this run.
        Game.Promo.AdmobScript.s_showInterstitial = 99;

        host.Click("PauseBtn");
        host.StepSeconds(0.4f);
        Assert.Null(HouseAdScreen.Showing);
        // The two steps bracket the half second: nothing at 0.4 s, the ad by 0.55 s.
        host.StepSeconds(0.15f);
        var ad = HouseAdScreen.Showing ?? throw new InvalidOperationException("no interstitial after the pause");
        Assert.Equal(HouseAdKind.Interstitial, ad.Kind);

        // The ad takes the pointer and the back key: the pause panel under it stays as it is.
        var resume = host.Require("ResumeBtn").GetComponent<Engine.UI.RectTransform>()!.ScreenRect;
        // Pressing by position instead of by name lets whatever lies on top take the press, and
        // the root of the pressed object tells who got it.
        var pressed = host.ClickAt(resume.center);
        Assert.Equal("House ad", pressed!.transform.root.name);
        host.TapKey(Input.BackKey);
        // The back key resumes a paused level, so the panel would be gone if the key had reached
        // the game under the ad.
        Assert.True(host.IsShown("PausePanel") && HouseAdScreen.Showing == ad);

        host.RunUntil(() => ad.CanClose, 3f, "the interstitial's close button");
        host.Click("HouseAdClose");
        host.StepFrames(2);
        Assert.Null(HouseAdScreen.Showing);
        Assert.True(host.IsShown("PausePanel"));
        Assert.Equal((LevelPause.StoppedTimeScale, 0f), (Time.timeScale, AudioListener.volume));

        host.Click("ResumeBtn");
        Assert.Equal((1f, 1f), (Time.timeScale, AudioListener.volume));
        // Two seconds are well past the half-second delay, so an ad still pending from the pause
        // would have appeared by now.
        host.StepSeconds(2f);
        Assert.Null(HouseAdScreen.Showing);
    }
}
