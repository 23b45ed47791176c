namespace Farmstead.Engine.Rendering;

/// <summary>
/// A flat surface (a field) that <see cref="MeshRenderer.decal"/> renderers lying on it are painted
/// into. Its object's <see cref="MeshRenderer"/> gives the area: the mesh's box in the object's
/// X and Z. Decals within <see cref="reach"/> above the surface and over that area are painted, up
/// to the surface's edges; the host may then draw the painted surface in place of the surface.
/// </summary>
public sealed class DecalSurface : Component
{
    /// <summary>Detail of the paint: texels per world unit (the paint is capped at 4096 texels a side).</summary>
    public float texelsPerUnit { get; set; } = 64f;

    /// <summary>How far above the surface a decal may lie and still be painted into it.</summary>
    public float reach { get; set; } = 0.25f;
}
