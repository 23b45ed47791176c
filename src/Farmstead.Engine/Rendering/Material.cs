using System.Numerics;

namespace Farmstead.Engine.Rendering;

/// <summary>
/// How a surface looks: colour times texture, lit by the sun and the lamps unless <see cref="unlit"/>.
/// A material is shared by every renderer that holds it; <see cref="MeshRenderer.material"/> gives a
/// renderer its own copy.
/// </summary>
public sealed class Material
{
    private static readonly Lazy<Material> DefaultMaterial = new(() => new Material("Default"));

    public Material(string name = "material") => this.name = name;

    /// <summary>A copy of <paramref name="source"/> (the texture itself is shared, not copied).</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        name = source.name;
        color = source.color;
        mainTexture = source.mainTexture;
        mainTextureScale = source.mainTextureScale;
        mainTextureOffset = source.mainTextureOffset;
        unlit = source.unlit;
        transparent = source.transparent;
        emission = source.emission;
        doubleSided = source.doubleSided;
        marker = source.marker;
    }

    /// <summary>The plain white lit material that renderers without one are drawn with.</summary>
    public static Material Default => DefaultMaterial.Value;

    public string name { get; set; }

    /// <summary>Multiplies the texture; its alpha is the opacity of a transparent material.</summary>
    public Color color { get; set; } = Color.white;

    public Texture2D? mainTexture { get; set; }

    /// <summary>How many times the texture repeats across the mesh's 0..1 texture coordinates.</summary>
    public Vector2 mainTextureScale { get; set; } = Vector2.One;

    public Vector2 mainTextureOffset { get; set; } = Vector2.Zero;

    /// <summary>Drawn at full colour, ignoring lights and shade (signs, light glows, the sky's sun).</summary>
    public bool unlit { get; set; }

    /// <summary>Blended with what is behind it, after every opaque surface.</summary>
    public bool transparent { get; set; }

    /// <summary>Added after lighting, so a lamp lens glows in the dark.</summary>
    public Color emission { get; set; } = Color.black;

    /// <summary>Both sides of each triangle are drawn (leaves, flags, thin panels).</summary>
    public bool doubleSided { get; set; }

    /// <summary>
    /// A guide marker standing in the world (an arrow over the way ahead): scenery in front of it hides
    /// it, but it never covers the parts of a rigid body. A vehicle driving past a marker stays whole on
    /// screen, with the marker hidden wherever the vehicle is, in front of it or behind it.
    /// </summary>
    public bool marker { get; set; }

    public override string ToString() => name;
}
