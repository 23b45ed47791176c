using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Materials of the farm-work props: field soil in its three states, the guide arrows and the zone
/// markers. The soil textures are generated once, on first use, from the ground texture recipes; the
/// materials are shared, so every patch and arrow draws with the same one.
/// </summary>
public static class FarmWorkMaterials
{
    /// <summary>Metres of ground one repeat of a soil texture covers.</summary>
    public const float SoilTileMetres = 2f;

    private static readonly Lazy<Texture2D> UnworkedTexture = new(() => ToTexture(GroundTextures.UnworkedField(), "UnworkedField"));
    private static readonly Lazy<Texture2D> PatchTexture = new(() => ToTexture(GroundTextures.PloughedSoil(), "PloughedSoil"));
    private static readonly Lazy<Texture2D> CultivatedTexture = new(() => ToTexture(GroundTextures.CultivatedField(), "CultivatedField"));

    private static readonly Lazy<Sprite> HandSprite = new(() => new Sprite(ToTexture(IconTextures.HandPointer(), "HandPointer")));

    /// <summary>A pointing hand, finger up, for showing the player which button to press.</summary>
    public static Sprite HandPointer => HandSprite.Value;

    /// <summary>Light dry earth with stubble, repeated every <see cref="SoilTileMetres"/> over a field of <paramref name="size"/> metres.</summary>
    public static Material UnworkedField(Vector2 size) => Soil("UnworkedField", UnworkedTexture.Value, size);

    /// <summary>The fully cultivated field over a field of <paramref name="size"/> metres.</summary>
    public static Material CultivatedField(Vector2 size) => Soil("CultivatedField", CultivatedTexture.Value, size);

    /// <summary>Freshly worked soil for one patch of <paramref name="width"/> by <paramref name="length"/> metres (furrows run along its length).</summary>
    public static Material WorkedPatch(float width, float length) =>
        new("WorkedSoilPatch")
        {
            mainTexture = PatchTexture.Value,
            // The patch mesh runs u along its length and v across it, so the furrows follow the path.
            mainTextureScale = new Vector2(length / SoilTileMetres, width / SoilTileMetres),
        };

    /// <summary>The guide arrows: a warm yellow that glows, so it reads against grass, soil and sky.</summary>
    public static Material GuideArrow { get; } = new("GuideArrow")
    {
        color = Color.FromHex("#FFC21A"),
        emission = Color.FromHex("#7A4E00"),
    };

    /// <summary>Outline of a zone on the ground (detach place, parking place).</summary>
    public static Material ZoneOutline(Color color) => new("ZoneOutline") { color = color, unlit = true };

    /// <summary>A faint see-through column over a zone so it can be found from afar.</summary>
    public static Material ZoneGlow(Color color) => new("ZoneGlow") { color = color.WithAlpha(0.22f), unlit = true, transparent = true, doubleSided = true };

    /// <summary>Painted steel of an implement.</summary>
    public static Material ImplementPaint(Color color) => new("ImplementPaint") { color = color };

    private static Material Soil(string name, Texture2D texture, Vector2 size) =>
        new(name)
        {
            mainTexture = texture,
            mainTextureScale = new Vector2(MathF.Max(size.X, 0.1f) / SoilTileMetres, MathF.Max(size.Y, 0.1f) / SoilTileMetres),
        };

    private static Texture2D ToTexture(PixelImage image, string name) => new(image.Width, image.Height, image.Rgba, name);
}
