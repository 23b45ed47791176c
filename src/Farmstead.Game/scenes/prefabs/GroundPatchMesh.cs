using System.Numerics;
using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Scenes;

/// <summary>
/// A flat 1 x 1 square facing up, centred on the origin, whose texture runs u along Z and v along X:
/// scaled to (width, 1, length), a soil texture's furrows follow the length (the way the implement
/// went). Shared by every worked-soil patch.
/// </summary>
public static class GroundPatchMesh
{
    private static readonly Lazy<Mesh> Shared = new(Make);

    public static Mesh Mesh => Shared.Value;

    private static Mesh Make()
    {
        var up = Vector3.UnitY;
        return new Mesh("GroundPatch")
        {
            vertices = [new(-0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f)],
            normals = [up, up, up, up],
            uv = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            // Wound so the face points up.
            triangles = [0, 1, 2, 0, 2, 3],
        };
    }
}
