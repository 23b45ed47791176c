namespace Farmstead.Desktop.Rendering;

/// <summary>
/// The texture a <see cref="DecalLayer"/> is painted into, with a mip chain; each level can be drawn
/// into on its own. It may start from a picture of every level (<see cref="GroundImage"/>). The GL
/// one is <see cref="GlPaintTarget"/>.
/// </summary>
internal interface IPaintTarget : IDisposable
{
    /// <summary>Mip levels, the full size first.</summary>
    int Levels { get; }

    /// <summary>The texture to draw the layer with.</summary>
    Raylib_cs.Texture2D Texture { get; }

    /// <summary>Directs the following decal draws into <paramref name="level"/>, cleared to nothing first if asked.</summary>
    void Begin(int level, bool clear);

    /// <summary>Ends drawing into the texture; with <paramref name="remakeSmallerLevels"/> the smaller levels are made from the first.</summary>
    void End(bool remakeSmallerLevels);

    /// <summary>
    /// Moves the painted texels, every level as it stands, into a fresh texture that was never drawn
    /// into (<see cref="Texture"/> changes): a software rasteriser samples such a texture more
    /// cheaply than one it has painted, so a layer left alone for a while is drawn faster.
    /// </summary>
    void Settle();
}
