using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Level;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Scenes;

/// <summary>
/// One vehicle rig as <see cref="TractorRigPrefab.Build"/> made it: the vehicle (the driver figure
/// rides on it as a child), the driver figure and the chase camera, all three hidden until the level
/// controller shows them.
/// </summary>
public sealed record TractorRig(
    GameObject Vehicle,
    FarmVehicle Drive,
    GameObject Driver,
    GameObject Camera,
    VehicleCamera Chase,
    VehicleHeadLights HeadLights,
    TractorParts Parts);
