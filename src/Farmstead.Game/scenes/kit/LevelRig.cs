using Farmstead.Engine;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Scenes;

/// <summary>
/// One built rig of a level: its vehicle (with the vehicle controller, when it drives), the driver
/// figure on it and the camera that follows it; any of the three may be absent where the rig has
/// none (the horse rig's horse is not a slot of its own, the cart keeps the horse's camera).
/// </summary>
public sealed record LevelRig(RigKind Kind, GameObject? Vehicle, GameObject? Driver, GameObject? Camera)
{
    /// <summary>The vehicle controller's component on <see cref="Vehicle"/>, if it has one.</summary>
    public Vehicle? Drive => Vehicle.IsAlive() ? Vehicle!.GetComponent<Vehicle>() : null;

    /// <summary>The tractor rig's parts, for a rig built by <see cref="TractorRigPrefab"/>.</summary>
    public TractorRig? Tractor { get; init; }

    /// <summary>The harvester rig's parts, for a rig built by <see cref="HarvesterRigPrefab"/>.</summary>
    public HarvesterRig? Harvester { get; init; }
}
