/*
 * Checks that the pause panel stays visible and usable when Escape is pressed while the screen is
 * black. The theory plays the cultivator level up to one of three fades, lets the overlay turn
 * almost opaque, and opens the panel. It then compares positions in the UI draw list, taking a
 * later command as painted over an earlier one. Resuming has to bring the level back, with the
 * overlay nearly transparent again.
 */
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>Escape pressed while the screen is dark, at each of the cultivator level's fades.</summary>
public sealed class DialogsOverFadeTests
{
    /// <summary>
    /// Each string both picks the case and goes into the failure messages. The third has no case of
    /// its own and runs through default.
    /// </summary>
    [Theory]
    [InlineData("the intro's first fade-out")]
    [InlineData("the fade behind the hitching")]
    [InlineData("the fade when the field is done")]
    public void The_pause_panel_opened_during_a_fade_is_drawn_over_it_and_resuming_brings_the_level_back(string moment)
    {
        using var level = new CultivatorLevel(CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;
        var fade = fadeInOut.instance!;
        switch (moment)
        {
            case "the intro's first fade-out":
                host.RunUntil(() => fade.fadeout, 8f, "the intro fading out");
                break;
            case "the fade behind the hitching":
                level.StartDriving();
                level.Drive("the waiting cultivator", Farmstead.Game.Scenes.Level2Layout.ToCultivator, () => fade.fadeout, 40f);
                break;
            default:
                level.StartDriving();
                level.Attach();
                level.BeginWork();
                // Set just short of full, so a few seconds of laps finish the field and start the
                // fade within the 10 s limit.
                level.Field.cultLand = 99.99f;
                level.Driver.Laps("the field done", () => fade.fadeout, 10f, Farmstead.Game.Scenes.Level2Layout.FieldLap);
                break;
        }

        // The fadeout flag is already up while the image is still darkening, so a few frames must
        // pass before its alpha can be checked.
        host.StepFrames(12);
        Assert.True(fade.FadeImage!.color.a > 0.95f, $"the screen is dark at {moment}");
        host.TapKey(KeyCode.Escape);

        Assert.True(host.IsShown("PausePanel"), $"Escape at {moment} opens the pause panel");
        var drawn = host.World.Ui.BuildDrawList();
        // The overlay is recognised by its look: first vertex nearly opaque, almost no red, and a
        // shape that fills the screen.
        var dark = LastIndex(drawn, c => c is UiTriangles t && t.VertexCount > 0 && t.Vertices[0].Color.a > 0.95f && t.Vertices[0].Color.r < 0.01f && Covers(host, t));
        var title = LastIndex(drawn, c => c is UiTextCommand { Text: "Paused" });
        // With no overlay found dark is -1, and title > dark alone would pass, hence the separate
        // check on dark.
        Assert.True(dark >= 0 && title > dark, $"at {moment} the pause panel ({title}) is drawn over the dark screen ({dark})");

        host.Click("ResumeBtn");
        // The pause asked for an advert, which comes between; the player closes it when it lets them.
        host.RunUntil(() => !AdCloser.CloseWhenAllowed(host) && fade.FadeImage.color.a < 0.05f, 20f, $"the screen clearing again after {moment}");
    }

    private static int LastIndex(IReadOnlyList<UiDrawCommand> list, Func<UiDrawCommand, bool> match)
    {
        // Searches from the end, so the topmost match wins; -1 means no match.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (match(list[i]))
            {
                return i;
            }
        }

        return -1;
    }

    private static bool Covers(HeadlessHost host, UiTriangles t)
    {
        // Takes in just the first VertexCount vertices. Min and Max throw on an empty sequence, so
        // the caller tests VertexCount > 0 first.
        var xs = t.Vertices.Take(t.VertexCount).Select(v => v.Position.X).ToArray();
        var ys = t.Vertices.Take(t.VertexCount).Select(v => v.Position.Y).ToArray();
        // Allows one unit of slack at the edges: on a screen 800 wide, x must run from 1 or less
        // to 799 or more.
        return xs.Min() <= 1f && ys.Min() <= 1f && xs.Max() >= host.World.Screen.width - 1 && ys.Max() >= host.World.Screen.height - 1;
    }
}
