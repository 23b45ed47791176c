/*
 * Bakes the same quad into one mesh twice, once moved and tinted and once mirrored and lifted,
 * then checks the result vertex by vertex and triangle by triangle. Parts must come out in the
 * order they were added, so with n vertices per quad the first copy owns indices 0 to n-1 and the
 * second n to 2n-1.
 */
using System.Numerics;
using Farmstead.Engine.Rendering;

namespace Farmstead.Engine.Tests.Rendering;

/// <summary>Baking many placed, tinted meshes into one.</summary>
public sealed class MeshCombinerTests
{
    [Fact]
    public void Baked_parts_keep_their_placement_tint_and_outward_faces_even_when_mirrored()
    {
        var quad = Primitives.Quad;
        // Scale stands before translation because System.Numerics applies the left matrix first.
        // The factor -2 mirrors the quad, which reverses its winding unless the baking turns the
        // triangles round again.
        var combined = new MeshCombiner()
            .Add(quad, Matrix4x4.CreateTranslation(10f, 0f, 0f), Color.red)
            .Add(quad, Matrix4x4.CreateScale(-2f, 1f, 1f) * Matrix4x4.CreateTranslation(0f, 5f, 0f))
            .Build("baked");

        var n = quad.vertexCount;
        Assert.Equal(2 * n, combined.vertexCount);
        Assert.Null(combined.Validate());
        for (var i = 0; i < n; i++)
        {
            Assert.Equal(quad.vertices[i] + new Vector3(10f, 0f, 0f), combined.vertices[i]);
            Assert.Equal(Color.red, combined.colors![i]);
            Assert.Equal(Color.white, combined.colors[n + i]);
        }

        // Each triangle still faces the way its normal says, the mirrored copy included.
        for (var t = 0; t < combined.triangles.Length; t += 3)
        {
            int a = combined.triangles[t], b = combined.triangles[t + 1], c = combined.triangles[t + 2];
            var face = Vector3.Cross(combined.vertices[b] - combined.vertices[a], combined.vertices[c] - combined.vertices[a]);
            Assert.True(Vector3.Dot(face, combined.normals[a]) > 0f, $"triangle {t / 3} faces away from its normal");
        }
    }
}
