using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The carts that stand about in the horse levels: the one waiting to be hitched, which the horse
/// fetches by touching it, and the one left standing where the hitched cart is unhitched.
/// </summary>
public static class CartPrefab
{
    /// <summary>Colour of the ring marked round the waiting cart.</summary>
    public static readonly Color WaitingMarkColor = Color.FromHex("#FFC21A");

    /// <summary>
    /// The ground the ring round the waiting cart marks, across and along the cart: the horse that sets
    /// a hoof inside it fetches the cart, so the ring is the target the player rides for.
    /// </summary>
    public static readonly Vector2 WaitingMarkSize = new(3.4f, CartModel.ShaftReach + 2.6f);

    /// <summary>
    /// The cart waiting on its prop, tagged "attachCart" with a trigger over the whole ring marked round
    /// it, so the horse fetches it from whichever side it comes and the moment it rides into the ring;
    /// and that ring on the ground, tagged "attachCol", which goes the moment the horse arrives.
    /// </summary>
    public static GameObject BuildWaiting(Vector3 axle, float heading, FarmMaterials m, string name = "WaitingCart")
    {
        var root = new GameObject(name) { tag = FarmTags.AttachCart };
        root.transform.position = axle;
        root.transform.eulerAngles = new Vector3(0f, heading, 0f);
        CartModel.Build(root, "CartModel", Vector3.Zero, 0f, m, propped: true);
        var middle = (CartModel.ShaftReach - 1.3f) / 2f;
        ZonePrefab.AddTo(root, new Vector3(0f, 1f, middle), new Vector3(WaitingMarkSize.X, 2f, WaitingMarkSize.Y));

        var ring = new GameObject("CartMark") { tag = FarmTags.AttachCol };
        ring.transform.position = axle;
        ring.transform.eulerAngles = new Vector3(0f, heading, 0f);
        GroundMarker.Build(ring.transform, WaitingMarkSize, WaitingMarkColor, glowHeight: 0f).transform.localPosition = new Vector3(0f, 0f, middle);
        return root;
    }

    /// <summary>
    /// The cart left where the hitched <paramref name="towed"/> cart was unhitched: hidden until the
    /// unhitching shows it, then standing on its prop in the towed cart's place, solid, with
    /// sacks in its bed when <paramref name="loaded"/>.
    /// </summary>
    public static GameObject BuildStanding(Transform towed, Vector3 near, FarmMaterials m, bool loaded, string name = "StandingCart")
    {
        var root = new GameObject(name);
        root.transform.position = near;
        var parts = CartModel.Build(root, "CartModel", Vector3.Zero, 0f, m, propped: true);
        if (loaded)
        {
            CartModel.Sacks(parts.Load, "CartSacks", m);
        }

        ModelKit.Solid(root, CartModel.BedBox.Center, CartModel.BedBox.Size);
        root.AddComponent<StandIn>().original = towed;
        root.SetActive(false);
        return root;
    }
}
