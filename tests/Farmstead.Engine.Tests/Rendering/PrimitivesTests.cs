/*
 * Checks the built-in shapes through the meshes that Primitives hands out, and the Mesh rules they
 * rely on. The theories run over shape types and test structure, winding and size, while the facts
 * pin down directions, texture layout, sharing and the messages of Validate. Winding is judged by
 * the cross product of two triangle edges, which must point to the same side as the stored
 * normals.
 */
using System.Numerics;
using Farmstead.Engine.Rendering;

namespace Farmstead.Engine.Tests.Rendering;

public sealed class PrimitivesTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added shape type is tested without a change here.
    /// </summary>
    public static TheoryData<PrimitiveType> Shapes => new(Enum.GetValues<PrimitiveType>());

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shape_has_one_normal_and_uv_per_vertex_and_valid_triangles(PrimitiveType type)
    {
        var mesh = Primitives.Get(type);
        Assert.Null(mesh.Validate());
        Assert.True(mesh.vertexCount > 0);
        Assert.Equal(mesh.vertexCount, mesh.normals.Length);
        Assert.Equal(mesh.vertexCount, mesh.uv.Length);
        // Unit length is compared to three decimals, which leaves room for float rounding on
        // curved shapes.
        Assert.All(mesh.normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.All(mesh.uv, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f, $"uv {uv} outside 0..1"));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_outward_and_agrees_with_its_normals(PrimitiveType type)
    {
        var mesh = Primitives.Get(type);
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            // The length of this cross product is twice the triangle's area, so a value near zero
            // means that corners coincide or lie on one line. Its direction follows the index
            // order, which is what the next checks rely on.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(face.Length() > 1e-7f, $"{type}: triangle {i / 3} is degenerate");
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // The sum is not divided by three because only the sign of the dot product counts.
            var normal = mesh.normals[t[i]] + mesh.normals[t[i + 1]] + mesh.normals[t[i + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{type}: triangle {i / 3} winds against its normals");
            // Plane and quad are flat and pass through the origin, so their centroids lie in the
            // surface and the dot product with the face would be about 0 instead of positive.
            if (type is not (PrimitiveType.Plane or PrimitiveType.Quad))
            {
                // Closed convex shapes: the face points away from the centre.
                Assert.True(Vector3.Dot(face, centroid) > 0f, $"{type}: triangle {i / 3} faces inward");
            }
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Box, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Cone, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Plane, 10f, 0f, 10f)]
    [InlineData(PrimitiveType.Quad, 1f, 1f, 0f)]
    public void Shape_is_centred_with_the_usual_size(PrimitiveType type, float x, float y, float z)
    {
        // Flat shapes must have a size of 0 along their normal: Y for the plane, Z for the quad.
        var bounds = Primitives.Get(type).bounds;
        Assert.True(bounds.center.Length() < 1e-4f, $"{type} centred at {bounds.center}");
        Assert.Equal(x, bounds.size.X, 2);
        Assert.Equal(y, bounds.size.Y, 2);
        Assert.Equal(z, bounds.size.Z, 2);
    }

    [Fact]
    public void Plane_faces_up_and_quad_faces_a_camera_looking_along_z()
    {
        Assert.All(Primitives.Plane.normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.All(Primitives.Quad.normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void Box_texture_reads_upright_and_unmirrored_on_its_front()
    {
        // On the face towards a camera at -Z, u grows to the viewer's right (+X) and v grows up.
        var box = Primitives.Box;
        // Exact comparison works because the face normal lies on an axis. Four matches mean that
        // this face has its own corners, so its normals and texture coordinates are not shared
        // with neighbouring faces.
        var front = Enumerable.Range(0, box.vertexCount).Where(i => box.normals[i] == -Vector3.UnitZ).ToArray();
        Assert.Equal(4, front.Length);
        foreach (var i in front)
        {
            // The box spans -0.5 to 0.5, so adding 0.5 gives the expected coordinate: the left
            // edge at X = -0.5 has u = 0 and the right edge at 0.5 has u = 1.
            Assert.Equal(box.vertices[i].X + 0.5f, box.uv[i].X, 4);
            Assert.Equal(box.vertices[i].Y + 0.5f, box.uv[i].Y, 4);
        }
    }

    [Fact]
    public void Shared_shapes_are_one_read_only_instance_and_copies_are_writable()
    {
        Assert.Same(Primitives.Box, Primitives.Get(PrimitiveType.Box));
        // Everyone who asks for the box gets this same object, so a write that went through would
        // change it for all of them.
        Assert.Throws<InvalidOperationException>(() => Primitives.Box.vertices = []);

        var copy = new Mesh(Primitives.Box);
        var before = copy.Version;
        // Doubling the points must widen the copy's bounds from 1 to 2 and raise its version,
        // while the shared box stays 1 wide.
        copy.vertices = copy.vertices.Select(p => p * 2f).ToArray();
        Assert.True(copy.Version > before);
        Assert.Equal(2f, copy.bounds.size.X, 4);
        Assert.Equal(1f, Primitives.Box.bounds.size.X, 4);
    }

    [Fact]
    public void Validate_names_the_fault_of_a_broken_mesh()
    {
        // Three vertices allow indices 0 to 2, so index 3 is the first one out of range. The same
        // mesh is then given one fault after another, each assignment replacing the one before.
        var mesh = new Mesh("broken") { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], triangles = [0, 1, 3] };
        Assert.Contains("index 3", mesh.Validate(), StringComparison.Ordinal);
        mesh.triangles = [0, 1];
        Assert.Contains("multiple of 3", mesh.Validate(), StringComparison.Ordinal);
        mesh.triangles = [0, 1, 2];
        mesh.normals = [Vector3.UnitZ];
        Assert.Contains("1 normals", mesh.Validate(), StringComparison.Ordinal);
        // Replaces the single normal with a full set for the three vertices, which clears the last
        // fault.
        mesh.RecalculateNormals();
        Assert.Null(mesh.Validate());
        // Clockwise as seen from -Z: the triangle faces the camera there.
        Assert.Equal(-Vector3.UnitZ, new Mesh { vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], triangles = [0, 1, 2] }.WithNormals().normals[0]);
    }
}

internal static class MeshTestExtensions
{
    /// <summary>
    /// Changes the mesh in place and returns the same object, so that it can be used inside an
    /// expression.
    /// </summary>
    public static Mesh WithNormals(this Mesh mesh)
    {
        mesh.RecalculateNormals();
        return mesh;
    }
}
