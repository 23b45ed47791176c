/*
 * Checks how anchors, offsets, pivots, scale and rotation turn into screen rectangles. Each test
 * builds a UiFixture, creates rectangles under its canvas and compares ScreenRect with numbers
 * worked out by hand. The canvas scales a 1280x720 design to the screen, so expected pixels are
 * reference units times that scale. Coordinates run y down, and AssertRect absorbs float rounding.
 */
using System.Numerics;
using Farmstead.Engine.UI;

namespace Farmstead.Engine.Tests.UI;

public sealed class RectTransformLayoutTests
{
    // Placements written for the 1280x720 design (y down), and where they land at three screen sizes.
    private static readonly Dictionary<string, UiPlacement> Placements = new()
    {
        ["stretch"] = UiPlacement.Fill,
        ["insets"] = UiPlacement.Stretch(left: 10, top: 20, right: 30, bottom: 40),
        ["top-left"] = UiPlacement.At(UiAnchor.TopLeft, new Vector2(20, 30), new Vector2(200, 100)),
        ["bottom-right"] = UiPlacement.At(UiAnchor.BottomRight, new Vector2(-20, -30), new Vector2(200, 100)),
        ["centre"] = UiPlacement.At(UiAnchor.Center, Vector2.Zero, new Vector2(200, 100)),
        ["centre, top-left pivot"] = UiPlacement.At(UiAnchor.Center, Vector2.Zero, new Vector2(200, 100), UiAnchor.TopLeft),
        ["top bar"] = new(UiAnchor.TopLeft, UiAnchor.TopRight, new Vector2(0, 10), new Vector2(-40, 80), UiAnchor.Top),
    };

