/*
 * Checks how the saved crop, together with the level's scene name for some components, decides
 * which scenery, pictures and buttons are active. Each test creates its own LevelFixture with a
 * scene and a saved crop, creates one component and wires its objects inside a Build callback,
 * then steps time and reads activeSelf. The preference has to be in the fixture before the
 * component starts, because the tests never change it afterwards. xunit makes a new instance of
 * the class for each case, so _f holds one fixture at a time and Dispose releases it.
 */
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Tests.Level;

public sealed class CropSceneryTests : IDisposable
{
    /// <summary>
    /// Stays null until the test body picks its scene and crop, which is why Dispose uses a
    /// null-conditional call.
    /// </summary>
    private LevelFixture? _f;

    public void Dispose() => _f?.Dispose();

    // Scenery is authored with both sets shown, so "shown" for both means "left as authored".
    public static TheoryData<string, string?, bool, bool, bool> Scenery => new()
    {
        { LevelFixture.CultivatorLevel, PrefsValues.Wheat, false, true, false },
        { LevelFixture.CultivatorLevel, PrefsValues.Corn, true, false, false },
        { LevelFixture.CultivatorLevel, PrefsValues.Rice, true, true, false },
        { LevelFixture.CultivatorLevel, null, true, true, false },
        { LevelFixture.HarvesterLevel, PrefsValues.Wheat, false, true, false },
        { LevelFixture.HarvesterLevel, PrefsValues.Corn, true, true, true },
        { LevelFixture.HarvesterLevel, PrefsValues.Cotton, true, true, false },
    };

    [Theory]
    [MemberData(nameof(Scenery))]
    public void The_crop_scenery_follows_the_saved_crop_except_in_the_corn_harvest_level(string scene, string? crop, bool cornShown, bool wheatShown, bool registers)
    {
        // A null crop leaves the preference unsaved, which is a different case from saving an
        // unlisted value such as Rice; both are expected to leave the two sets shown.
        _f = crop is null ? new LevelFixture(scene) : new LevelFixture(scene, (PrefsKeys.Crop, crop));
        var manager = _f.Build(() =>
        {
            var m = new GameObject("CropManager").AddComponent<CropManager>();
            // Two objects per set, so that a loop handling just the first element would fail the
            // Assert.All checks below.
            m.cornObjs = [LevelFixture.Obj("corn1"), LevelFixture.Obj("corn2")];
            m.wheatObjs = [LevelFixture.Obj("wheat1"), LevelFixture.Obj("wheat2")];
            return m;
        });

        _f.Host.StepFrames(1);

        Assert.All(manager.cornObjs, o => Assert.Equal(cornShown, o!.activeSelf));
        Assert.All(manager.wheatObjs, o => Assert.Equal(wheatShown, o!.activeSelf));
        // Compares both ways: in the rows with registers false, the static instance must not be
        // this manager.
        Assert.Equal(registers, CropManager.instance == manager);

        // In the corn harvest row both sets are still shown after the first frame, and wheat goes
        // when cropObjsSel is called. Calling it here proves that the choice is postponed in that
        // level, not dropped.
        if (registers)
        {
            manager.cropObjsSel();
            Assert.All(manager.cornObjs, o => Assert.True(o!.activeSelf));
            Assert.All(manager.wheatObjs, o => Assert.False(o!.activeSelf));
        }
    }

    /// <summary>
    /// The lower-case "corn" row is a value that matches neither crop constant, so both pictures
    /// are expected to stay shown.
    /// </summary>
    [Theory]
    [InlineData(PrefsValues.Wheat, true, false)]
    [InlineData(PrefsValues.Corn, false, true)]
    [InlineData("corn", true, true)]
    public void The_crop_picture_shows_wheat_or_corn(string crop, bool wheatShown, bool cornShown)
    {
        _f = new LevelFixture(LevelFixture.CultivatorLevel, (PrefsKeys.Crop, crop));
        var pictures = _f.Build(() =>
        {
            var p = new GameObject("wheatandcorn").AddComponent<wheatandcorn>();
            p.wheatTex = LevelFixture.Obj("wheatTex");
            p.cornTex = LevelFixture.Obj("cornTex");
            return p;
        });

        _f.Host.StepFrames(1);

        Assert.Equal(wheatShown, pictures.wheatTex!.activeSelf);
        Assert.Equal(cornShown, pictures.cornTex!.activeSelf);
    }

    /// <summary>
    /// The wheat row guards against a timer that hides the buttons whatever the crop is.
    /// </summary>
    [Theory]
    [InlineData(PrefsValues.Corn, true)]
    [InlineData(PrefsValues.Wheat, false)]
    public void In_corn_levels_the_six_interface_buttons_go_one_second_after_start(string crop, bool hidden)
    {
        _f = new LevelFixture(LevelFixture.CultivatorLevel, (PrefsKeys.Crop, crop));
        var buttons = _f.Build(() =>
        {
            var c = new GameObject("ifcorn").AddComponent<ifcorn>();
            c.EngineOnBtn = LevelFixture.Obj("EngineOnBtn");
            c.EngineOffBtn = LevelFixture.Obj("EngineOffBtn");
            c.up = LevelFixture.Obj("up");
            c.down = LevelFixture.Obj("down");
            c.cam = LevelFixture.Obj("cam");
            c.changeControlBtn = LevelFixture.Obj("changeControlBtn");
            return new[] { c.EngineOnBtn, c.EngineOffBtn, c.up, c.down, c.cam, c.changeControlBtn };
        });

        // The two waits bracket the one-second mark: at 0.95 s nothing may have changed yet, and
        // at 1.05 s the corn row must have hidden all six.
        _f.Seconds(0.95f);
        Assert.All(buttons, b => Assert.True(b.activeSelf));
        _f.Seconds(0.1f);
        Assert.All(buttons, b => Assert.Equal(!hidden, b.activeSelf));
    }

    /// <summary>
    /// Scene and crop must both match. The second row changes just the crop and the third just the
    /// scene, and either change keeps the buttons shown.
    /// </summary>
    [Theory]
    [InlineData(LevelFixture.HarvesterLevel, PrefsValues.Corn, true)]
    [InlineData(LevelFixture.HarvesterLevel, PrefsValues.Wheat, false)]
    [InlineData(LevelFixture.CultivatorLevel, PrefsValues.Corn, false)]
    public void The_driving_buttons_hide_themselves_from_the_first_frame_only_in_the_corn_harvest_level(string scene, string crop, bool hidden)
    {
        _f = new LevelFixture(scene, (PrefsKeys.Crop, crop));
        var buttons = _f.Build(() =>
        {
            var canvas = Ui.CreateCanvas("Canvas");
            // The component sits on the canvas object and not on a button, so hiding the four
            // buttons does not deactivate the object that carries it.
            var d = canvas.gameObject.AddComponent<FarmDrivingButtons>();
            d.gasButton = Ui.CreateButton("gas", canvas, UiPlacement.Fill, null, Color.white);
            d.brakeButton = Ui.CreateButton("brake", canvas, UiPlacement.Fill, null, Color.white);
            d.leftButton = Ui.CreateButton("left", canvas, UiPlacement.Fill, null, Color.white);
            d.rightButton = Ui.CreateButton("right", canvas, UiPlacement.Fill, null, Color.white);
            return new[] { d.gasButton, d.brakeButton, d.leftButton, d.rightButton };
        });

        // A single frame is enough here, unlike the one-second delay of the ifcorn buttons.
        _f.Host.StepFrames(1);

        Assert.All(buttons, b => Assert.Equal(!hidden, b.gameObject.activeSelf));
    }
}
