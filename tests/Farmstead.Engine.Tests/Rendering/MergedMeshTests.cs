/*
 * Checks two ways of turning several meshes into one: MeshCombiner, which bakes each added mesh
 * through its matrix and tint, and MergedRenderer, which bakes the renderers below its object and
 * draws the result in their place. The second test hides a part and steps one frame to see the
 * mesh baked again, then steps idle frames to see that it is not.
 */
using System.Numerics;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Rendering;

namespace Farmstead.Engine.Tests.Rendering;

/// <summary>Baking many placed, tinted meshes into one, and a group of parts drawn as one mesh that follows their showing and hiding.</summary>
public sealed class MergedMeshTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Baked_parts_keep_their_placement_tint_and_outward_faces_even_when_mirrored()
    {
        var quad = Primitives.Quad;
        // With System.Numerics the left matrix applies first, so the second quad is scaled, then
        // moved. Its scale of -2 mirrors it, and with no tint given it bakes white.
        var combined = new MeshCombiner()
            .Add(quad, Matrix4x4.CreateTranslation(10f, 0f, 0f), Color.red)
            .Add(quad, Matrix4x4.CreateScale(-2f, 1f, 1f) * Matrix4x4.CreateTranslation(0f, 5f, 0f))
            .Build("baked");

        var n = quad.vertexCount;
        Assert.Equal(2 * n, combined.vertexCount);
        Assert.Null(combined.Validate());
        // Vertices come out in the order added: the first quad at 0 to n - 1, the second from n
        // on.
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
            // The cross product gives the side the winding faces. Mirroring reverses the winding,
            // so the combiner has to swap indices for that quad or the dot product turns negative.
            var face = Vector3.Cross(combined.vertices[b] - combined.vertices[a], combined.vertices[c] - combined.vertices[a]);
            Assert.True(Vector3.Dot(face, combined.normals[a]) > 0f, $"triangle {t / 3} faces away from its normal");
        }
    }

    [Fact]
    public void A_merged_group_draws_its_parts_as_one_mesh_and_drops_a_hidden_part_in_the_same_frame()
    {
        MergedRenderer merged = null!;
        var parts = new List<GameObject>();
        var material = new Material("crop");
        _host.Build(() =>
        {
            var root = new GameObject("Field");
            root.transform.position = new Vector3(100f, 0f, 0f);
            for (var i = 0; i < 5; i++)
            {
                var part = new GameObject($"Patch{i}");
                part.transform.SetParent(root.transform, false);
                part.transform.localPosition = new Vector3(i * 2f, 0f, 0f);
                var renderer = part.AddComponent<MeshRenderer>();
                renderer.mesh = Primitives.Box;
                renderer.sharedMaterial = material;
                parts.Add(part);
            }

            merged = root.AddComponent<MergedRenderer>();
        });
        _host.StepFrames(1);

        var own = merged.GetComponent<MeshRenderer>()!;
        // The parts are still active but no longer drawn themselves, or each box would appear
        // twice.
        Assert.All(parts, p => Assert.False(p.GetComponent<MeshRenderer>()!.isVisible));
        Assert.True(own.isVisible);
        Assert.Same(material, own.sharedMaterial);
        Assert.Equal(5 * Primitives.Box.vertexCount, own.mesh!.vertexCount);
        // Baked in the group's own space: the last box's far corner lies 8.5 m along.
        Assert.Equal(8.5f, own.mesh.vertices.Max(v => v.X), 3);

        // The third box spans 3.5 to 4.5, while its neighbours end at 2.5 and begin at 5.5, so no
        // vertex may be left between 3 and 5.
        parts[2].SetActive(false);
        _host.StepFrames(1);
        Assert.Equal(4, merged.shownParts);
        Assert.Equal(4 * Primitives.Box.vertexCount, own.mesh.vertexCount);
        Assert.DoesNotContain(own.mesh.vertices, v => v.X > 3f && v.X < 5f);

        // With nothing shown or hidden in the next five frames, the mesh must not be baked again.
        var bakes = merged.bakes;
        _host.StepFrames(5);
        Assert.Equal(bakes, merged.bakes);
    }
}
