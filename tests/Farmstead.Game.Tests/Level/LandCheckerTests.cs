/*
 * Tests the field zone by pushing a vehicle with a tagged implement through it and stepping
 * physics. BuildField creates the tractor, implement, zone, panels and patch spawner, and has to
 * run before a test touches those fields. LandChecker then adds to cultLand on working steps; at
 * 100 the next step completes the field, freezing the vehicle and fading out, and a second later a
 * panel opens: the come-back panel, or for the horse cart the buy-seed dialog. The harvest count,
 * the completion flag, the cultivator's lowered state and the saved cash are shared beyond one
 * zone, so tests set them explicitly where they matter.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Tests.Level;

/// <summary>The field zone: progress by implement tag and speed, the label, patches, overlays and the completion.</summary>
public sealed class LandCheckerTests : IDisposable
{
    private readonly FarmWorkFixture _f;
    private PushedVehicle _tractor = null!;
    private LandChecker _land = null!;
    private Text _label = null!;
    private GameObject _background = null!;
    private GameObject _comeBack = null!;
    private GameObject _detachTrig = null!;
    /// <summary>
    /// Assigned only when BuildField adds a spawner, so it stays null in the test that leaves the
    /// spawner out.
    /// </summary>
    private instCFields _spawner = null!;

    public LandCheckerTests()
        : this(FarmWorkFixture.CultivatorScene)
    {
    }

    private LandCheckerTests(string scene)
    {
        _f = new FarmWorkFixture(scene);
        _f.AddLevelFrame();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The cultivator and seed drill gain 0.025 a step (400 x 0.025 = 10), the sprayer and watering
    /// 0.01 (400 x 0.01 = 4). The amount does not grow with speed: 2.1 and 10 km/h give the same.
    /// Reversing counts, since -10 works like 10. Only the cultivator has to be lowered; the others
    /// progress with the flag off.
    /// </summary>
    public static TheoryData<string, float, bool, float, string> WorkingSteps => new()
    {
        // tag, speed km/h, cultivator lowered, progress after 400 steps, label
        { FarmTags.LandCultivate, 10f, true, 10f, "10%" },
        { FarmTags.LandCultivate, -10f, true, 10f, "10%" },
        { FarmTags.LandCultivate, 2.1f, true, 10f, "10%" },
        { FarmTags.LandCultivate, 1.99f, true, 0f, "" },
        { FarmTags.LandCultivate, 0f, true, 0f, "" },
        { FarmTags.LandCultivate, 10f, false, 0f, "" },
        { FarmTags.LandSprayer, 10f, false, 4f, "04%" },
        { FarmTags.LandSprayer, 1.5f, false, 0f, "" },
        { FarmTags.LandSeedDrill, 10f, false, 10f, "10%" },
        { FarmTags.LandSeedDrill, 1.5f, false, 0f, "" },
        { FarmTags.LandWatering, 10f, false, 4f, "04%" },
        { FarmTags.LandWatering, -1.5f, false, 0f, "" },
    };

    [Theory]
    [MemberData(nameof(WorkingSteps))]
    public void Each_implement_works_the_field_only_above_2_kmh_and_the_label_shows_the_progress(string tag, float kmh, bool lowered, float progress, string label)
    {
        BuildField(tag);
        // This flag is static and belongs to no single cultivator, so each case sets it, also when
        // it should be up.
        CultvtrMove.isCultvtDown = lowered;
        _tractor.PushKmh(kmh);

        _f.StepPhysics(400);

        Assert.Equal(progress, _land.cultLand, 0.01f);
        // Contact alone shows the label, even when the implement is too slow to work. Its text
        // then stays empty and does not read 00%.
        Assert.True(_label.gameObject.activeSelf, "the label shows once the implement is in the zone");
        Assert.Equal(label, _label.text);
        // The label changes in the physics step, but the background is checked only after a
        // further frame, because it follows the label's state.
        _f.Host.StepFrames(1);
        Assert.True(_background.activeSelf, "the label's background follows it");
        Assert.False(LandChecker.goBackToGarage);
    }

    [Fact]
    public void Before_any_implement_enters_the_label_and_its_background_are_hidden()
    {
        // The implement starts 200 m to the side, while the zone reaches only 20 m from its
        // centre.
        BuildField(FarmTags.LandCultivate, implementInZone: false);
        _f.StepPhysics(20);
        Assert.False(_label.gameObject.activeSelf);
        Assert.False(_background.activeSelf);
    }

    [Fact]
    public void A_cultivated_field_reaches_100_on_the_4000th_working_step_and_completes_on_the_next()
    {
        BuildField(FarmTags.LandCultivate);
        CultvtrMove.isCultvtDown = true;
        _tractor.PushKmh(10f);

        _f.StepPhysics(3999);
        Assert.True(_land.cultLand < 100f);
        // 3999 steps give about 99.975, which the label already rounds to 100% although the field
        // is not finished. The label therefore cannot be used to tell completion.
        Assert.Equal("100%", _label.text);
        _f.StepPhysics(1);
        Assert.True(_land.cultLand >= 100f);
        Assert.False(LandChecker.goBackToGarage);

        _f.StepPhysics(1);
        Assert.True(LandChecker.goBackToGarage);
    }

    [Fact]
    public void A_sprayed_field_rises_a_hundredth_a_step_and_completes_on_the_step_after_it_reaches_100()
    {
        BuildField(FarmTags.LandSprayer);
        _tractor.PushKmh(10f);
        // Starting at 99.5 saves thousands of steps: 49 more steps reach 99.99 and the 50th
        // reaches 100.
        _land.cultLand = 99.5f;
        _f.StepPhysics(49);
        Assert.True(_land.cultLand < 100f);
        _f.StepPhysics(1);
        Assert.True(_land.cultLand >= 100f);
        Assert.False(LandChecker.goBackToGarage);
        _f.StepPhysics(1);
        Assert.True(LandChecker.goBackToGarage);
    }

    [Fact]
    public void The_completion_freezes_and_fades_and_a_second_later_the_come_back_panel_leads_to_the_detach_zone()
    {
        BuildField(FarmTags.LandCultivate);
        CultvtrMove.isCultvtDown = true;
        _tractor.PushKmh(10f);
        // One step of 0.025 takes 99.99 past 100, so the first step below fills the field and the
        // second completes it.
        _land.cultLand = 99.99f;

        _f.StepPhysics(1);
        Assert.Equal("100%", _label.text);
        Assert.False(FarmWorkFixture.Frozen(_tractor));

        _f.StepPhysics(1);
        // The panel's delay runs from this step, so the time is kept and the next wait aims at 0.9
        // s after it; another 0.15 s brings the total to 1.05.
        var completed = Time.time;
        Assert.True(FarmWorkFixture.Frozen(_tractor));
        Assert.True(_f.Fade.fadeout);
        Assert.False(_f.DriveUI.activeSelf);
        Assert.False(_comeBack.activeSelf);

        _f.StepGameSeconds(completed + 0.9f - Time.time);
        Assert.False(_comeBack.activeSelf);
        _f.StepGameSeconds(0.15f);
        Assert.True(_comeBack.activeSelf);
        Assert.True(_f.Fade.fadein);
        Assert.True(_f.DriveUI.activeSelf);
        Assert.True(FarmWorkFixture.Frozen(_tractor), "the vehicle stays frozen until the come-back button");

        // The button undoes the freeze and moves the player on: the panel closes, the detach zone
        // appears and the field zone switches itself off.
        _land.comeBackGotItBtnFtn();
        Assert.False(_comeBack.activeSelf);
        Assert.True(_detachTrig.activeSelf);
        Assert.False(_land.gameObject.activeSelf);
        Assert.False(FarmWorkFixture.Frozen(_tractor));
    }

    [Fact]
    public void After_the_completion_further_steps_at_the_target_change_nothing_that_shows()
    {
        BuildField(FarmTags.LandCultivate);
        CultvtrMove.isCultvtDown = true;
        _tractor.PushKmh(10f);
        // A field that is already full completes on its very next step, without a step that fills
        // it first.
        _land.cultLand = 100f;
        _f.StepPhysics(1);
        _f.StepGameSeconds(1.1f);
        _land.comeBackGotItBtnFtn();
        // Switching the zone back on with the implement still inside gives it the chance to
        // complete again. The 60 steps last about 1.2 s at 0.02 s each, longer than the panel's
        // delay of one second, so a repeated completion would show.
        _land.gameObject.SetActive(true);
        _f.StepPhysics(60);

        Assert.False(_comeBack.activeSelf);
        Assert.False(FarmWorkFixture.Frozen(_tractor));
        Assert.False(_f.Fade.fadeout);
        Assert.False(_land.IsInvoking(nameof(LandChecker.instPanel)));
    }

    [Fact]
    public void The_harvester_shows_the_harvest_count_while_it_moves_and_completes_once_the_count_reaches_100()
    {
        BuildField(FarmTags.Harvester);
        LandChecker.harvestCount = 37f;
        _tractor.PushKmh(1f);
        // At 1 km/h the harvester counts as standing, so the count of 37 is not taken over yet.
        _f.StepPhysics(5);
        Assert.Equal(0f, _land.cultLand);

        _tractor.PushKmh(8f);
        // The harvester adds nothing of its own: a moving step copies harvestCount into cultLand,
        // so the progress jumps from 0 to 37.
        _f.StepPhysics(1);
        Assert.Equal(37f, _land.cultLand);
        Assert.Equal("37%", _label.text);

        LandChecker.harvestCount = 100f;
        // This step only takes over the 100. Completion is decided from the progress of the step
        // before, so it needs one more.
        _f.StepPhysics(1);
        Assert.Equal("100%", _label.text);
        Assert.False(LandChecker.goBackToGarage);
        _f.StepPhysics(1);
        Assert.True(LandChecker.goBackToGarage);
    }

    [Fact]
    public void The_trolley_completes_on_its_first_step_of_contact_at_any_speed_and_the_come_back_panel_reveals_the_label_object()
    {
        BuildField(FarmTags.LandTrolly, implementInZone: false);
        // The implement is kept outside at first so that the label can be given a text before
        // contact. The trolley must hide the label but leave this text alone.
        _label.text = "bags";
        MoveImplementIntoZone();
        _f.StepPhysics(1);

        Assert.True(LandChecker.goBackToGarage);
        // The label object is remembered in tempBags, and the same object is shown again when the
        // come-back panel opens.
        Assert.Same(_land.ShowCult, _land.tempBags);
        Assert.False(_label.gameObject.activeSelf);
        Assert.Equal("bags", _label.text);

        _f.StepGameSeconds(1.05f);
        Assert.True(_comeBack.activeSelf);
        Assert.True(_label.gameObject.activeSelf);
    }

    [Fact]
    public void Another_tag_in_the_zone_does_nothing()
    {
        BuildField(FarmTags.Player);
        _tractor.PushKmh(10f);
        _f.StepPhysics(50);
        Assert.Equal(0f, _land.cultLand);
        Assert.False(_label.gameObject.activeSelf);
        Assert.False(LandChecker.goBackToGarage);
    }

    /// <summary>
    /// The interval is a constant divided by the speed in km/h. For the cultivator it is 0.5, so 10
    /// km/h gives 0.05 s and 25 gives 0.02; for the sprayer and watering it is 30, so 10 km/h gives
    /// 3 s and 4 gives 7.5.
    /// </summary>
    [Theory]
    [InlineData(FarmTags.LandCultivate, 10f, 0.05f)]
    [InlineData(FarmTags.LandCultivate, 25f, 0.02f)]
    [InlineData(FarmTags.LandSprayer, 10f, 3f)]
    [InlineData(FarmTags.LandWatering, 4f, 7.5f)]
    public void Patches_are_left_one_per_constant_over_speed_seconds_and_never_more_than_one_a_step(string tag, float kmh, float interval)
    {
        BuildField(tag);
        CultvtrMove.isCultvtDown = true;
        _tractor.PushKmh(kmh);
        var times = new List<float>();
        var seen = 0;
        // Runs for a little over three intervals so that at least three patches appear: an
        // interval of 3 s takes about 482 steps of 0.02 s. The callback looks after each step, so
        // two patches in one step would show up as a count that jumps by two.
        _f.StepPhysics((int)(interval * 3.2f / 0.02f) + 2, () =>
        {
            if (_spawner.spawnedCount > seen)
            {
                Assert.Equal(seen + 1, _spawner.spawnedCount);
                seen = _spawner.spawnedCount;
                times.Add(Time.fixedTime);
            }
        });

        Assert.True(times.Count >= 3, $"only {times.Count} patches");
        for (var i = 1; i < times.Count; i++)
        {
            // A patch can come only on a physics step, so the gap may exceed the interval by up to
            // two steps. An interval of 0.05 s allows gaps from 0.049 to 0.091 s.
            var gap = times[i] - times[i - 1];
            // The delay counts from the step; the next patch waits for the next step after it.
            Assert.InRange(gap, interval - 0.001f, MathF.Max(interval, 0.02f) + 0.041f);
        }
    }

    [Fact]
    public void The_seed_drill_leaves_no_patches()
    {
        BuildField(FarmTags.LandSeedDrill);
        _tractor.PushKmh(10f);
        _f.StepPhysics(100);
        Assert.Equal(0, _spawner.spawnedCount);
        // 100 steps at 0.025 make about 2.5, which proves the drill was working while it left no
        // patches.
        Assert.True(_land.cultLand > 2f);
    }

    [Fact]
    public void A_field_without_a_patch_spawner_still_fills_and_says_so_once()
    {
        BuildField(FarmTags.LandCultivate, withSpawner: false);
        CultvtrMove.isCultvtDown = true;
        _tractor.PushKmh(10f);
        _f.StepPhysics(200);
        Assert.Equal(5f, _land.cultLand, 0.01f);
        // 200 working steps want many patches, but the missing spawner may be reported just once,
        // not once a step.
        Assert.Single(_f.Host.Log.Recent, e => e.Message.Contains("no worked-soil patch spawner", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(FarmTags.LandSprayer)]
    [InlineData(FarmTags.LandSeedDrill)]
    [InlineData(FarmTags.LandWatering)]
    public void Its_overlay_shows_from_the_first_working_step_and_hides_in_the_step_that_completes(string tag)
    {
        var overlay = _f.AddObject("Overlay", shown: false);
        // The effect is created before the field, so it already exists when the zone starts.
        AddEffect(tag, overlay);
        BuildField(tag);
        _tractor.PushKmh(1f);
        // Three steps at 1 km/h touch the zone but do no work, so contact alone must not show the
        // overlay.
        _f.StepPhysics(3);
        Assert.False(overlay.activeSelf);

        _tractor.PushKmh(6f);
        _f.StepPhysics(1);
        Assert.True(overlay.activeSelf);

        _land.cultLand = 100f;
        _f.StepPhysics(1);
        Assert.True(LandChecker.goBackToGarage);
        Assert.False(overlay.activeSelf);

        // Hidden again on every later working step at the target, also after the completion.
        LevelActions.ReleaseVehicle();
        // The overlay is switched on by hand, so the check below passes only if the step itself
        // hides it again.
        overlay.SetActive(true);
        _f.StepPhysics(1);
        Assert.False(overlay.activeSelf);
    }

    [Fact]
    public void A_scene_without_a_seed_effect_still_seeds_the_field()
    {
        BuildField(FarmTags.LandSeedDrill);
        _tractor.PushKmh(10f);
        _f.StepPhysics(40);
        Assert.Equal(1f, _land.cultLand, 0.01f);
    }

    /// <summary>
    /// The 0.5 row matters most: .NET's default rounding to even would give 00%, while halves here
    /// go up to 01%. The last row shows that a sum slightly over 100 still reads 100%.
    /// </summary>
    [Theory]
    [InlineData(0f, "00%")]
    [InlineData(0.4f, "00%")]
    [InlineData(0.5f, "01%")]
    [InlineData(7.4f, "07%")]
    [InlineData(42.6f, "43%")]
    [InlineData(99.49f, "99%")]
    [InlineData(99.5f, "100%")]
    [InlineData(100.004f, "100%")]
    public void The_label_has_two_digits_at_least_and_rounds_halves_up(float progress, string label) =>
        Assert.Equal(label, LandChecker.FormatProgress(progress));

    [Fact]
    public void Starting_clears_the_shared_completion_flag_and_the_cash_label_follows_the_saved_cash()
    {
        // The flag is static and can outlive a level, so it is set here to prove that starting a
        // zone clears it.
        LandChecker.goBackToGarage = true;
        PlayerPrefs.SetInt(PrefsKeys.Cash, 5000);
        Text cash = null!;
        _f.Host.Build(() => cash = Ui.CreateText("Coins", _f.Canvas, UiPlacement.Fill, ""));
        // The wire callback hands over the cash label while the zone is being built, before the
        // first frame fills it in.
        BuildField(FarmTags.LandCultivate, implementInZone: false, wire: land => land.coinsText = cash);
        Assert.False(LandChecker.goBackToGarage);
        Assert.Equal(" 5000", cash.text);

        PlayerPrefs.SetInt(PrefsKeys.Cash, 250);
        // The saved cash changes outside the zone, and one frame must be enough for the label to
        // pick it up.
        _f.Host.StepFrames(1);
        Assert.Equal(" 250", cash.text);
    }

    [Fact]
    public void In_the_corn_harvest_scene_the_label_shows_from_the_start_and_a_harvest_zone_starts_its_count_from_0()
    {
        // This test needs the harvester scene, so it builds its own fixture beside the shared one
        // and disposes it at the end.
        using var f = new FarmWorkFixture(FarmWorkFixture.HarvesterScene);
        PlayerPrefs.SetString(PrefsKeys.Crop, PrefsValues.Corn);
        LandChecker.harvestCount = 64f;
        var label = f.AddObject("ShowCult", shown: false);
        var background = f.AddObject("ProgressImg");
        // The fixture has no implement, so the label can be shown only by the zone's start, not by
        // contact.
        f.AddZone<LandChecker>("LandTrig", new Vector3(0f, 0f, 100f), new Vector3(10f, 4f, 10f), land =>
        {
            land.ShowCult = label;
            land.ProgressImg = background;
        });
        f.Host.StepFrames(2);

        Assert.True(label.activeSelf);
        Assert.True(background.activeSelf);
        Assert.Equal(0f, LandChecker.harvestCount);
    }

    [Fact]
    public void The_harvest_count_is_left_alone_outside_harvester_scenes()
    {
        LandChecker.harvestCount = 64f;
        BuildField(FarmTags.LandCultivate, implementInZone: false);
        Assert.Equal(64f, LandChecker.harvestCount);
    }

    [Fact]
    public void The_horse_cart_opens_the_buy_seed_dialog_a_second_after_contact_with_the_vehicle_still_frozen()
    {
        var dialog = BuildSeedDialog();
        // No step follows BuildSeedDialog: the frame run while building already made contact, and
        // the cart completes on it while standing still.
        Assert.True(LandChecker.goBackToGarage);
        Assert.True(FarmWorkFixture.Frozen(_tractor));
        Assert.False(dialog.activeSelf);

        _f.StepGameSeconds(1.05f);
        Assert.True(dialog.activeSelf);
        Assert.True(_f.Fade.fadein);
        Assert.True(_f.DriveUI.activeSelf);
        Assert.True(FarmWorkFixture.Frozen(_tractor));
        Assert.Equal(1f, Time.timeScale);
        // The buy-seed dialog takes the place of the come-back panel, which waits until the seed
        // is bought.
        Assert.False(_comeBack.activeSelf);
    }

    /// <summary>
    /// The price is 5000 and the exact amount is enough: 5000 leaves 0, while 4999 is one short,
    /// keeps its cash and gets the video offer. A purchase closes the dialog and opens the
    /// come-back panel.
    /// </summary>
    [Theory]
    [InlineData(4999, 4999, false)]
    [InlineData(5000, 0, true)]
    [InlineData(12000, 7000, true)]
    public void Buying_seed_takes_5000_or_offers_a_video_when_cash_is_short(int cash, int left, bool bought)
    {
        var dialog = BuildSeedDialog();
        _f.StepGameSeconds(1.05f);
        PlayerPrefs.SetInt(PrefsKeys.Cash, cash);

        _land.purSeedFtn();

        Assert.Equal(left, PlayerPrefs.GetInt(PrefsKeys.Cash));
        Assert.Equal(!bought, dialog.activeSelf);
        Assert.Equal(!bought, _land.NoCashWatchVideo!.activeSelf);
        Assert.Equal(bought, _comeBack.activeSelf);
        Assert.Equal(bought, _label.gameObject.activeSelf);
    }

    [Fact]
    public void Only_a_video_watched_to_its_end_pays_500_and_each_one_pays_again()
    {
        BuildSeedDialog();
        var ads = FakeAdManager.Install(_f.Host, videoReady: true);
        PlayerPrefs.SetInt(PrefsKeys.Cash, 100);
        _land.NoCashWatchVideo!.SetActive(true);

        _land.WatchToPurSeed();
        // A video that is broken off pays nothing and leaves the offer open, so the player can try
        // again.
        ads.FinishVideo(false);
        Assert.Equal(100, PlayerPrefs.GetInt(PrefsKeys.Cash));
        Assert.True(_land.NoCashWatchVideo.activeSelf);

        _land.WatchToPurSeed();
        ads.FinishVideo(true);
        _land.WatchToPurSeed();
        ads.FinishVideo(true);
        // Two finished videos add 500 each to the 100 at the start. The log must also hold two
        // reward lines, one for each payment.
        Assert.Equal(1100, PlayerPrefs.GetInt(PrefsKeys.Cash));
        Assert.False(_land.NoCashWatchVideo.activeSelf);
        Assert.Equal(2, _f.Host.Log.Recent.Count(e => e.Message == LandChecker.VideoRewardLogLine));
    }

    [Fact]
    public void Without_a_ready_video_watching_pays_nothing()
    {
        BuildSeedDialog();
        FakeAdManager.Install(_f.Host, videoReady: false);
        PlayerPrefs.SetInt(PrefsKeys.Cash, 100);
        _land.WatchToPurSeed();
        _f.Host.StepFrames(5);
        Assert.Equal(100, PlayerPrefs.GetInt(PrefsKeys.Cash));
    }

    [Fact]
    public void No_cash_shows_the_notice_for_a_second_then_closes_the_dialog_and_fails_the_level()
    {
        var dialog = BuildSeedDialog();
        _f.StepGameSeconds(1.05f);

        _land.noCash();
        Assert.True(_land.noCashNew!.activeSelf);
        // The notice lasts one second; at 0.9 s the level must not have failed yet. The remaining
        // tenth passes in the frames below.
        _f.StepGameSeconds(0.9f);
        Assert.False(_f.Hud.FailPanel!.activeSelf);
        // The failure stops time, so count frames from here.
        _f.Host.StepFrames(8);
        Assert.False(_land.noCashNew.activeSelf);
        Assert.False(dialog.activeSelf);
        Assert.True(_f.Hud.FailPanel.activeSelf);
        Assert.Equal(LevelPause.StoppedTimeScale, Time.timeScale);
    }

    [Fact]
    public void The_not_enough_cash_text_stays_1_5_s_after_the_last_press_then_time_stops_once_and_the_new_back_button_shows()
    {
        var dialog = BuildSeedDialog();
        _f.StepGameSeconds(1.05f);
        var stops = 0;

        _land.noCashDlg();
        _f.StepGameSeconds(1f);
        _land.noCashDlg();
        // This is 2.4 s after the first press but only 1.4 s after the second. A timer left
        // running from the first press would have hidden the text and stopped time at 1.5 s.
        _f.StepGameSeconds(1.4f);
        Assert.True(_land.noCashText!.activeSelf);
        Assert.Equal(1f, Time.timeScale);

        // Counts the changes from running to stopped over 20 frames, which cover the last tenth of
        // a second and some more. Two presses must still give one stop.
        for (var frame = 0; frame < 20; frame++)
        {
            var running = Time.timeScale == 1f;
            _f.Host.StepFrames(1);
            if (running && Time.timeScale != 1f)
            {
                stops++;
            }
        }

        Assert.Equal(1, stops);
        Assert.Equal(LevelPause.StoppedTimeScale, Time.timeScale);
        Assert.False(_land.noCashText.activeSelf);
        Assert.True(_land.backnew!.activeSelf);
        Assert.False(_land.backOld!.activeSelf);

        // The new back button ends the purchase: the dialog closes and the level fails, as it does
        // after the no-cash notice.
        _land.backnewBtnFtn();
        Assert.False(dialog.activeSelf);
        Assert.True(_f.Hud.FailPanel!.activeSelf);
    }

    /// <summary>A horse-cart field whose cart has just touched the zone, with the buy-seed dialog and its panels.</summary>
    private GameObject BuildSeedDialog()
    {
        // Filled in by the wire callback, which runs inside BuildField and so before the return.
        GameObject dialog = null!;
        BuildField(FarmTags.LandCart, wire: land =>
        {
            dialog = new GameObject("BuyFuel");
            dialog.SetActive(false);
            land.BuyFuel = dialog;
            land.NoCashWatchVideo = Hidden("NoCashWatchVideo");
            land.noCashNew = Hidden("noCashNew");
            land.noCashText = Hidden("noCashText");
            land.backnew = Hidden("backnew");
            // The old back button starts visible, unlike the other parts, so a test can see it
            // being replaced by backnew.
            land.backOld = new GameObject("backOld");
        });
        return dialog;
    }

    private static GameObject Hidden(string name)
    {
        var obj = new GameObject(name);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Builds the tractor and implement, then the zone with its parts, then the spawner, and runs
    /// the first frame last. The wire callback comes after the default wiring, so a test can add to
    /// it or replace it. With implementInZone false the implement stands outside until the test
    /// moves it.
    /// </summary>
    private void BuildField(string implementTag, bool implementInZone = true, bool withSpawner = true, Action<LandChecker>? wire = null)
    {
        _tractor = _f.AddVehicle(at: implementInZone ? Vector3.Zero : new Vector3(200f, 0f, 0f));
        _f.AddImplement(_tractor, implementTag);
        // The zone is centred on the origin and very long, so a driven implement stays inside:
        // 4000 steps at 10 km/h cover about 222 m, and the zone reaches 1000 m either way.
        _land = _f.AddZone<LandChecker>("LandTrig", new Vector3(0f, 0f, 0f), new Vector3(40f, 6f, 2000f), land =>
        {
            _label = Ui.CreateText("ShowCult", _f.Canvas, UiPlacement.Fill, "");
            _label.gameObject.SetActive(false);
            _background = new GameObject("ProgressImg");
            _comeBack = new GameObject("ComeBackPanel");
            _comeBack.SetActive(false);
            _detachTrig = new GameObject("DetachTrig");
            _detachTrig.SetActive(false);
            land.ShowCult = _label.gameObject;
            land.ProgressImg = _background;
            land.comeBackInstPanel = _comeBack;
            land.DetachTrig = _detachTrig;
            land.LandTrig = land.gameObject;
            wire?.Invoke(land);
        });
        if (withSpawner)
        {
            _f.Host.Build(() =>
            {
                var spawnerObject = new GameObject("PatchSpawner");
                // The spawner hangs on the tractor and moves along with it. Its CFields is a
                // factory that makes a new tagged patch on each call.
                spawnerObject.transform.SetParent(_tractor.transform, false);
                _spawner = spawnerObject.AddComponent<instCFields>();
                _spawner.CFields = () => new GameObject("Patch") { tag = FarmTags.CultFields };
            });
        }

        // This frame starts the components and lets an implement already inside make its first
        // contact. The push is then cleared, so the tractor has no drive until a test gives it a
        // speed.
        _f.Host.StepFrames(1);
        _tractor.push = Vector3.Zero;
    }

    /// <summary>
    /// Jumps straight to the zone's centre, and the contact is noticed in the next physics step.
    /// </summary>
    private void MoveImplementIntoZone() => _tractor.transform.position = Vector3.Zero;

    /// <summary>
    /// Puts the overlay on the effect component that belongs to the tag. Tags other than sprayer
    /// and seed drill get the water effect, so a new kind of implement needs its own case.
    /// </summary>
    private void AddEffect(string tag, GameObject overlay) =>
        _f.Host.Build(() =>
        {
            var host = new GameObject("Effects");
            switch (tag)
            {
                case FarmTags.LandSprayer:
                    host.AddComponent<sprayEffect>().sprayLand = overlay;
                    break;
                case FarmTags.LandSeedDrill:
                    host.AddComponent<seedEffect>().seedLand = overlay;
                    break;
                default:
                    host.AddComponent<waterEffect>().waterLand = overlay;
                    break;
            }
        });
}