    /// <summary>
    /// Worked rows: at 1280x720 "bottom-right" starts at 1280 - 20 - 200 = 1060 and 720 - 30 - 100
    /// = 590. "top bar" spans the full width less 40, so 1240, and its centred pivot leaves 20 on
    /// each side. At 1920x1080 the values are multiplied by 1.5.
    /// </summary>
    [Theory]
    [InlineData("stretch", 1280, 720, 0, 0, 1280, 720)]
    [InlineData("insets", 1280, 720, 10, 20, 1240, 660)]
    [InlineData("top-left", 1280, 720, 20, 30, 200, 100)]
    [InlineData("bottom-right", 1280, 720, 1060, 590, 200, 100)]
    [InlineData("centre", 1280, 720, 540, 310, 200, 100)]
    [InlineData("centre, top-left pivot", 1280, 720, 640, 360, 200, 100)]
    [InlineData("top bar", 1280, 720, 20, 10, 1240, 80)]
    [InlineData("stretch", 1920, 1080, 0, 0, 1920, 1080)]
    [InlineData("insets", 1920, 1080, 15, 30, 1860, 990)]
    [InlineData("top-left", 1920, 1080, 30, 45, 300, 150)]
    [InlineData("bottom-right", 1920, 1080, 1590, 885, 300, 150)]
    [InlineData("centre", 1920, 1080, 810, 465, 300, 150)]
    // 800x600 fits the design by width (scale 0.625), so the canvas is 1280x960 reference units.
    [InlineData("stretch", 800, 600, 0, 0, 800, 600)]
    [InlineData("insets", 800, 600, 6.25, 12.5, 775, 562.5)]
    [InlineData("top-left", 800, 600, 12.5, 18.75, 125, 62.5)]
    [InlineData("bottom-right", 800, 600, 662.5, 518.75, 125, 62.5)]
    [InlineData("centre", 800, 600, 337.5, 268.75, 125, 62.5)]
    [InlineData("top bar", 800, 600, 12.5, 6.25, 775, 50)]
    public void Anchored_rect_lands_in_screen_pixels(string placement, int width, int height, float x, float y, float w, float h)
    {
        // The screen size goes in through the constructor because the fixture sets it before it
        // creates the canvas.
        using var ui = new UiFixture(width, height);
        var rect = Ui.CreateRect("r", ui.Canvas, Placements[placement]);
        AssertRect(new Rect(x, y, w, h), rect.ScreenRect);
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, so the whole design fits:
    /// 2560x1080 gives min(2, 1.5) = 1.5. An empty screen must still give a positive scale, the one
    /// a single pixel of width would give.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(800, 600, 0.625f)]
    [InlineData(2560, 1080, 1.5f)]
    [InlineData(0, 0, 1f / 1280f)]
    public void Canvas_scale_fits_the_design_on_screen(int width, int height, float expected)
    {
        using var ui = new UiFixture(width, height);
        Assert.Equal(expected, ui.Canvas.scaleFactor, 5);
    }

    [Fact]
    public void Transform_offset_and_scale_move_a_panel_and_its_children()
    {
        using var ui = new UiFixture();
        var panel = Ui.CreateRect("panel", ui.Canvas, UiPlacement.At(UiAnchor.Center, Vector2.Zero, new Vector2(400, 200)));
        var corner = Ui.CreateRect("corner", panel, UiPlacement.At(UiAnchor.TopLeft, Vector2.Zero, new Vector2(100, 50)));
        // A centred 400x200 panel starts at 640 - 200 = 440 and 360 - 100 = 260, and the corner
        // child shares that top-left point.
        AssertRect(new Rect(440, 260, 400, 200), panel.ScreenRect);
        AssertRect(new Rect(440, 260, 100, 50), corner.ScreenRect);

        // A pop animation scales about the pivot and takes the children with it.
        panel.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        AssertRect(new Rect(540, 310, 200, 100), panel.ScreenRect);
        AssertRect(new Rect(540, 310, 50, 25), corner.ScreenRect);

        // A slide moves by localPosition on top of anchoredPosition (y down).
        panel.transform.localScale = Vector3.One;
        // The two offsets add up: x is 440 + 100 + 10 = 550, and y is 260 - 50 = 210, since a
        // negative y moves up.
        panel.transform.localPosition = new Vector3(100, -50, 0);
        panel.anchoredPosition = new Vector2(10, 0);
        AssertRect(new Rect(550, 210, 400, 200), panel.ScreenRect);
        // rect is local and measured from the pivot, so moving the panel leaves it at minus half
        // its size.
        Assert.Equal(new Rect(-200, -100, 400, 200), panel.rect);
    }

    [Fact]
    public void Positive_z_rotation_turns_counter_clockwise_on_screen()
    {
        using var ui = new UiFixture();
        var panel = Ui.CreateRect("panel", ui.Canvas, UiPlacement.At(UiAnchor.Center, Vector2.Zero, new Vector2(400, 200)));
        panel.transform.localEulerAngles = new Vector3(0, 0, 90);

        // ScreenRect is the upright box around the turned panel: 200 wide and 400 high, still
        // centred on (640, 360).
        AssertRect(new Rect(540, 160, 200, 400), panel.ScreenRect);
        // The top-left corner swings down to the bottom-left.
        var corner = panel.LocalToScreen(new Vector2(-200, -100));
        Assert.Equal(540f, corner.X, 3);
        Assert.Equal(560f, corner.Y, 3);
        // The first point is 180 below the centre, inside only once the panel is turned; the
        // second is 180 to the right, inside only if it were not. Together they show that the hit
        // test follows the rotation.
        Assert.True(panel.ContainsScreenPoint(new Vector2(640, 540)));
        Assert.False(panel.ContainsScreenPoint(new Vector2(820, 360)));
    }

    [Fact]
    public void Size_with_current_anchors_and_offsets_round_trip()
    {
        using var ui = new UiFixture();
        var bar = Ui.CreateRect("bar", ui.Canvas, new UiPlacement(UiAnchor.TopLeft, UiAnchor.TopRight, Vector2.Zero, new Vector2(0, 40), UiAnchor.TopLeft));
        // The anchors already span 1280, so reaching a width of 1000 takes a size delta of -280,
        // not 1000.
        bar.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 1000);
        Assert.Equal(1000f, bar.rect.width, 3);

        // Offsets are measured from their own anchors: left 10 and right 1280 - 10 give 1260 wide,
        // and 5 to 45 gives 40 high. They replace the width set above.
        bar.offsetMin = new Vector2(10, 5);
        bar.offsetMax = new Vector2(-10, 45);
        AssertRect(new Rect(10, 5, 1260, 40), bar.ScreenRect);
    }

    /// <summary>
    /// Compares each side within 0.01 pixel, as scaled layouts carry float error. A NaN side fails
    /// too, because its comparison is false.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(
            MathF.Abs(expected.x - actual.x) < 0.01f && MathF.Abs(expected.y - actual.y) < 0.01f &&
            MathF.Abs(expected.width - actual.width) < 0.01f && MathF.Abs(expected.height - actual.height) < 0.01f,
            $"Expected {expected}, got {actual}");
    }
}
