/*
 * Builds the engine's basic shapes in code and hands out one shared mesh of each. Get and the
 * shape properties read a Lazy field, whose first read runs a Make method; that method fills a
 * MeshBuilder, and the result is made read-only because its users share it. Sphere, cylinder, cone
 * and capsule also come in two coarser levels, which Coarse finds by comparing the given mesh by
 * reference with the full one. Sphere and capsule are joined by StitchRings, while cylinder and
 * cone take their outline from Rim and their flat ends from Cap.
 */
using System.Numerics;

namespace Farmstead.Engine.Rendering;

/// <summary>
/// Shared, read-only meshes of the basic shapes the game's models are composed from. Sizes follow
/// the usual conventions: box and sphere 1 unit across, cylinder and capsule 2 tall and 1 across,
/// cone 1 tall (base at y = -0.5) and 1 across, plane 10 by 10 in XZ facing up, quad 1 by 1 in XY
/// facing -Z (towards a camera that looks along +Z). All are centred on the origin.
/// </summary>
public static class Primitives
{
    private const int RoundSegments = 24;
    /// <summary>
    /// Stack counts must stay even, here and in the coarse constants: MakeCapsule cuts at stacks /
    /// 2, and only an even count puts a ring exactly on the equator (16 / 2 = 8, theta = PI / 2).
    /// </summary>
    private const int SphereStacks = 16;

    /// <summary>
    /// Lazy delays each build until the first read and runs it once, even when several threads ask
    /// together. Later reads return the same instance, which the reference checks in Coarse depend
    /// on.
    /// </summary>
    private static readonly Lazy<Mesh> BoxMesh = new(() => MakeBox().MakeReadOnly());
    private static readonly Lazy<Mesh> SphereMesh = new(() => MakeSphere(RoundSegments, SphereStacks).MakeReadOnly());
    private static readonly Lazy<Mesh> CylinderMesh = new(() => MakeCylinder(RoundSegments).MakeReadOnly());
    private static readonly Lazy<Mesh> ConeMesh = new(() => MakeCone(RoundSegments).MakeReadOnly());
    private static readonly Lazy<Mesh> CapsuleMesh = new(() => MakeCapsule(RoundSegments, SphereStacks).MakeReadOnly());
    /// <summary>
    /// A sphere has segments * (2 * stacks - 2) triangles, since the two pole bands have one per
    /// segment and the others two. That gives 720 at 24 by 16, 168 at 12 by 8 and 80 at 8 by 6.
    /// </summary>
    private const int CoarseSegments = 12;
    private const int CoarseStacks = 8;
    private const int CoarsestSegments = 8;
    private const int CoarsestStacks = 6;

    private static readonly Lazy<Mesh> CoarseSphereMesh = new(() => MakeSphere(CoarseSegments, CoarseStacks).MakeReadOnly());
    private static readonly Lazy<Mesh> CoarseCylinderMesh = new(() => MakeCylinder(CoarseSegments).MakeReadOnly());
    private static readonly Lazy<Mesh> CoarseConeMesh = new(() => MakeCone(CoarseSegments).MakeReadOnly());
    private static readonly Lazy<Mesh> CoarseCapsuleMesh = new(() => MakeCapsule(CoarseSegments, CoarseStacks).MakeReadOnly());
    private static readonly Lazy<Mesh> CoarsestSphereMesh = new(() => MakeSphere(CoarsestSegments, CoarsestStacks).MakeReadOnly());
    private static readonly Lazy<Mesh> CoarsestCylinderMesh = new(() => MakeCylinder(CoarsestSegments).MakeReadOnly());
    private static readonly Lazy<Mesh> CoarsestConeMesh = new(() => MakeCone(CoarsestSegments).MakeReadOnly());
    private static readonly Lazy<Mesh> CoarsestCapsuleMesh = new(() => MakeCapsule(CoarsestSegments, CoarsestStacks).MakeReadOnly());
    private static readonly Lazy<Mesh> PlaneMesh = new(() => MakePlane(10).MakeReadOnly());
    private static readonly Lazy<Mesh> QuadMesh = new(() => MakeQuad().MakeReadOnly());

    public static Mesh Box => BoxMesh.Value;

    public static Mesh Sphere => SphereMesh.Value;

    public static Mesh Cylinder => CylinderMesh.Value;

    public static Mesh Cone => ConeMesh.Value;

    public static Mesh Capsule => CapsuleMesh.Value;

    public static Mesh Plane => PlaneMesh.Value;

    public static Mesh Quad => QuadMesh.Value;

