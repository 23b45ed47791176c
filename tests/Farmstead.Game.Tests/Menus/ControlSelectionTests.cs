/*
 * Drives the control selection screen: the saved control mode and its tick, the step from a level
 * number to a build scene, the loading overlay and the way back. MenuScene opens the screen with
 * the given settings stored, after which a test clicks objects by name and reads settings, active
 * flags or the scene name. Play turns the stored currentLevel into a build index and loads it
 * under the overlay, while loadLevel takes a build index directly and shows none.
 */
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Menus;

public sealed class ControlSelectionTests
{
    /// <summary>
    /// Tests filter this whole list by activeSelf, so a match with one name also proves that the
    /// other two ticks are hidden.
    /// </summary>
    private static readonly string[] Ticks = ["TiltTick", "SteeringTick", "ButtonsTick"];

    /// <summary>
    /// Null means nothing is stored: the tilt tick shows and Tilt is written. An unknown value such
    /// as Joystick shows the same tick but stays in the settings as it was.
    /// </summary>
    [Theory]
    [InlineData(null, "TiltTick", "Tilt")]
    [InlineData("Buttons", "ButtonsTick", "Buttons")]
    [InlineData("Steering", "SteeringTick", "Steering")]
    [InlineData("Joystick", "TiltTick", "Joystick")]
    public void The_saved_mode_shows_its_tick_and_only_a_first_visit_writes_the_default(string? stored, string tick, string after)
    {
        using var control = stored is null ? new MenuScene(GameScenes.ControlSelection) : new MenuScene(GameScenes.ControlSelection, ("ControlMode", stored));
        Assert.Equal(new[] { tick }, Ticks.Where(t => control.Host.Require(t).activeSelf));
        Assert.Equal(after, control.String("ControlMode"));

        control.Click("SteeringBtn");
        Assert.Equal("Steering", control.String("ControlMode"));
        Assert.Equal(new[] { "SteeringTick" }, Ticks.Where(t => control.Host.Require(t).activeSelf));
    }

    /// <summary>
    /// Levels 0, 1 and 7 give the level plus 6, while 8 gives 15. Numbers outside the table, here 9
    /// and -1, give -1.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 7)]
    [InlineData(7, 13)]
    [InlineData(8, 15)]
    [InlineData(9, -1)]
    [InlineData(-1, -1)]
    public void Each_level_index_has_its_build_scene_and_none_loads_build_scene_14(int level, int buildIndex) =>
        Assert.Equal(buildIndex, controlSelection.BuildIndexOf(level));

    [Fact]
    public void Play_raises_the_loading_overlay_whose_bar_fills_while_the_level_loads_then_the_level_starts()
    {
        // currentLevel counts from 0, so 1 means the second level, build index 7.
        using var control = new MenuScene(GameScenes.ControlSelection, ("currentLevel", 1), ("Sounds", "SoundOn"));
        var bar = control.Host.Require("ProgressBar").GetComponent<Slider>()!;
        control.Click("PlayBtn");
        Assert.True(control.Host.Require("loadingimg").activeSelf);
        // The stored setting has the sound on, so this 0 comes from pressing Play.
        Assert.Equal(0f, control.Volume);

        // What the bar shows in each frame's picture.
        var values = new List<float>();
        control.Host.DrawPass = () =>
        {
            // The slider goes away with its scene, so a frame drawn after the change must not read
            // it.
            if (bar.IsAlive())
            {
                values.Add(bar.value);
            }
        };
        control.Host.RunUntil(() => control.SceneName != GameScenes.ControlSelection, 2f, "the level replacing the control selection");

        Assert.Equal(GameScenes.Level2Cultivator, control.SceneName);
        // Sorting must change nothing, so the bar never moves back. It may hold a value over
        // several frames, which is why the count further down looks at distinct values.
        Assert.Equal(values.Order(), values);
        Assert.Contains(values, v => Math.Abs(v - 0.5f) < 1e-4f);
        Assert.True(values.Distinct().Count() >= 4, $"the bar rises step by step: {string.Join(", ", values)}");
        Assert.Equal(1f, values[^1]);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(8, true)]
    public void Play_on_the_first_level_clears_the_fuel_station_s_flag_before_the_level_starts_and_other_levels_keep_it(int level, bool kept)
    {
        using var control = new MenuScene(GameScenes.ControlSelection, ("currentLevel", level));
        FuelingTractor.fuelingStart = true;

        control.Click("PlayBtn");

        // Read without waiting for the level to load, so the flag must already be cleared by the
        // press itself.
        Assert.Equal(kept, FuelingTractor.fuelingStart);
    }

    [Fact]
    public void A_level_that_cannot_load_takes_the_overlay_away_again_and_the_screen_stays_usable()
    {
        // This test runs its own host in place of a MenuScene, so it resets the static game state
        // by hand before and after.
        GameStatics.Reset();
        // A build list whose first level (build scene 6) has no builder.
        var list = new BuildList().Add(GameScenes.ControlSelection, ControlSelectionScene.Build);
        // The control selection takes index 0 and these entries take 1 to 6. With no level stored,
        // Play goes to level 0, which is build index 6, the last entry here.
        for (var i = 1; i <= 6; i++)
        {
            list.Add("Unbuilt" + i, null);
        }

        using var host = new HeadlessHost(list);
        host.LoadScene(GameScenes.ControlSelection);
        host.StepFrames(1);
        host.Click("PlayBtn");
        host.StepFrames(2);
        Assert.True(host.Log.Contains("(build index 6) is not built yet"), host.LastErrors());
        Assert.False(host.Require("loadingimg").activeSelf);
        Assert.Equal(GameScenes.ControlSelection, host.World.Scenes.ActiveScene.name);
        host.Click("SteeringBtn");
        GameStatics.Reset();
    }

    [Fact]
    public void A_stored_level_outside_the_table_loads_nothing_and_says_so()
    {
        // The table ends at level 8, so 12 has no build scene; the warning must quote the stored
        // number.
        using var control = new MenuScene(GameScenes.ControlSelection, ("currentLevel", 12));
        control.Click("PlayBtn");
        control.Host.StepFrames(3);
        Assert.False(control.Host.Require("loadingimg").activeSelf);
        Assert.Equal(GameScenes.ControlSelection, control.SceneName);
        Assert.Contains(control.Host.Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains("holds 12", StringComparison.Ordinal));
    }

    [Fact]
    public void Loading_by_index_shows_no_overlay_and_plays_no_click()
    {
        using var control = new MenuScene(GameScenes.ControlSelection);
        control.TakeClicks();
        // 7 is a build index here and not a level: it opens the scene that currentLevel 1 leads
        // to. Read as a level, it would mean build index 13.
        control.Component<controlSelection>().loadLevel(7);
        Assert.Equal(0, control.TakeClicks());
        Assert.False(control.Host.Require("loadingimg").activeSelf);
        control.ExpectScene(GameScenes.Level2Cultivator);
    }

    [Fact]
    public void Back_and_the_back_key_return_to_the_level_selection()
    {
        using var control = new MenuScene(GameScenes.ControlSelection);
        control.Back();
        control.ExpectScene(GameScenes.LevelsSelection);

        using var again = new MenuScene(GameScenes.ControlSelection);
        again.Click("BackBtn");
        again.ExpectScene(GameScenes.LevelsSelection);
    }
}
