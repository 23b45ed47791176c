using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Assets;

/// <summary>
/// The materials of one farm scene, made when first asked for and shared by every model of that
/// scene. A scene builds its own set, so a change one scene makes to a material (the tractor paint
/// chosen in the garage) never leaks into the next scene. Textures come from <see cref="GameAssets"/>
/// and are shared by the whole process.
/// </summary>
public sealed class FarmMaterials
{
    private readonly Dictionary<string, Material> _byName = new(StringComparer.Ordinal);

    /// <summary>The named material, made by <paramref name="make"/> the first time.</summary>
    public Material Get(string name, Func<Material> make)
    {
        if (!_byName.TryGetValue(name, out var material))
        {
            material = make();
            material.name = name;
            _byName.Add(name, material);
        }

        return material;
    }

    /// <summary>A plain lit colour.</summary>
    public Material Paint(string name, Color color) => Get(name, () => new Material { color = color });

    /// <summary>A generated texture repeated <paramref name="repeat"/> times across each face, optionally tinted.</summary>
    public Material Textured(string textureName, Vector2 repeat, Color? tint = null) =>
        Get($"{textureName} x{repeat.X:0.##},{repeat.Y:0.##}{(tint is { } t ? $" {t}" : string.Empty)}", () => new Material
        {
            mainTexture = GameAssets.Texture(textureName),
            mainTextureScale = repeat,
            color = tint ?? Color.white,
        });

    /// <summary>A lamp lens or a marker that glows in its own colour.</summary>
    public Material Glow(string name, Color color) => Get(name, () => new Material { color = color, unlit = true, emission = color });

    /// <summary>See-through glass or water.</summary>
    public Material Clear(string name, Color color) => Get(name, () => new Material { color = color, transparent = true, doubleSided = true });

    /// <summary>
    /// The one material every tractor body of the scene shares; the level's tractor colour sets its
    /// texture. It starts with the red paint, the free tractor's.
    /// </summary>
    public Material TractorPaint => Get("Tractor paint", () => new Material { mainTexture = GameAssets.Texture("RedTractorPaint") });

    public Material DarkMetal => Paint("Dark metal", Color.FromHex("#2E3236"));

    public Material Steel => Paint("Steel", Color.FromHex("#8E969E"));

    public Material Rim => Paint("Wheel rim", Color.FromHex("#F2C230"));

    public Material Tyre => Get("Tyre", () => new Material { mainTexture = GameAssets.Texture("TyreTread"), mainTextureScale = new Vector2(1f, 4f) });

    public Material CabGlass => Clear("Cab glass", new Color(0.62f, 0.82f, 0.95f, 0.35f));

    public Material Seat => Paint("Seat", Color.FromHex("#333333"));

    public Material RoofWhite => Paint("Cab roof", Color.FromHex("#ECEBE4"));

    public Material LampLens => Glow("Lamp lens", new Color(1f, 0.97f, 0.82f));

    public Material Beacon => Glow("Beacon", Color.FromHex("#FF9A1F"));

    public Material ImplementOrange => Paint("Implement paint", Color.FromHex("#E48A1E"));

    public Material Skin => Paint("Skin", Color.FromHex("#E7B48C"));

    public Material Shirt => Paint("Shirt", Color.FromHex("#C9412E"));

    public Material Overalls => Paint("Overalls", Color.FromHex("#2F5C9E"));

    public Material Boots => Paint("Boots", Color.FromHex("#4A3325"));

    public Material StrawHat => Paint("Straw hat", Color.FromHex("#E8C86A"));

    public Material HatBand => Paint("Hat band", Color.FromHex("#7A3B22"));

    public Material Hay => Paint("Hay", Color.FromHex("#E2C15A"));

    public Material Wood => Textured("WoodPlanks", Vector2.One);

    public Material Bark => Textured("Bark", Vector2.One);

    public Material Foliage => Textured("Foliage", Vector2.One);

    public Material Water => Get("Water", () => new Material
    {
        mainTexture = GameAssets.Texture("Water"),
        color = new Color(1f, 1f, 1f, 0.85f),
        transparent = true,
    });

    public Material Stone => Paint("Stone", Color.FromHex("#A9A39A"));

    public Material WhiteTrim => Paint("White trim", Color.FromHex("#F4F1E8"));

    /// <summary>The glowing guide arrows: markers, so a tractor driving past one is never covered by it.</summary>
    public Material GuideArrow => Get("Guide arrow", () =>
    {
        var yellow = Color.FromHex("#FFC21A");
        return new Material { color = yellow, unlit = true, emission = yellow, marker = true };
    });

    public Material ZoneMark => Get("Zone mark", () => new Material
    {
        color = new Color(1f, 0.85f, 0.1f, 0.45f),
        unlit = true,
        transparent = true,
    });

    public Material FinishMark => Get("Finish mark", () => new Material
    {
        color = new Color(0.2f, 0.95f, 0.35f, 0.45f),
        unlit = true,
        transparent = true,
    });
}
