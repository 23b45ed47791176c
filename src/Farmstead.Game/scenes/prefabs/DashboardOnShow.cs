using Farmstead.Engine;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Scenes;

/// <summary>
/// On a rig's vehicle: when the rig is shown, the HUD's speed and gear read-out follows this vehicle,
/// so the player always reads the speed of the vehicle they drive, whichever rig the level swapped in.
/// </summary>
public sealed class DashboardOnShow : Component
{
    public Dashboard? dashboard;

    protected override void OnEnable()
    {
        if (dashboard.IsAlive() && GetComponent<Vehicle>() is { } vehicle)
        {
            dashboard!.Bind(vehicle);
        }
    }
}
