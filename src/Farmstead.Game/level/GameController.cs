using Farmstead.Engine;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Level;

/// <summary>
/// Switches the level's vehicle rigs. Every rig (vehicle, driver figure, camera) is built in the
/// scene already assembled; attaching an implement hides the bare tractor and shows the rig that
/// carries it. The show operations never hide the previous rig: that is the caller's job. It also
/// owns the on-screen driving controls <see cref="driveUI"/>, which farm work hides behind fades and
/// instruction panels.
/// </summary>
public sealed class GameController : Component
{
    /// <summary>The live controller; set when it starts and not cleared when its scene unloads.</summary>
    public static GameController? instance;

    /// <summary>Kept for the scene; no code uses it.</summary>
    public GameObject? farmer;

    /// <summary>The driving controls overlay.</summary>
    public GameObject? driveUI;

    public GameObject? Tractor;
    public GameObject? TractorCam;
    public GameObject? TractorDriver;

    public GameObject? tractorTrolly;
    public GameObject? tractorTrollyCam;
    public GameObject? TracTrolyDriver;

    public GameObject? tractorCultivator;
    public GameObject? tractorCultivatorCam;
    public GameObject? TracCultDriver;

    public GameObject? tractorSprayer;
    public GameObject? tractorSprayerCam;
    public GameObject? TracSprayDriver;

    public GameObject? tractorWaterTank;
    public GameObject? tractorWaterTankCam;
    public GameObject? TracWaterDriver;

    public GameObject? tractorSeedDrill;
    public GameObject? tractorSeedDrillCam;
    public GameObject? TracDrillDriver;

    public GameObject? harvester;
    public GameObject? harvesterCam;
    public GameObject? HarvesterDriver;

    public GameObject? horseCart;
    public GameObject? farmerOnCart;
    public GameObject? horseDriver;
    public GameObject? horseCam;

    /// <summary>The HUD's speed and gear display, rebound to the cultivator tractor when that rig shows. Found in the scene when not set.</summary>
    public Dashboard? dashboard;

    public void activeTractorOnly() => Show(driveUI, Tractor, TractorDriver, TractorCam);

    public void activeTractorTrolly() => Show(driveUI, tractorTrolly, TracTrolyDriver, tractorTrollyCam);

    /// <summary>Also binds the dashboard to this rig's vehicle: the only rig that rebinds it.</summary>
    public void activeTractorCultivator()
    {
        Show(driveUI, tractorCultivator, TracCultDriver, tractorCultivatorCam);
        var board = dashboard.IsAlive() ? dashboard : FindObjectOfType<Dashboard>(includeInactive: true);
        var vehicle = tractorCultivator.IsAlive() ? tractorCultivator!.GetComponent<Vehicle>() : null;
        if (board is not null)
        {
            board.Bind(vehicle);
        }
    }

    public void activeTractorSprayer() => Show(driveUI, tractorSprayer, TracSprayDriver, tractorSprayerCam);

    public void activeTractorWaterTank() => Show(driveUI, tractorWaterTank, TracWaterDriver, tractorWaterTankCam);

    public void activeTractorSeedDrill() => Show(driveUI, tractorSeedDrill, TracDrillDriver, tractorSeedDrillCam);

    public void activeHarvester() => Show(driveUI, harvester, HarvesterDriver, harvesterCam);

    /// <summary>The horse with its rider; the horse object itself is not referenced and stays as authored.</summary>
    public void activeHorseMan() => Show(driveUI, horseDriver, horseCam);

    /// <summary>Adds the cart to the horse rig: cart and its driver shown, the rider hidden last.</summary>
    public void activeCart()
    {
        Show(horseCart, farmerOnCart, driveUI);
        Hide(horseDriver);
    }

    public void deActiveUiAndTractor() => Hide(TractorCam, driveUI, Tractor, TractorDriver);

    public void deActiveTractor() => Hide(TractorCam, Tractor, TractorDriver);

    public void deActivateUI() => Hide(driveUI);

    public void ActivateUI() => Show(driveUI);

    /// <summary>Hides the driving controls 0.1 s into the level, until the intro hands over the first rig.</summary>
    public void DelayHide() => Hide(driveUI);

    protected override void Start()
    {
        instance = this;
        Invoke(nameof(DelayHide), 0.1f);
    }

    // A rig the scene does not have (no harvester in a tractor level) is simply left out.
    private static void Show(params GameObject?[] objects) => SetAll(objects, true);

    private static void Hide(params GameObject?[] objects) => SetAll(objects, false);

    private static void SetAll(GameObject?[] objects, bool active)
    {
        foreach (var obj in objects)
        {
            if (obj.IsAlive())
            {
                obj!.SetActive(active);
            }
        }
    }
}
