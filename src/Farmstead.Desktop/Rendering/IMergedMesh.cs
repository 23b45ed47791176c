using System.Numerics;
using EngineMesh = Farmstead.Engine.Rendering.Mesh;

namespace Farmstead.Desktop.Rendering;

/// <summary>A mesh refilled with merged parts (the GL one is <see cref="DynamicMesh"/>).</summary>
internal interface IMergedMesh : IDisposable
{
    int VertexCapacity { get; }

    /// <summary>The GPU mesh to draw (null where there is no GL).</summary>
    GpuMesh? Gpu { get; }

    bool Holds(int vertices, int indices);

    void Clear();

    void Append(EngineMesh mesh, in Matrix4x4 toWorld);

    /// <summary>Writes the <paramref name="index"/>th appended part again, carried by <paramref name="toWorld"/>; its mesh is the one appended.</summary>
    void Replace(int index, EngineMesh mesh, in Matrix4x4 toWorld);

    /// <summary>Sends what was appended or replaced since the last upload.</summary>
    void Upload();
}
