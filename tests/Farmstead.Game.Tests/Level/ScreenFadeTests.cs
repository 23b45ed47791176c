/*
 * Steps a fade component over whole frames and checks the alpha of its image, the global sound
 * volume and whether clicks pass through. BuildFade either sets the direction flags before the
 * first frame or leaves them clear, in which case the test calls FadeOut and FadeIn later; the
 * last test takes the prefab instead. Expected alphas follow from a change of 0.1 per frame with
 * the bound tested before the step, so a run ends just past its bound.
 */
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;
using Farmstead.Engine.Hosting;
using System.Numerics;

namespace Farmstead.Game.Tests.Level;

public sealed class ScreenFadeTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so no two cases share a fixture, and
    /// Dispose tears it down after each.
    /// </summary>
    private readonly LevelFixture _f;

    public ScreenFadeTests() => _f = new LevelFixture(LevelFixture.CultivatorLevel);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The image and both flags are set inside the build callback, so they are in place before the
    /// first frame is stepped. The three colour channels differ from one another, so a fade that
    /// touched more than alpha would show up in a comparison.
    /// </summary>
    private (fadeInOut Fade, Image Image) BuildFade(float alpha, bool fadein = false, bool fadeout = false) => _f.Build(() =>
    {
        var canvas = Ui.CreateCanvas("Canvas");
        var image = Ui.CreateImage("Fade", canvas, UiPlacement.Fill, new Color(0.1f, 0.2f, 0.3f, alpha));
        var fade = canvas.gameObject.AddComponent<fadeInOut>();
        fade.FadeImage = image;
        fade.fadein = fadein;
        fade.fadeout = fadeout;
        return (fade, image);
    });

    /// <summary>
    /// With both flags set, 0.6 goes to 0.5, 0.4 and 0.3 in three frames, so fadein wins over
    /// fadeout.
    /// </summary>
    public static TheoryData<string, float, bool, bool, int, float> Runs => new()
    {
        // A fade-out from clear ends a hair above 1 after 10 frames and then stops.
        { "out from clear, 5 frames", 0f, false, true, 5, 0.5f },
        { "out from clear, 10 frames", 0f, false, true, 10, 1f },
        { "out from clear, 30 frames", 0f, false, true, 30, 1f },
        // From there a fade-in takes 11 frames and ends near -0.1.
        { "in from opaque, 10 frames", 1.0000001f, true, false, 10, 0f },
        { "in from opaque, 11 frames", 1.0000001f, true, false, 11, -0.1f },
        { "in from opaque, 40 frames", 1.0000001f, true, false, 40, -0.1f },
        { "both flags run toward clear", 0.6f, true, true, 3, 0.3f },
        { "no flag, nothing moves", 0.4f, false, false, 10, 0.4f },
        { "fade-in on an alpha already below 0", -0.2f, true, false, 10, -0.2f },
        { "fade-out on an alpha already above 1", 1.2f, false, true, 10, 1.2f },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_alpha_steps_a_tenth_per_frame_and_stops_just_past_its_bound(string what, float start, bool fadein, bool fadeout, int frames, float expected)
    {
        var (fade, image) = BuildFade(start, fadein, fadeout);

        _f.Host.StepFrames(frames);

        // Repeated steps of 0.1f gather rounding errors, hence the tolerance; a single frame too
        // many or too few is off by 0.1 and still fails.
        Assert.True(MathF.Abs(image.color.a - expected) < 1e-4f, $"{what}: alpha {image.color.a}, expected {expected}");
        Assert.Equal((0.1f, 0.2f, 0.3f), (image.color.r, image.color.g, image.color.b));
        // Rows whose alpha never moves, such as 0.4 with no flag, skip the check on fadeColor.
        if (MathF.Abs(expected - start) > 1e-6f)
        {
            Assert.Equal(image.color, fade.fadeColor);
        }
    }

    [Fact]
    public void A_fade_out_ends_above_one_and_a_fade_in_from_there_takes_eleven_frames()
    {
        var (fade, image) = BuildFade(0f);
        _f.Host.StepFrames(1);
        fade.FadeOut();
        _f.Host.StepFrames(10);
        Assert.InRange(image.color.a, 1f + 1e-9f, 1.05f);
        Assert.True(fade.fadeout, "the flag stays set after the bound");

        fade.FadeIn();
        _f.Host.StepFrames(10);
        // Ten steps down from just above 1 leave a remainder near 0 that has not passed the bound,
        // so one more step of 0.1 follows and the alpha then rests at about -0.1.
        Assert.InRange(image.color.a, -0.001f, 0.05f);
        _f.Host.StepFrames(1);
        Assert.InRange(image.color.a, -0.11f, -0.09f);
        _f.Host.StepFrames(5);
        Assert.InRange(image.color.a, -0.11f, -0.09f);
    }

    [Fact]
    public void Turning_mid_fade_goes_back_from_the_current_alpha()
    {
        var (fade, image) = BuildFade(0f);
        _f.Host.StepFrames(1);
        fade.FadeOut();
        _f.Host.StepFrames(4);
        Assert.Equal(0.4f, image.color.a, 4);

        fade.FadeIn();
        _f.Host.StepFrames(1);
        Assert.Equal(0.3f, image.color.a, 4);
        Assert.Same(fade, fadeInOut.instance);
    }

    [Fact]
    public void The_fade_counts_frames_so_it_runs_on_while_the_game_is_paused()
    {
        var (fade, image) = BuildFade(0f);
        _f.Host.StepFrames(1);
        // Game time nearly stands still at this scale, so a fade driven by scaled time would stay
        // close to 0, while five frames still add 0.5.
        Time.timeScale = 0.000001f;
        fade.FadeOut();
        _f.Host.StepFrames(5);
        Assert.Equal(0.5f, image.color.a, 4);
    }

    /// <summary>
    /// The stored text must match exactly: lower-case "soundon" counts as off, and so does a
    /// setting that was never written, which is the null row.
    /// </summary>
    [Theory]
    [InlineData(PrefsValues.SoundOn, 1f)]
    [InlineData(PrefsValues.SoundOff, 0f)]
    [InlineData("soundon", 0f)]
    [InlineData(null, 0f)]
    public void A_fade_out_silences_the_game_and_a_fade_in_gives_the_sound_back_only_when_it_is_on(string? sounds, float volumeAfterFadeIn)
    {
        if (sounds is not null)
        {
            _f.Host.Settings.SetString(PrefsKeys.Sounds, sounds);
        }

        var (fade, _) = BuildFade(0f);
        _f.Host.StepFrames(1);
        AudioListener.volume = 1f;

        fade.FadeOut();
        // Read before any frame is stepped, so FadeOut itself must mute the sound and not a later
        // update.
        Assert.Equal(0f, AudioListener.volume);
        _f.Host.StepFrames(12);

        fade.FadeIn();
        Assert.Equal(volumeAfterFadeIn, AudioListener.volume);
    }

    [Fact]
    public void The_prefab_fade_opens_the_level_from_black_covers_the_screen_and_lets_clicks_through()
    {
        var clicks = 0;
        var fade = _f.Build(() =>
        {
            var hud = Ui.CreateCanvas("HUD");
            Ui.CreateButton("Pause", hud, UiPlacement.At(UiAnchor.Center, Vector2.Zero, new Vector2(200f, 100f)), "II", Color.white)
                .onClick.AddListener(() => clicks++);
            return FadePrefab.BuildOnOwnCanvas();
        });

        var image = fade.FadeImage!;
        Assert.Equal(1f, image.color.a);
        Assert.Equal((0f, 0f), (image.rectTransform.ScreenRect.x, image.rectTransform.ScreenRect.y));
        Assert.Equal(new Vector2(_f.Host.World.Screen.width, _f.Host.World.Screen.height), image.rectTransform.ScreenRect.size);

        // Eleven steps bring the alpha from 1 below 0 whichever way the rounding of the first ten
        // falls.
        _f.Host.StepFrames(11);
        Assert.True(image.color.a < 0f);

        // The faded image still spans the screen above the centred button, so the click counts
        // only if the image takes no pointer input.
        _f.Host.ClickAt(new Vector2(_f.Host.World.Screen.width / 2f, _f.Host.World.Screen.height / 2f));
        Assert.Equal(1, clicks);
    }
}
