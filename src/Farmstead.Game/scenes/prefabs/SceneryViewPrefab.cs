using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Game.Assets;
using Farmstead.Game.Scenery;
using Farmstead.Packages.Localisation;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The live scenery view: the village beside the farm under the "Directional Light" sun, seen
/// through the overview camera, with the small day-night panel and the house information picture.
/// Pan at the screen edges, zoom with the wheel, left-click a house to pick it, right-click to let it
/// go. One call builds it all into the running scene.
/// </summary>
public static class SceneryViewPrefab
{
    public const string SunLabel = "Midday sun";
    public const string DayLabel = "Day";
    public const string BrightnessLabel = "Sun brightness";
    public const string PanelTitle = "Day and night";

    public static readonly Vector2 PanelSize = new(300f, 196f);
    public static readonly Vector2 CardSize = new(232f, 290f);

    /// <summary>The sun's brightness range on the slider, and where it starts.</summary>
    public const float MinBrightness = 0.3f;
    public const float MaxBrightness = 1.5f;
    public const float StartBrightness = 1.05f;

    /// <summary>Thin enough that a button near the screen's edge never scrolls the view while it is pressed.</summary>
    public const int EdgeStrip = 8;

    /// <summary>World units the anchor scrolls per second at 60 frames a second (10 units × 1/60 s × 1.5 per frame).</summary>
    public const float ScrollSpeed = 1.5f;

    /// <summary>Where the camera rides relative to the anchor it looks at when the view opens.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 18f, -30f);

    /// <summary>How far south and north (world z) the anchor may scroll.</summary>
    public static readonly Vector2 AnchorRangeZ = new(-6f, 10f);

