using Farmstead.Engine;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Level;

/// <summary>
/// The game's vehicle: the package's vehicle plus what the farm adds when it first starts (which
/// for a rig's vehicle is the first time the rig is shown): the body model of the chosen tractor,
/// becoming the active vehicle, and for the implement tractors and the horse an engine that is
/// already running. The package's own start-up follows.
/// </summary>
public class FarmVehicle : Vehicle
{
    /// <summary>Closed body, shown for variant 1 and for any unknown variant (0 before a colour was applied).</summary>
    public GameObject? greenCar;

    /// <summary>Body of the blue tractor (variant 2).</summary>
    public GameObject? blueCar;

    /// <summary>Open body of the orange tractor (variant 3).</summary>
    public GameObject? openCar;

    /// <summary>Starts this vehicle's engine: the start sound now, running one second of game time later.</summary>
    public void StartEngineFtn() => StartEngine();

    protected override void OnVehicleStarted()
    {
        ShowBodyVariant(tractorSelection.witchCar);
        BecomeActive();
        if (VehicleNames.StartsWithEngineRunning(name))
        {
            engineRunning = true;
        }
    }

    private void ShowBodyVariant(int variant)
    {
        // Set in this order: green, blue, open.
        SetShown(greenCar, variant is not (2 or 3));
        SetShown(blueCar, variant == 2);
        SetShown(openCar, variant == 3);
    }

    private static void SetShown(GameObject? body, bool shown)
    {
        if (body.IsAlive())
        {
            body!.SetActive(shown);
        }
    }
}
