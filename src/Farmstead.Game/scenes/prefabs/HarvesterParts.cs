using Farmstead.Engine;
using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Scenes;

/// <summary>What <see cref="HarvesterModel.Build"/> made on a harvester: its wheels, seat and lamps, and the cutting head.</summary>
/// <param name="DriveWheels">The big front wheels, spun by the distance driven.</param>
/// <param name="SteerWheels">The small rear wheels, which steer: they turn the other way from the turn, as a combine's do.</param>
/// <param name="Seat">The seat cushion in the cab; the driver sits on it.</param>
/// <param name="Feeder">The feeder, which swings up and down about its pivot under the cab with the cutting head on its end.</param>
/// <param name="Head">The cutting head on the feeder's end.</param>
public sealed record HarvesterParts(
    Transform[] DriveWheels,
    Transform[] SteerWheels,
    Transform Seat,
    GameObject Feeder,
    HeaderParts Head,
    IReadOnlyList<Light> LowBeams,
    IReadOnlyList<Light> HighBeams);
