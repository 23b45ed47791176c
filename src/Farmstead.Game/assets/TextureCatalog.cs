/*
 * Holds the fixed list that ties each texture name to the method that draws it and to two flags,
 * tileable and transparent. The list stores the generators as delegates, so building it draws
 * nothing; pixels are made only when a caller invokes a recipe's Generate. AssetCache takes such
 * recipes one at a time through Image, or as a sequence through Bake, which runs generators on
 * several threads at once. A generator listed here must therefore not share mutable state with
 * another.
 */
namespace Farmstead.Game.Assets;

/// <summary>Every generated texture by name, for the start-up cache and the texture tests.</summary>
public static class TextureCatalog
{
    /// <summary>
    /// Built once, when the type is initialised, and handed out as the same list on each read.
    /// Names must stay distinct even after AssetCache turns characters other than ASCII letters,
    /// digits, '-' and '_' into '_': its file names start with the result, and storing an entry
    /// deletes others with the same name but a different hash. Name and flags also go into the
    /// recipe's fingerprint, so they are more than labels. The flags are declared by hand and not
    /// checked here against the pixels; White, for instance, is a UI texture but opaque.
    /// </summary>
    public static IReadOnlyList<TextureRecipe> All { get; } =
    [
        new("Grass", GroundTextures.Grass, Tileable: true, Transparent: false),
        new("DirtRoad", GroundTextures.DirtRoad, Tileable: true, Transparent: false),
        new("PloughedSoil", GroundTextures.PloughedSoil, Tileable: true, Transparent: false),
        new("UnworkedField", GroundTextures.UnworkedField, Tileable: true, Transparent: false),
        new("CultivatedField", GroundTextures.CultivatedField, Tileable: true, Transparent: false),
        new("Water", GroundTextures.Water, Tileable: true, Transparent: false),
        new("Wheat", CropTextures.Wheat, Tileable: true, Transparent: false),
        new("Corn", CropTextures.Corn, Tileable: true, Transparent: false),
        new("WoodPlanks", BuildingTextures.WoodPlanks, Tileable: true, Transparent: false),
        new("BarnBoards", BuildingTextures.BarnBoards, Tileable: true, Transparent: false),
        new("RoofTiles", BuildingTextures.RoofTiles, Tileable: true, Transparent: false),
        new("FarmhouseWall", BuildingTextures.FarmhouseWall, Tileable: true, Transparent: false),
        new("Foliage", TreeTextures.Foliage, Tileable: true, Transparent: false),
        new("Bark", TreeTextures.Bark, Tileable: true, Transparent: false),
        new("DaySky", SkyTextures.DaySky, Tileable: false, Transparent: false),
        new("NightSky", SkyTextures.NightSky, Tileable: false, Transparent: false),
        new("RedTractorPaint", VehicleTextures.RedTractorPaint, Tileable: false, Transparent: false),
        new("GreenTractorPaint", VehicleTextures.GreenTractorPaint, Tileable: false, Transparent: false),
        new("BlueTractorPaint", VehicleTextures.BlueTractorPaint, Tileable: false, Transparent: false),
        new("OrangeTractorPaint", VehicleTextures.OrangeTractorPaint, Tileable: false, Transparent: false),
        new("TyreTread", VehicleTextures.TyreTread, Tileable: true, Transparent: false),
        new("RoundedPanel", UiTextures.RoundedPanel, Tileable: false, Transparent: true),
        new("RoundButton", UiTextures.RoundButton, Tileable: false, Transparent: true),
        new("SoftCircle", UiTextures.SoftCircle, Tileable: false, Transparent: true),
        new("Vignette", UiTextures.Vignette, Tileable: false, Transparent: true),
        new("White", UiTextures.White, Tileable: false, Transparent: false),
        new("HandPointer", IconTextures.HandPointer, Tileable: false, Transparent: true),
        new("Arrow", IconTextures.Arrow, Tileable: false, Transparent: true),
        new("Coin", IconTextures.Coin, Tileable: false, Transparent: true),
        new("Pause", IconTextures.Pause, Tileable: false, Transparent: true),
        new("Restart", IconTextures.Restart, Tileable: false, Transparent: true),
        new("Home", IconTextures.Home, Tileable: false, Transparent: true),
        new("SoundOn", IconTextures.SoundOn, Tileable: false, Transparent: true),
        new("SoundOff", IconTextures.SoundOff, Tileable: false, Transparent: true),
        new("Headlights", IconTextures.Headlights, Tileable: false, Transparent: true),
        new("EngineKey", IconTextures.EngineKey, Tileable: false, Transparent: true),
        new("Camera", IconTextures.Camera, Tileable: false, Transparent: true),
        new("Next", IconTextures.Next, Tileable: false, Transparent: true),
    ];
}
