namespace Farmstead.Desktop.Rendering;

/// <summary>An uploaded mesh and the version of the engine mesh it was made from.</summary>
internal sealed class GpuMesh
{
    public Raylib_cs.Mesh Mesh;

    public int Version;

    /// <summary>False when the data could not be drawn (logged once); the renderer skips it.</summary>
    public bool Drawable;

    public long LastUsedFrame;
}
