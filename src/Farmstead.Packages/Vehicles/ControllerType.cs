namespace Farmstead.Packages.Vehicles;

/// <summary>Where the player's driving comes from besides the keyboard, which always works.</summary>
public enum ControllerType
{
    /// <summary>On-screen pedals plus the chosen steering: tilt, steering wheel or left/right buttons.</summary>
    Mobile,

    /// <summary>Keyboard only; the on-screen driving controls are hidden.</summary>
    Keyboard,
}
