using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Desktop.Demo;

/// <summary>
/// The drive demo's row of control-mode buttons. Each writes the vehicle controller's global settings
/// as the game's control selection would; the on-screen controls follow through
/// <see cref="MobileControls"/>. The button of the mode in force is lit and the label names it.
/// </summary>
internal sealed class DriveModeSwitch : Component
{
    public static readonly Color Idle = Color.FromHex("#3A3F47");
    public static readonly Color Lit = Color.FromHex("#F2A33A");

    private SteeringMode? _shown;

    /// <summary>One button per mode: Buttons, Wheel, Tilt, Keyboard (None).</summary>
    public readonly Dictionary<SteeringMode, Image> buttons = new();

    public Farmstead.Engine.UI.Text? label;

    public void Choose(SteeringMode mode)
    {
        var s = VehicleSettings.Instance;
        s.controllerType = mode == SteeringMode.None ? ControllerType.Keyboard : ControllerType.Mobile;
        s.useAccelerometerForSteering = mode == SteeringMode.Tilt;
        s.useSteeringWheelForSteering = mode == SteeringMode.Wheel;
        Debug.Log($"Drive: control mode {Describe(s.SteeringMode)}");
    }

    protected internal override void Update()
    {
        var mode = VehicleSettings.Instance.SteeringMode;
        if (_shown == mode)
        {
            return;
        }

        _shown = mode;
        foreach (var (m, image) in buttons)
        {
            image.color = m == mode ? Lit : Idle;
            if (image.GetComponentInChildren<Farmstead.Engine.UI.Text>() is { } text)
            {
                text.color = m == mode ? Color.FromHex("#1F1A10") : Color.white;
            }
        }

        if (label is not null)
        {
            label.text = "Mode: " + Describe(mode);
        }
    }

    public static string Describe(SteeringMode mode) => mode switch
    {
        SteeringMode.Buttons => "pedals + steering buttons",
        SteeringMode.Wheel => "pedals + steering wheel",
        SteeringMode.Tilt => "pedals + tilt (left/right keys)",
        _ => "keyboard only",
    };
}
