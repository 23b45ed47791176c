/*
 * Builds the whole driving screen once and wires it to the objects that run it. Build creates the
 * canvas and passes it to one method per screen area. Those methods add the controlling components
 * to the new UI objects, then hand them the texts, images and buttons they work with. Nothing is
 * updated here afterwards: clicks go straight to the components, which change the texts and
 * colours themselves. Offsets grow rightwards and downwards from the anchor, so elements anchored
 * to a right or bottom edge use negative values to move inwards.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Desktop.Demo;

/// <summary>
/// The drive demo's screen, laid out on the 1280x720 reference: mode row and ad buttons top left with
/// the ad event list under them, the dashboard and hitch button top right, the pedals bottom right,
/// the steering buttons or wheel bottom left, and the developer read-out along the bottom.
/// </summary>
internal static class DriveHud
{
    private static readonly Color Panel = new(0.08f, 0.09f, 0.10f, 0.62f);
    /// <summary>
    /// Dark text colour for the light wheat and blue buttons, where white would be hard to read.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#1F1A10");

    /// <summary>
    /// The tractor, hitch and developer panel must exist already, since this only connects them to
    /// the screen. Call it once per scene, as each call creates another canvas.
    /// </summary>
    public static void Build(Vehicle tractor, TrailerHitchToggle hitch, DriveDeveloperPanel panel)
    {
        var canvas = Ui.CreateCanvas("Drive HUD");
        BuildModeRow(canvas);
        BuildAds(canvas);
        BuildDashboard(canvas, tractor);
        BuildHitchButton(canvas, hitch);
        BuildDrivingControls(canvas);
        panel.readout = Label("Readout", canvas, UiPlacement.At(UiAnchor.Bottom, new Vector2(0f, -8f), new Vector2(1100f, 26f)), "", 17);
        Label("Help", canvas, UiPlacement.At(UiAnchor.Bottom, new Vector2(0f, -36f), new Vector2(900f, 26f)),
            "Arrows/WASD drive · Space handbrake · brake at a stop reverses · R reset · T log · Esc quit", 17, new Color(1f, 1f, 1f, 0.8f));
    }

    private static void BuildModeRow(Canvas canvas)
    {
        var row = Ui.CreateImage("Mode row", canvas, UiPlacement.At(UiAnchor.TopLeft, new Vector2(16f, 16f), new Vector2(588f, 104f)), Panel, DriveTextures.Pill);
        // Sits on the row's own object and receives the button images and the label below. Its
        // first Update finds no mode shown yet, so it lights the right button and fills the label
        // without a click.
        var modes = row.gameObject.AddComponent<DriveModeSwitch>();
        (string Name, SteeringMode Mode)[] entries = [("Buttons", SteeringMode.Buttons), ("Wheel", SteeringMode.Wheel), ("Tilt", SteeringMode.Tilt), ("Keyboard", SteeringMode.None)];
        for (var i = 0; i < entries.Length; i++)
        {
            // Declared inside the loop so that each click handler captures its own mode. A handler
            // that captured i would see its final value, 4, and index past the end.
            var (name, mode) = entries[i];
            // Buttons are 136 wide on a step of 144, leaving gaps of 8. The fourth starts at 10 +
            // 3 * 144 = 442 and ends at 578, which leaves the same margin of 10 in the 588-wide
            // row; a fifth entry would need a wider row.
            var button = Ui.CreateButton(name, row, UiPlacement.At(UiAnchor.TopLeft, new Vector2(10f + (i * 144f), 10f), new Vector2(136f, 50f)), name, DriveModeSwitch.Idle, Color.white, 22, DriveTextures.Pill);
            button.onClick.AddListener(() => modes.Choose(mode));
            // Registers the background image under its mode so DriveModeSwitch can recolour it.
            // The cast requires the button's target graphic to be an Image.
            modes.buttons[mode] = (Image)button.targetGraphic!;
        }

        modes.label = Label("Mode", row, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(18f, -6f), new Vector2(560f, 32f)), "", 19, alignment: TextAnchor.MiddleLeft);
    }

    private static void BuildAds(Canvas canvas)
    {
        // One tester serves both buttons and the list. It ignores clicks until its Start has set
        // up the ads, so wiring the buttons straight away does no harm.
        var tester = canvas.gameObject.AddComponent<DriveAdTester>();
        var wheat = Color.FromHex("#E8B54A");
        var interstitial = Ui.CreateButton("Show interstitial", canvas, UiPlacement.At(UiAnchor.TopLeft, new Vector2(16f, 132f), new Vector2(230f, 50f)), "Show interstitial", wheat, Ink, 21, DriveTextures.Pill);
        interstitial.onClick.AddListener(tester.ShowInterstitial);
        var video = Ui.CreateButton("Show rewarded video", canvas, UiPlacement.At(UiAnchor.TopLeft, new Vector2(256f, 132f), new Vector2(260f, 50f)), "Show rewarded video", wheat, Ink, 21, DriveTextures.Pill);
        video.onClick.AddListener(tester.ShowRewardedVideo);
        // Lines up with the buttons above: they span 16 to 246 and 256 to 516, and the list runs
        // from 16 to 516. The top at 192 leaves 10 below the buttons, which end at 182.
        var list = Ui.CreateImage("Ad events", canvas, UiPlacement.At(UiAnchor.TopLeft, new Vector2(16f, 192f), new Vector2(500f, 168f)), Panel, DriveTextures.Pill);
        // The panel is only a backdrop, so it is kept from catching pointer input.
        list.raycastTarget = false;
        tester.eventList = Label("Lines", list, UiPlacement.Stretch(12f, 8f, 12f, 8f), "", 16, alignment: TextAnchor.UpperLeft);
    }

    private static void BuildDashboard(Canvas canvas, Vehicle tractor)
    {
        var panel = Ui.CreateImage("Dashboard", canvas, UiPlacement.At(UiAnchor.TopRight, new Vector2(-16f, 16f), new Vector2(250f, 120f)), Panel, DriveTextures.Pill);
        panel.raycastTarget = false;
        var dashboard = panel.gameObject.AddComponent<Dashboard>();
        dashboard.vehicle = tractor;
        // Right-aligned, so extra digits grow to the left and the number stays next to its unit:
        // this box ends at 144 and the unit starts at 150. The "0" stands until the dashboard
        // writes a speed.
        dashboard.speedText = Label("Speed", panel, UiPlacement.At(UiAnchor.TopLeft, new Vector2(14f, 8f), new Vector2(130f, 70f)), "0", 56, alignment: TextAnchor.MiddleRight);
        Label("Unit", panel, UiPlacement.At(UiAnchor.TopLeft, new Vector2(150f, 34f), new Vector2(80f, 40f)), "km/h", 22, new Color(1f, 1f, 1f, 0.75f), TextAnchor.MiddleLeft);
        Label("Gear caption", panel, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(14f, -10f), new Vector2(70f, 34f)), "Gear", 20, new Color(1f, 1f, 1f, 0.75f), TextAnchor.MiddleLeft);
        // Only this text and the speed are handed to the dashboard; the unit and the gear caption
        // are fixed.
        dashboard.gearText = Label("Gear", panel, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(84f, -8f), new Vector2(60f, 38f)), "1", 32, Color.FromHex("#F2A33A"), TextAnchor.MiddleLeft);
    }

    private static void BuildHitchButton(Canvas canvas, TrailerHitchToggle hitch)
    {
        var button = Ui.CreateButton("Hitch", canvas, UiPlacement.At(UiAnchor.TopRight, new Vector2(-16f, 146f), new Vector2(250f, 50f)), "Release trailer", Color.FromHex("#6FA8DC"), Ink, 21, DriveTextures.Pill);
        button.onClick.AddListener(hitch.Toggle);
        // Gives the hitch the text inside this button, so the object that knows the hitch state
        // also holds the caption that describes it.
        hitch.caption = button.GetComponentInChildren<Farmstead.Engine.UI.Text>();
    }

    /// <summary>
    /// Splits the controls into three full-screen groups, pedals, steering buttons and steering
    /// wheel, so that MobileControls can hold each as one object. The two steering groups share the
    /// bottom left corner and overlap, so they are alternatives and not meant to be shown together.
    /// </summary>
    private static void BuildDrivingControls(Canvas canvas)
    {
        var controls = Ui.CreateRect("Driving controls", canvas, UiPlacement.Fill);
        var buttons = controls.gameObject.AddComponent<DrivingButtons>();
        var mobile = controls.gameObject.AddComponent<MobileControls>();

        var pedals = Ui.CreateRect("Pedals", controls, UiPlacement.Fill);
        buttons.gasButton = Pedal("Gas", pedals, new Vector2(-40f, -70f), new Vector2(130f, 200f), "GAS", Color.FromHex("#5DBB4A"));
        buttons.brakeButton = Pedal("Brake", pedals, new Vector2(-190f, -70f), new Vector2(130f, 150f), "BRAKE", Color.FromHex("#D9534F"));

        var steering = Ui.CreateRect("Steering buttons", controls, UiPlacement.Fill);
        buttons.leftButton = Arrow("Left", steering, new Vector2(40f, -70f), DriveTextures.ArrowLeft);
        buttons.rightButton = Arrow("Right", steering, new Vector2(210f, -70f), DriveTextures.ArrowRight);

        var wheelGroup = Ui.CreateRect("Steering wheel", controls, UiPlacement.Fill);
        // Placed by its centre: 190 across and 210 up with a size of 280 puts its edges 50 from
        // the left and 70 from the bottom, level with the pedals.
        var wheelImage = Ui.CreateImage("Wheel", wheelGroup, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(190f, -210f), new Vector2(280f, 280f), UiAnchor.Center), new Color(0.92f, 0.92f, 0.92f, 0.9f), DriveTextures.Wheel);
        // The button is added to the image by hand, so its target graphic must be set here too.
        // SteeringWheel sits on the same object and is given this button.
        var wheelButton = wheelImage.gameObject.AddComponent<Button>();
        wheelButton.targetGraphic = wheelImage;
        var wheel = wheelImage.gameObject.AddComponent<SteeringWheel>();
        wheel.button = wheelButton;

        mobile.pedals = pedals.gameObject;
        mobile.steeringButtons = steering.gameObject;
        mobile.steeringWheel = wheelGroup.gameObject;
    }

    private static Button Pedal(string name, Component parent, Vector2 at, Vector2 size, string caption, Color color)
    {
        var button = Ui.CreateButton(name, parent, UiPlacement.At(UiAnchor.BottomRight, at, size), caption, color, Color.white, 24, DriveTextures.Pill);
        // Relies on the caption having produced a text child; a pedal made without one would fail
        // here.
        button.GetComponentInChildren<Farmstead.Engine.UI.Text>()!.fontStyle = FontStyle.Bold;
        return button;
    }

    private static Button Arrow(string name, Component parent, Vector2 at, Engine.Rendering.Sprite arrow)
    {
        var button = Ui.CreateButton(name, parent, UiPlacement.At(UiAnchor.BottomLeft, at, new Vector2(150f, 150f)), null, new Color(0.55f, 0.58f, 0.62f, 0.75f), null, 24, DriveTextures.Pill);
        // Dark at rest, lit while held: the tint multiplies, so the pressed state is the full colour.
        var rest = new Color(0.35f, 0.35f, 0.35f);
        // Multiplied with the button's base colour, red goes from 0.55 * 0.35, about 0.19, at rest
        // to the full 0.55 while pressed.
        button.colors = new ColorBlock(rest, new Color(0.42f, 0.42f, 0.42f), Color.white, new Color(0.3f, 0.3f, 0.3f, 0.5f));
        var icon = Ui.CreateImage("Arrow", button, UiPlacement.Stretch(28f, 28f, 28f, 28f), Color.white, arrow);
        // The icon covers the middle of the button, so it must let presses through to the button
        // beneath.
        icon.raycastTarget = false;
        return button;
    }

    /// <summary>
    /// The colour is nullable because Color.white is not a compile-time constant and cannot be a
    /// default argument; null is turned into white.
    /// </summary>
    private static Farmstead.Engine.UI.Text Label(string name, Component parent, UiPlacement placement, string text, int size, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        Ui.CreateText(name, parent, placement, text, size, color ?? Color.white, alignment);
}
