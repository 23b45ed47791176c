using Farmstead.Engine;

namespace Farmstead.Game.Scenes;

/// <summary>
/// What <see cref="HorseModel.Build"/> made on a horse: the model's root, the pivots its gaits move
/// (body, neck, head, tail, the four legs at the shoulder or hip and at the knee or hock, in the
/// order of <see cref="HorseModel.Legs"/>) and the top of the saddle, where a rider sits.
/// </summary>
public sealed record HorseParts(
    GameObject Model,
    Transform Body,
    Transform Neck,
    Transform Head,
    Transform Tail,
    Transform Saddle,
    Transform[] Legs,
    Transform[] LowerLegs);