    /// <summary>
    /// Returns the shared instance, not a copy, so two calls with the same type give the same mesh.
    /// A number cast to the enum without a matching member throws.
    /// </summary>
    public static Mesh Get(PrimitiveType type) => type switch
    {
        PrimitiveType.Box => Box,
        PrimitiveType.Sphere => Sphere,
        PrimitiveType.Cylinder => Cylinder,
        PrimitiveType.Cone => Cone,
        PrimitiveType.Capsule => Capsule,
        PrimitiveType.Plane => Plane,
        PrimitiveType.Quad => Quad,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a primitive shape."),
    };

    /// <summary>
    /// The same round shape with fewer segments, for a host to draw where the shape covers few
    /// pixels: <paramref name="level"/> 1 has half the segments (a quarter of a sphere's triangles),
    /// 2 a third. Null for shapes that have no such version, and for level 0.
    /// </summary>
    public static Mesh? Coarse(Mesh mesh, int level = 1)
    {
        // The shared shapes are read-only, so a mesh that can still be edited is turned away
        // before any comparison. Negative levels count as level 0.
        if (!mesh.isReadOnly || level <= 0)
        {
            return null;
        }

        // Levels above 2 also get the coarsest version, as there is no third one.
        var coarsest = level >= 2;
        // IsValueCreated is asked first so that the comparison doesn't build a full sphere nobody
        // has used: if it was never created, the given mesh can't be it. The same holds for the
        // three checks below.
        if (SphereMesh.IsValueCreated && ReferenceEquals(mesh, SphereMesh.Value))
        {
            return coarsest ? CoarsestSphereMesh.Value : CoarseSphereMesh.Value;
        }

        if (CylinderMesh.IsValueCreated && ReferenceEquals(mesh, CylinderMesh.Value))
        {
            return coarsest ? CoarsestCylinderMesh.Value : CoarseCylinderMesh.Value;
        }

        if (ConeMesh.IsValueCreated && ReferenceEquals(mesh, ConeMesh.Value))
        {
            return coarsest ? CoarsestConeMesh.Value : CoarseConeMesh.Value;
        }

        if (CapsuleMesh.IsValueCreated && ReferenceEquals(mesh, CapsuleMesh.Value))
        {
            return coarsest ? CoarsestCapsuleMesh.Value : CoarseCapsuleMesh.Value;
        }

        // Box, plane and quad end here, and so does a mesh that is already coarse, because only
        // the full versions are compared. Coarse results therefore can't be reduced again.
        return null;
    }

    /// <summary>A new object showing the shape with a plain white material.</summary>
    public static GameObject CreateObject(PrimitiveType type, string? name = null)
    {
        // Only a null name falls back to the enum member's name, such as "Box"; an empty one is
        // passed on as given.
        var go = new GameObject(name ?? type.ToString());
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Get(type);
        renderer.sharedMaterial = Material.Default;
        return go;
    }

