/*
 * Raises the no-video notice in a running level and follows it frame by frame, checking that it
 * covers no other visible text. One case has the field work's read-out on the screen, the other
 * the time-over dialog. The check reads the interface's draw list, so it judges what is drawn.
 */
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Promo;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>Where the floating notice rises in a level, against every text on the screen.</summary>
public sealed class NoticePlacementTests
{
    [Theory]
    [InlineData("over the field work's read-out")]
    [InlineData("over the time-over dialog")]
    public void The_notice_rises_clear_of_every_text_on_the_screen(string when)
    {
        using var level = new CultivatorLevel(CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;
        level.StartDriving();
        if (when == "over the time-over dialog")
        {
            // Cutting the countdown to one second brings up the dialog without playing the level
            // out.
            LevelsTimer.instance!.levelTime = 1f;
            host.RunUntil(() => host.IsShown("TimeOverDialog"), 3f, "the countdown running out");
        }
        else
        {
            level.Attach();
            level.BeginWork();
            Assert.True(host.IsShown("ProgressImg"));
        }

        BubbleInfoVrel.s_ShowText(AdmobScript.VideoNotReadyText);
        var seen = 0;
        for (var frame = 0; frame < 70 && host.IsShown("NoticeText"); frame++)
        {
            var drawn = host.World.Ui.BuildDrawList().OfType<UiTextCommand>().Where(t => t.Text.Length > 0).ToList();
            // Texts at an alpha of 0.05 or less count as invisible, both for the notice and for
            // what it might cover.
            var notice = drawn.LastOrDefault(t => t.Text == AdmobScript.VideoNotReadyText && t.Color.a > 0.05f);
            if (notice is not null)
            {
                seen++;
                // Copies of the notice's own text are left out. An overlap of four pixels or less
                // in either direction is allowed.
                var covered = drawn.Where(t => t.Text != notice.Text && t.Color.a > 0.05f && Overlaps(t.Rect, notice.Rect)).Select(t => t.Text).ToList();
                Assert.True(covered.Count == 0, $"{when}, frame {frame}: the notice at {notice.Rect} lies over \"{string.Join("\", \"", covered)}\"");
            }

            host.StepFrames(1);
        }

        // Without this, a notice that never showed would pass.
        Assert.True(seen > 20, $"the notice was drawn for {seen} frames");
    }

    /// <summary>Overlap of the rectangles the texts' glyphs can reach, a few pixels in from each edge.</summary>
    private static bool Overlaps(Rect a, Rect b) =>
        a.x + 4f < b.xMax && b.x + 4f < a.xMax && a.y + 4f < b.yMax && b.y + 4f < a.yMax;
}
