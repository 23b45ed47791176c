namespace Farmstead.Packages.Vehicles;

/// <summary>The on-screen steering in use, derived from <see cref="VehicleSettings"/>.</summary>
public enum SteeringMode
{
    /// <summary>Keyboard controller type: no on-screen steering.</summary>
    None,

    /// <summary>Left and right buttons.</summary>
    Buttons,

    /// <summary>The draggable steering wheel.</summary>
    Wheel,

    /// <summary>Device tilt, played with the left and right keys on the desktop.</summary>
    Tilt,
}