    public static SceneryView Build(SceneryViewOptions? options = null)
    {
        options ??= SceneryViewOptions.Default;
        var m = new FarmMaterials();
        var (daySky, nightSky) = Skies();
        RenderSettings.skybox = daySky;
        RenderSettings.ambientLight = new Color(0.55f, 0.57f, 0.63f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = Color.FromHex("#CFE3F2");
        RenderSettings.fogStartDistance = 80f;
        RenderSettings.fogEndDistance = 300f;
        var (sun, moon) = Lights();

        GroundPrefab.Build(m, Vector3.Zero, 480f);
        var village = VillagePrefab.Build(null, "Village", Vector3.Zero, 0f, m);
        FarmBeside(m);

        var (camera, anchor, scroller) = OverviewCamera(village, options.AnchorStart);
        var canvas = options.Parent?.GetComponentInParent<Canvas>() ?? Ui.CreateCanvas("Canvas");
        Component parent = options.Parent is { } p ? p : canvas;
        var houseImage = HouseCard(parent, options.HouseCard);
        var (dayToggle, sunToggle, brightness) = DayNightPanel(parent, options.DayNightPanel);

        var manager = new GameObject(Informer.SceneManagerName);
        var source = manager.AddComponent<AudioSource>();
        source.playOnAwake = false;
        var picker = manager.AddComponent<Informer>();
        picker.houseImage = houseImage;
        picker.raycastDistance = 400f;
        picker.clickSound = GameAssets.Clip("ButtonClick");

        var checks = canvas.gameObject.AddComponent<Interface>();
        checks.inGameCanvas = canvas.gameObject;
        checks.houseImage = houseImage;
        checks.mainCamera = camera.gameObject;

        var dayNight = manager.AddComponent<Interaction>();
        dayNight.daySky = daySky;
        dayNight.nightSky = nightSky;
        dayNight.dayNightSwitch = dayToggle;
        dayNight.dayNight = sunToggle;
        dayNight.dirIntensity = brightness;

        var night = manager.AddComponent<NightLighting>();
        night.sun = sun;
        night.moon = moon;
        night.lamps.AddRange(village.Lamps);
        night.windows.AddRange(village.NightGlass);
        night.dayGlass = VillageHousePrefab.DayGlass(m);
        night.litGlass = VillageHousePrefab.LitGlass(m);
        night.dayAmbient = RenderSettings.ambientLight;
        night.dayFog = RenderSettings.fogColor;

        return new SceneryView(village, sun, moon, camera, anchor, scroller, canvas, houseImage, dayToggle, sunToggle, brightness, dayNight, picker, checks, night);
    }

    private static (SkyMaterial Day, SkyMaterial Night) Skies()
    {
        var day = new SkyMaterial
        {
            name = "Day sky",
            top = Color.FromHex("#3D7FD6"),
            horizon = Color.FromHex("#CFE6F7"),
            bottom = Color.FromHex("#8FA77A"),
            sunSize = 2.4f,
            horizonSharpness = 2.2f,
        };
        var night = new SkyMaterial
        {
            name = "Night sky",
            top = Color.FromHex("#060A20"),
            horizon = Color.FromHex("#2A3E66"),
            bottom = Color.FromHex("#0E1424"),
            texture = GameAssets.Texture("NightSky"),
            // The moon's disc, small and pale, where the moonlight comes from.
            sunSize = 1.6f,
            horizonSharpness = 2.6f,
        };
        return (day, night);
    }

    /// <summary>The sun ("Directional Light", with its animator) and the moon, which is on only at night.</summary>
    private static (Light Sun, Light Moon) Lights()
    {
        var sunObject = new GameObject(Interaction.SunObjectName);
        var sun = sunObject.AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = SunAnimation.NoonColor;
        sun.intensity = StartBrightness;
        sunObject.transform.eulerAngles = new Vector3(50f, -40f, 0f);
        sunObject.AddComponent<Engine.Animation.Animator>().runtimeAnimatorController = SunAnimation.Controller();
        RenderSettings.sun = sun;

        var moonObject = new GameObject("Moonlight");
        var moon = moonObject.AddComponent<Light>();
        moon.type = LightType.Directional;
        moon.color = new Color(0.62f, 0.7f, 1f);
        moon.intensity = 0.35f;
        // Low in the north, behind the village as the view opens, so its disc shows over the roofs.
        moonObject.transform.eulerAngles = new Vector3(18f, 195f, 0f);
        moon.enabled = false;
        return (sun, moon);
    }

    /// <summary>The farm the village stands beside: its barn and farmhouse, fields of wheat, and woods all round.</summary>
    private static void FarmBeside(FarmMaterials m)
    {
        var farm = new GameObject("Farm");
        BarnPrefab.Build(m, "Barn", new Vector3(-58f, 0f, 22f), 120f, FarmPlan.BarnDoorWidth);
        FarmhousePrefab.Build(m, "Farmhouse", new Vector3(-60f, 0f, -6f), 80f);
        GroundPrefab.Patch(m, "FarmYard", "DirtRoad", new Vector2(-54f, 8f), new Vector2(16f, 30f), parent: farm.transform);
        GroundPrefab.Strip(m, "FarmLane", "DirtRoad", new Vector2(-46f, 0f), new Vector2(-38f, 0f), 5f, parent: farm.transform);
        foreach (var (centre, size, texture) in new[]
        {
            (new Vector2(-62f, -42f), new Vector2(34f, 30f), "Wheat"),
            (new Vector2(-20f, -48f), new Vector2(36f, 22f), "CultivatedField"),
            (new Vector2(20f, -48f), new Vector2(34f, 22f), "Wheat"),
            (new Vector2(-16f, 50f), new Vector2(40f, 24f), "PloughedSoil"),
            (new Vector2(30f, 50f), new Vector2(40f, 24f), "Corn"),
        })
        {
            Field(farm, m, centre, size, texture);
        }

        var woods = Group(farm, "Woods");
        for (var i = 0; i < 40; i++)
        {
            var angle = i * MathF.Tau / 40f;
            var radius = 120f + (14f * MathF.Sin(i * 2.3f));
            var at = new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius * 0.8f);
            var height = 11f + (3f * MathF.Sin(i * 1.7f));
            _ = i % 3 == 0 ? TreePrefab.Pine(woods, $"Woods{i + 1}", at, height + 2f, m) : TreePrefab.Leafy(woods, $"Woods{i + 1}", at, height, m);
        }
    }

    /// <summary>A field: ploughed soil lies flat; a crop stands as a block of stalks.</summary>
    private static void Field(GameObject farm, FarmMaterials m, Vector2 centre, Vector2 size, string texture)
    {
        var crop = texture is "Wheat" or "Corn";
        var height = texture == "Corn" ? 2.1f : 1.1f;
        var field = Group(farm, texture + "Field", new Vector3(centre.X, 0f, centre.Y));
        if (!crop)
        {
            Flat(field, "Soil", new Vector3(0f, 0.02f, 0f), size, m.Textured(texture, new Vector2(size.X / 6f, size.Y / 6f)));
            return;
        }

        Flat(field, "Top", new Vector3(0f, height, 0f), size, m.Textured(texture, new Vector2(size.X / 1.2f, size.Y / 1.2f)));
        foreach (var s in new[] { -1f, 1f })
        {
            Box(field, s < 0 ? "SideWest" : "SideEast", new Vector3(s * size.X / 2f, height / 2f, 0f), new Vector3(0.05f, height, size.Y), m.Textured(texture, new Vector2(size.Y / height, 1f)));
            Box(field, s < 0 ? "SideSouth" : "SideNorth", new Vector3(0f, height / 2f, s * size.Y / 2f), new Vector3(size.X, height, 0.05f), m.Textured(texture, new Vector2(size.X / height, 1f)));
        }
    }

