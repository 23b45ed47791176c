/*
 * Builds demo scenes in code. BuildList pairs each name with a build method, and the two written
 * here, BuildShowcase and BuildDusk, set the global RenderSettings, then create the camera, the
 * objects and finally a DemoControls component that takes over the camera. Shape is the base of
 * the helpers: MakeCart and Arm create parts with it, then hang them under a parent and place them
 * locally. Objects are not returned to the caller of a build method; they exist in the scene by
 * being created.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Game.Scenes;

namespace Farmstead.Desktop.Demo;

/// <summary>
/// The desktop's own scenes, used until the game's build list is wired in: a daylight showcase of
/// what the renderer draws, a dusk yard lit by a tractor's head-lights, and a yard to drive a tractor in.
/// </summary>
internal static class DemoScenes
{
    /// <summary>The showcase's play button: its colour and its rectangle at the 1280x720 reference size.</summary>
    public static readonly Color ButtonColor = Color.FromHex("#FF8C1A");

    /// <summary>
    /// Follows from the button's placement in BuildShowcase: 1280 - 40 - 240 = 1000 and 720 - 40 -
    /// 72 = 608. That method reads the width and height from here but not the position, so a change
    /// to its 40-pixel margins must be repeated here by hand.
    /// </summary>
    public static readonly Rect ButtonRect = new(1000, 608, 240, 72);

    public const string EnglishLabel = "Welcome to the farm";
    public const string HindiLabel = "खेत में आपका स्वागत है";
    public const string ArabicLabel = "مرحبا بك في المزرعة";

    /// <summary>
    /// The methods are handed over, not called, so naming a scene here creates none of its objects.
    /// </summary>
    public static BuildList BuildList { get; } = new BuildList()
        .Add("Showcase", BuildShowcase)
        .Add("Dusk", BuildDusk)
        .Add("Drive", DriveScene.Build)
        .Add("Markers", MarkerScene.Build)
        .Add(AdTestPanelScene.Name, AdTestPanelScene.Build)
        .Add("Stable", StableScene.Build);

    private static void BuildShowcase()
    {
        // From behind the camera's left shoulder and high up, so the fronts are lit and shadows fall right.
        DemoDaylight.Apply(25f, 110f, new Vector3(45f, 35f, 0f));

        var camera = MakeCamera(new Vector3(0, 0.8f, 0));

        var ground = Shape(PrimitiveType.Plane, "Ground", Vector3.Zero, new Vector3(12, 1, 12), new Material("grass")
        {
            mainTexture = DemoTextures.Grass(),
            mainTextureScale = new Vector2(24, 24),
        });
        _ = ground;

        // A textured box: the red corner square of the checker sits top-left on the face towards the camera.
        Shape(PrimitiveType.Box, "Crate", new Vector3(-4.5f, 1f, 1f), new Vector3(2, 2, 2), new Material("checker") { mainTexture = DemoTextures.Checker() });
        var ball = Shape(PrimitiveType.Sphere, "Ball", new Vector3(-1.5f, 0.8f, -1f), new Vector3(1.6f, 1.6f, 1.6f), new Material("red paint") { color = new Color(0.85f, 0.15f, 0.12f) });
        ball.GetComponent<MeshRenderer>()!.castShadow = true;
        Shape(PrimitiveType.Cylinder, "Silo", new Vector3(1.5f, 1.5f, 2f), new Vector3(1.4f, 1.5f, 1.4f), new Material("steel") { color = new Color(0.70f, 0.74f, 0.78f) });
        Shape(PrimitiveType.Cone, "Roof", new Vector3(1.5f, 3.5f, 2f), new Vector3(1.7f, 1f, 1.7f), new Material("roof") { color = new Color(0.55f, 0.18f, 0.12f) });
        Shape(PrimitiveType.Capsule, "Post", new Vector3(4.5f, 1f, -0.5f), new Vector3(0.6f, 0.5f, 0.6f), new Material("post") { color = new Color(0.85f, 0.75f, 0.35f) });
        Shape(PrimitiveType.Box, "Glass", new Vector3(-1.5f, 0.9f, 3.5f), new Vector3(2.5f, 1.8f, 0.2f), new Material("glass") { color = new Color(0.5f, 0.8f, 1f, 0.35f), transparent = true });

        var cart = MakeCart(new Vector3(4.2f, 0f, 3.5f), new Material("cart paint") { color = new Color(0.15f, 0.45f, 0.85f) });
        // The spinner sits on the cart's root, so body, cab and wheels turn together, one full
        // turn in 18 seconds.
        cart.AddComponent<Spinner>().degreesPerSecond = 20f;

        // Axis marker: red points to +X (screen right), blue to +Z (away), green up.
        var marker = new GameObject("Axes");
        marker.transform.position = new Vector3(-4.5f, 0.05f, -3f);
        // Each arm's centre is half its length from the marker along its own axis: 1.2 long and
        // centred at 0.6, this one runs from 0 to 1.2. The upright arm is raised by a further 0.1
        // to start at the height of the other two.
        Arm(marker, "X", new Vector3(0.6f, 0.1f, 0), new Vector3(1.2f, 0.12f, 0.12f), new Color(0.9f, 0.1f, 0.1f));
        Arm(marker, "Y", new Vector3(0, 0.7f, 0), new Vector3(0.12f, 1.2f, 0.12f), new Color(0.1f, 0.8f, 0.1f));
        Arm(marker, "Z", new Vector3(0, 0.1f, 0.6f), new Vector3(0.12f, 0.12f, 1.2f), new Color(0.1f, 0.2f, 0.95f));

        var canvas = Ui.CreateCanvas("Canvas");
        // The three samples are children of this panel, so their offsets count from its corner.
        // Rows start at 10, 62 and 114 and are 44 high, so the last ends at 158, inside the
        // panel's 170.
        var panel = Ui.CreateImage("Panel", canvas, UiPlacement.At(UiAnchor.TopLeft, new Vector2(24, 24), new Vector2(520, 170)), new Color(0f, 0f, 0f, 0.45f));
        // Each sample is in its own language, whatever the interface language is.
        Ui.CreateText("English", panel, UiPlacement.At(UiAnchor.TopLeft, new Vector2(16, 10), new Vector2(490, 44)), EnglishLabel, 32, Color.white, TextAnchor.MiddleLeft).directionFromText = true;
        Ui.CreateText("Hindi", panel, UiPlacement.At(UiAnchor.TopLeft, new Vector2(16, 62), new Vector2(490, 44)), HindiLabel, 30, new Color(1f, 0.93f, 0.6f), TextAnchor.MiddleLeft).directionFromText = true;
        // Aligned to the right edge, where a right-to-left line begins.
        Ui.CreateText("Arabic", panel, UiPlacement.At(UiAnchor.TopLeft, new Vector2(16, 114), new Vector2(490, 44)), ArabicLabel, 30, new Color(0.75f, 0.95f, 1f), TextAnchor.MiddleRight).directionFromText = true;

        // The hint lasts until the play button is pressed; DemoControls then writes its own
        // message into this text.
        var status = Ui.CreateText("Status", canvas, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(24, -24), new Vector2(520, 36)), "Arrows orbit, Tab: next scene, Esc: quit", 20, Color.white, TextAnchor.MiddleLeft);
        var button = Ui.CreateButton("PlayButton", canvas, UiPlacement.At(UiAnchor.BottomRight, new Vector2(-40, -40), new Vector2(ButtonRect.width, ButtonRect.height)), "Play", ButtonColor, Color.black, 34);
        Ui.CreateSlider("Volume", canvas, UiPlacement.At(UiAnchor.Bottom, new Vector2(0, -60), new Vector2(400, 28)), 0f, 1f, 0.6f,
            new Color(0.15f, 0.15f, 0.18f, 0.85f), new Color(0.35f, 0.75f, 0.30f), Color.white);

        var controls = new GameObject("DemoControls").AddComponent<DemoControls>();
        // From its first Update, DemoControls sets the camera's position from the values below,
        // replacing the pose MakeCamera gave it. At angle 0 that is focus + (0, 4.5, -12) = (0,
        // 5.3, -11).
        controls.orbitCamera = camera.transform;
        controls.focus = new Vector3(0, 0.8f, 1f);
        controls.distance = 12f;
        controls.height = 4.5f;
        controls.status = status;
        // Connects the button to the component that holds the status text, so the press can be
        // seen on screen and in the log.
        button.onClick.AddListener(controls.OnPlayPressed);
    }

    private static void BuildDusk()
    {
        RenderSettings.skybox = new SkyMaterial
        {
            top = new Color(0.08f, 0.10f, 0.25f),
            horizon = new Color(0.85f, 0.45f, 0.30f),
            bottom = new Color(0.10f, 0.10f, 0.12f),
            sunSize = 3f,
        };
        // Kept dim so that the head-lights and the lantern stand out.
        RenderSettings.ambientLight = new Color(0.16f, 0.16f, 0.24f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.30f, 0.22f, 0.28f);
        RenderSettings.fogStartDistance = 15f;
        RenderSettings.fogEndDistance = 70f;

        var sun = new GameObject("Low sun").AddComponent<Light>();
        sun.color = new Color(1f, 0.55f, 0.35f);
        sun.intensity = 0.35f;
        sun.transform.eulerAngles = new Vector3(8f, -60f, 0f);

        var camera = MakeCamera(new Vector3(0, 1, 4));
        // Wide enough that its edge lies deep in the fog, never against the sky.
        Shape(PrimitiveType.Plane, "Yard", Vector3.Zero, new Vector3(30, 1, 30), new Material("yard") { mainTexture = DemoTextures.Grass(), mainTextureScale = new Vector2(60, 60) });
        var cart = MakeCart(new Vector3(0, 0, 0), new Material("tractor red") { color = new Color(0.75f, 0.1f, 0.08f) });
        // One lamp on each side of the cart's middle, inside the body's half width of 0.8. At z =
        // 1.3 they sit on its front face, half of the 2.6 length.
        foreach (var side in new[] { -0.55f, 0.55f })
        {
            var lamp = new GameObject("Head-light");
            // Passing false keeps the lamp's local values instead of its world pose, so it follows
            // the cart wherever that stands.
            lamp.transform.SetParent(cart.transform, false);
            lamp.transform.localPosition = new Vector3(side, 1.0f, 1.3f);
            // Dips the beam: from a height of 1, 12 degrees down meets the ground about 4.7 ahead
            // of the lamp, well within its range of 22.
            lamp.transform.localEulerAngles = new Vector3(12f, 0f, 0f);
            var light = lamp.AddComponent<Light>();
            light.type = LightType.Spot;
            light.color = new Color(1f, 0.95f, 0.8f);
            light.intensity = 2.2f;
            light.range = 22f;
            light.spotAngle = 50f;
            // Unlit and emissive, so the lens looks switched on although its own lamp shines away
            // from it. Created at the origin and then attached without keeping the world pose, it
            // ends up exactly at the lamp.
            var lens = Shape(PrimitiveType.Sphere, "Lens", Vector3.Zero, new Vector3(0.25f, 0.25f, 0.1f), new Material("lens") { unlit = true, emission = new Color(1f, 1f, 0.85f) });
            lens.transform.SetParent(lamp.transform, false);
        }

        var lantern = new GameObject("Lantern").AddComponent<Light>();
        lantern.type = LightType.Point;
        lantern.color = new Color(1f, 0.7f, 0.35f);
        lantern.intensity = 1.5f;
        lantern.range = 9f;
        // The light, the post and the glass are separate objects sharing x = -4 and z = 6, so move
        // all three together. The glass spans y = 1.975 to 2.325 and so encloses the light at 2.
        lantern.transform.position = new Vector3(-4f, 2f, 6f);
        Shape(PrimitiveType.Cylinder, "Lantern post", new Vector3(-4f, 1f, 6f), new Vector3(0.15f, 1f, 0.15f), new Material("post") { color = new Color(0.3f, 0.25f, 0.2f) });
        Shape(PrimitiveType.Box, "Lantern glass", new Vector3(-4f, 2.15f, 6f), new Vector3(0.3f, 0.35f, 0.3f), new Material("lantern glass") { unlit = true, emission = new Color(1f, 0.62f, 0.25f), color = new Color(1f, 0.62f, 0.25f) });
        // The bales stand behind the cart, where the orbit sees them past it rather than under the camera.
        for (var i = 0; i < 6; i++)
        {
            // Centres run from x = -6 to 6 in steps of 2.4, which leaves gaps of 0.6 between bales
            // 1.8 wide. Half the height of 1.2 sets them on the ground.
            Shape(PrimitiveType.Box, $"Bale {i}", new Vector3(-6f + (i * 2.4f), 0.6f, -7f), new Vector3(1.8f, 1.2f, 1.2f), new Material("straw") { color = new Color(0.85f, 0.72f, 0.38f) });
        }

        var controls = new GameObject("DemoControls").AddComponent<DemoControls>();
        controls.orbitCamera = camera.transform;
        controls.focus = new Vector3(0, 1f, 5f);
        controls.distance = 9f;
        controls.height = 3f;
        // Starts the orbit in front of the cart, looking back at its lamps: with distance 9 and
        // height 3 the camera stands near (-3.1, 4, 13.5).
        controls.angle = 160f;
    }

    /// <summary>
    /// Gives a starting pose behind and above the focus. DemoControls moves the camera afterwards,
    /// so changing the offset here does not change the orbit.
    /// </summary>
    private static Camera MakeCamera(Vector3 focus)
    {
        var go = new GameObject("Main Camera") { tag = Tags.MainCamera };
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        // Lies well beyond the end of the fog in both scenes, 110 and 70, so the ground has faded
        // out before it could be cut off.
        camera.farClipPlane = 400f;
        go.transform.position = focus + new Vector3(0, 4.5f, -12f);
        go.transform.LookAt(focus);
        return camera;
    }

    /// <summary>A box body on four wheels with a blob shadow: stands in for a vehicle.</summary>
    private static GameObject MakeCart(Vector3 position, Material paint)
    {
        // An empty root at ground level; the parts hang under it, so moving or turning the root
        // carries the whole cart.
        var cart = new GameObject("Cart");
        cart.transform.position = position;
        var shadow = cart.AddComponent<BlobShadow>();
        shadow.size = new Vector2(3.2f, 4.4f);
        var body = Shape(PrimitiveType.Box, "Body", Vector3.Zero, new Vector3(1.6f, 0.8f, 2.6f), paint);
        // Attach first, then place: with false the part keeps its local scale, and the next line
        // sets its position relative to the cart. The other parts follow the same order.
        body.transform.SetParent(cart.transform, false);
        body.transform.localPosition = new Vector3(0, 0.9f, 0);
        var cab = Shape(PrimitiveType.Box, "Cab", Vector3.Zero, new Vector3(1.2f, 0.9f, 1.0f), paint);
        cab.transform.SetParent(cart.transform, false);
        // The cab spans y = 1.25 to 2.15 and the body ends at 1.3, so they overlap slightly and
        // show no gap. The negative z puts the cab towards the rear.
        cab.transform.localPosition = new Vector3(0, 1.7f, -0.5f);
        // One material serves all four wheels, as paint serves both body and cab, so a later
        // change to it shows on each part that uses it.
        var tyre = new Material("tyre") { color = new Color(0.12f, 0.12f, 0.12f) };
        foreach (var (x, z) in new[] { (-0.9f, 0.8f), (0.9f, 0.8f), (-0.9f, -0.8f), (0.9f, -0.8f) })
        {
            var wheel = Shape(PrimitiveType.Cylinder, "Wheel", Vector3.Zero, new Vector3(0.9f, 0.15f, 0.9f), tyre);
            wheel.transform.SetParent(cart.transform, false);
            wheel.transform.localPosition = new Vector3(x, 0.45f, z);
            // A quarter turn about z lays the cylinder's axis along x, as an axle. The wheel's
            // centre height of 0.45 is half its 0.9 diameter, so it touches the ground.
            wheel.transform.localEulerAngles = new Vector3(0, 0, 90f);
        }

        return cart;
    }

    /// <summary>
    /// Takes a position relative to the parent. Unlit, so an axis keeps its plain colour from
    /// whichever side the camera looks.
    /// </summary>
    private static void Arm(GameObject parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var arm = Shape(PrimitiveType.Box, name, Vector3.Zero, size, new Material(name) { color = color, unlit = true });
        arm.transform.SetParent(parent.transform, false);
        arm.transform.localPosition = at;
    }

    /// <summary>
    /// The position is a world position while the object has no parent. Callers that attach it
    /// afterwards pass zero here and set a local position if they need one. The material is
    /// assigned as shared, so one instance may be given to several shapes.
    /// </summary>
    private static GameObject Shape(PrimitiveType type, string name, Vector3 position, Vector3 scale, Material material)
    {
        var go = Primitives.CreateObject(type, name);
        go.transform.position = position;
        go.transform.localScale = scale;
        go.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return go;
    }
}
