/*
 * Checks how the scenery's day-night controls reach the sky, the sun, its animator and the static
 * isDayTime flag, and what the start-up checks log when references are missing. DayNightFixture
 * builds the scene with both toggles on, and Interaction applies the controls at a physics step,
 * so tests call NextStep between an input and its assertions. The last two tests use LevelFixture
 * directly, because they look at the start-up checks of Interface instead.
 */
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Scenery;
using Farmstead.Game.Scenes;
using Farmstead.Game.Tests.Level;

namespace Farmstead.Game.Tests.Scenery;

public sealed class DayNightSwitchTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_day_night_toggle_picks_the_sky_the_sun_the_flag_and_whether_the_sun_controls_take_input(bool day)
    {
        using var f = new DayNightFixture();
        // The toggle starts on, so one click brings night and a second brings day back.
        f.Host.Click("DayNightToggle");
        if (day)
        {
            f.Host.Click("DayNightToggle");
        }

        f.NextStep();

        Assert.Equal(day, RequiredGameObjects.isDayTime);
        Assert.Same(day ? f.DaySky : f.NightSky, RenderSettings.skybox);
        Assert.Equal(day, f.Sun!.enabled);
        Assert.Equal(day, f.SunToggle.interactable);
        Assert.Equal(day, f.Slider.interactable);
    }

    [Fact]
    public void The_slider_sets_the_sun_by_day_and_cannot_be_moved_at_night_while_the_sun_still_follows_its_value()
    {
        using var f = new DayNightFixture();
        f.Host.SetSlider("SunBrightness", 1.4f);
        // Moving the slider alone does not touch the light; the value arrives with the next
        // physics step.
        Assert.NotEqual(1.4f, f.Sun!.intensity);
        f.NextStep();
        Assert.Equal(1.4f, f.Sun.intensity);

        f.Host.Click("DayNightToggle");
        f.NextStep();
        // The host throws when asked to move a control that is not interactable, which proves the
        // slider is locked. The test therefore writes the value on the slider itself below.
        var refused = Assert.Throws<InvalidOperationException>(() => f.Host.SetSlider("SunBrightness", 0.5f));
        Assert.Contains("not interactable", refused.Message, StringComparison.Ordinal);

        // The switched-off sun keeps following the slider's value.
        f.Slider.value = 0.6f;
        f.NextStep();
        Assert.False(f.Sun.enabled);
        Assert.Equal(0.6f, f.Sun.intensity);
    }

    [Fact]
    public void The_Daytime_flag_follows_the_sun_toggle_and_keeps_its_value_through_the_night()
    {
        using var f = new DayNightFixture();
        Assert.True(f.Animator!.GetBool(Interaction.DaytimeFlag));
        f.Host.Click("SunToggle");
        f.NextStep();
        Assert.False(f.Animator.GetBool(Interaction.DaytimeFlag));

        f.Host.Click("DayNightToggle");
        f.NextStep();
        Assert.Throws<InvalidOperationException>(() => f.Host.Click("SunToggle"));
        // Gives many physics steps a chance to overwrite the flag, which must stay as the sun
        // toggle left it before night fell.
        f.Host.StepSeconds(1f);
        Assert.False(f.Animator.GetBool(Interaction.DaytimeFlag));

        // Daylight gives the sun toggle back at the next physics step.
        f.Host.Click("DayNightToggle");
        // Without this step the sun toggle would still be locked and the click below would throw.
        f.NextStep();
        f.Host.Click("SunToggle");
        f.NextStep();
        Assert.True(f.Animator.GetBool(Interaction.DaytimeFlag));
    }

    [Fact]
    public void The_evening_sun_sinks_low_and_warm_and_the_midday_sun_comes_back()
    {
        using var f = new DayNightFixture();
        f.Host.StepSeconds(1f);
        var noon = f.Sun!.transform.forward;
        f.Host.Click("SunToggle");
        // Waits out the whole turn plus a second's margin before the evening pose is read.
        f.Host.StepSeconds(SunAnimation.TurnSeconds + 1f);

        var evening = f.Sun.transform.forward;
        // The light's forward vector points from the sun to the ground, so its negated Y is the
        // sun's height: 1 is overhead and 0 the horizon. Noon must exceed 0.7 and evening stay
        // below 0.3.
        Assert.True(-evening.Y < 0.3f && -noon.Y > 0.7f, $"the sun stands high at noon ({-noon.Y:0.00}) and low in the evening ({-evening.Y:0.00})");
        // Warm is measured as a loss of blue of more than 0.3 against noon.
        Assert.True(f.Sun.color.b < SunAnimation.NoonColor.b - 0.3f, $"evening light is warm: {f.Sun.color}");

        f.Host.Click("SunToggle");
        f.Host.StepSeconds(SunAnimation.TurnSeconds + 1f);
        Assert.True(-f.Sun.transform.forward.Y > 0.7f);
        Assert.Equal(SunAnimation.NoonColor.b, f.Sun.color.b, 2);
    }

    [Fact]
    public void Without_the_sun_object_or_its_toggles_the_start_writes_each_error_line_and_a_break_and_the_sky_still_switches()
    {
        using var f = new DayNightFixture(withSun: false, withToggles: false);
        // Break entries are reduced to one word so that a single list checks both the messages and
        // that a break follows each error directly.
        var lines = f.Host.Log.Recent.Where(e => e.Level is LogLevel.Error or LogLevel.Break).Select(e => e.Level == LogLevel.Break ? "break" : e.Message).ToList();
        Assert.Equal([Interaction.SunMissing, "break", Interaction.SunToggleMissing, "break", Interaction.DayNightToggleMissing, "break"], lines);

        // With no day-night toggle to read it is night; the view goes on without exceptions.
        f.Host.StepSeconds(1f);
        Assert.Same(f.NightSky, RenderSettings.skybox);
        Assert.False(RequiredGameObjects.isDayTime);
        // Three errors with a break each make six. The count has not grown after a second of
        // running, so the missing objects are reported once and not on every step.
        Assert.Equal(6, f.Host.Log.Recent.Count(e => e.Level is LogLevel.Error or LogLevel.Break));
    }

    [Fact]
    public void The_day_time_flag_outlives_the_scene_until_a_switch_writes_it_again()
    {
        using var f = new DayNightFixture();
        f.Host.Click("DayNightToggle");
        f.NextStep();
        // The flag is static, so loading another scene leaves it as the last switch wrote it, here
        // false after the one click to night.
        f.Host.LoadScene(LevelFixture.CultivatorLevel);
        f.Host.StepSeconds(1f);
        Assert.False(RequiredGameObjects.isDayTime);
    }

    [Fact]
    public void The_blur_line_is_written_on_every_start_and_the_house_image_is_hidden_until_a_house_is_picked()
    {
        using var f = new LevelFixture(LevelFixture.OtherScene);
        var image = f.Build(() =>
        {
            var canvas = Engine.UI.Ui.CreateCanvas("Canvas");
            var houseImage = Engine.UI.Ui.CreateImage("HouseImage", canvas, Engine.UI.UiPlacement.Fill, Color.white);
            // All three references are set, so the blur line is the only error left to expect.
            var checks = canvas.gameObject.AddComponent<Interface>();
            checks.inGameCanvas = canvas.gameObject;
            checks.houseImage = houseImage;
            checks.mainCamera = new GameObject("Main Camera").AddComponent<Camera>().gameObject;
            return houseImage;
        });
        f.Host.StepFrames(2);

        // The image was created enabled, so the start must have hidden it.
        Assert.False(image.enabled);
        var lines = f.Host.Log.Recent.Where(e => e.Level is LogLevel.Error or LogLevel.Break).Select(e => e.Message).ToList();
        Assert.Equal([Interface.BlurMissing, "Debug break"], lines);
    }

    [Fact]
    public void An_interface_without_its_references_names_each_after_the_blur_line()
    {
        using var f = new LevelFixture(LevelFixture.OtherScene);
        f.Build(() => new GameObject("Canvas").AddComponent<Interface>());
        f.Host.StepFrames(2);

        var errors = f.Host.Log.Recent.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        // The order is part of the check: the blur line first, then canvas, image and camera. Each
        // of the four errors has its own break, counted below.
        Assert.Equal([Interface.BlurMissing, Interface.CanvasMissing, Interface.HouseImageMissing, Interface.CameraMissing], errors);
        Assert.Equal(4, f.Host.Log.Recent.Count(e => e.Level == LogLevel.Break));
    }
}
