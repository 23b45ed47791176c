/*
 * Plays through the whole village scene with the real pointer, button and wheel input, then
 * watches its walkers for twenty seconds. The constructor resets the static game state, loads the
 * scene and gives it half a second; Dispose resets the statics again, since they outlive the host.
 * Pick and Press turn a house or widget into a screen point and click there, and Wheel feeds one
 * scroll per frame. The long pilot is one chain of steps: each relies on the state the one before
 * has left, so their order matters.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Scenery;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Scenery;

/// <summary>The "Village" scene of the game's build list: the live village through the overview camera, with the day-night panel.</summary>
public sealed class VillageScenePilotTests : IDisposable
{
    private readonly HeadlessHost _host;

    public VillageScenePilotTests()
    {
        GameStatics.Reset();
        // Set before the scene loads, so a value left behind by another test cannot reach it.
        RequiredGameObjects.isDayTime = false;
        _host = new HeadlessHost(GameScenes.Create());
        _host.LoadScene(VillageScene.Name);
        // Mid-screen, the pointer is in no edge strip and the view stays where the scene put it.
        _host.Input.SetMousePosition(new Vector2(640f, 360f));
        _host.StepSeconds(0.5f);
    }

    public void Dispose()
    {
        _host.Dispose();
        GameStatics.Reset();
        RequiredGameObjects.isDayTime = false;
    }

    private Camera Camera => Camera.main!;

    private Informer Picker => _host.FindComponent<Informer>()!;

    private Residential House(string name) => _host.Require(name).GetComponent<Residential>()!;

    /// <summary>Clicks the house through the real pointer where the camera shows its walls.</summary>
    private void Pick(Residential house)
    {
        var p = Camera.WorldToScreenPoint(house.transform.position);
        // Fails with the position when a house is out of view, which is easier to read than a
        // click that silently hits nothing.
        Assert.True(p.Z > 0f && p.X is > 20f and < 1260f && p.Y is > 20f and < 700f, $"{house.name} is in view at {p}");
        _host.ClickAt(new Vector2(p.X, p.Y));
    }

    /// <summary>Clicks a widget through the real pointer, at its middle on screen.</summary>
    private void Press(string widget)
    {
        var target = _host.Require(widget).transform;
        // A toggle's box is its left square: press there.
        var rect = Engine.UI.RectTransform.Of((target.Find("Background") ?? target).gameObject).ScreenRect;
        var pressed = _host.ClickAt(rect.center);
        // The click may land on a part of the widget, so a child counts as well. Anything else
        // means that something covers the widget.
        Assert.True(pressed is not null && pressed.transform.IsChildOf(target), $"the pointer pressed {pressed?.name ?? "nothing"}, not {widget}");
    }

    private void Wheel(float notch, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Scroll is added anew before each frame, because one addition moves the camera for
            // one frame only.
            _host.Input.AddScroll(notch);
            _host.StepFrames(1);
        }
    }

    [Fact]
    public void Pilot_picks_houses_switches_to_night_and_back_zooms_and_pans_the_village()
    {
        foreach (var name in new[] { "BakerCottage", "WeaverHouse", "VillageShop" })
        {
            Pick(House(name));
            Assert.Same(House(name), Picker.lastInstance);
            Assert.True(House(name).selected);
            Assert.True(_host.IsShown("HouseImage") && Picker.houseImage!.enabled);
            // The label and the tint are read a frame after the click; selection and picture are
            // already set when the click returns.
            _host.StepFrames(1);
            Assert.Equal(House(name).houseSprite!.name, _host.TextOf("HouseName"));
            Assert.Equal(new Color(0f, 1f, 0f, 1f), House(name).r!.drawnMaterial.color);
        }

        // Three houses were picked without letting any go, so exactly one selected house shows
        // that a new pick releases the last.
        Assert.Single(_host.World.AllObjects.SelectMany(o => o.GetComponents<Residential>()), h => h.selected);

        // Night: the sun goes out, the moon rises, the lamps and windows light, the picked house loses its tint.
        Press("DayNightToggle");
        _host.StepFrames(3);
        var view = _host.FindComponent<NightLighting>()!;
        Assert.Equal("Night sky", RenderSettings.skybox.name);
        Assert.False(_host.Require(Interaction.SunObjectName).GetComponent<Light>()!.enabled);
        Assert.True(view.moon!.enabled);
        Assert.All(view.lamps, l => Assert.True(l.enabled));
        Assert.All(view.windows, w => Assert.Same(view.litGlass, w.sharedMaterial));
        // The shop was picked last and carried the green tint by day. Its picture stays up, so
        // only the tint goes with nightfall.
        Assert.NotEqual(new Color(0f, 1f, 0f, 1f), House("VillageShop").r!.drawnMaterial.color);
        Assert.True(Picker.houseImage!.enabled);

        Press("DayNightToggle");
        _host.StepFrames(3);
        Assert.Equal("Day sky", RenderSettings.skybox.name);
        Assert.All(view.lamps, l => Assert.False(l.enabled));
        Assert.All(view.windows, w => Assert.Same(view.dayGlass, w.sharedMaterial));

        // A right click over the village lets the house go.
        _host.Input.SetMousePosition(new Vector2(640f, 360f));
        // Press and release each get their own frame, so the scene sees both changes of the
        // button.
        _host.Input.SetMouseButton(1, true);
        _host.StepFrames(1);
        _host.Input.SetMouseButton(1, false);
        _host.StepFrames(1);
        Assert.False(House("VillageShop").selected);
        Assert.False(Picker.houseImage.enabled);

        // The wheel lowers the camera towards 2 m and raises it towards 30 m.
        Wheel(1f, 40);
        // Each frame covers a tenth of the remaining way, so 0.9 to the power of 40, about 1.5
        // percent, is left. Of the 28 m between the two heights that is roughly 0.41 m, inside the
        // tolerance of 0.5.
        Assert.InRange(Camera.transform.position.Y, SideScroller.LowHeight, SideScroller.LowHeight + 0.5f);
        Wheel(-1f, 40);
        Assert.InRange(Camera.transform.position.Y, SideScroller.HighHeight - 0.5f, SideScroller.HighHeight);

        // Resting the pointer at the right edge carries the view east until the anchor's limit.
        var scroller = _host.FindComponent<SideScroller>()!;
        var anchor = _host.Require(SideScroller.AnchorName).transform;
        var from = anchor.position.X;
        _host.Input.SetMousePosition(new Vector2(1279f, 360f));
        _host.StepSeconds(1f);
        Assert.True(anchor.position.X > from + 10f);
        _host.StepSeconds(8f);
        // The last step begins at or below the limit and may carry the anchor slightly past it, so
        // the range starts at xMax and allows half a unit more.
        Assert.InRange(anchor.position.X, scroller.xMax, scroller.xMax + 0.5f);
        // In this scene the camera travels with the anchor at a fixed X offset, so panning moves
        // the viewpoint as well.
        Assert.Equal(anchor.position.X + SceneryViewPrefab.CameraOffset.X, Camera.transform.position.X, 2);
        _host.Input.SetMousePosition(new Vector2(640f, 360f));

        var problems = _host.Log.Recent.Where(e => e.Level is LogLevel.Error or LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Equal([Interface.BlurMissing], problems);
    }

    [Fact]
    public void Villagers_and_animals_walk_their_rounds_swinging_their_legs()
    {
        // The list is made once, so the dictionaries below hold an entry for each walker
        // throughout the test.
        var walkers = _host.World.AllObjects.SelectMany(o => o.GetComponents<PatrolBehavior>()).ToList();
        Assert.True(walkers.Count >= 15, $"the village has {walkers.Count} walkers");
        var start = walkers.ToDictionary(w => w, w => w.transform.position);
        var swings = walkers.ToDictionary(w => w, _ => 0f);
        for (var i = 0; i < 40; i++)
        {
            // Samples the legs every half second and keeps the largest swing, since a single look
            // could catch a leg upright or a walker waiting.
            _host.StepSeconds(0.5f);
            foreach (var walker in walkers)
            {
                // Walkers differ in their leg names; the second is tried when the first is not
                // found.
                var leg = walker.transform.FindDeep("LegL") ?? walker.transform.FindDeep("LegFL")!;
                var angle = leg.localEulerAngles.X;
                // Angles may be given from 0 to 360, so a backward swing of 10 degrees can read as
                // 350; the smaller of 350 and 360 - 350 gives 10 again.
                swings[walker] = MathF.Max(swings[walker], MathF.Min(angle, 360f - angle));
            }
        }

        foreach (var walker in walkers)
        {
            // A walker on its round may be back near its start after twenty seconds, so having
            // moved on to another point counts as walking too.
            Assert.True(Vector3.Distance(start[walker], walker.transform.position) > 0.5f || walker.patrolPointIndex != 0, $"{walker.name} walked");
            Assert.True(swings[walker] > 10f, $"{walker.name} swung its legs ({swings[walker]:0.0} degrees)");
            // Height must stay at 0, because walkers head straight for their points and a raised
            // point would lift them off the ground.
            Assert.Equal(0f, walker.transform.position.Y, 3);
        }
    }
}
