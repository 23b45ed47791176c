using System.Numerics;
using Farmstead.Engine.Rendering;
using EngineMesh = Farmstead.Engine.Rendering.Mesh;

namespace Farmstead.Desktop.Rendering;

/// <summary>A decal renderer as it was painted: what it looked like and where, to notice a change.</summary>
internal sealed class Decal(MeshRenderer renderer)
{
    public MeshRenderer Renderer { get; } = renderer;

    public EngineMesh? Mesh;
    public int MeshVersion;
    public Material? Material;
    public Matrix4x4 Matrix;

    /// <summary>The transform's change count when <see cref="Matrix"/> was read: equal means it has not moved since.</summary>
    public int TransformVersion;
    public long Seen;
    public DecalLayer? Layer;
}
