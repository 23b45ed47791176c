using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>
/// What the two horse levels share on top of the level frame: an interface without the tractor's
/// engine and head-light buttons (a horse has neither), the steering control hidden for the horse,
/// and the unhitching of the cart with the farmer going back into the saddle.
/// </summary>
public static class HorseLevel
{
    public static void Prepare(LevelFrame frame, HorseRig rig)
    {
        var hud = frame.Hud;
        foreach (var button in new[] { hud.EngineOnButton, hud.EngineOffButton, hud.HeadLightOnButton, hud.HeadLightHighBeamButton, hud.HeadLightOffButton })
        {
            button.gameObject.SetActive(false);
        }

        var steering = rig.Horse.AddComponent<horseControlChecker>();
        steering.steeringControl = frame.Controls.Wheel.gameObject;
    }

    /// <summary>
    /// The detach zone's cart handler: the hitched cart goes from behind the horse and
    /// <paramref name="standingCart"/> appears in its place, the farmer leaves the bench and is back
    /// in the saddle.
    /// </summary>
    public static void ConnectUnhitching(HorseRig rig, DetachZoneParts detach, Farmstead.Engine.GameObject standingCart)
    {
        var checker = detach.Checker;
        checker.cultivator_D = rig.Cart.Root.transform;
        checker.cart = standingCart;
        checker.cartRider = rig.Cart.Driver;
        checker.farmer = rig.Rider;
    }
}