    /// <summary>
    /// Gives each face four vertices of its own, 24 in all, because a corner belongs to three faces
    /// with different normals and texture coordinates.
    /// </summary>
    private static Mesh MakeBox()
    {
        var b = new MeshBuilder();
        // Each face: its normal and the direction that reads as "up" when looking at it.
        (Vector3 N, Vector3 Up)[] faces =
        [
            (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
        ];
        foreach (var (n, up) in faces)
        {
            // Right as seen by a viewer looking at the face (along -n) in the left-handed world.
            var right = Vector3.Cross(n, up);
            // For the -Z face, n = (0, 0, -1) and up = (0, 1, 0) give right = (1, 0, 0), so the
            // bottom left corner lands at (-0.5, -0.5, -0.5).
            var c = n * 0.5f;
            var h = right * 0.5f;
            var v = up * 0.5f;
            var bl = b.Vertex(c - h - v, n, new Vector2(0, 0));
            var tl = b.Vertex(c - h + v, n, new Vector2(0, 1));
            var tr = b.Vertex(c + h + v, n, new Vector2(1, 1));
            var br = b.Vertex(c + h - v, n, new Vector2(1, 0));
            b.Quad(bl, tl, tr, br);
        }

        return b.Build("Box");
    }

    /// <summary>
    /// Lays out stacks + 1 rings from the top pole (theta 0) to the bottom pole (theta PI). Each
    /// ring has segments + 1 vertices: the last repeats the first one's position but has u = 1
    /// instead of 0, so the texture doesn't run backwards across the closing segment.
    /// </summary>
    private static Mesh MakeSphere(int segments, int stacks)
    {
        var b = new MeshBuilder();
        var rings = new int[stacks + 1, segments + 1];
        for (var i = 0; i <= stacks; i++)
        {
            var theta = MathF.PI * i / stacks;
            for (var j = 0; j <= segments; j++)
            {
                var phi = 2f * MathF.PI * j / segments;
                // This is a unit vector, so it serves as the normal directly and, halved, as the
                // position on a sphere of radius 0.5.
                var dir = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                rings[i, j] = b.Vertex(dir * 0.5f, dir, new Vector2((float)j / segments, 1f - ((float)i / stacks)));
            }
        }

        StitchRings(b, rings, stacks, segments);
        return b.Build("Sphere");
    }

    private static Mesh MakeCapsule(int segments, int stacks)
    {
        // A sphere cut at its equator with the halves pushed 0.5 apart; the equator ring is doubled
        // so each half keeps its own texture row.
        var b = new MeshBuilder();
        var half = stacks / 2;
        // One row more than a sphere needs, for the doubled equator.
        var rings = new int[stacks + 2, segments + 1];
        for (var i = 0; i <= stacks + 1; i++)
        {
            // Rows after the cut step back by one to repeat the equator angle. With 16 stacks,
            // rows 8 and 9 both get k = 8, the first lifted to y = 0.5 and the second lowered to y
            // = -0.5; the band between them is the straight wall.
            var k = i <= half ? i : i - 1;
            var theta = MathF.PI * k / stacks;
            var lift = i <= half ? 0.5f : -0.5f;
            for (var j = 0; j <= segments; j++)
            {
                var phi = 2f * MathF.PI * j / segments;
                var dir = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                var p = (dir * 0.5f) + new Vector3(0, lift, 0);
                // Here v follows the height, not the angle: y runs from -1 to 1, so the equator
                // rows get 0.75 and 0.25 and the texture keeps an even scale along the wall.
                rings[i, j] = b.Vertex(p, dir, new Vector2((float)j / segments, (p.Y + 1f) / 2f));
            }
        }

        // The doubled equator adds one band, hence stacks + 1; passing stacks would leave the
        // bottom pole open.
        StitchRings(b, rings, stacks + 1, segments);
        return b.Build("Capsule");
    }

    /// <summary>
    /// Joins neighbouring rows of vertex indices into a closed surface. ringCount counts the bands
    /// between rows, so rings must have ringCount + 1 rows and segments + 1 columns, with the first
    /// and last rows collapsed onto the poles.
    /// </summary>
    private static void StitchRings(MeshBuilder b, int[,] rings, int ringCount, int segments)
    {
        for (var i = 0; i < ringCount; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                int a = rings[i, j], c = rings[i, j + 1], d = rings[i + 1, j + 1], e = rings[i + 1, j];
                if (i == 0)
                {
                    // In the top band a and c lie at the same pole point, so a quad's second
                    // triangle would have no area.
                    b.Triangle(a, d, e);
                }
                else if (i == ringCount - 1)
                {
                    // In the bottom band d and e meet at the pole, so again one triangle is
                    // enough.
                    b.Triangle(a, c, e);
                }
                else
                {
                    b.Quad(a, c, d, e);
                }
            }
        }
    }

    /// <summary>
    /// Each side segment has its own four vertices. Neighbours still shade smoothly, because both
    /// take the same outward normal from Rim at their common edge.
    /// </summary>
    private static Mesh MakeCylinder(int segments)
    {
        var b = new MeshBuilder();
        for (var j = 0; j < segments; j++)
        {
            var (p0, n0, u0) = Rim(j, segments);
            var (p1, n1, u1) = Rim(j + 1, segments);
            var a = b.Vertex(p0 + new Vector3(0, 1, 0), n0, new Vector2(u0, 1));
            var c = b.Vertex(p1 + new Vector3(0, 1, 0), n1, new Vector2(u1, 1));
            var d = b.Vertex(p1 - new Vector3(0, 1, 0), n1, new Vector2(u1, 0));
            var e = b.Vertex(p0 - new Vector3(0, 1, 0), n0, new Vector2(u0, 0));
            b.Quad(a, c, d, e);
        }

        Cap(b, segments, 1f, Vector3.UnitY);
        Cap(b, segments, -1f, -Vector3.UnitY);
        return b.Build("Cylinder");
    }

