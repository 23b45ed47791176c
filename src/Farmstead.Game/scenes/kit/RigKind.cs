namespace Farmstead.Game.Scenes;

/// <summary>The vehicle rigs a level can hold, each with its own slot on the level controller.</summary>
public enum RigKind
{
    BareTractor,
    TrolleyTractor,
    CultivatorTractor,
    SprayerTractor,
    WaterTankTractor,
    SeedDrillTractor,
    Harvester,

    /// <summary>The horse with its rider: the horse itself is not in a slot, only the rider and the camera.</summary>
    HorseRider,

    /// <summary>The cart added to the horse rig, with the farmer on it; it keeps the horse's camera.</summary>
    HorseCart,
}
