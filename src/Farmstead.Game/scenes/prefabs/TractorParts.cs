using Farmstead.Engine;
using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Scenes;

/// <summary>
/// What <see cref="TractorModel.Build"/> made on a tractor: the three cab bodies (one shown at a time),
/// the wheel pivots the vehicle spins, the head-lamps and the points where a driver sits and an
/// implement hangs.
/// </summary>
public sealed record TractorParts(
    GameObject GreenCar,
    GameObject BlueCar,
    GameObject OpenCar,
    Transform[] RearWheels,
    Transform[] FrontWheels,
    IReadOnlyList<Light> LowBeams,
    IReadOnlyList<Light> HighBeams,
    Transform Seat,
    Transform Hitch);
