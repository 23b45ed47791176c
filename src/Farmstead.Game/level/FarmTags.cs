namespace Farmstead.Game.Level;

/// <summary>
/// The object tags the farm work reads. Waiting implements bear an "attach" tag that the fetching
/// vehicle tests; the working implement of the current rig bears a "land" tag (or "harvester") that
/// the field zone, the detach zone and the crop patches test. Spelled exactly as the scenes tag them.
/// </summary>
public static class FarmTags
{
    public const string AttachCultivator = "attachCultivator";
    public const string AttachSprayer = "attachSprayer";
    public const string AttachSeedDrill = "attachSeedDrill";
    public const string AttachTrolly = "attachTrolly";
    public const string AttachWater = "attachWater";
    public const string AttachCart = "attachCart";

    /// <summary>A scene object hidden at once when the cart is attached (the cart's loose shafts, say).</summary>
    public const string AttachCol = "attachCol";

    public const string LandCultivate = "landCultivate";
    public const string LandSprayer = "landSprayer";
    public const string LandSeedDrill = "landSeedDrill";
    public const string LandWatering = "landWatering";
    public const string LandTrolly = "landTrolly";
    public const string LandCart = "landCart";
    public const string Harvester = "harvester";

    /// <summary>The player's vehicle bears one of these two.</summary>
    public const string Player = "Player";
    public const string GameController = "GameController";

    /// <summary>Worked-soil patches left by the cultivator; the whole cultivated field replaces them.</summary>
    public const string CultFields = "cultFields";

    /// <summary>Wet patches left by the sprayer and the water tank.</summary>
    public const string WaterFields = "waterFields";
}
