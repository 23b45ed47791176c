using Farmstead.Engine;
using Farmstead.Game.Level;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The harvester rig as <see cref="HarvesterRigPrefab.Build"/> made it: the machine (the driver
/// rides in its cab as a child), the driver, the chase camera, the cutting head's control and the
/// reel, all hidden until the level controller shows them.
/// </summary>
public sealed record HarvesterRig(
    GameObject Vehicle,
    FarmVehicle Drive,
    GameObject Driver,
    GameObject Camera,
    VehicleCamera Chase,
    H_headMove Head,
    reelerRotate Reel,
    HarvesterParts Parts);
