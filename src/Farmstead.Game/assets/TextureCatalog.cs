namespace Farmstead.Game.Assets;

/// <summary>Every generated texture by name, for the start-up cache and the texture tests.</summary>
public static class TextureCatalog
{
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
    ];
}
