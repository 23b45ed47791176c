using Farmstead.Engine;
using Farmstead.Game.Level;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The horse rigs as <see cref="HorseRigPrefab.Build"/> made them: the horse (shown) with its
/// vehicle, gait and cart-fetching components and model parts, the rider and the chase camera
/// (hidden until the intro hands over), and the hitched cart (hidden until the level controller adds it).
/// </summary>
public sealed record HorseRig(
    GameObject Horse,
    FarmVehicle Drive,
    horseAnimations Gaits,
    AttachChecker Attach,
    HorseParts Parts,
    GameObject Rider,
    GameObject Camera,
    VehicleCamera Chase,
    HitchedCart Cart);
