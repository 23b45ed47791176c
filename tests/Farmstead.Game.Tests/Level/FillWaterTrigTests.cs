/*
 * Follows a vehicle through the water filling point, from driving in to being released toward the
 * field. The constructor wires a fillWaterTrig to plain objects that stand for the waterfall,
 * arrows, panel, barrier and field, each starting in its state before filling. DriveIn brings the
 * vehicle to the point and returns at the physics step that freezes it, which gives the timing
 * tests their zero. From there the sequence runs on game time until the panel shows, and
 * GotItWaterFill must be called to let the vehicle go.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Physics;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Level;

/// <summary>The water tank's filling point: the pour, the fade out and in, and the panel that opens the field.</summary>
public sealed class FillWaterTrigTests : IDisposable
{
    private readonly FarmWorkFixture _f = new(FarmWorkFixture.WaterScene);
    private fillWaterTrig _fill = null!;
    private GameObject _waterfall = null!;
    private GameObject _fillArrows = null!;
    private GameObject _panel = null!;
    private GameObject _barrier = null!;
    private GameObject _field = null!;
    private GameObject _fieldArrows = null!;

    public FillWaterTrigTests()
    {
        _f.AddLevelFrame();
        // Sound is switched on in the settings because the timing test expects the listener's
        // volume to return to 1 with the fade in.
        _f.Host.Settings.SetString(PrefsKeys.Sounds, PrefsValues.SoundOn);
        _waterfall = _f.AddObject("tandWaterfall", shown: false);
        _fillArrows = _f.AddObject("fillArrows");
        _panel = _f.AddObject("instFillWater", shown: false);
        _barrier = _f.AddObject("frontBlock");
        _field = _f.AddObject("LandTrig", shown: false);
        _fieldArrows = _f.AddObject("fieldArrows", shown: false);
        // The zone is 2 m deep around z = 20, so it spans z = 19 to 21; the starting and stopping
        // points in DriveIn depend on this.
        _fill = _f.AddZone<fillWaterTrig>("fillTrig", new Vector3(0f, 0f, 20f), new Vector3(4f, 4f, 2f), fill =>
        {
            fill.fillTrig = fill.gameObject;
            fill.tandWaterfall = _waterfall;
            fill.fillArrows = _fillArrows;
            fill.instFillWater = _panel;
            fill.frontBlock = _barrier;
            fill.landTrig = _field;
            fill.landArrows = _fieldArrows;
        });
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The box being enabled is what makes the point accept a vehicle, so the tests read it as the
    /// open or shut state.
    /// </summary>
    private BoxCollider FillBox => _fill.GetComponent<BoxCollider>()!;

    /// <summary>A vehicle tagged <paramref name="tag"/> driven into the filling point at 10 km/h until it is frozen or has passed through.</summary>
    private PushedVehicle DriveIn(string tag)
    {
        var vehicle = _f.AddVehicle("WaterTankTractor", new Vector3(0f, 0f, 14f), tag);
        _f.StepPhysics(1);
        vehicle.PushKmh(10f);
        // Checks after each physics step, so a filled vehicle is returned as soon as it freezes.
        // One that is not filled stops counting at z = 26, 5 m past the zone, and 400 steps bound
        // the loop if it gets stuck.
        for (var i = 0; i < 400 && !FarmWorkFixture.Frozen(vehicle) && vehicle.transform.position.Z < 26f; i++)
        {
            _f.StepPhysics(1);
        }

        return vehicle;
    }

    [Theory]
    [InlineData(FarmTags.GameController, true)]
    [InlineData(FarmTags.Player, false)]
    [InlineData(FarmTags.LandWatering, false)]
    public void Only_a_vehicle_tagged_GameController_is_filled(string tag, bool fills)
    {
        var vehicle = DriveIn(tag);

        // One flag decides all five results, so a vehicle with another tag must leave every one of
        // them as it was before filling.
        Assert.Equal(fills, FarmWorkFixture.Frozen(vehicle));
        Assert.Equal(fills, _waterfall.activeSelf);
        Assert.Equal(fills, !_fillArrows.activeSelf);
        Assert.Equal(fills, !_f.DriveUI.activeSelf);
        Assert.Equal(fills, !FillBox.enabled);
    }

    [Fact]
    public void The_water_pours_at_once_the_screen_fades_out_at_4_s_and_in_at_6_s_and_the_panel_shows_at_7_s()
    {
        var vehicle = DriveIn(FarmTags.GameController);
        // The moment of freezing is the zero for the times below.
        var entry = Time.time;
        Assert.True(_waterfall.activeSelf && !_fillArrows.activeSelf && !_f.DriveUI.activeSelf);
        Assert.False(_f.Fade.fadeout);

        _f.StepGameSeconds(3.9f);
        Assert.False(_f.Fade.fadeout, "the screen is still clear just before 4 s");

        // Each wait is worked out from entry rather than added to the last one, so overshoot from
        // whole steps does not pile up.
        _f.StepGameSeconds(entry + 4.05f - Time.time);
        Assert.True(_f.Fade.fadeout && !_f.Fade.fadein);
        Assert.Equal(0f, AudioListener.volume);

        // The checks at 5.9 and 6.05 s bracket the turn from fade out to fade in; at the second
        // the panel must still be hidden, as it follows a second later.
        _f.StepGameSeconds(entry + 5.9f - Time.time);
        Assert.True(_f.Fade.fadeout);
        _f.StepGameSeconds(entry + 6.05f - Time.time);
        Assert.True(_f.Fade.fadein);
        Assert.Equal(1f, AudioListener.volume);
        Assert.False(_panel.activeSelf);
        Assert.False(_f.DriveUI.activeSelf);

        _f.StepGameSeconds(entry + 7.05f - Time.time);
        Assert.True(_panel.activeSelf);
        Assert.True(_f.DriveUI.activeSelf);
        Assert.True(FarmWorkFixture.Frozen(vehicle), "the vehicle waits frozen behind the panel");
        Assert.False(_field.activeSelf || _fieldArrows.activeSelf, "the field stays shut until the panel's button");
        Assert.True(_barrier.activeSelf);
    }

    [Fact]
    public void The_panels_button_opens_the_way_to_the_field_and_lets_the_vehicle_go()
    {
        var vehicle = DriveIn(FarmTags.GameController);
        // Just past 7 s, when the panel is up and its button could be pressed.
        _f.StepGameSeconds(7.1f);

        _fill.GotItWaterFill();

        Assert.False(_panel.activeSelf);
        Assert.False(_barrier.activeSelf);
        Assert.True(_field.activeSelf && _fieldArrows.activeSelf);
        Assert.False(FarmWorkFixture.Frozen(vehicle));
        Assert.False(FillBox.enabled, "the filling point stays shut after the fill");
    }

    [Fact]
    public void Once_filled_the_point_ignores_the_vehicle_until_it_is_switched_on_again()
    {
        var vehicle = DriveIn(FarmTags.GameController);
        _f.StepGameSeconds(7.1f);
        _fill.GotItWaterFill();
        // Switched off by hand, so a second pour would be noticed while the vehicle rolls on.
        _waterfall.SetActive(false);
        _f.StepPhysics(30);
        Assert.False(_waterfall.activeSelf, "driving on through the disabled point pours nothing");
        Assert.False(FarmWorkFixture.Frozen(vehicle));

        // Back out of it, switch it on, and drive in again: it fills once more.
        vehicle.transform.position = new Vector3(0f, 0f, 12f);
        // Stops the vehicle at z = 12, clear of the zone, and steps the physics there before the
        // box is enabled, so the next fill comes from driving in afresh. The push has to be given
        // again afterwards.
        vehicle.push = Vector3.Zero;
        _f.StepPhysics(2);
        _fill.activeTrigWater();
        Assert.True(FillBox.enabled);
        vehicle.PushKmh(10f);
        // Has no limit on distance, unlike DriveIn, because this vehicle is expected to freeze;
        // the step count alone ends the loop if it does not.
        for (var i = 0; i < 400 && !FarmWorkFixture.Frozen(vehicle); i++)
        {
            _f.StepPhysics(1);
        }

        Assert.True(FarmWorkFixture.Frozen(vehicle));
        Assert.True(_waterfall.activeSelf);
    }

    [Fact]
    public void A_stopped_game_holds_the_filling()
    {
        DriveIn(FarmTags.GameController);
        var entry = Time.time;
        Time.timeScale = LevelPause.StoppedTimeScale;
        // Ten host seconds is well beyond the 4 s at which the fade would begin.
        _f.Host.StepSeconds(10f);
        Assert.False(_f.Fade.fadeout, "no fade while the game stands still");

        Time.timeScale = 1f;
        // Time.time is game time, so the wait still to run is measured from entry without counting
        // the stopped stretch as if the game had been running.
        _f.StepGameSeconds(entry + 4.05f - Time.time);
        Assert.True(_f.Fade.fadeout);
    }
}
