using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Scenes;

/// <summary>What <see cref="DrivingControlsPrefab.Build"/> made: the overlay (the level controller's <c>driveUI</c>) and its parts.</summary>
public sealed record DrivingControls(
    GameObject Root,
    FarmDrivingButtons Buttons,
    MobileControls Modes,
    SteeringWheel Wheel,
    Dashboard Dashboard,
    Button Gas,
    Button Brake,
    Button Left,
    Button Right);
