/*
 * Checks MeshMerger through its Begin, Add, End sequence, where End returns the finished pieces in
 * world space. One test bakes a sphere under several placements and looks at the winding and
 * normals of its triangles. The other adds more spheres than one piece can hold and counts what
 * comes out.
 */
using System.Numerics;
using Farmstead.Desktop.Rendering;
using Farmstead.Engine.Rendering;

namespace Farmstead.Desktop.Tests.Rendering;

/// <summary>Meshes baked into one world-space mesh.</summary>
public sealed class MeshMergerTests
{
    /// <summary>
    /// Mirroring along one axis turns a triangle's winding round, while two mirrors cancel out:
    /// scales -1, 1, 1 multiply to -1, but -1, -2, 1 multiply to 2.
    /// </summary>
    public static TheoryData<string, Matrix4x4> Placements => new()
    {
        { "moved and turned", Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(5f, 1f, -3f) },
        { "squashed", Matrix4x4.CreateScale(4f, 0.5f, 1f) },
        { "mirrored", Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(2f, 0f, 0f) },
        { "mirrored twice", Matrix4x4.CreateScale(-1f, -2f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Merged_triangles_face_out_and_normals_stay_perpendicular_to_the_surface(string what, Matrix4x4 placement)
    {
        var merger = new MeshMerger();
        merger.Begin("test");
        merger.Add(Primitives.Sphere, placement);
        var mesh = merger.End().Single();
        var centre = Vector3.Transform(Vector3.Zero, placement);
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            // The cross product points to the side the winding faces, which on a sphere must be
            // away from the centre.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (face.LengthSquared() < 1e-12f)
            {
                continue;
            }

            var middle = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, middle - centre) > 0f, $"{what}: triangle {i / 3} faces in");
            var normal = mesh.normals[t[i]] + mesh.normals[t[i + 1]] + mesh.normals[t[i + 2]];
            // A dot product of 0.9 lets the summed normals lean about 25 degrees from the face.
            Assert.True(Vector3.Dot(Vector3.Normalize(face), Vector3.Normalize(normal)) > 0.9f, $"{what}: triangle {i / 3}'s normals lean off its face");
        }
    }

    [Fact]
    public void Parts_beyond_the_index_limit_start_a_new_piece_and_nothing_is_lost()
    {
        var merger = new MeshMerger();
        merger.Begin("woods");
        // The division gives how many whole spheres fit in a piece, and five more force a second
        // one: if 10 fitted, 15 would be added.
        var parts = (MeshMerger.PieceVertices / Primitives.Sphere.vertexCount) + 5;
        for (var i = 0; i < parts; i++)
        {
            merger.Add(Primitives.Sphere, Matrix4x4.CreateTranslation(i * 3f, 0f, 0f));
        }

        var pieces = merger.End();

        Assert.Equal(2, pieces.Count);
        Assert.All(pieces, p => Assert.True(p.vertexCount <= MeshMerger.PieceVertices && p.Validate() is null));
        Assert.Equal(parts * Primitives.Sphere.vertexCount, pieces.Sum(p => p.vertexCount));
    }
}
