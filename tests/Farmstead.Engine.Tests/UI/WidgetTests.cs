/*
 * Checks sliders, toggles, toggle groups and dropdowns through simulated pointer input, host
 * helpers and direct property changes. Listeners collect the values each widget reports, so a test
 * can tell a change that notifies from a quiet or repeated one. Layout and draw order are read
 * from anchors, screen rectangles and the fixture's draw list. Positions are in pixels at the
 * fixture's default 1280x720 screen.
 */
using System.Numerics;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;

namespace Farmstead.Engine.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Slider_follows_the_pointer_while_held_and_clamps()
    {
        // Track: handle slide area 110..290 (a 20-wide handle keeps its centre inside the bar).
        var slider = Ui.CreateSlider("volume", _ui.Canvas, UiFixture.At(100, 100, 200, 20), 0f, 10f, 0f, Color.gray, Color.green, Color.white, handleWidth: 20f);
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);

        // The value is the pointer's share of the 180 pixel track: (200 - 110) / 180 of 10 is 5,
        // and (155 - 110) / 180 gives 2.5. The move to y 300 is off the bar, so a held slider
        // follows x alone.
        _ui.Down(200, 110);
        Assert.Equal(5f, slider.value, 3);
        _ui.Move(155, 300);
        Assert.Equal(2.5f, slider.value, 3);
        _ui.Move(900, 110);
        Assert.Equal(10f, slider.value);
        _ui.Up(900, 110);
        // This point would mean 0, but the slider has been released and must keep 10.
        _ui.Move(110, 110);

        Assert.Equal(10f, slider.value);
        // The three drag positions notify once each; releasing at the same spot adds nothing.
        Assert.Equal(3, values.Count);
        Assert.Equal(1f, slider.fillRect!.anchorMax.X);
        Assert.Equal(1f, slider.handleRect!.anchorMin.X);
    }

    [Fact]
    public void Slider_rounds_whole_numbers_and_quiet_set_does_not_notify()
    {
        var slider = Ui.CreateSlider("level", _ui.Canvas, UiFixture.At(100, 100, 200, 20), 0f, 10f, 0f, Color.gray, Color.green, Color.white, handleWidth: 20f);
        slider.wholeNumbers = true;
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);

        // A third of the way along gives 3.3, which rounds to 3. The release at the same point
        // does not notify again.
        _ui.Down(110 + (180 * 0.33f), 110);
        _ui.Up(110 + (180 * 0.33f), 110);
        Assert.Equal(3f, slider.value);
        slider.value = 7.6f;
        slider.value = 42f;
        slider.SetValueWithoutNotify(1f);

        // 7.6 is rounded to 8 and 42 is clamped to 10 before listeners see them. The quiet set to
        // 1 is absent here, yet the value and the fill below have moved.
        Assert.Equal([3f, 8f, 10f], values);
        Assert.Equal(0.1f, slider.normalizedValue, 4);
        Assert.Equal(0.1f, slider.fillRect!.anchorMax.X, 4);
    }

    [Fact]
    public void Bottom_to_top_slider_grows_up_the_screen()
    {
        var slider = Ui.CreateSlider("throttle", _ui.Canvas, UiFixture.At(100, 100, 20, 200), 0f, 1f, 0f, Color.gray, Color.green, Color.white, handleWidth: 0f);
        slider.direction = Slider.Direction.BottomToTop;
        // The bar runs from y 100 to 300 and a handle width of 0 leaves all of it as track, so y
        // 250 is (300 - 250) / 200 = 0.25 from the bottom.
        _ui.Down(110, 250);
        Assert.Equal(0.25f, slider.value, 3);
        // Anchors count downwards, so a quarter filled from the bottom spans 0.75 to 1.
        Assert.Equal((0.75f, 1f), (slider.fillRect!.anchorMin.Y, slider.fillRect.anchorMax.Y));
    }

    [Fact]
    public void Toggle_click_flips_it_and_shows_the_checkmark_only_when_on()
    {
        var toggle = Ui.CreateToggle("sound", _ui.Canvas, UiFixture.At(100, 100, 200, 40), "Sound", false, Color.white, Color.black);
        var values = new List<bool>();
        toggle.onValueChanged.AddListener(values.Add);
        // Counts drawn images; the label is a text command and is left out. One is the box, two is
        // the box with its checkmark.
        int Images() => _ui.Draw().OfType<UiTriangles>().Count();
        Assert.Equal(1, Images());

        _ui.Host.ClickAt(new Vector2(120, 120));
        Assert.True(toggle.isOn);
        Assert.Equal(2, Images());
        _ui.Host.Click("sound");
        // The click before this turned the toggle off. The quiet set brings the checkmark back,
        // but must not add a third entry to values.
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal([true, false], values);
        Assert.Equal(2, Images());
    }

    [Fact]
    public void Toggle_group_keeps_one_on()
    {
        var group = _ui.Canvas.gameObject.AddComponent<ToggleGroup>();
        var easy = Ui.CreateToggle("easy", _ui.Canvas, UiFixture.At(0, 0, 200, 40), "Easy", true, Color.white, Color.black);
        var hard = Ui.CreateToggle("hard", _ui.Canvas, UiFixture.At(0, 50, 200, 40), "Hard", false, Color.white, Color.black);
        easy.group = group;
        hard.group = group;
        var changes = new List<string>();
        easy.onValueChanged.AddListener(v => changes.Add($"easy {v}"));
        hard.onValueChanged.AddListener(v => changes.Add($"hard {v}"));

        _ui.Host.Click("hard");
        // The second click hits the toggle that is already on. The group does not let it switch
        // off, so nothing changes and nobody is notified.
        _ui.Host.Click("hard");
        // The old choice is reported off before the new one is reported on.
        Assert.Equal(["easy False", "hard True"], changes);
        Assert.True(hard.isOn);

        group.allowSwitchOff = true;
        _ui.Host.Click("hard");
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void Dropdown_opens_above_everything_and_a_row_click_chooses()
    {
        var dropdown = Ui.CreateDropdown("mode", _ui.Canvas, UiFixture.At(100, 100, 200, 40), ["Buttons", "Tilt", "Wheel"], Color.white, Color.black);
        // This canvas and its button lie right where the list will open, so the list must both
        // draw above order 50 and take the click first.
        var cover = Ui.CreateCanvas("cover", sortingOrder: 50);
        var covered = new List<string>();
        _ui.Button("under list", 100, 140, 200, 200, cover, covered);
        var chosen = new List<int>();
        dropdown.onValueChanged.AddListener(chosen.Add);
        Assert.Equal("Buttons", _ui.Host.TextOf("mode"));

        _ui.Host.ClickAt(new Vector2(150, 120));
        Assert.True(dropdown.IsExpanded);
        Assert.True(_ui.Host.IsShown("Item 2: Wheel"));
        // Row 2 of 40 px rows starts 80 px below the drop-down's bottom edge.
        var last = _ui.Draw().OfType<UiTextCommand>().Last();
        // The last text drawn is the one on top, and rows are numbered from 0, so row 2 is
        // "Wheel".
        Assert.Equal("Wheel", last.Text);
        Assert.Equal(new Rect(110, 220, 180, 40), last.Rect);

        // The point is in row 2, which spans y 220..260, and also over the covered button, which
        // must stay unclicked.
        _ui.Host.ClickAt(new Vector2(150, 230));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.value);
        Assert.Equal([2], chosen);
        Assert.Empty(covered);
        Assert.Equal("Wheel", dropdown.captionText!.text);
    }

    [Fact]
    public void Dropdown_click_outside_closes_without_choosing()
    {
        var dropdown = Ui.CreateDropdown("mode", _ui.Canvas, UiFixture.At(100, 100, 200, 40), ["A", "B"], Color.white, Color.black);
        var chosen = new List<int>();
        dropdown.onValueChanged.AddListener(chosen.Add);
        dropdown.Show();
        _ui.Host.ClickAt(new Vector2(900, 600));
        Assert.False(dropdown.IsExpanded);
        Assert.Empty(chosen);
        // The list object is looked for only after one more frame, so its removal need not be
        // complete at the moment it closes.
        _ui.Host.StepFrames(1);
        Assert.Null(_ui.Host.FindAny("Dropdown List"));
    }

    [Fact]
    public void Dropdown_near_the_bottom_opens_upwards()
    {
        var dropdown = Ui.CreateDropdown("mode", _ui.Canvas, UiFixture.At(100, 660, 200, 40), ["A", "B", "C"], Color.white, Color.black);
        dropdown.Show();
        var panel = _ui.Host.Find("Dropdown List/Panel")!.GetComponent<RectTransform>()!;
        // Opening down would need 700 + 3 * 40 = 820, past the 720 high screen. The list therefore
        // ends at the dropdown's top edge, starting at 660 - 120 = 540.
        Assert.Equal(new Rect(100, 540, 200, 120), panel.ScreenRect);
    }

    [Fact]
    public void Dropdown_rows_keep_their_own_direction_when_the_caption_does()
    {
        var languages = Ui.CreateDropdown("language", _ui.Canvas, UiFixture.At(100, 100, 200, 40), ["English", "हिन्दी", "العربية", "اردو"], Color.white, Color.black);
        var modes = Ui.CreateDropdown("mode", _ui.Canvas, UiFixture.At(400, 100, 200, 40), ["Buttons", "Tilt"], Color.white, Color.black);
        // Set on the caption alone; the rows have to take it over when the list is shown.
        languages.captionText!.directionFromText = true;

        languages.Show();
        // The other dropdown's caption is drawn too and lacks the flag, so it is filtered out. The
        // second check leaves out "English" for the opposite reason.
        Assert.All(_ui.Draw().OfType<UiTextCommand>().Where(c => c.Text != "Buttons"), c => Assert.True(c.DirectionFromText, c.Text));
        languages.Hide();
        modes.Show();
        Assert.All(_ui.Draw().OfType<UiTextCommand>().Where(c => c.Text != "English"), c => Assert.False(c.DirectionFromText, c.Text));
    }

    [Fact]
    public void Dropdown_value_clamps_and_choose_by_host_raises_once()
    {
        var dropdown = Ui.CreateDropdown("mode", _ui.Canvas, UiFixture.At(100, 100, 200, 40), ["A", "B", "C"], Color.white, Color.black);
        var chosen = new List<int>();
        dropdown.onValueChanged.AddListener(chosen.Add);
        // 99 is clamped to the last index, 2, and notifies. Choosing 0 twice notifies once, as the
        // second choice changes nothing.
        dropdown.value = 99;
        _ui.Host.ChooseDropdown("mode", 0);
        _ui.Host.ChooseDropdown("mode", 0);

        Assert.Equal([2, 0], chosen);
        Assert.False(dropdown.IsExpanded);
        // The host helper throws on an index outside the list, unlike the property, and its
        // message names the options.
        var ex = Assert.Throws<InvalidOperationException>(() => _ui.Host.ChooseDropdown("mode", 3));
        Assert.Contains("[A, B, C]", ex.Message, StringComparison.Ordinal);
    }
}
