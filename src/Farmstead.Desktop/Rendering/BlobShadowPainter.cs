using System.Numerics;
using Farmstead.Engine.Rendering;
using EngineMesh = Farmstead.Engine.Rendering.Mesh;
using EngineTexture = Farmstead.Engine.Rendering.Texture2D;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// Soft dark discs on the ground under objects with a <see cref="BlobShadow"/> and under renderers
/// flagged <see cref="MeshRenderer.castShadow"/>: a flat quad with a radial fade, blended over the
/// ground without writing depth.
/// </summary>
internal sealed class BlobShadowPainter
{
    // A hair above the ground, so the disc does not flicker against it.
    private const float Lift = 0.03f;

    public BlobShadowPainter()
    {
        Disc = MakeDisc(64);
        Quad = new EngineMesh("blob shadow")
        {
            vertices = [new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f)],
            normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            triangles = [0, 1, 2, 0, 2, 3],
        };
    }

    public EngineTexture Disc { get; }

    public EngineMesh Quad { get; }

    /// <summary>The model matrix (engine, row vectors) of a blob shadow's disc.</summary>
    public static Matrix4x4 Place(BlobShadow shadow)
    {
        var t = shadow.transform;
        var f = t.forward;
        var yaw = MathF.Atan2(f.X, f.Z);
        var flatRotation = Matrix4x4.CreateRotationY(yaw);
        var offset = Vector3.Transform(new Vector3(shadow.offset.X, 0, shadow.offset.Y), flatRotation);
        var centre = t.position + offset - new Vector3(0, shadow.groundOffset - Lift, 0);
        return Matrix4x4.CreateScale(shadow.size.X, 1f, shadow.size.Y) * flatRotation * Matrix4x4.CreateTranslation(centre);
    }

    /// <summary>
    /// The disc under a renderer's world box, a little wider than its footprint, pushed away from the
    /// sun to where the middle of the box would throw its shadow (at most about a footprint away).
    /// </summary>
    public static Matrix4x4 Place(MeshRenderer renderer, Vector3? sunDirection)
    {
        var b = renderer.bounds;
        var centre = new Vector3(b.center.X, b.min.Y + Lift, b.center.Z);
        if (sunDirection is { } d && d.Y < -0.05f)
        {
            var height = b.center.Y - b.min.Y;
            var shift = new Vector3(d.X, 0f, d.Z) * (height / -d.Y);
            var limit = 0.6f * MathF.Max(b.size.X, b.size.Z);
            if (shift.Length() > limit)
            {
                shift = Vector3.Normalize(shift) * limit;
            }

            centre += shift;
        }

        return Matrix4x4.CreateScale(b.size.X * 1.3f, 1f, b.size.Z * 1.3f) * Matrix4x4.CreateTranslation(centre);
    }

    /// <summary>Darkness of the disc under a renderer that casts a shadow.</summary>
    public const float RendererShadowOpacity = 0.5f;

    /// <summary>
    /// The discs placed by <paramref name="placements"/> as one mesh in world space, each at
    /// <see cref="RendererShadowOpacity"/> in its vertex alpha (draw it with a black material).
    /// </summary>
    public static StaticPart Merge(IReadOnlyList<Matrix4x4> placements, string name)
    {
        var vertices = new Vector3[placements.Count * 4];
        var normals = new Vector3[vertices.Length];
        var uv = new Vector2[vertices.Length];
        var colors = new Engine.Color[vertices.Length];
        var triangles = new int[placements.Count * 6];
        Vector3[] corners = [new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f)];
        Vector2[] uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (var s = 0; s < placements.Count; s++)
        {
            for (var c = 0; c < 4; c++)
            {
                var v = (s * 4) + c;
                vertices[v] = Vector3.Transform(corners[c], placements[s]);
                normals[v] = Vector3.UnitY;
                uv[v] = uvs[c];
                colors[v] = new Engine.Color(1f, 1f, 1f, RendererShadowOpacity);
                lo = Vector3.Min(lo, vertices[v]);
                hi = Vector3.Max(hi, vertices[v]);
            }

            int[] quad = [0, 1, 2, 0, 2, 3];
            for (var k = 0; k < 6; k++)
            {
                triangles[(s * 6) + k] = (s * 4) + quad[k];
            }
        }

        var mesh = new EngineMesh(name) { vertices = vertices, normals = normals, uv = uv, colors = colors, triangles = triangles };
        return new StaticPart(mesh, Engine.Bounds.FromMinMax(lo, hi));
    }

    private static EngineTexture MakeDisc(int size)
    {
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = ((x + 0.5f) / size * 2f) - 1f;
                var dy = ((y + 0.5f) / size * 2f) - 1f;
                var r = MathF.Sqrt((dx * dx) + (dy * dy));
                // Solid core, soft rim: the shadow of a body a little above the ground.
                var t = Math.Clamp((r - 0.5f) / 0.5f, 0f, 1f);
                var a = 1f - (t * t * (3f - (2f * t)));
                var i = ((y * size) + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(Math.Clamp(a, 0f, 1f) * 255f);
            }
        }

        return new EngineTexture(size, size, rgba, "blob shadow") { wrapMode = TextureWrapMode.Clamp };
    }
}
