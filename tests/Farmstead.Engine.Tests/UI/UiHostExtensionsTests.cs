/*
 * Checks the host helpers that drive widgets by object name, such as Click, Hold, Release and
 * SetSlider. They find a widget, act on it as a player would, and throw an
 * InvalidOperationException with a reason when that is not possible. Tests build the widgets with
 * UiFixture, call a helper and compare the events raised with the expected list.
 */
using System.Numerics;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;

namespace Farmstead.Engine.Tests.UI;

public sealed class UiHostExtensionsTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Click_runs_the_pointer_path_once()
    {
        var play = _ui.Button("Play", 100, 100, 200, 50);
        var events = new List<string>();
        play.onPointerDown.AddListener(() => events.Add("down"));
        play.onPointerUp.AddListener(() => events.Add("up"));
        play.onClick.AddListener(() => events.Add("click"));

        _ui.Host.Click("Play");

        // Up comes before click, and the whole sequence is finished when Click returns; the test
        // steps no frame of its own.
        Assert.Equal(["down", "up", "click"], events);
        Assert.False(play.IsHeld);
    }

    [Theory]
    [InlineData("missing", "No object named 'Nope'")]
    [InlineData("parent off", "its parent 'Panel' is switched off")]
    [InlineData("not interactable", "'Nope' is not interactable")]
    [InlineData("group locked", "canvas group on 'Panel' is not interactable")]
    [InlineData("group passes", "canvas group on 'Panel' lets the pointer through")]
    [InlineData("no target", "no graphic that catches the pointer")]
    [InlineData("not a button", "has no enabled Button or Toggle")]
    [InlineData("no canvas", "not on an active, enabled canvas")]
    public void Click_refuses_what_a_player_could_not_press(string arrangement, string message)
    {
        // The button hangs under this panel, so the parent and group rows can block it from above
        // while the button itself stays untouched.
        var panel = Ui.CreateRect("Panel", _ui.Canvas, UiPlacement.Fill);
        var clicks = new List<string>();
        if (arrangement != "missing")
        {
            // For "not a button" the real button is called "other", which leaves the name "Nope"
            // free for the plain image added in the switch. The lookup then succeeds and the
            // refusal is about the missing widget.
            var button = _ui.Button(arrangement == "not a button" ? "other" : "Nope", 10, 10, 100, 40, panel, clicks);
            switch (arrangement)
            {
                case "parent off":
                    panel.gameObject.SetActive(false);
                    break;
                case "not interactable":
                    button.interactable = false;
                    break;
                case "group locked":
                    panel.gameObject.AddComponent<CanvasGroup>().interactable = false;
                    break;
                case "group passes":
                    panel.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
                    break;
                case "no target":
                    button.targetGraphic!.raycastTarget = false;
                    break;
                case "not a button":
                    _ui.Panel("Nope", 0, 0, 10, 10);
                    break;
                case "no canvas":
                    // Moving the panel to the root takes the button off the canvas along with it.
                    panel.transform.SetParent(null, false);
                    break;
            }
        }

        var ex = Assert.Throws<InvalidOperationException>(() => _ui.Host.Click("Nope"));
        // Only part of the message is compared, so the rest of its wording may change. The empty
        // list afterwards shows that a refused click has no effect.
        Assert.Contains(message, ex.Message, StringComparison.Ordinal);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Hold_and_release_drive_a_pedal_and_survive_real_pointer_clicks()
    {
        var gas = _ui.Button("Gas", 1000, 500, 100, 100);
        var other = new List<string>();
        _ui.Button("Horn", 100, 100, 100, 100, clicks: other);
        var events = new List<string>();
        gas.onPointerDown.AddListener(() => events.Add("down"));
        gas.onPointerUp.AddListener(() => events.Add("up"));

        _ui.Host.Hold("Gas");
        // A full press and release of the real pointer elsewhere must click the horn without
        // ending the hold on the gas pedal, which has to last the ten frames as well.
        _ui.Host.ClickAt(new Vector2(150, 150));
        _ui.Host.StepFrames(10);
        Assert.True(gas.IsHeld);
        Assert.Equal(SelectionState.Pressed, gas.currentSelectionState);
        _ui.Host.Release("Gas");

        Assert.False(gas.IsHeld);
        Assert.Equal(["down", "up"], events);
        Assert.Equal(["Horn"], other);
    }

    [Fact]
    public void Release_after_the_pedal_was_hidden_is_harmless()
    {
        var gas = _ui.Button("Gas", 1000, 500, 100, 100);
        var ups = 0;
        gas.onPointerUp.AddListener(() => ups++);
        _ui.Host.Hold("Gas");
        // Hiding ends the hold, and no frame is stepped before Release. Between the two exactly
        // one up may be raised.
        gas.gameObject.SetActive(false);
        _ui.Host.Release("Gas");
        Assert.Equal(1, ups);
        // An object that exists but is hidden is accepted, while a name that matches nothing
        // throws.
        Assert.Throws<InvalidOperationException>(() => _ui.Host.Release("Brake"));
    }

    [Fact]
    public void Set_slider_clamps_and_notifies()
    {
        var slider = Ui.CreateSlider("Volume", _ui.Canvas, UiFixture.At(0, 0, 200, 20), 0f, 1f, 0.5f, Color.gray, Color.green, Color.white);
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);
        _ui.Host.SetSlider("Volume", 3f);
        // The listener gets the clamped value, 1, and not the 3 that was asked for.
        Assert.Equal([1f], values);
    }

    [Fact]
    public void Is_shown_needs_active_objects_and_visible_groups()
    {
        var panel = _ui.Panel("Pause", 0, 0, 100, 100);
        Ui.CreateText("Title", panel, UiPlacement.Fill, "Paused");
        // The group is on the parent, so the checks on "Title" show that visibility is worked out
        // through the ancestors.
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        Assert.True(_ui.Host.IsShown("Title"));

        group.alpha = 0f;
        Assert.False(_ui.Host.IsShown("Title"));
        group.alpha = 1f;
        panel.gameObject.SetActive(false);
        Assert.False(_ui.Host.IsShown("Title"));
        // A question about an unknown name answers false, where Click would throw.
        Assert.False(_ui.Host.IsShown("No such thing"));
        // Text can still be read while the panel is switched off. "Pause" is an image without text
        // of its own, so its answer comes from the child.
        Assert.Equal("Paused", _ui.Host.TextOf("Title"));
        Assert.Equal("Paused", _ui.Host.TextOf("Pause"));
    }
}
