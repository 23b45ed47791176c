/*
 * Runs the splash and title scenes in a headless host and checks their timing, first-run defaults
 * and start button. Each test opens its own MenuScene, optionally with settings stored beforehand,
 * and a using declaration disposes it when the test ends. Waits are in simulated seconds, stepped
 * by hand, so the tests pin down moments just before and just after a change.
 */
using Farmstead.Engine;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Menus;

public sealed class SplashAndTitleTests
{
    [Fact]
    public void The_splash_stays_three_seconds_then_the_title_scene_loads()
    {
        using var splash = new MenuScene(GameScenes.Splash);
        splash.Host.StepSeconds(1f);
        Assert.True(splash.Shown("SplashLogo"));
        // Brings the total to 2.9 s, just short of the change. The 0.3 s allowed below reaches 3.2
        // s, so the title must load between those two moments.
        splash.Host.StepSeconds(1.9f);
        Assert.Equal(GameScenes.Splash, splash.SceneName);
        splash.ExpectScene(GameScenes.Title, 0.3f);
        Assert.Equal(AAA.TitleBuildIndex, splash.Host.World.Scenes.ActiveScene.buildIndex);
    }

    [Fact]
    public void A_first_run_gets_the_sound_on_and_its_starting_cash_and_the_screen_stays_awake()
    {
        using var title = new MenuScene(GameScenes.Title);
        Assert.Equal("SoundOn", title.String("Sounds"));
        Assert.Equal(5000, title.Int("v_Cash"));
        Assert.Equal(1f, title.Volume);
        Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-300)]
    [InlineData(12000)]
    public void Stored_cash_of_any_value_is_kept_because_only_an_absent_key_gives_the_starting_cash(int cash)
    {
        // Zero and a negative amount would be lost if the scene tested the value instead of the
        // presence of the key.
        using var title = new MenuScene(GameScenes.Title, ("v_Cash", cash));
        Assert.Equal(cash, title.Int("v_Cash"));
    }

    [Theory]
    [InlineData("SoundOff", "SoundOff", 0f)]
    [InlineData("SoundOn", "SoundOn", 1f)]
    [InlineData("soundon", "SoundOn", 1f)]
    [InlineData("", "SoundOn", 1f)]
    public void The_sound_setting_is_applied_and_an_unknown_one_is_repaired(string stored, string after, float volume)
    {
        // "soundon" differs from a known value only in case and is still rewritten, so the
        // comparison is case-sensitive. An empty string counts as unknown too.
        using var title = new MenuScene(GameScenes.Title, ("Sounds", stored));
        Assert.Equal(after, title.String("Sounds"));
        Assert.Equal(volume, title.Volume);
    }

    [Fact]
    public void Title_and_touch_button_appear_together_after_a_moment_and_the_button_opens_the_main_menu()
    {
        using var title = new MenuScene(GameScenes.Title);
        var graphic = title.Host.Require("TitleGraphic");
        var touch = title.Host.Require("TouchBtn");
        Assert.False(graphic.activeSelf || touch.activeSelf);
        // Clicking a hidden button throws, so a later click that succeeds also proves that the
        // button could be reached.
        Assert.Throws<InvalidOperationException>(() => title.Click("TouchBtn"));

        title.Host.RunUntil(() => touch.activeSelf, 1f, "the touch button");
        Assert.True(graphic.activeSelf);
        // The lower bound is the delay itself; the upper one leaves room for the frames on which
        // it can be noticed.
        Assert.InRange(title.Host.World.Time.time, 0.3f, 0.35f);
        // They pop up rather than appear at once.
        title.Host.StepSeconds(1f);
        Assert.True(title.Shown("TitleGraphic") && title.Shown("TouchBtn"));

        title.Click("TouchBtn");
        Assert.Equal(1, title.TakeClicks());
        title.ExpectScene(GameScenes.MainMenu);
    }
}
