/*
 * Checks how saved and newly hired corn pickers shorten the countdown, and how a single worker
 * alternates between walking and picking. Build creates the timer, the manager and four idle
 * workers, then freezes the timer so that only the manager changes its value. Half a second of
 * game time later the manager starts the owned workers and divides the time among them, and most
 * tests wait for that before they act. Hires come through cash or a finished video, and both end
 * in the saved PickerNum count. The tests read saved values through PlayerPrefs, so those that
 * preset them must do so before the code that reads them runs.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Packages.Paths;

namespace Farmstead.Game.Tests.Level;

/// <summary>The corn pickers: the workers the player owns set to work, hires by cash and by video, the countdown they shorten and the label.</summary>
public sealed class CornPickerTests : IDisposable
{
    private readonly FarmWorkFixture _f = new(FarmWorkFixture.HarvesterScene);
    private LevelsTimer _timer = null!;
    private PickerManager _manager = null!;
    private farmerPickSetter[] _workers = [];
    private GameObject _getCash = null!;

    public CornPickerTests()
    {
        _f.AddLevelFrame();
        // Stored before Build, so that the crop is in place when the timer and the manager start.
        PlayerPrefs.SetString(PrefsKeys.Crop, PrefsValues.Corn);
        _f.Host.Build(() =>
        {
            // Stands for the get-cash dialog that the HUD opens; tests watch its active state to
            // see whether a notice led on to it.
            _getCash = new GameObject("InappDlg");
            _getCash.SetActive(false);
            _f.Hud.inappDlg = _getCash;
        });
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The countdown (held at <paramref name="levelTime"/>, so the sums are exact), four idle workers
    /// on paths, and the manager with its offer, notices and label; started at once.
    /// </summary>
    private void Build(int? hired = null, float levelTime = 600f)
    {
        // Null leaves the key unsaved, which is a different case from a saved 0; StartUps covers
        // both.
        if (hired is { } n)
        {
            PlayerPrefs.SetInt(PrefsKeys.PickerNum, n);
        }

        _f.Host.Build(() =>
        {
            _timer = new GameObject("LevelsTimer").AddComponent<LevelsTimer>();
            _manager = new GameObject("PickerManager").AddComponent<PickerManager>();
            _manager.pickerDlg = new GameObject("pickerDlg");
            _manager.noCashDlg = Hidden("noCashDlg");
            _manager.noVideoDlg = Hidden("noVideoDlg");
            _manager.myText = Engine.UI.Ui.CreateText("ShowCult", _f.Canvas, Engine.UI.UiPlacement.Fill, "");
            // Kept in the order of picker1 to picker4, so index 0 is the worker that starts
            // without a hire and index 1 the first one hired.
            _workers = [.. Enumerable.Range(1, 4).Select(Worker)];
            (_manager.picker1, _manager.picker2, _manager.picker3, _manager.picker4) = (_workers[0].gameObject, _workers[1].gameObject, _workers[2].gameObject, _workers[3].gameObject);
        });
        _f.Host.StepFrames(1);
        // Done only after the first frame: the corn level gives the timer its own 600 s at start,
        // which would overwrite an earlier value. Disabled, the timer no longer counts, and later
        // changes come from the manager or the test.
        _timer.enabled = false;
        _timer.levelTime = levelTime;
    }

    /// <summary>
    /// Gives each worker a straight path at its own X, worker 2 at X 6 for instance. The 40 units
    /// take 20 s at the walking speed of 2, so the stretches walked in the tests do not reach the
    /// end.
    /// </summary>
    private static farmerPickSetter Worker(int number)
    {
        var path = new GameObject($"PickerPath{number}").AddComponent<WaypointPath>();
        foreach (var z in new[] { 0f, 40f })
        {
            var point = new GameObject("Waypoint");
            point.transform.position = new Vector3(number * 3f, 0f, z);
            path.waypoints.Add(point.transform);
        }

        var worker = new GameObject($"Picker{number}");
        var mover = worker.AddComponent<PathMover>();
        mover.path = path;
        var setter = worker.AddComponent<farmerPickSetter>();
        setter.farmerMovement = mover;
        return setter;
    }

    private static GameObject Hidden(string name)
    {
        var obj = new GameObject(name);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Read afresh from the workers on each use, so it shows their state at that moment.
    /// </summary>
    private bool[] Working => [.. _workers.Select(w => w.startWorking)];

    /// <summary>
    /// The owned workers are the saved hires plus one, and the time is divided by that number: 2
    /// hires make 3 workers, and 600 / 3 = 200. With 3 hires nobody is left to hire, so the offer
    /// goes.
    /// </summary>
    public static TheoryData<int?, bool[], float, bool> StartUps => new()
    {
        // saved hires, workers set to work, level time after the start-up, offer still up
        { null, [true, false, false, false], 600f, true },
        { 0, [true, false, false, false], 600f, true },
        { 1, [true, true, false, false], 300f, true },
        { 2, [true, true, true, false], 200f, true },
        { 3, [true, true, true, true], 150f, false },
    };

    [Theory]
    [MemberData(nameof(StartUps))]
    public void Half_a_second_in_the_owned_workers_start_and_the_countdown_is_divided_among_them(int? hired, bool[] working, float time, bool offer)
    {
        Build(hired);
        // Just short of the half second; the next step crosses it. Until then no worker runs and
        // tempLevelTime is still zero.
        _f.StepGameSeconds(0.45f);
        Assert.Equal([false, false, false, false], Working);
        Assert.Equal(0f, _manager.tempLevelTime);

        _f.StepGameSeconds(0.1f);
        Assert.Equal(working, Working);
        Assert.Equal(time, _timer.levelTime, 0.01f);
        Assert.Equal(time, _manager.tempLevelTime, 0.01f);
        Assert.Equal(offer, _manager.pickerDlg!.activeSelf);
        Assert.Same(_manager, PickerManager.instance);
    }

    [Fact]
    public void A_hire_with_300_seconds_left_starts_the_next_worker_halves_the_time_and_saves_the_hire()
    {
        Build(hired: 1, levelTime: 600f);
        _f.StepGameSeconds(0.6f);
        Assert.Equal(300f, _timer.levelTime, 0.01f);

        // Calls the reward handler directly, since how the video is shown does not matter here.
        _manager.onRewardedVideoSuccess();

        Assert.Equal([true, true, true, false], Working);
        // A hire halves what is left, whatever the number of workers: 300 becomes 150, although a
        // start-up with three workers would have given 600 / 3 = 200.
        Assert.Equal(150f, _timer.levelTime, 0.01f);
        Assert.Equal(150f, _manager.tempLevelTime, 0.01f);
        Assert.Equal(2, PlayerPrefs.GetInt(PrefsKeys.PickerNum));
        _f.Host.StepFrames(1);
        // The scaling also renewed tempLevelTime, the base of the percentage, so the label begins
        // again at zero.
        Assert.Equal("00%", _manager.myText!.text);
    }

    [Fact]
    public void The_label_shows_how_much_of_the_countdown_since_the_last_scaling_has_run()
    {
        Build(hired: 0, levelTime: 400f);
        _f.Host.StepFrames(1);
        // Before the start-up scaling there is no base to measure from, so a fixed text is shown.
        Assert.Equal(PickerManager.NotStartedLabel, _manager.myText!.text);
        _f.StepGameSeconds(0.6f);
        Assert.Equal("00%", _manager.myText.text);

        _timer.levelTime = 100f;
        _f.Host.StepFrames(1);
        // The base is the 400 s held at the scaling: (400 - 100) / 400 gives 75%.
        Assert.Equal("75%", _manager.myText.text);
        _timer.levelTime = LevelsTimer.RunOutAt;
        _f.Host.StepFrames(1);
        Assert.Equal("100%", _manager.myText.text);
    }

    [Fact]
    public void Hiring_the_fourth_worker_hides_the_offer_and_saves_three_hires_for_the_next_corn_level()
    {
        Build(hired: 2);
        _f.StepGameSeconds(0.6f);
        Assert.True(_manager.pickerDlg!.activeSelf);
        _manager.onRewardedVideoSuccess();
        Assert.False(_manager.pickerDlg.activeSelf);
        Assert.True(Working.All(w => w));
        Assert.Equal(3, PlayerPrefs.GetInt(PrefsKeys.PickerNum));
        // Two saved hires first cut 600 to 200, and the third hire halves that to 100.
        Assert.Equal(100f, _timer.levelTime, 0.01f);
    }

    /// <summary>
    /// The price is 1000: 999 is one short and stays untouched, while exactly 1000 is enough and
    /// leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(999, false, 999)]
    [InlineData(1000, true, 0)]
    [InlineData(25000, true, 24000)]
    public void A_cash_hire_takes_1000_or_shows_the_no_cash_notice_and_then_the_get_cash_dialog(int cash, bool hired, int left)
    {
        Build(hired: 0);
        _f.StepGameSeconds(0.6f);
        PlayerPrefs.SetInt(PrefsKeys.Cash, cash);

        _manager.purchasePicker();

        Assert.Equal(left, PlayerPrefs.GetInt(PrefsKeys.Cash));
        Assert.Equal(hired, _workers[1].startWorking);
        Assert.Equal(hired ? 1 : 0, PlayerPrefs.GetInt(PrefsKeys.PickerNum));
        Assert.Equal(!hired, _manager.noCashDlg!.activeSelf);
        // The get-cash dialog stops time as it opens: count frames.
        _f.Host.StepFrames(53);
        // At 60 frames a second, 53 frames are under 0.9 s, so the notice has closed by then and
        // handed over to the dialog.
        Assert.False(_manager.noCashDlg.activeSelf);
        Assert.Equal(!hired, _getCash.activeSelf);
        // The time scale confirms the dialog: it stops time when it opens, while a successful hire
        // leaves the game running.
        Assert.Equal(hired ? 1f : LevelPause.StoppedTimeScale, Time.timeScale);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Only_a_video_watched_to_its_end_hires(bool earned, bool hired)
    {
        Build(hired: 0);
        _f.StepGameSeconds(0.6f);
        var ads = FakeAdManager.Install(_f.Host, videoReady: true);

        // Showing the video must not hire yet; only the result passed to FinishVideo decides.
        _manager.watchVideo();
        Assert.Equal(1, ads.videosShown);
        Assert.False(_workers[1].startWorking, "nothing until the video ends");
        ads.FinishVideo(earned);

        Assert.Equal(hired, _workers[1].startWorking);
        // One hire halves 600 to 300. A video broken off leaves time, worker and saved count as
        // they were.
        Assert.Equal(hired ? 300f : 600f, _timer.levelTime, 0.01f);
        Assert.Equal(hired ? 1 : 0, PlayerPrefs.GetInt(PrefsKeys.PickerNum));
    }

    [Fact]
    public void Without_a_video_the_notice_stays_two_seconds_and_then_the_get_cash_dialog_opens()
    {
        Build(hired: 0);
        _f.StepGameSeconds(0.6f);
        _manager.noVideoFtn();
        Assert.True(_manager.noVideoDlg!.activeSelf);
        _f.StepGameSeconds(1.9f);
        Assert.True(_manager.noVideoDlg.activeSelf);
        // At 1.9 s the notice still stood; 8 frames add about 0.13 s and carry it past the two
        // seconds.
        _f.Host.StepFrames(8);
        Assert.False(_manager.noVideoDlg.activeSelf);
        Assert.True(_getCash.activeSelf);
    }

    [Fact]
    public void With_three_hired_already_a_press_in_the_first_half_second_takes_nothing_and_the_count_stays_three()
    {
        Build(hired: 3);
        PlayerPrefs.SetInt(PrefsKeys.Cash, 5000);
        var ads = FakeAdManager.Install(_f.Host, videoReady: true);

        // Only one frame has run, so the start-up has not yet set the workers going. The saved
        // count alone must stop the purchase, the video and even a reward that arrives anyway.
        _manager.purchasePicker();
        _manager.watchVideo();
        _manager.onRewardedVideoSuccess();

        Assert.Equal(5000, PlayerPrefs.GetInt(PrefsKeys.Cash));
        Assert.Equal(0, ads.videosShown);
        Assert.Equal(3, PlayerPrefs.GetInt(PrefsKeys.PickerNum));
        Assert.False(_manager.pickerDlg!.activeSelf);
        // Nothing was scaled by the presses. The start-up then divides once among four workers,
        // 600 / 4 = 150; a hire accepted earlier would have made it less.
        Assert.Equal(600f, _timer.levelTime, 0.01f);
        _f.StepGameSeconds(0.6f);
        Assert.Equal(150f, _timer.levelTime, 0.01f);
    }

    [Theory]
    [InlineData(7, 3)]
    [InlineData(-2, 0)]
    public void A_damaged_saved_count_is_read_as_the_nearest_within_0_to_3_and_reported(int saved, int read)
    {
        Build(hired: saved);
        _f.StepGameSeconds(0.6f);
        // One worker more than the corrected count: 7 is read as 3 and starts four, -2 is read as
        // 0 and starts one.
        Assert.Equal(read + 1, Working.Count(w => w));
        Assert.True(_f.Host.Log.Contains("outside 0 to 3"), "the damaged count is reported");
        // Only below the maximum can another hire be made. It must count on from the corrected
        // value, so -2 leads to a saved 1 and not to -1.
        if (read < PickerManager.MaxHired)
        {
            _manager.onRewardedVideoSuccess();
            Assert.Equal(read + 1, PlayerPrefs.GetInt(PrefsKeys.PickerNum));
        }
    }

    [Fact]
    public void A_worker_walks_five_seconds_then_picks_six_and_walks_one_in_turn_and_starts_only_once()
    {
        Build(hired: 0);
        var mover = _workers[0].farmerMovement!;
        // The worker idles until the half-second start-up, so the measurement begins when it is
        // first seen walking.
        _f.Host.RunUntil(() => mover.IsMoving, 1f, "the first worker walking");
        Assert.Equal(2f, mover.speed);

        var speeds = new List<(float Time, float Speed)>();
        var last = mover.speed;
        var start = Time.time;
        // 1200 frames are 20 s. The four changes checked below need 5 + 6 + 1 + 6 = 18 s, so they
        // fit.
        for (var i = 0; i < 1200; i++)
        {
            _f.Host.StepFrames(1);
            // Notes only the frames in which the speed changes, so the list alternates between
            // stops and starts.
            if (mover.speed != last)
            {
                last = mover.speed;
                speeds.Add((Time.time - start, last));
            }
        }

        // Stop at 5 s, walk at 11, stop at 12 and walk again at 18.
        Assert.Equal([0f, 2f, 0f, 2f], speeds.Take(4).Select(s => s.Speed));
        // Each wait is seconds of game time; a routine that starts the next loses at most a frame.
        Assert.Equal(5f, speeds[0].Time, 0.05f);
        Assert.Equal(farmerPickSetter.PickTime, speeds[1].Time - speeds[0].Time, 0.05f);
        Assert.Equal(farmerPickSetter.WalkOn, speeds[2].Time - speeds[1].Time, 0.05f);
        Assert.Equal(farmerPickSetter.PickTime, speeds[3].Time - speeds[2].Time, 0.05f);

        // Told again, the worker carries on where it is rather than starting its walk anew.
        var at = mover.transform.position;
        _workers[0].startWorking = true;
        _f.Host.StepFrames(1);
        // By now the worker has walked about 14 units, so a restart from the first waypoint would
        // show clearly, while one frame of walking moves it only about 0.03.
        Assert.Equal(at.Z, mover.transform.position.Z, 0.1f);
        Assert.Equal(_workers[0].farmerMovement!.path!.waypoints[0]!.position.X, at.X, 0.01f);
    }
}
