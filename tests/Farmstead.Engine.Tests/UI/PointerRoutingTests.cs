/*
 * Checks which UI object the pointer reaches and what a button does with a press. Tests place
 * overlapping or single widgets through the shared UiFixture, move or press the simulated mouse,
 * and let a stepped frame turn that input into events. Buttons given the _clicks list append their
 * name to it when clicked, so the list shows both who was clicked and how often. The fixture and
 * the list are fresh for each case, because xUnit builds a new instance of the class per case.
 */
using System.Numerics;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;

namespace Farmstead.Engine.Tests.UI;

public sealed class PointerRoutingTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _clicks = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData("later sibling", "B")]
    [InlineData("child of the lower one", "child")]
    [InlineData("higher sorting order created first", "A")]
    public void Top_most_of_overlapping_buttons_gets_the_click(string arrangement, string expected)
    {
        // The click at (160, 130) lies inside both buttons in all three arrangements. For the
        // child, its offset (50, 20) is measured from A, so it covers 150..250 by 120..170 on
        // screen.
        switch (arrangement)
        {
            case "later sibling":
                _ui.Button("A", 100, 100, 200, 100, clicks: _clicks);
                _ui.Button("B", 150, 120, 200, 100, clicks: _clicks);
                break;
            case "child of the lower one":
                var a = _ui.Button("A", 100, 100, 200, 100, clicks: _clicks);
                _ui.Button("child", 50, 20, 100, 50, parent: a, clicks: _clicks);
                break;
            default:
                // A is created before B here, so creation order alone would favour B; only the
                // canvas sorting order of 5 can make A win.
                var top = Ui.CreateCanvas("top", sortingOrder: 5);
                _ui.Button("A", 100, 100, 200, 100, parent: top, clicks: _clicks);
                _ui.Button("B", 150, 120, 200, 100, clicks: _clicks);
                break;
        }

        _ui.Host.ClickAt(new Vector2(160, 130));
        Assert.Equal([expected], _clicks);
    }

    [Theory]
    [InlineData("button not interactable")]
    [InlineData("group not interactable")]
    [InlineData("plain panel on top")]
    [InlineData("group at alpha 0 still blocks")]
    public void Top_most_target_swallows_the_pointer_when_it_cannot_act(string arrangement)
    {
        _ui.Button("below", 100, 100, 200, 100, clicks: _clicks);
        // The cover has exactly the rectangle of the button below, so a click that leaked through
        // would show up in _clicks. The plain panel arrangement needs no case in the switch, since
        // the bare image is already the thing under test.
        var panel = _ui.Panel("cover", 100, 100, 200, 100);
        switch (arrangement)
        {
            case "button not interactable":
                panel.gameObject.AddComponent<Button>().interactable = false;
                break;
            case "group not interactable":
                panel.gameObject.AddComponent<Button>();
                panel.gameObject.AddComponent<CanvasGroup>().interactable = false;
                break;
            case "group at alpha 0 still blocks":
                panel.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
                break;
        }

        _ui.Host.ClickAt(new Vector2(150, 150));
        Assert.Empty(_clicks);
        Assert.True(_ui.System.IsPointerOverUi);
        // An empty click list alone could also mean that the pointer hit nothing, so the test also
        // pins down which object took it.
        Assert.Equal(panel.gameObject, _ui.System.PointerOverObject);
    }

    [Theory]
    [InlineData("group lets the pointer through")]
    [InlineData("parent inactive")]
    [InlineData("image disabled")]
    [InlineData("canvas disabled")]
    [InlineData("not a raycast target")]
    public void Pointer_passes_through_what_cannot_catch_it(string arrangement)
    {
        _ui.Button("below", 100, 100, 200, 100, clicks: _clicks);
        // Sorting order 10 puts the cover in front, so without the change made in the switch the
        // click would record "cover" instead of "below".
        var overlayCanvas = Ui.CreateCanvas("overlay", 10);
        var holder = Ui.CreateRect("holder", overlayCanvas, UiPlacement.Fill);
        var cover = _ui.Button("cover", 100, 100, 200, 100, parent: holder, clicks: _clicks);
        switch (arrangement)
        {
            case "group lets the pointer through":
                holder.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
                break;
            case "parent inactive":
                holder.gameObject.SetActive(false);
                break;
            case "image disabled":
                cover.targetGraphic!.enabled = false;
                break;
            case "canvas disabled":
                overlayCanvas.enabled = false;
                break;
            default:
                cover.targetGraphic!.raycastTarget = false;
                break;
        }

        _ui.Host.ClickAt(new Vector2(150, 150));
        Assert.Equal(["below"], _clicks);
    }

    [Fact]
    public void Empty_screen_is_not_over_the_ui()
    {
        _ui.Button("b", 100, 100, 200, 100);
        _ui.Move(600, 600);
        Assert.False(_ui.System.IsPointerOverUi);
        Assert.Null(_ui.System.PointerOverObject);
    }

    /// <summary>
    /// A spans x 100..300 and B spans 400..600, so the rows are: both on A, A then B, B then A, and
    /// A then empty screen.
    /// </summary>
    [Theory]
    [InlineData(150, 150, 150, 150, true)]
    [InlineData(150, 150, 500, 150, false)]
    [InlineData(500, 150, 150, 150, false)]
    [InlineData(150, 150, 1000, 600, false)]
    public void Click_needs_press_and_release_over_the_same_button(float downX, float downY, float upX, float upY, bool clicksA)
    {
        _ui.Button("A", 100, 100, 200, 100, clicks: _clicks);
        _ui.Button("B", 400, 100, 200, 100, clicks: _clicks);
        _ui.Down(downX, downY);
        // The press by itself must not click; the click belongs to the release.
        Assert.Empty(_clicks);
        _ui.Up(upX, upY);
        Assert.Equal(clicksA ? ["A"] : [], _clicks);
    }

    [Fact]
    public void Sliding_off_and_back_before_release_still_clicks()
    {
        var a = _ui.Button("A", 100, 100, 200, 100, clicks: _clicks);
        _ui.Down(150, 150);
        Assert.Equal(SelectionState.Pressed, a.currentSelectionState);
        _ui.Move(600, 600);
        // Off the button the pressed look goes away, but the press is still remembered, which is
        // why coming back and releasing clicks.
        Assert.Equal(SelectionState.Normal, a.currentSelectionState);
        _ui.Move(160, 160);
        _ui.Up(160, 160);
        Assert.Equal(["A"], _clicks);
    }

    [Fact]
    public void Tap_between_two_frames_clicks()
    {
        _ui.Button("A", 100, 100, 200, 100, clicks: _clicks);
        _ui.Host.Input.SetMousePosition(new Vector2(150, 150));
        // Press and release both arrive before the single frame is stepped. Sampling just the
        // final button state would see nothing pressed, so the press has to be kept until the
        // frame handles it.
        _ui.Host.Input.SetMouseButton(0, true);
        _ui.Host.Input.SetMouseButton(0, false);
        _ui.Host.StepFrames(1);
        Assert.Equal(["A"], _clicks);
    }

    [Fact]
    public void Held_button_raises_down_once_stays_held_off_the_button_and_raises_up_on_release()
    {
        var pedal = _ui.Button("pedal", 100, 100, 200, 100, clicks: _clicks);
        var events = new List<string>();
        pedal.onPointerDown.AddListener(() => events.Add("down"));
        pedal.onPointerUp.AddListener(() => events.Add("up"));

        _ui.Down(150, 150);
        // Five more frames with the button down must not repeat the down event; the event list
        // checked at the end would show any extra.
        _ui.Host.StepFrames(5);
        Assert.True(pedal.IsHeld);
        // Leaving the button does not end the hold, unlike the pressed look, which follows the
        // pointer. The release at (700, 500) still raises up on the pedal, but gives no click
        // because it is off the button.
        _ui.Move(700, 500);
        Assert.True(pedal.IsHeld);
        _ui.Up(700, 500);

        Assert.False(pedal.IsHeld);
        Assert.Equal(["down", "up"], events);
        Assert.Empty(_clicks);
    }

    [Theory]
    [InlineData("deactivated")]
    [InlineData("made non-interactable")]
    [InlineData("group locked")]
    public void Held_button_that_goes_away_is_released_without_a_click(string how)
    {
        var pedal = _ui.Button("pedal", 100, 100, 200, 100, clicks: _clicks);
        var ups = 0;
        pedal.onPointerUp.AddListener(() => ups++);
        _ui.Down(150, 150);

        switch (how)
        {
            case "deactivated":
                pedal.gameObject.SetActive(false);
                break;
            case "made non-interactable":
                pedal.interactable = false;
                break;
            default:
                // The group sits on the root canvas, so the pedal is locked through its ancestor
                // and not by a change to itself.
                _ui.Canvas.gameObject.AddComponent<CanvasGroup>().interactable = false;
                break;
        }

        // The checks come after one frame, so the release may happen at once or when that frame is
        // handled.
        _ui.Host.StepFrames(1);
        Assert.False(pedal.IsHeld);
        Assert.Equal(1, ups);
        // The mouse button is still down until here. Its real release must not raise a second up,
        // nor click a pedal that was already let go.
        _ui.Up(150, 150);
        Assert.Equal(1, ups);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void State_tints_show_in_the_draw_list()
    {
        var a = _ui.Button("A", 100, 100, 200, 100);
        // Each state gets a value that can be told apart: red 1 at rest, 0.5 under the pointer,
        // 0.25 pressed, and alpha 0.5 when not interactable.
        a.colors = new ColorBlock(Color.white, new Color(0.5f, 0.5f, 0.5f), new Color(0.25f, 0.25f, 0.25f), new Color(1f, 1f, 1f, 0.5f));

        // Reads the first draw command, which is the button's image as nothing else is on the
        // canvas. The image is white, so the vertex colour equals the tint.
        float TintRed() => ((UiTriangles)_ui.Draw()[0]).Vertices[0].Color.r;

        _ui.Move(600, 600);
        Assert.Equal(1f, TintRed());
        _ui.Move(150, 150);
        Assert.Equal(0.5f, TintRed());
        _ui.Down(150, 150);
        Assert.Equal(0.25f, TintRed());
        // The pointer is still pressing and no frame is stepped, so the disabled tint must win
        // over the pressed one by the next draw list.
        a.interactable = false;
        Assert.Equal(0.5f, ((UiTriangles)_ui.Draw()[0]).Vertices[0].Color.a);
    }
}
