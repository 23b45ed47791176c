/*
 * Checks the list of draw commands the UI system builds from canvases, panels and texts. Each test
 * sets up a small hierarchy through UiFixture, calls Draw and inspects the commands, which come
 * back to front and hold final screen pixels and colours. Draw is called again after a change, so
 * the list must follow the current state of the objects.
 */
using System.Numerics;
using Farmstead.Engine.UI;

namespace Farmstead.Engine.Tests.UI;

public sealed class DrawListTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Draw_list_is_back_to_front_by_canvas_order_then_hierarchy()
    {
        // The canvas with order 3 is created first, so creation order alone would put its panel at
        // the back.
        var front = Ui.CreateCanvas("front", sortingOrder: 3);
        _ui.Panel("front panel", 0, 0, 10, 10, front);
        var back = _ui.Panel("back panel", 0, 0, 10, 10);
        _ui.Panel("back child", 0, 0, 5, 5, back);
        _ui.Panel("back sibling", 0, 0, 5, 5);

        var xs = _ui.Draw().Cast<UiTriangles>().Select(t => t.Vertices.Take(t.VertexCount).Max(v => v.Position.X)).ToArray();
        // The largest X identifies each panel: back panel 10, its child 5, the sibling 5, then the
        // front panel 10.
        Assert.Equal([10f, 5f, 5f, 10f], xs);
        Assert.Equal(4, _ui.Draw().Count);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree_and_zero_hides()
    {
        var outer = _ui.Panel("outer", 0, 0, 100, 100);
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = _ui.Panel("inner", 0, 0, 50, 50, outer);
        inner.color = new Color(1f, 1f, 1f, 0.8f);
        var innerGroup = inner.gameObject.AddComponent<CanvasGroup>();
        innerGroup.alpha = 0.5f;
        var label = Ui.CreateText("label", inner, UiPlacement.Fill, "hi", 20, new Color(1f, 0f, 0f));

        var list = _ui.Draw();
        Assert.Equal(0.5f, ((UiTriangles)list[0]).Vertices[0].Color.a, 5);
        // The inner panel's own 0.8 times both groups' 0.5 gives 0.2; the opaque label gets 0.5
        // times 0.5, which is 0.25.
        Assert.Equal(0.2f, ((UiTriangles)list[1]).Vertices[0].Color.a, 5);
        Assert.Equal(0.25f, ((UiTextCommand)list[2]).Color.a, 5);

        innerGroup.alpha = 0f;
        // Zero alpha drops the inner panel and its label from the list instead of emitting
        // invisible commands, leaving the outer panel.
        Assert.Single(_ui.Draw());
        // A disabled group no longer counts, so its alpha of 0 is ignored and all three commands
        // return.
        innerGroup.enabled = false;
        Assert.Equal(3, _ui.Draw().Count);
        label.gameObject.SetActive(false);
        inner.transform.parent!.gameObject.SetActive(false);
        Assert.Empty(_ui.Draw());
    }

    [Fact]
    public void Text_command_carries_pixels_scaled_by_canvas_and_pop_scale()
    {
        _ui.Host.World.Screen.width = 1920;
        _ui.Host.World.Screen.height = 1080;
        var label = Ui.CreateText("label", _ui.Canvas, UiFixture.At(100, 50, 300, 40), "Level 1", 20, Color.white, TextAnchor.MiddleLeft);
        label.fontStyle = FontStyle.Bold;

        var cmd = Assert.IsType<UiTextCommand>(Assert.Single(_ui.Draw()));
        // At this screen size the canvas scale is 1.5, so x 100 becomes 150 and font size 20
        // becomes 30.
        Assert.Equal(new Rect(150, 75, 450, 60), cmd.Rect);
        Assert.Equal(30f, cmd.FontSizePx, 4);
        Assert.Equal(("Level 1", FontStyle.Bold, TextAnchor.MiddleLeft, true, 0f), (cmd.Text, cmd.Style, cmd.Alignment, cmd.Wrap, cmd.MinFontSizePx));

        label.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        label.bestFit = true;
        label.resizeTextMinSize = 10;
        label.resizeTextMaxSize = 40;
        cmd = (UiTextCommand)Assert.Single(_ui.Draw());
        // With best fit the maximum size replaces the font size: 40 times 1.5 times 0.5 is 30, and
        // the minimum of 10 becomes 7.5.
        Assert.Equal(30f, cmd.FontSizePx, 4);
        Assert.Equal(7.5f, cmd.MinFontSizePx, 4);

        // A scale of zero leaves nothing to draw, so no command is emitted.
        label.transform.localScale = Vector3.Zero;
        Assert.Empty(_ui.Draw());
    }

    [Fact]
    public void Triangles_wind_counter_clockwise_on_screen_even_when_flipped()
    {
        var image = _ui.Panel("img", 100, 100, 100, 100);
        // A negative X scale mirrors the quad and would reverse its winding, so the vertex order
        // has to be corrected for it.
        image.transform.localScale = new Vector3(-1f, 1f, 1f);
        var tris = (UiTriangles)Assert.Single(_ui.Draw());
        Assert.Equal(6, tris.VertexCount);
        MeshAssert.CounterClockwise(tris);
        Assert.Equal(100f * 100f, MeshAssert.Area(tris), 2);
    }
}