    /// <summary>
    /// Each side segment is one triangle with its own apex vertex, since the tip has no single
    /// normal; it takes the average of the segment's two edge normals.
    /// </summary>
    private static Mesh MakeCone(int segments)
    {
        var b = new MeshBuilder();
        const float height = 1f;
        const float radius = 0.5f;
        for (var j = 0; j < segments; j++)
        {
            var (p0, d0, u0) = Rim(j, segments);
            var (p1, d1, u1) = Rim(j + 1, segments);
            // The side leans in: its normal tilts up by the slope of the side.
            var n0 = (d0 * height) + new Vector3(0, radius, 0);
            // The side falls 1 while going out 0.5, so (1 outward, 0.5 up) is perpendicular to it:
            // 0.5 * 1 - 1 * 0.5 = 0.
            var n1 = (d1 * height) + new Vector3(0, radius, 0);
            var mid = Vector3.Normalize(n0 + n1);
            var apex = b.Vertex(new Vector3(0, height / 2f, 0), mid, new Vector2((u0 + u1) / 2f, 1));
            var e = b.Vertex(p0 - new Vector3(0, height / 2f, 0), n0, new Vector2(u0, 0));
            var d = b.Vertex(p1 - new Vector3(0, height / 2f, 0), n1, new Vector2(u1, 0));
            b.Triangle(apex, d, e);
        }

        Cap(b, segments, -height / 2f, -Vector3.UnitY);
        return b.Build("Cone");
    }

    /// <summary>A point on the unit-diameter rim at y = 0, its outward direction and texture u.</summary>
    private static (Vector3 Position, Vector3 Outward, float U) Rim(int j, int segments)
    {
        // j may equal segments: that returns to the position of j = 0, up to rounding, but with u
        // = 1, which closes the seam.
        var phi = 2f * MathF.PI * j / segments;
        var dir = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
        return (dir * 0.5f, dir, (float)j / segments);
    }

    /// <summary>
    /// Adds a flat disc at height y as a fan around a centre vertex. It has its own rim vertices
    /// because the side's normals point outward, while these need the cap's normal.
    /// </summary>
    private static void Cap(MeshBuilder b, int segments, float y, Vector3 normal)
    {
        var centre = b.Vertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        // Taken after the centre is added, so it is the index of the first rim vertex; the fan
        // below relies on the rim vertices following one another from here.
        var first = b.Count;
        for (var j = 0; j <= segments; j++)
        {
            var (p, dir, _) = Rim(j, segments);
            // Maps the disc to a circle filling the texture. normal.Y is 1 or -1 and flips v on
            // the lower cap: the rim point at +Z gets v = 1 on top and 0 below.
            b.Vertex(p + new Vector3(0, y, 0), normal, new Vector2(0.5f + (dir.X * 0.5f), 0.5f + (dir.Z * 0.5f * normal.Y)));
        }

        for (var j = 0; j < segments; j++)
        {
            b.Triangle(centre, first + j, first + j + 1);
        }
    }

    /// <summary>
    /// The size stays 10 by 10 whatever cells is; cells only sets how finely it is divided. With 10
    /// there are 11 * 11 = 121 shared vertices and 100 quads of 1 by 1.
    /// </summary>
    private static Mesh MakePlane(int cells)
    {
        var b = new MeshBuilder();
        var grid = new int[cells + 1, cells + 1];
        for (var i = 0; i <= cells; i++)
        {
            for (var j = 0; j <= cells; j++)
            {
                var u = (float)j / cells;
                var v = (float)i / cells;
                grid[i, j] = b.Vertex(new Vector3((u - 0.5f) * 10f, 0, (v - 0.5f) * 10f), Vector3.UnitY, new Vector2(u, v));
            }
        }

        for (var i = 0; i < cells; i++)
        {
            for (var j = 0; j < cells; j++)
            {
                // Row i runs along +Z and column j along +X, so this is the bottom left, top left,
                // top right, bottom right order used for box faces, seen from above.
                b.Quad(grid[i, j], grid[i + 1, j], grid[i + 1, j + 1], grid[i, j + 1]);
            }
        }

        return b.Build("Plane");
    }

    private static Mesh MakeQuad()
    {
        var b = new MeshBuilder();
        // Same corner order as the box's -Z face, but lying at z = 0.
        var n = -Vector3.UnitZ;
        var bl = b.Vertex(new Vector3(-0.5f, -0.5f, 0), n, new Vector2(0, 0));
        var tl = b.Vertex(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 1));
        var tr = b.Vertex(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 1));
        var br = b.Vertex(new Vector3(0.5f, -0.5f, 0), n, new Vector2(1, 0));
        b.Quad(bl, tl, tr, br);
        return b.Build("Quad");
    }
}
