using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Materials of the farm-work props: field soil in its three states, implement paint and the zone
/// markers. The soil textures come from the game's texture cache; a patch material is made once per
/// patch template and shared by every patch it makes.
/// </summary>
public static class FarmWorkMaterials
{
    /// <summary>Metres of ground one repeat of a soil texture covers.</summary>
    public const float SoilTileMetres = 2f;

    /// <summary>A pointing hand, finger up, for showing the player which button to press.</summary>
    public static Sprite HandPointer => GameAssets.Sprite("HandPointer");

    /// <summary>Light dry earth with stubble, repeated every <see cref="SoilTileMetres"/> over a field of <paramref name="size"/> metres.</summary>
    public static Material UnworkedField(Vector2 size) => Soil("UnworkedField", GameAssets.Texture("UnworkedField"), size);

    /// <summary>The fully cultivated field over a field of <paramref name="size"/> metres.</summary>
    public static Material CultivatedField(Vector2 size) => Soil("CultivatedField", GameAssets.Texture("CultivatedField"), size);

    /// <summary>Freshly worked soil for one patch of <paramref name="width"/> by <paramref name="length"/> metres (furrows run along its length).</summary>
    public static Material WorkedPatch(float width, float length) =>
        new("WorkedSoilPatch")
        {
            mainTexture = GameAssets.Texture("PloughedSoil"),
            // The patch mesh runs u along its length and v across it, so the furrows follow the path.
            mainTextureScale = new Vector2(length / SoilTileMetres, width / SoilTileMetres),
        };

    /// <summary>A field's soil of the texture <paramref name="texture"/> over <paramref name="size"/> metres, repeated every <see cref="SoilTileMetres"/>.</summary>
    public static Material FieldSoil(string texture, Vector2 size) => Soil(texture, GameAssets.Texture(texture), size);

    /// <summary>A see-through layer of the texture <paramref name="texture"/> laid over a field's soil (the spray's film, wet ground).</summary>
    public static Material FieldFilm(string texture, Vector2 size) =>
        new(texture)
        {
            mainTexture = GameAssets.Texture(texture),
            mainTextureScale = new Vector2(MathF.Max(size.X, 0.1f) / SoilTileMetres, MathF.Max(size.Y, 0.1f) / SoilTileMetres),
            transparent = true,
        };

    /// <summary>
    /// The wet ground one patch of spray or water leaves, <paramref name="width"/> by
    /// <paramref name="length"/> metres: darkest along its middle and fading out to both sides.
    /// </summary>
    public static Material WetPatch(float width, float length) =>
        new("WetPatch")
        {
            mainTexture = GameAssets.Texture("WetPatch"),
            // Along its length the wet repeats like soil; across it the one fade spans the whole width.
            mainTextureScale = new Vector2(length / (SoilTileMetres * 2f), 1f),
            transparent = true,
        };

    /// <summary>Water falling from a spout or a nozzle, see-through; scroll its texture down to make it run.</summary>
    public static Material FallingWater(float repeatsAround, float repeatsDown) =>
        new("FallingWater")
        {
            mainTexture = GameAssets.Texture("FallingWater"),
            mainTextureScale = new Vector2(repeatsAround, repeatsDown),
            transparent = true,
            doubleSided = true,
        };

    /// <summary>Outline of a zone on the ground (detach place, parking place).</summary>
    public static Material ZoneOutline(Color color) => new("ZoneOutline") { color = color, unlit = true };

    /// <summary>A faint see-through column over a zone so it can be found from afar.</summary>
    public static Material ZoneGlow(Color color) => new("ZoneGlow") { color = color.WithAlpha(0.16f), unlit = true, transparent = true, doubleSided = true };

    /// <summary>Painted steel of an implement.</summary>
    public static Material ImplementPaint(Color color) => new("ImplementPaint") { color = color };

    private static Material Soil(string name, Texture2D texture, Vector2 size) =>
        new(name)
        {
            mainTexture = texture,
            mainTextureScale = new Vector2(MathF.Max(size.X, 0.1f) / SoilTileMetres, MathF.Max(size.Y, 0.1f) / SoilTileMetres),
        };
}
