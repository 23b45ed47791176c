using Farmstead.Engine;

namespace Farmstead.Game.Scenes;

/// <summary>
/// What <see cref="CartModel.Build"/> made: the cart's root, its two wheel pivots, the bed, the top
/// of the driver's bench and the floor of the bed where a load goes.
/// </summary>
public sealed record CartParts(GameObject Root, Transform[] Wheels, Transform Bed, Transform Seat, Transform Load);
