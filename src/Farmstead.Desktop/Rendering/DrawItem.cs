using System.Numerics;
using Farmstead.Engine.Rendering;

namespace Farmstead.Desktop.Rendering;

/// <summary>One mesh to draw this frame, with its material, raylib model matrix and shader variant.</summary>
internal struct DrawItem
{
    public GpuMesh Mesh;
    public Material Material;
    public Matrix4x4 Model;

    /// <summary>The transform turns the mesh inside out (negative scale): cull and light the other side.</summary>
    public bool Mirrored;

    public ShaderKey Key;

    /// <summary>Which of the frame's lamps reach the mesh (bit i for lamp i).</summary>
    public int Lamps;

    /// <summary>A GPU texture drawn instead of the material's own (a painted decal layer).</summary>
    public Raylib_cs.Texture2D? Texture;

    /// <summary>The renderer this came from, if one; while markers are in view, whether it belongs to a rigid body decides its pass.</summary>
    public MeshRenderer? Renderer;
}
