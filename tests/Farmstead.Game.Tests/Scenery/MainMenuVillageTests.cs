/*
 * Runs the main menu in a headless host and checks that one pointer serves both the menu's widgets
 * and the village without a click or a pan reaching the wrong one. The constructor parks the
 * pointer mid-screen, lets a second pass and empties the click counter, so each test starts from a
 * still view and a count of zero. Tests then aim by screen position, taken from widget rectangles
 * or from a house projected through the camera, and read the result from the picker, the scroller
 * and the menu's click count.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Game.Scenery;
using Farmstead.Game.Scenes;
using Farmstead.Game.Tests.Menus;

namespace Farmstead.Game.Tests.Scenery;

/// <summary>The village behind the real main menu: its picking, panning and day-night panel beside the menu's own buttons.</summary>
public sealed class MainMenuVillageTests : IDisposable
{
    private readonly MenuScene _menu = new(GameScenes.MainMenu);

    public MainMenuVillageTests()
    {
        Host.Input.SetMousePosition(new Vector2(640f, 360f));
        // Past the buttons popping in.
        Host.StepSeconds(1f);
        _menu.TakeClicks();
    }

    public void Dispose() => _menu.Dispose();

    private HeadlessHost Host => _menu.Host;

    private Informer Picker => Host.FindComponent<Informer>()!;

    private Camera Camera => Camera.main!;

    private static Rect ScreenRectOf(GameObject widget) => RectTransform.Of(widget).ScreenRect;

    /// <summary>
    /// Takes in every active selectable in the world, so a widget newly added to the menu is
    /// covered by the tests without being listed here.
    /// </summary>
    private IEnumerable<Selectable> MenuWidgets() =>
        Host.World.AllObjects.Where(o => o.activeInHierarchy).SelectMany(o => o.GetComponents<Selectable>()).Where(s => s.isActiveAndEnabled);

    /// <summary>A house's walls on screen, where no widget of the menu covers them.</summary>
    private (Residential House, Vector2 At) HouseInTheOpen()
    {
        // The logo is added by name because the list of selectables is what the menu reacts to,
        // while the logo can cover a house as well.
        var widgets = MenuWidgets().Select(w => ScreenRectOf(w.gameObject)).Append(ScreenRectOf(Host.Require("MenuLogo"))).ToList();
        foreach (var house in Host.World.AllObjects.SelectMany(o => o.GetComponents<Residential>()))
        {
            var p = Camera.WorldToScreenPoint(house.transform.position);
            var at = new Vector2(p.X, p.Y);
            // A positive Z means the house is in front of the camera; a point behind it could
            // still project to plausible X and Y. The 40-pixel margin keeps the pointer away from
            // the border of the 1280x720 screen.
            if (p.Z > 0f && at.X is > 40f and < 1240f && at.Y is > 40f and < 680f && !widgets.Any(r => r.Contains(at)))
            {
                return (house, at);
            }
        }

        throw new InvalidOperationException("No house of the village shows clear of the menu's widgets.");
    }

    [Fact]
    public void The_village_is_the_menu_s_backdrop_with_its_day_night_panel_and_no_error_but_the_blur_line()
    {
        Assert.NotNull(Host.Find("Village"));
        Assert.Same(Host.Require("Main Camera").GetComponent<Camera>(), Camera.main);
        Assert.True(Host.IsShown("DayNightPanel"));
        Assert.Equal(Host.Require("MenuCanvas"), Picker.houseImage!.canvas!.gameObject);
        var problems = Host.Log.Recent.Where(e => e.Level is LogLevel.Error or LogLevel.Warning).Select(e => e.Message).ToList();
        // Compares the whole list, so one further warning or error fails the test, and so does the
        // expected line if it is missing or logged twice.
        Assert.Equal([Interface.BlurMissing], problems);
    }

    [Fact]
    public void Every_menu_widget_lies_clear_of_the_edge_strips_so_pressing_one_never_scrolls_the_view()
    {
        var scroller = Host.FindComponent<SideScroller>()!;
        var strip = scroller.boundary;
        foreach (var widget in MenuWidgets())
        {
            var r = ScreenRectOf(widget.gameObject);
            // With a 10-pixel strip on a 1280-pixel width, for example, a widget would have to lie
            // between 10 and 1270.
            Assert.True(r.xMin >= strip && r.yMin >= strip && r.xMax <= scroller.width - strip && r.yMax <= scroller.height - strip, $"{widget.name} at {r} reaches into the {strip}-pixel edge strips");
        }

        // Held down on the bottom-left button, the view stays put.
        var anchor = Host.Require(SideScroller.AnchorName).transform.position;
        var settings = ScreenRectOf(Host.Require("SettingBtn"));
        // Screen rectangles grow downwards, so yMax is the lower edge; the point is two pixels
        // inside the button's corner, as near to both strips as a press would come.
        Host.Input.SetMousePosition(new Vector2(settings.xMin + 2f, settings.yMax - 2f));
        Host.StepSeconds(1f);
        Assert.Equal(anchor, Host.Require(SideScroller.AnchorName).transform.position);
    }

    [Fact]
    public void A_click_on_a_menu_button_belongs_to_the_button_and_leaves_the_picked_house_and_its_picture_alone()
    {
        var (house, at) = HouseInTheOpen();
        Host.ClickAt(at);
        Assert.True(house.selected);
        Assert.Equal(0, _menu.TakeClicks());

        // The settings button has the village's ground behind it: a click there would let the house go.
        var settings = ScreenRectOf(Host.Require("SettingBtn")).center;
        var ray = Camera.ScreenPointToRay(settings);
        // Checks the premise first: the ray must hit something within the picker's own range, and
        // that must not be a house. Without this the later checks could pass merely because
        // nothing lay behind the button.
        Assert.True(Engine.Physics.Physics.Raycast(ray, out var behind, Picker.raycastDistance) && behind.collider.GetComponent<Houses>() is null);
        // Picking the house may have left the click sound playing, so it is silenced here; sound
        // heard afterwards can only come from the second click.
        Picker.audioSource!.Stop();
        Assert.NotNull(Host.ClickAt(settings));

        Assert.Equal(1, _menu.TakeClicks());
        Assert.True(Host.IsShown("SettingPanel"), "the settings button opened its panel");
        Assert.True(house.selected);
        Assert.True(Picker.houseImage!.enabled);
        Assert.False(Picker.audioSource.isPlaying, "the village's click did not sound as well");
    }

    [Fact]
    public void The_panel_s_toggle_turns_the_village_to_night_behind_the_menu_and_the_menu_still_works()
    {
        // Aims at the box inside the toggle, not at the middle of the whole widget.
        var box = ScreenRectOf(Host.Require("DayNightToggle").transform.Find("Background")!.gameObject).center;
        Host.ClickAt(box);
        Host.StepFrames(3);
        Assert.False(RequiredGameObjects.isDayTime);
        Assert.Equal("Night sky", RenderSettings.skybox.name);
        Assert.True(Host.FindComponent<NightLighting>()!.isNight);

        // Uses the menu after the switch to night, to show that the toggle has not blocked its way
        // to the next scene.
        _menu.Click("PlayBtn");
        _menu.ExpectScene(GameScenes.Garage);
    }
}
