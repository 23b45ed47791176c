/*
 * Checks the immediate-mode overlay, where components issue Gui calls from OnGUI and the UI system
 * collects them into OverlayCommands. A small Menu component records the frames in which its
 * button reports a press, while the tests move the pointer through UiFixture and step frames. The
 * tests cover when a press is reported, how depth orders the commands, and that an overlay button
 * takes the pointer before the canvas.
 */
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;

namespace Farmstead.Engine.Tests.UI;

public sealed class OverlayTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private sealed class Menu : Component
    {
        /// <summary>
        /// Keeping frame numbers instead of a flag shows both when the press came and whether it
        /// was repeated.
        /// </summary>
        public readonly List<long> PressedInFrames = new();
        public bool ShowHint = true;
        public Rect ButtonRect = new(100, 100, 200, 50);

        protected internal override void OnGUI()
        {
            if (Gui.Button(ButtonRect, "Retry"))
            {
                PressedInFrames.Add(Time.frameCount);
            }

            if (ShowHint)
            {
                Gui.depth = 1;
                Gui.Label(new Rect(0, 0, 300, 30), "hint", 18, Color.yellow);
                Gui.DrawTexture(new Rect(0, 0, 10, 10), Texture2D.whiteTexture, Color.red);
                // Puts the depth back so that later Gui calls are not drawn at the hint's depth.
                Gui.depth = 0;
            }
        }
    }

    [Theory]
    [InlineData(150, 120, 150, 120, true)]
    [InlineData(150, 120, 600, 500, false)]
    [InlineData(600, 500, 150, 120, false)]
    public void Overlay_button_reports_the_release_frame_only(float downX, float downY, float upX, float upY, bool pressed)
    {
        var menu = new GameObject("menu").AddComponent<Menu>();
        _ui.Down(downX, downY);
        _ui.Host.StepFrames(3);
        // Holding the pointer down for three frames must not count as a press.
        Assert.Empty(menu.PressedInFrames);
        _ui.Up(upX, upY);
        // Up runs a frame itself, so the count read here is the frame that handled the release;
        // the three frames after it must add no more presses.
        var releaseFrame = _ui.Host.World.Time.frameCount;
        _ui.Host.StepFrames(3);

        // Both ends must be on the button: pressing on it and releasing outside, or the reverse,
        // leaves the list empty.
        Assert.Equal(pressed ? [releaseFrame] : Array.Empty<long>(), menu.PressedInFrames);
    }

    [Fact]
    public void Overlay_commands_are_redrawn_each_pass_in_depth_order()
    {
        var menu = new GameObject("menu").AddComponent<Menu>();
        _ui.Host.StepFrames(1);
        var commands = _ui.System.OverlayCommands;
        // The hint was drawn after the button but at a greater depth, so it goes underneath.
        Assert.Equal(["hint", "texture", "box", "Retry"], commands.Select(Describe));
        var hint = (UiTextCommand)commands[0];
        Assert.Equal((18f, Color.yellow), (hint.FontSizePx, hint.Color));

        menu.ShowHint = false;
        _ui.Host.StepFrames(1);
        // The list is rebuilt by each pass, so commands that are not issued again disappear, and
        // disabling the component empties it.
        Assert.Equal(["box", "Retry"], _ui.System.OverlayCommands.Select(Describe));
        menu.enabled = false;
        _ui.Host.StepFrames(1);
        Assert.Empty(_ui.System.OverlayCommands);
    }

    [Fact]
    public void Overlay_button_keeps_the_pointer_from_the_canvas_below()
    {
        var clicks = new List<string>();
        // Has the same rectangle as the menu's button, so one click is over both.
        _ui.Button("canvas button", 100, 100, 200, 50, clicks: clicks);
        var menu = new GameObject("menu").AddComponent<Menu>();
        _ui.Host.StepFrames(1);

        _ui.Down(150, 120);
        _ui.Up(150, 120);
        Assert.Empty(clicks);
        // No frames are stepped here, because Up has already run the one that reports the press.
        Assert.Single(menu.PressedInFrames);
        Assert.True(_ui.System.IsPointerOverUi);
    }

    /// <summary>
    /// Names a command by its text or by its texture; triangles without the white texture count as
    /// a button's box.
    /// </summary>
    private static string Describe(UiDrawCommand c) => c switch
    {
        UiTextCommand t => t.Text,
        UiTriangles t when t.Texture == Texture2D.whiteTexture => "texture",
        _ => "box",
    };
}
