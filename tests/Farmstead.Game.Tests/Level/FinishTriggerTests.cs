/*
 * Drives vehicles into a finish trigger and checks whether the level completes or the next scene
 * loads, then checks the hint components that flip the saved visit markers. Tests usually call
 * Open, which puts a fixture with a level frame in _f, then AddFinish, then place a vehicle; a
 * physics step registers the entry and further frames let the delayed result happen. The harvester
 * and load-wheat scenes are linked by the value saved under PrefsKeys.SecondLoadTex: a load-wheat
 * visit flips it, and the harvester's trigger reads it as it starts. A test must therefore save
 * the marker before the trigger's first frame.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Level;

/// <summary>The finish trigger, and the harvest level's hand-over between its two scenes by the visit marker.</summary>
public sealed class FinishTriggerTests : IDisposable
{
    /// <summary>
    /// Assigned by Open or by the test itself, not by a constructor. xUnit creates a new instance
    /// for each test case, so no fixture is carried from one case to the next.
    /// </summary>
    private FarmWorkFixture _f = null!;

    /// <summary>
    /// The null check matters when a test throws before it has assigned a fixture; without it,
    /// Dispose would throw as well and blur the real failure.
    /// </summary>
    public void Dispose() => _f?.Dispose();

    [Theory]
    [InlineData(FarmTags.Player, true)]
    [InlineData(FarmTags.GameController, true)]
    [InlineData(FarmTags.LandCultivate, false)]
    [InlineData("Untagged", false)]
    public void The_players_vehicle_entering_completes_the_level_a_tenth_of_a_second_later(string tag, bool completes)
    {
        Open(FarmWorkFixture.CultivatorScene);
        AddFinish();
        // The vehicle starts ten units away and spends a frame there, so moving it to the origin
        // is a real entry into the zone and not an overlap present from the start.
        var vehicle = _f.AddVehicle(at: new Vector3(0f, 0f, -10f), tag: tag);
        _f.Host.StepFrames(1);
        vehicle.transform.position = Vector3.Zero;
        _f.StepPhysics(1);

        // 0.06 s is short of the tenth of a second, so the panel must still be hidden even for the
        // tags that do complete the level.
        _f.StepGameSeconds(0.06f);
        Assert.False(_f.Hud.CompletePanel!.activeSelf);
        // The completion stops time, so count frames from here.
        _f.Host.StepFrames(4);
        // For the two tags that do not count, the same wait must leave both the panel and the flag
        // false, so one body covers both outcomes.
        Assert.Equal(completes, _f.Hud.CompletePanel.activeSelf);
        Assert.Equal(completes, _f.Hud.isLevelCompleted);
    }

    [Fact]
    public void A_pause_within_the_tenth_of_a_second_postpones_the_completion_until_time_runs_again()
    {
        Open(FarmWorkFixture.CultivatorScene);
        AddFinish();
        _f.AddVehicle();
        _f.StepPhysics(1);
        LevelPause.StopTime();
        // These are three seconds of stepping with game time stopped. A delay counted in real time
        // would have run out many times over, so the hidden panel shows that it counts game time.
        _f.Host.StepSeconds(3f);
        Assert.False(_f.Hud.CompletePanel!.activeSelf);

        LevelPause.RunTime();
        _f.Host.StepFrames(8);
        Assert.True(_f.Hud.CompletePanel.activeSelf);
    }

    [Fact]
    public void Entering_the_harvester_scenes_trigger_with_crop_left_fades_out_and_loads_the_load_wheat_scene_with_the_count_reset()
    {
        Open(FarmWorkFixture.HarvesterScene);
        // Any marker other than False means crop is left. It has to be saved before AddFinish,
        // because the trigger takes its answer from it when it starts.
        PlayerPrefs.SetString(PrefsKeys.SecondLoadTex, PrefsValues.True);
        var finish = AddFinish();
        _f.Host.StepFrames(1);
        Assert.False(finish.allCropPicked);
        // The count is static and may already be zero, so it gets a nonzero value here to make the
        // later check for 0 prove a reset.
        LandChecker.harvestCount = 55f;

        _f.AddVehicle();
        _f.StepPhysics(1);

        Assert.True(_f.Fade.fadeout);
        Assert.False(_f.Hud.GamePlayGUI!.activeSelf);
        Assert.Equal(0f, LandChecker.harvestCount);
        Assert.False(_f.Hud.CompletePanel!.activeSelf);
        // The scene must still be the harvester's after 0.9 s and be replaced by 1.1 s, which
        // brackets the load at about one second of game time after the entry.
        _f.StepGameSeconds(0.9f);
        Assert.Equal(FarmWorkFixture.HarvesterScene, SceneManager.GetActiveScene().name);
        _f.StepGameSeconds(0.2f);
        Assert.Equal(FarmWorkFixture.LoadWheatScene, SceneManager.GetActiveScene().name);
    }

    [Theory]
    [InlineData(PrefsValues.False, true)]
    [InlineData(PrefsValues.True, false)]
    [InlineData(PrefsValues.Nothing, false)]
    [InlineData(null, false)]
    public void The_harvester_trigger_completes_only_when_the_marker_read_false_as_it_started(string? marker, bool allCropPicked)
    {
        Open(FarmWorkFixture.HarvesterScene);
        // Clears whatever opening the scene may have saved, so that the null row really tests a
        // missing key and not a leftover value.
        PlayerPrefs.DeleteAll();
        if (marker is not null)
        {
            PlayerPrefs.SetString(PrefsKeys.SecondLoadTex, marker);
        }

        var finish = AddFinish();
        _f.Host.StepFrames(1);
        Assert.Equal(allCropPicked, finish.allCropPicked);
    }

    [Fact]
    public void From_a_main_menu_start_the_harvest_completes_on_the_third_harvester_visit_after_two_load_wheat_visits()
    {
        _f = new FarmWorkFixture("1MainMenu");
        // The marker's path: Nothing sends visit 1 on to load wheat, which makes it True; True
        // sends visit 2 on, which makes it False; visit 3 reads False and completes.
        PlayerPrefs.SetString(PrefsKeys.SecondLoadTex, PrefsValues.Nothing);
        PlayerPrefs.SetString(PrefsKeys.Crop, PrefsValues.Wheat);
        Text hint = null!;
        // The callback rebuilds the contents each time a scene is loaded, so it has to be in place
        // before the first LoadScene below.
        _f.SceneBuilt = scene =>
        {
            if (scene == FarmWorkFixture.HarvesterScene)
            {
                BuildLevelFrame(out _);
                FinishTriggerPrefab.Build(Vector3.Zero, new Vector2(6f, 8f)).Trigger.SetActive(true);
                // 20 km/h is about 5.6 m/s, so the 20 units to the trigger take under four seconds
                // at that speed, within the 10 s limit of the wait below.
                FarmWorkFixture.MakeVehicle("harvester", new Vector3(0f, 0f, -20f)).PushKmh(20f);
            }
            else if (scene == FarmWorkFixture.LoadWheatScene)
            {
                var canvas = Ui.CreateCanvas("Hints");
                hint = Ui.CreateText("LoadHint", canvas, UiPlacement.Fill, "authored");
                hint.gameObject.AddComponent<secondLoadText>().myText = hint;
            }
        };

        var hints = new List<string>();
        for (var visit = 1; visit <= 3; visit++)
        {
            _f.Host.LoadScene(FarmWorkFixture.HarvesterScene);
            // A visit ends in one of two ways: the scene changes, or the level completes in place.
            // The IsAlive check keeps a static instance left by a destroyed scene from being read
            // as the current one.
            _f.Host.RunUntil(
                () => SceneManager.GetActiveScene().name != FarmWorkFixture.HarvesterScene || (GamePlayUI.instance.IsAlive() && GamePlayUI.instance!.isLevelCompleted),
                10f,
                $"harvester visit {visit} to end");
            if (visit < 3)
            {
                Assert.Equal(FarmWorkFixture.LoadWheatScene, SceneManager.GetActiveScene().name);
                // The hint component needs a frame to start; before that the label still reads
                // "authored" and the marker has not been flipped.
                _f.Host.StepFrames(1);
                hints.Add(hint.text);
            }
        }

        Assert.True(GamePlayUI.instance!.isLevelCompleted);
        Assert.Equal([secondLoadText.FirstWheat, secondLoadText.LaterWheat], hints);
        Assert.Equal(PrefsValues.False, PlayerPrefs.GetString(PrefsKeys.SecondLoadTex));
    }

    [Fact]
    public void A_finish_trigger_in_the_load_wheat_scene_completes_the_level()
    {
        Open(FarmWorkFixture.LoadWheatScene);
        // In the harvester scene True would hold the completion back. Here it must make no
        // difference, as only the harvester's trigger depends on the marker.
        PlayerPrefs.SetString(PrefsKeys.SecondLoadTex, PrefsValues.True);
        AddFinish();
        _f.AddVehicle();
        _f.Host.StepFrames(10);
        Assert.True(_f.Hud.CompletePanel!.activeSelf);
    }

    /// <summary>
    /// Only True turns into False; Nothing, False and a missing key all turn into True and count as
    /// a first visit. An unknown crop such as "rice" keeps the authored text, yet its marker flips
    /// all the same.
    /// </summary>
    public static TheoryData<string, string?, string, string> LoadWheatHints => new()
    {
        // crop, marker before the visit, marker after, hint shown
        { PrefsValues.Wheat, PrefsValues.Nothing, PrefsValues.True, secondLoadText.FirstWheat },
        { PrefsValues.Wheat, null, PrefsValues.True, secondLoadText.FirstWheat },
        { PrefsValues.Wheat, PrefsValues.True, PrefsValues.False, secondLoadText.LaterWheat },
        { PrefsValues.Wheat, PrefsValues.False, PrefsValues.True, secondLoadText.FirstWheat },
        { PrefsValues.Corn, PrefsValues.Nothing, PrefsValues.True, secondLoadText.FirstCorn },
        { PrefsValues.Corn, PrefsValues.True, PrefsValues.False, "Now go and Load\nthe remaining Corn" },
        { "rice", PrefsValues.True, PrefsValues.False, "authored" },
    };

    [Theory]
    [MemberData(nameof(LoadWheatHints))]
    public void Each_load_wheat_visit_flips_the_marker_and_shows_the_first_or_later_hint_for_the_crop(string crop, string? before, string after, string shown)
    {
        Open(FarmWorkFixture.LoadWheatScene);
        PlayerPrefs.DeleteAll();
        PlayerPrefs.SetString(PrefsKeys.Crop, crop);
        if (before is not null)
        {
            PlayerPrefs.SetString(PrefsKeys.SecondLoadTex, before);
        }

        Text label = null!;
        _f.Host.Build(() =>
        {
            label = Ui.CreateText("LoadHint", Ui.CreateCanvas("Hints"), UiPlacement.Fill, "authored");
            label.gameObject.AddComponent<secondLoadText>().myText = label;
        });
        _f.Host.StepFrames(1);

        Assert.Equal(after, PlayerPrefs.GetString(PrefsKeys.SecondLoadTex));
        Assert.Equal(shown, label.text);
    }

    [Theory]
    [InlineData(PrefsValues.Nothing, true, PrefsValues.True)]
    [InlineData(PrefsValues.False, true, PrefsValues.True)]
    [InlineData(PrefsValues.True, false, PrefsValues.False)]
    public void The_harvest_hint_switch_shows_the_first_hint_on_a_first_visit_and_flips_its_marker(string before, bool first, string after)
    {
        Open(FarmWorkFixture.HarvesterScene);
        PlayerPrefs.SetString(PrefsKeys.SecondTex, before);
        var hint1 = _f.AddObject("Hint1", shown: false);
        // The second hint starts in its expected final state in every row. On a first visit the
        // switch has to reveal the first hint; on a later one it leaves both hints alone and only
        // flips the marker.
        var hint2 = _f.AddObject("Hint2", shown: !first);
        _f.Host.Build(() =>
        {
            var hints = new GameObject("HarvestHints").AddComponent<secondText>();
            hints.myText1 = hint1;
            hints.mytext2 = hint2;
        });
        _f.Host.StepFrames(1);

        Assert.Equal(first, hint1.activeSelf);
        Assert.Equal(!first, hint2.activeSelf);
        Assert.Equal(after, PlayerPrefs.GetString(PrefsKeys.SecondTex));
    }

    [Fact]
    public void The_load_wheat_scene_leads_back_to_the_harvester()
    {
        Open(FarmWorkFixture.LoadWheatScene);
        var finish = AddFinish();
        finish.LoadharvesterLevel();
        _f.Host.StepFrames(1);
        Assert.Equal(FarmWorkFixture.HarvesterScene, SceneManager.GetActiveScene().name);
    }

    private void Open(string scene)
    {
        _f = new FarmWorkFixture(scene);
        _f.AddLevelFrame();
    }

    private LevelComplete AddFinish()
    {
        // Assigned inside the callback and returned right after Build, which relies on Build
        // running the callback before it returns. The trigger itself starts only with the next
        // stepped frame.
        LevelComplete finish = null!;
        _f.Host.Build(() =>
        {
            var parts = FinishTriggerPrefab.Build(Vector3.Zero, new Vector2(6f, 8f));
            parts.Trigger.SetActive(true);
            finish = parts.Complete;
        });
        return finish;
    }

    /// <summary>Inside a scene builder: the fade and the level interface a harvester scene needs.</summary>
    private static void BuildLevelFrame(out GamePlayUI hud)
    {
        var canvas = Ui.CreateCanvas("LevelCanvas");
        // The fade starts clear and does not run by itself, so a fade seen during a visit comes
        // from the trigger.
        FadePrefab.Build(canvas, startAlpha: 0f, fadeInAtStart: false);
        hud = new GameObject("GamePlayUI").AddComponent<GamePlayUI>();
        hud.GamePlayGUI = Ui.CreateRect("GamePlayGUI", canvas, UiPlacement.Fill).gameObject;
        hud.CompletePanel = Ui.CreateRect("CompletePanel", canvas, UiPlacement.Fill).gameObject;
        hud.CompletePanel.SetActive(false);
        // Completing a level reads its reward from this text, so it has to hold a whole number.
        hud.rewardCashText = Ui.CreateText("RewardCash", canvas, UiPlacement.Fill, "1000");
    }
}