    /// <summary>
    /// The "Anchor" on the ground in the middle of the village with the main camera riding behind and
    /// above it, so scrolling the anchor carries the view over the village; the camera keeps looking at it.
    /// </summary>
    private static (Camera Camera, Transform Anchor, SideScroller Scroller) OverviewCamera(VillageParts village, Vector3 start)
    {
        var anchor = new GameObject(SideScroller.AnchorName);
        anchor.transform.position = start;
        var cameraObject = new GameObject("Main Camera") { tag = Tags.MainCamera };
        cameraObject.transform.SetParent(anchor.transform, false);
        cameraObject.transform.localPosition = CameraOffset;
        cameraObject.transform.LookAt(anchor.transform.position);
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 600f;
        cameraObject.AddComponent<AudioListener>();

        var scroller = cameraObject.AddComponent<SideScroller>();
        scroller.boundary = EdgeStrip;
        scroller.scrollSpeed = ScrollSpeed;
        // The anchor keeps to the village, and so does the camera riding behind it: its way never
        // crosses the south row of houses or the trees beyond, so even at its lowest it is never inside one.
        scroller.xMin = village.BoundsMin.X + 10f;
        scroller.xMax = village.BoundsMax.X - 18f;
        scroller.yMin = AnchorRangeZ.X;
        scroller.yMax = AnchorRangeZ.Y;
        return (camera, anchor.transform, scroller);
    }

    /// <summary>The house information picture with its name plate caption, hidden until a house is picked.</summary>
    private static Image HouseCard(Component parent, UiPlacement placement)
    {
        var card = Ui.CreateImage("HouseImage", parent, placement, Color.white);
        card.preserveAspect = true;
        // The name sits on the picture's name plate: along the bottom sixth of the card.
        var (left, top, right, bottom) = HouseCardTextures.NamePlate;
        var plate = new UiPlacement(
            new Vector2(left / (float)HouseCardTextures.Width, top / (float)HouseCardTextures.Height),
            new Vector2(right / (float)HouseCardTextures.Width, bottom / (float)HouseCardTextures.Height),
            Vector2.Zero,
            new Vector2(-12f, -4f),
            UiAnchor.Center);
        var caption = UiKit.Label("HouseName", card, plate, string.Empty, 24, UiStyle.Gold, bold: true);
        UiKit.Fitted(caption);
        var naming = caption.gameObject.AddComponent<HouseCaption>();
        naming.houseImage = card;
        naming.caption = caption;
        naming.translation = caption.GetComponent<LocalizedText>();
        return card;
    }

    /// <summary>"DayNightPanel": the day-night toggle, the sun toggle and the sun-brightness slider.</summary>
    private static (Toggle Day, Toggle Sun, Slider Brightness) DayNightPanel(Component parent, UiPlacement placement)
    {
        var panel = Ui.CreateImage("DayNightPanel", parent, placement, UiStyle.Hud, UiKit.PanelSprite);
        UiKit.Label("Title", panel, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 8f), new Vector2(280f, 34f), UiAnchor.Top), PanelTitle, 24, UiStyle.Gold, bold: true);
        var day = PanelToggle(panel, "DayNightToggle", DayLabel, 50f);
        var sun = PanelToggle(panel, "SunToggle", SunLabel, 94f);
        UiKit.Label("BrightnessLabel", panel, UiPlacement.At(UiAnchor.TopLeft, new Vector2(18f, 136f), new Vector2(264f, 24f)), BrightnessLabel, 20, UiStyle.Cream, alignment: TextAnchor.MiddleLeft);
        var brightness = Ui.CreateSlider("SunBrightness", panel, UiPlacement.At(UiAnchor.TopLeft, new Vector2(18f, 164f), new Vector2(264f, 20f)),
            MinBrightness, MaxBrightness, StartBrightness, UiStyle.WoodDark, UiStyle.Gold, UiStyle.Cream, handleWidth: 22f);
        return (day, sun, brightness);
    }

    private static Toggle PanelToggle(Image panel, string name, string label, float top)
    {
        var toggle = Ui.CreateToggle(name, panel, UiPlacement.At(UiAnchor.TopLeft, new Vector2(18f, top), new Vector2(264f, 36f)), label, isOn: true, UiStyle.Cream, UiStyle.Confirm, UiStyle.Cream, 22);
        var text = UiKit.Localise(toggle.transform.Find("Label")!.GetComponent<Text>()!);
        text.fontStyle = FontStyle.Bold;
        return toggle;
    }
}
