/*
 * Runs the level intro on a small built level and checks which step has happened by which second.
 * Start builds the level, rigs, fade, intro and crop sets for one scene and crop; At then moves
 * time to a point in the chain, and the test reads the objects that the steps switch. The chain
 * has two endings: the ordinary one hands over to the tractor or the horse rider, and the corn
 * harvest one shows the panel and leaves the rigs off. A skip goes straight to the ending that
 * applies.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Level;

/// <summary>The intro chain against a small level: rigs, fade, crop manager and the intro rig from its prefab.</summary>
public sealed class IntroTests : IDisposable
{
    /// <summary>
    /// These fields stay null until Start runs, so a test must call Start first; Dispose relies on
    /// _f as well.
    /// </summary>
    private LevelFixture _f = null!;
    private RigFixture _rigs = null!;
    private IntroRig _intro = null!;
    private fadeInOut _fade = null!;
    private CropManager _crops = null!;

    public void Dispose() => _f.Dispose();

    private void Start(string scene, string crop = PrefsValues.Wheat)
    {
        // The crop is passed in with the fixture, so it is saved before the intro is built and can
        // choose the ending.
        _f = new LevelFixture(scene, (PrefsKeys.Crop, crop));
        _rigs = new RigFixture(_f);
        _f.Build(() =>
        {
            var canvas = Ui.CreateCanvas("Canvas");
            // The fade starts clear and idle, so a fade flag seen later was set by the intro
            // chain.
            _fade = FadePrefab.Build(canvas, startAlpha: 0f, fadeInAtStart: false);
            var farmer = new GameObject("IntroFarmer");
            _intro = IntroPrefab.Build(farmer, [new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 50f)], 1f, new Vector3(0f, 20f, -40f), new Vector3(0f, 10f, 0f), newSpeed: 3f);
            IntroPrefab.UseSkipButton(_intro, Ui.CreateButton("skipBtn", canvas, UiPlacement.Fill, "Skip", Color.gray));
            _intro.Director.gotPetrolDlg = LevelFixture.Obj("gotPetrolDlg", active: false);
            _intro.Director.handPointer = LevelFixture.Obj("handPointer", active: false);
            _crops = new GameObject("CropManager").AddComponent<CropManager>();
            // Both crop sets start active, so the corn ending has to hide the wheat for its check
            // to pass.
            _crops.cornObjs = [LevelFixture.Obj("corn")];
            _crops.wheatObjs = [LevelFixture.Obj("wheat")];
        });
    }

    private camSetting1Level Director => _intro.Director;

    /// <summary>
    /// Steps to just past this many seconds since the intro started. Each step of the chain may fire
    /// up to a frame late and the next counts from there, so the margin covers a few frames.
    /// </summary>
    private void At(float seconds) => _f.Host.RunUntil(() => Time.time > seconds + 0.1f, seconds + 1f, $"{seconds} s into the intro");

    [Fact]
    public void A_tractor_level_left_alone_runs_the_whole_chain_on_time()
    {
        Start(LevelFixture.CultivatorLevel);

        // At adds 0.1 s, so this stops just after 4.9 s, the last look before the 5 s fade-out.
        At(4.8f);
        Assert.False(_fade.fadeout);
        Assert.True(_intro.Glide.camFollow);

        At(5f);
        Assert.True(_fade.fadeout);

        At(6f);
        Assert.False(_intro.Glide.camFollow);
        // The 3 is the newSpeed given to the prefab in Start; the farmer keeps it only until the 8
        // s step sets 2.
        Assert.Equal(3f, _intro.FarmerMover.speed);
        Assert.False(_intro.Follow.enabled);

        At(8f);
        Assert.True(_intro.Follow.enabled);
        Assert.Equal(2f, _intro.FarmerMover.speed);
        Assert.True(_fade.fadein);

        // The second fade-out begins with the tractor still off, so the change of rig at 12 s
        // happens behind the fade.
        At(10f);
        Assert.True(_fade.fadeout);
        Assert.False(_rigs.Controller.Tractor!.activeSelf);

        At(12f);
        Assert.True(_fade.fadein);
        Assert.True(_rigs.Controller.Tractor.activeSelf && _rigs.Controller.TractorCam!.activeSelf && _rigs.Controller.driveUI!.activeSelf);
        Assert.False(Director.farmer!.activeSelf);
        Assert.False(_intro.CutSceneCam.activeSelf);
        Assert.False(Director.skipBtn!.activeSelf);
        Assert.False(Director.gotPetrolDlg!.activeSelf);

        // The panel comes a second after the hand-over, which is why it was still hidden at 12 s.
        At(13f);
        Assert.True(Director.gotPetrolDlg.activeSelf);
        Assert.True(Director.handPointer!.activeSelf);
    }

    [Fact]
    public void A_horse_level_hands_over_the_horse_rider_and_keeps_the_hand_pointer_hidden()
    {
        Start(LevelFixture.HorseLevel);

        At(13f);

        Assert.True(_rigs.Controller.horseDriver!.activeSelf && _rigs.Controller.horseCam!.activeSelf);
        Assert.False(_rigs.Controller.Tractor!.activeSelf);
        Assert.True(Director.gotPetrolDlg!.activeSelf);
        Assert.False(Director.handPointer!.activeSelf);
    }

    [Fact]
    public void Skipping_hands_over_at_once_and_no_later_step_runs()
    {
        Start(LevelFixture.CultivatorLevel);
        // Two seconds is before the first step at 5 s, so whatever has changed after the click was
        // done by the skip.
        At(2f);

        _f.Host.Click("skipBtn");

        Assert.True(Director.isClickSkip);
        Assert.True(_rigs.Controller.Tractor!.activeSelf);
        Assert.True(Director.gotPetrolDlg!.activeSelf && Director.handPointer!.activeSelf);
        Assert.False(Director.skipBtn!.activeSelf);
        Assert.True(_fade.fadein);

        // The player closes the panel within the second; the delayed panel step must not bring it back.
        _f.Seconds(0.5f);
        Director.gotitBtnFtn();
        // By 13 s all the ordinary steps would have fired: a step that was not cancelled would
        // show as a fade-out, a stopped glide, an enabled follow camera or a reopened panel.
        At(13f);
        Assert.False(Director.gotPetrolDlg.activeSelf);
        Assert.True(_fade.fadein, "no fade-out at 5 or 10 s after a skip");
        Assert.True(_intro.Glide.camFollow, "the glide is not stopped by a skipped 6 s step");
        Assert.False(_intro.Follow.enabled);
    }

    [Fact]
    public void The_wheat_harvest_scene_runs_the_ordinary_chain()
    {
        // Same scene as the corn tests but with wheat saved, so the crop, and not the scene alone,
        // selects the corn ending.
        Start(LevelFixture.HarvesterLevel, PrefsValues.Wheat);

        At(12f);

        Assert.True(_rigs.Controller.Tractor!.activeSelf);
    }

    [Fact]
    public void The_corn_harvest_level_ends_at_six_seconds_with_the_panel_the_corn_crop_and_no_rig()
    {
        Start(LevelFixture.HarvesterLevel, PrefsValues.Corn);
        At(1f);
        Assert.True(_crops.cornObjs[0]!.activeSelf && _crops.wheatObjs[0]!.activeSelf, "the sets stay as authored at start");

        At(6f);

        AssertCornEnding();
        // Fourteen seconds lies past the ordinary hand-over at 12 and panel at 13. IsInvoking
        // without a name covers any pending call on the director.
        At(14f);
        Assert.False(Director.IsInvoking(), "the chain ends at the corn ending");
        Assert.False(_rigs.Controller.Tractor!.activeSelf);
    }

    [Fact]
    public void Skipping_the_corn_harvest_intro_goes_to_the_corn_ending()
    {
        Start(LevelFixture.HarvesterLevel, PrefsValues.Corn);
        // Three seconds is well before the corn ending at 6, so the click must bring it about.
        At(3f);

        _f.Host.Click("skipBtn");

        AssertCornEnding();
        At(14f);
        Assert.False(_rigs.Controller.Tractor!.activeSelf);
    }

    /// <summary>
    /// Shared by the timed and the skipped corn ending, which must leave the same state. With
    /// neither rig active there is no vehicle camera to take over, so the intro camera has to stay
    /// on.
    /// </summary>
    private void AssertCornEnding()
    {
        Assert.True(Director.gotPetrolDlg!.activeSelf);
        Assert.False(Director.skipBtn!.activeSelf);
        Assert.False(Director.farmer!.activeSelf);
        Assert.True(_fade.fadein);
        Assert.True(_crops.cornObjs[0]!.activeSelf);
        Assert.False(_crops.wheatObjs[0]!.activeSelf);
        Assert.True(_intro.CutSceneCam.activeSelf, "the intro camera stays on");
        Assert.False(_rigs.Controller.Tractor!.activeSelf);
        Assert.False(_rigs.Controller.horseDriver!.activeSelf);
    }
}
