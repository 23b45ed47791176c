namespace Farmstead.Packages.Vehicles;

/// <summary>
/// The controller's global driving settings, shared by every vehicle and kept across scene loads.
/// The game writes them from the player's control mode; the input and the on-screen controls read them.
/// With both steering flags off the mobile controls steer with left and right buttons.
/// </summary>
public sealed class VehicleSettings
{
    /// <summary>The one settings object of the running game.</summary>
    public static VehicleSettings Instance { get; } = new();

    public ControllerType controllerType = ControllerType.Mobile;

    /// <summary>Steer by tilting the device; a desktop has no tilt, so the left and right keys stand in.</summary>
    public bool useAccelerometerForSteering;

    /// <summary>Steer with the on-screen steering wheel.</summary>
    public bool useSteeringWheelForSteering;

    /// <summary>Which on-screen steering the settings ask for.</summary>
    public SteeringMode SteeringMode =>
        controllerType == ControllerType.Keyboard ? SteeringMode.None
        : useAccelerometerForSteering ? SteeringMode.Tilt
        : useSteeringWheelForSteering ? SteeringMode.Wheel
        : SteeringMode.Buttons;

    /// <summary>Back to the first-run defaults (mobile type, steering buttons).</summary>
    public void Reset()
    {
        controllerType = ControllerType.Mobile;
        useAccelerometerForSteering = false;
        useSteeringWheelForSteering = false;
    }
}
