using Farmstead.Engine;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The cart of the horse rig: its root ("horseCart", a child of the horse), the farmer on its bench
/// ("farmerOnCart"), the load of sacks in its bed (hidden) and the cart model's parts.
/// </summary>
public sealed record HitchedCart(GameObject Root, GameObject Driver, GameObject Sacks, CartParts Parts);
