/*
 * Builds the driving overlay as a tree of UI objects and wires the components that run it. Build
 * lays out the pedals, arrow buttons, wheel and read-out, using Pedal and Arrow for the four
 * buttons, then hands those buttons to FarmDrivingButtons, the three control groups to
 * MobileControls and the texts to Dashboard. No vehicle is bound here: DashboardOnShow binds the
 * read-out when a rig is shown. Offsets grow downward in y, so a negative y lifts a widget off the
 * bottom edge.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The on-screen driving controls: gas and brake pedals at the bottom right, the left and right
/// buttons or the steering wheel (whichever the control mode asks for) at the bottom left, and the
/// speed and gear read-out between them. Held buttons drive the active vehicle through the vehicle
/// controller; the arrow keys and WASD always work as well.
/// </summary>
public static class DrivingControlsPrefab
{
    private static readonly Color PedalGas = Color.FromHex("#3E9B45");
    private static readonly Color PedalBrake = Color.FromHex("#C0392B");
    /// <summary>
    /// Arrow uses this colour as it stands, so it carries its own alpha, while the pedal colours
    /// get theirs in Pedal.
    /// </summary>
    private static readonly Color Steer = Color.FromHex("#2B1A0C").WithAlpha(0.75f);

    /// <summary>Builds "driveUI" under <paramref name="parent"/> (the HUD's driving-controls layer), shown.</summary>
    public static DrivingControls Build(Component parent)
    {
        var root = Ui.CreateRect("driveUI", parent, UiPlacement.Fill);

        // The group fills the overlay so its buttons still measure from the screen corner, yet
        // MobileControls can take them as one object.
        var pedals = Ui.CreateRect("Pedals", root, UiPlacement.Fill);
        var gas = Pedal("GasBtn", pedals, new Vector2(-36f, -28f), "GAS", PedalGas, new Vector2(130f, 190f));
        // Both pedals are 130 wide and their offsets differ by 150, which leaves a gap of 20; a
        // wider pedal needs a larger offset here.
        var brake = Pedal("BrakeBtn", pedals, new Vector2(-186f, -28f), "BRAKE", PedalBrake, new Vector2(130f, 140f));

        var steering = Ui.CreateRect("SteeringButtons", root, UiPlacement.Fill);
        var left = Arrow("LeftBtn", steering, new Vector2(36f, -36f), 90f);
        var right = Arrow("RightBtn", steering, new Vector2(196f, -36f), -90f);

        // The wheel takes the same corner as the arrow buttons, reaching from 40 to 260 across, so
        // the two would overlap if shown together. This image stays a pointer target, while the
        // parts drawn on it let the pointer through to it.
        var wheelImage = Ui.CreateImage("SteeringWheel", root, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(150f, -130f), new Vector2(220f, 220f), UiAnchor.Center), new Color(0.18f, 0.18f, 0.2f, 0.85f), GameAssets.Sprite("RoundButton"));
        // A three-spoke wheel: the cross spoke, one down to the rim, and the hub over them.
        Ui.CreateImage("Spoke", wheelImage, UiPlacement.At(UiAnchor.Center, Vector2.Zero, new Vector2(200f, 26f)), UiStyle.Cream.WithAlpha(0.9f)).raycastTarget = false;
        // Centred 50 below the hub and 100 long, it runs from the wheel's middle to 10 short of
        // the rim, whose radius is 110.
        Ui.CreateImage("SpokeDown", wheelImage, UiPlacement.At(UiAnchor.Center, new Vector2(0f, 50f), new Vector2(26f, 100f), UiAnchor.Center), UiStyle.Cream.WithAlpha(0.9f)).raycastTarget = false;
        Ui.CreateImage("Hub", wheelImage, UiPlacement.At(UiAnchor.Center, Vector2.Zero, new Vector2(70f, 70f), UiAnchor.Center), Color.FromHex("#3A3A40"), GameAssets.Sprite("RoundButton")).raycastTarget = false;
        Ui.CreateImage("TopMark", wheelImage, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 6f), new Vector2(26f, 40f), UiAnchor.Top), UiStyle.Gold).raycastTarget = false;
        var wheel = wheelImage.gameObject.AddComponent<SteeringWheel>();
        wheel.button = wheelImage.gameObject.AddComponent<Button>();

        var board = Ui.CreateImage("Dashboard", root, UiPlacement.At(UiAnchor.Bottom, new Vector2(0f, -16f), new Vector2(250f, 74f), UiAnchor.Bottom), UiStyle.Hud, GameAssets.Sprite("RoundedPanel"));
        board.raycastTarget = false;
        // The three texts share the 250 wide board by their insets: speed from 12 to 126, unit
        // from 132 to 188, gear from 192 to 242. Changing the board's width shifts these bounds,
        // so adjust them together.
        var speed = Ui.CreateText("SpeedText", board, UiPlacement.Stretch(left: 12f, right: 124f), "0", 40, UiStyle.Cream, TextAnchor.MiddleRight);
        speed.fontStyle = FontStyle.Bold;
        var unit = UiKit.Localise(Ui.CreateText("SpeedUnit", board, UiPlacement.Stretch(left: 132f, right: 62f), "km/h", 18, UiStyle.Cream, TextAnchor.MiddleLeft));
        unit.wrap = false;
        // A translated unit may be longer than "km/h", so it stays on one line and shrinks, down
        // to size 10, to fit its 56 wide column.
        unit.bestFit = true;
        unit.resizeTextMinSize = 10;
        unit.resizeTextMaxSize = 18;
        var gear = Ui.CreateText("GearText", board, UiPlacement.Stretch(left: 192f, right: 8f), "N", 34, UiStyle.Gold, TextAnchor.MiddleCenter);
        gear.fontStyle = FontStyle.Bold;
        var dashboard = board.gameObject.AddComponent<Dashboard>();
        dashboard.speedText = speed;
        dashboard.gearText = gear;

        var buttons = root.gameObject.AddComponent<FarmDrivingButtons>();
        buttons.gasButton = gas;
        buttons.brakeButton = brake;
        buttons.leftButton = left;
        buttons.rightButton = right;

        // The arrows and the wheel are passed as separate objects so that either can be shown
        // without the other; the choice is left to MobileControls.
        var modes = root.gameObject.AddComponent<MobileControls>();
        modes.pedals = pedals.gameObject;
        modes.steeringButtons = steering.gameObject;
        modes.steeringWheel = wheelImage.gameObject;
        return new DrivingControls(root.gameObject, buttons, modes, wheel, dashboard, gas, brake, left, right);
    }

    private static Button Pedal(string name, Component parent, Vector2 fromBottomRight, string label, Color color, Vector2 size)
    {
        var button = Ui.CreateButton(name, parent, UiPlacement.At(UiAnchor.BottomRight, fromBottomRight, size), null, color.WithAlpha(0.85f), sprite: GameAssets.Sprite("RoundedPanel"));
        // Tread lines across the pedal, like a rubber pad.
        for (var i = 0; i < 3; i++)
        {
            // The treads sit at -30, -8 and 14 from the middle. On the 140 high brake the label
            // starts 26 below the middle, so a shorter pedal or a wider step would run them into
            // the text.
            Ui.CreateImage($"Tread{i + 1}", button, UiPlacement.At(UiAnchor.Center, new Vector2(0f, -30f + (i * 22f)), new Vector2(size.X - 40f, 8f)), Color.black.WithAlpha(0.25f)).raycastTarget = false;
        }

        var text = UiKit.Fitted(UiKit.Localise(Ui.CreateText("Text", button, UiPlacement.At(UiAnchor.Bottom, new Vector2(0f, -10f), new Vector2(size.X - 8f, 34f), UiAnchor.Bottom), label, 24, UiStyle.Cream)));
        // Set after Fitted so that these limits are the ones that hold.
        text.resizeTextMaxSize = 24;
        text.resizeTextMinSize = 14;
        text.fontStyle = FontStyle.Bold;
        text.raycastTarget = false;
        return button;
    }

    /// <summary>A round steering button with an arrow turned by <paramref name="turn"/> degrees (0 points up).</summary>
    private static Button Arrow(string name, Component parent, Vector2 fromBottomLeft, float turn)
    {
        var button = Ui.CreateButton(name, parent, UiPlacement.At(UiAnchor.BottomLeft, fromBottomLeft, new Vector2(140f, 140f)), null, Steer, sprite: GameAssets.Sprite("RoundButton"));
        var icon = Ui.CreateImage("Icon", button, UiPlacement.At(UiAnchor.Center, Vector2.Zero, new Vector2(84f, 84f)), Color.white, GameAssets.Sprite("Arrow"));
        icon.raycastTarget = false;
        // Only the icon turns, counter-clockwise for positive angles, so 90 points left and -90
        // right.
        icon.transform.localEulerAngles = new Vector3(0f, 0f, turn);
        return button;
    }
}
