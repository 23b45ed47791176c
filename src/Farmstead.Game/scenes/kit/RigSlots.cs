/*
 * Holds two tables keyed by RigKind that have to be kept in step: LevelFrameBuilder reads Names to
 * build a tractor rig, then hands each finished rig to Assign. A kind added to the enum needs an
 * entry in both, since Names would give it the cart's names and Assign would leave the controller
 * untouched without an error.
 */
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>The object names of each rig and the level controller's slots they go in.</summary>
public static class RigSlots
{
    /// <summary>Names of the vehicle, driver figure and camera of a rig kind (the horse rig's vehicle and the cart's camera are none).</summary>
    public static (string? Vehicle, string Driver, string? Camera) Names(RigKind kind) => kind switch
    {
        RigKind.BareTractor => (VehicleNames.Tractor, "TractorDriver", "TractorCam"),
        RigKind.TrolleyTractor => (VehicleNames.TractorTrolly, "TracTrolyDriver", "tractorTrollyCam"),
        RigKind.CultivatorTractor => (VehicleNames.TractorCultivator, "TracCultDriver", "tractorCultivatorCam"),
        RigKind.SprayerTractor => (VehicleNames.TractorSprayer, "TracSprayDriver", "tractorSprayerCam"),
        RigKind.WaterTankTractor => (VehicleNames.TractorWaterTank, "TracWaterDriver", "tractorWaterTankCam"),
        RigKind.SeedDrillTractor => (VehicleNames.TractorSeedDrill, "TracDrillDriver", "tractorSeedDrillCam"),
        RigKind.Harvester => (VehicleNames.Harvester, "HarvesterDriver", "harvesterCam"),
        RigKind.HorseRider => (VehicleNames.Horse, "horseDriver", "horseCam"),
        _ => (VehicleNames.HorseCart, "farmerOnCart", null),
    };

    /// <summary>Puts <paramref name="rig"/>'s objects in their slots of <paramref name="controller"/>.</summary>
    public static void Assign(GameController controller, LevelRig rig)
    {
        // Copies references only, so a part the rig lacks puts null in its slot, and a second rig
        // of the same kind would replace the first.
        switch (rig.Kind)
        {
            // The order here is vehicle, camera, driver, while Names gives vehicle, driver,
            // camera. The three parts share one type, so the compiler does not notice a swap.
            case RigKind.BareTractor:
                (controller.Tractor, controller.TractorCam, controller.TractorDriver) = (rig.Vehicle, rig.Camera, rig.Driver);
                break;
            case RigKind.TrolleyTractor:
                (controller.tractorTrolly, controller.tractorTrollyCam, controller.TracTrolyDriver) = (rig.Vehicle, rig.Camera, rig.Driver);
                break;
            case RigKind.CultivatorTractor:
                (controller.tractorCultivator, controller.tractorCultivatorCam, controller.TracCultDriver) = (rig.Vehicle, rig.Camera, rig.Driver);
                break;
            case RigKind.SprayerTractor:
                (controller.tractorSprayer, controller.tractorSprayerCam, controller.TracSprayDriver) = (rig.Vehicle, rig.Camera, rig.Driver);
                break;
            case RigKind.WaterTankTractor:
                (controller.tractorWaterTank, controller.tractorWaterTankCam, controller.TracWaterDriver) = (rig.Vehicle, rig.Camera, rig.Driver);
                break;
            case RigKind.SeedDrillTractor:
                (controller.tractorSeedDrill, controller.tractorSeedDrillCam, controller.TracDrillDriver) = (rig.Vehicle, rig.Camera, rig.Driver);
                break;
            case RigKind.Harvester:
                (controller.harvester, controller.harvesterCam, controller.HarvesterDriver) = (rig.Vehicle, rig.Camera, rig.Driver);
                break;
            case RigKind.HorseRider:
                (controller.horseDriver, controller.horseCam) = (rig.Driver, rig.Camera);
                // The horse itself stays reachable through the LevelRig kept in the frame's Rigs.
                break;
            case RigKind.HorseCart:
                (controller.horseCart, controller.farmerOnCart) = (rig.Vehicle, rig.Driver);
                // The camera is left out on purpose of the shared slot: horseCam keeps what the
                // horse rig put there, whichever of the two is assigned first.
                break;
        }
    }
}
