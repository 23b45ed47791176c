namespace Farmstead.Game.Level;

/// <summary>What the tractor's head-lights show; the HUD's three head-light buttons step through them in this order.</summary>
public enum HeadLightMode
{
    Off,
    LowBeam,
    HighBeam,
}
