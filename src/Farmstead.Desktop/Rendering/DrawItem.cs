using System.Numerics;
using Farmstead.Engine.Rendering;

namespace Farmstead.Desktop.Rendering;

/// <summary>One mesh to draw this frame, with its material and raylib model matrix.</summary>
internal struct DrawItem
{
    public GpuMesh Mesh;
    public Material Material;
    public Matrix4x4 Model;

    /// <summary>The transform turns the mesh inside out (negative scale): cull and light the other side.</summary>
    public bool Mirrored;

    /// <summary>The renderer this came from; while markers are in view, whether it belongs to a rigid body decides its pass.</summary>
    public MeshRenderer? Renderer;
}
