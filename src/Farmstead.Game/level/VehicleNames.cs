namespace Farmstead.Game.Level;

/// <summary>
/// Object names of the rigs' vehicles. The implement tractors and the horse start with their engine
/// already running when they first become active; they are recognised by these names, so a scene
/// must name its vehicle objects exactly so.
/// </summary>
public static class VehicleNames
{
    public const string Tractor = "Tractor";
    public const string TractorTrolly = "tractorTrolly";
    public const string TractorCultivator = "tractorCultivator";
    public const string TractorSprayer = "tractorSprayer";
    public const string TractorWaterTank = "tractorWaterTank";
    public const string TractorSeedDrill = "tractorSeedDrill";
    public const string Harvester = "harvester";
    public const string Horse = "horse";
    public const string HorseCart = "horseCart";

    private static readonly HashSet<string> RunningAtStart = new(StringComparer.Ordinal)
    {
        TractorCultivator, TractorTrolly, TractorSprayer, TractorWaterTank, TractorSeedDrill, Horse,
    };

    /// <summary>The six vehicles whose engine runs from their first start, without the start sound or delay.</summary>
    public static IReadOnlyCollection<string> EngineRunningAtStart => RunningAtStart;

    public static bool StartsWithEngineRunning(string vehicleName) => RunningAtStart.Contains(vehicleName);
}
