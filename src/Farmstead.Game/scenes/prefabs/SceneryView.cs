using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Game.Scenery;

namespace Farmstead.Game.Scenes;

/// <summary>What <see cref="SceneryViewPrefab.Build"/> made: the village, the sun, the overview camera and the view's interface.</summary>
public sealed record SceneryView(
    VillageParts Village,
    Light Sun,
    Light Moon,
    Camera Camera,
    Transform Anchor,
    SideScroller Scroller,
    Canvas Canvas,
    Image HouseImage,
    Toggle DayNightToggle,
    Toggle SunToggle,
    Slider SunBrightness,
    Interaction DayNight,
    Informer Picker,
    Interface Checks,
    NightLighting Night);
