using Farmstead.Engine;
using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Level;

/// <summary>
/// The lamps of one vehicle. The level interface's head-light buttons set one mode for the whole
/// level, and every vehicle shows it: a rig that is shown later (the tractor with its implement)
/// takes the mode as it is enabled, so the lights stay as the player left them across a rig swap.
/// </summary>
public sealed class VehicleHeadLights : Component
{
    /// <summary>Dipped lamps: on for both the low and the high beam.</summary>
    public List<Light> lowBeams = new();

    /// <summary>Far-reaching lamps: on for the high beam only.</summary>
    public List<Light> highBeams = new();

    /// <summary>The mode the lamps show now.</summary>
    public HeadLightMode mode { get; private set; }

    /// <summary>Switches the lamps to <paramref name="newMode"/>.</summary>
    public void Apply(HeadLightMode newMode)
    {
        mode = newMode;
        SetLamps(lowBeams, newMode != HeadLightMode.Off);
        SetLamps(highBeams, newMode == HeadLightMode.HighBeam);
    }

    protected override void OnEnable()
    {
        var ui = GamePlayUI.instance;
        Apply(ui.IsAlive() ? ui!.headLightMode : HeadLightMode.Off);
    }

    private static void SetLamps(List<Light> lamps, bool on)
    {
        foreach (var lamp in lamps)
        {
            if (lamp.IsAlive())
            {
                lamp.enabled = on;
            }
        }
    }
}
