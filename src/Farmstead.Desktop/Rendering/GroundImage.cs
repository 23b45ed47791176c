using System.Numerics;
using System.Runtime.CompilerServices;
using Farmstead.Engine.Rendering;
using EngineMesh = Farmstead.Engine.Rendering.Mesh;
using EngineTexture = Farmstead.Engine.Rendering.Texture2D;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// A flat surface's own picture as a decal layer's starting point, worked out on the CPU with every
/// mip level, in 16-bit colour: much quicker than painting a large texture through a software
/// rasteriser. Only for surfaces whose texture coordinates run evenly across their flat mesh (a
/// plane or a quad), which is what a field is.
/// </summary>
internal static class GroundImage
{
    /// <summary>Mip levels of a full chain for a texture of this size.</summary>
    public static int Levels(int width, int height) => 1 + (int)Math.Floor(Math.Log2(Math.Max(width, height)));

    /// <summary>
    /// The levels of the layer over <paramref name="min"/>..<paramref name="min"/>+<paramref name="size"/>
    /// (the mesh's local X and Z), one after another, rows along Z; null when the surface is not one this can do.
    /// </summary>
    public static ushort[]? Bake(EngineMesh mesh, Material material, Vector2 min, Vector2 size, int width, int height, int levels)
    {
        if (!AffineUv(mesh, out var origin, out var perX, out var perZ))
        {
            return null;
        }

        var texture = material.mainTexture ?? EngineTexture.whiteTexture;
        var total = 0;
        for (var level = 0; level < levels; level++)
        {
            total += Math.Max(1, width >> level) * Math.Max(1, height >> level);
        }

        var chain = new ushort[total];
        var scale = material.mainTextureScale;
        var offset = material.mainTextureOffset;
        var tint = material.color;
        var repeat = texture.wrapMode == TextureWrapMode.Repeat;
        // Texture pixels one layer texel spans: the source is taken at the matching mip level, as the
        // GPU would sample it, so one bilinear tap per texel does.
        var du = perX * (size.X / width) * scale;
        var dv = perZ * (size.Y / height) * scale;
        var span = MathF.Max(MathF.Abs(du.X * texture.width) + MathF.Abs(dv.X * texture.width), MathF.Abs(du.Y * texture.height) + MathF.Abs(dv.Y * texture.height));
        var (pixels, tw, th) = Reduced(texture, span);
        var start = ((origin + (perX * (min.X + (0.5f * size.X / width))) + (perZ * (min.Y + (0.5f * size.Y / height)))) * scale) + offset;
        var job = new Job(pixels, tw, th, repeat, start, du, dv, tint.r, tint.g, tint.b, chain, width);
        Parallel.For(0, height, job.Row);

        var from = 0;
        for (var level = 1; level < levels; level++)
        {
            var (pw, ph) = (Math.Max(1, width >> (level - 1)), Math.Max(1, height >> (level - 1)));
            var to = from + (pw * ph);
            Halve(chain, from, pw, ph, to, Math.Max(1, width >> level), Math.Max(1, height >> level));
            from = to;
        }

        return chain;
    }

    /// <summary>Whether uv = origin + perX·x + perZ·z holds at every corner of the mesh (local X and Z).</summary>
    private static bool AffineUv(EngineMesh mesh, out Vector2 origin, out Vector2 perX, out Vector2 perZ)
    {
        origin = perX = perZ = default;
        var v = mesh.vertices;
        var uv = mesh.uv;
        if (v.Length < 3 || uv.Length != v.Length)
        {
            return false;
        }

        // Three corners that span an area.
        var a = 0;
        var b = Array.FindIndex(v, p => Vector2.DistanceSquared(new(p.X, p.Z), new(v[a].X, v[a].Z)) > 1e-6f);
        if (b < 0)
        {
            return false;
        }

        var c = -1;
        for (var i = 0; i < v.Length && c < 0; i++)
        {
            var cross = ((v[b].X - v[a].X) * (v[i].Z - v[a].Z)) - ((v[b].Z - v[a].Z) * (v[i].X - v[a].X));
            if (MathF.Abs(cross) > 1e-6f)
            {
                c = i;
            }
        }

        if (c < 0)
        {
            return false;
        }

        // Solve for the gradients from the two edges.
        var (e1x, e1z, e2x, e2z) = (v[b].X - v[a].X, v[b].Z - v[a].Z, v[c].X - v[a].X, v[c].Z - v[a].Z);
        var det = (e1x * e2z) - (e1z * e2x);
        var d1 = uv[b] - uv[a];
        var d2 = uv[c] - uv[a];
        perX = ((d1 * e2z) - (d2 * e1z)) / det;
        perZ = ((d2 * e1x) - (d1 * e2x)) / det;
        origin = uv[a] - (perX * v[a].X) - (perZ * v[a].Z);
        for (var i = 0; i < v.Length; i++)
        {
            if (Vector2.DistanceSquared(origin + (perX * v[i].X) + (perZ * v[i].Z), uv[i]) > 1e-8f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The texture halved (by averaging) until a pixel is about as big as <paramref name="span"/> of the original.</summary>
    private static (byte[] Pixels, int Width, int Height) Reduced(EngineTexture texture, float span)
    {
        var pixels = texture.Pixels.ToArray();
        var (w, h) = (texture.width, texture.height);
        while (span >= 1.5f && w > 1 && h > 1)
        {
            var (nw, nh) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            var half = new byte[nw * nh * 4];
            for (var y = 0; y < nh; y++)
            {
                for (var x = 0; x < nw; x++)
                {
                    for (var c = 0; c < 4; c++)
                    {
                        var sum = pixels[((((2 * y) * w) + (2 * x)) * 4) + c] + pixels[((((2 * y) * w) + (2 * x) + 1) * 4) + c]
                            + pixels[(((((2 * y) + 1) * w) + (2 * x)) * 4) + c] + pixels[(((((2 * y) + 1) * w) + (2 * x) + 1) * 4) + c];
                        half[(((y * nw) + x) * 4) + c] = (byte)((sum + 2) / 4);
                    }
                }
            }

            (pixels, w, h) = (half, nw, nh);
            span /= 2f;
        }

        return (pixels, w, h);
    }

    /// <summary>One row's worth of the first level: the surface's uv runs evenly along it.</summary>
    private sealed class Job(byte[] pixels, int w, int h, bool repeat, Vector2 start, Vector2 perColumn, Vector2 perRow, float tr, float tg, float tb, ushort[] chain, int width)
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Row(int row)
        {
            var uv = start + (perRow * row);
            var at = row * width;
            for (var col = 0; col < width; col++, uv += perColumn)
            {
                // Image row 0 is the top, where v is 1.
                var x = (uv.X * w) - 0.5f;
                var y = ((1f - uv.Y) * h) - 0.5f;
                var x0 = (int)MathF.Floor(x);
                var y0 = (int)MathF.Floor(y);
                var fx = x - x0;
                var fy = y - y0;
                var (xa, xb) = (Wrap(x0, w, repeat), Wrap(x0 + 1, w, repeat));
                var (ya, yb) = (Wrap(y0, h, repeat), Wrap(y0 + 1, h, repeat));
                var i00 = ((ya * w) + xa) * 4;
                var i10 = ((ya * w) + xb) * 4;
                var i01 = ((yb * w) + xa) * 4;
                var i11 = ((yb * w) + xb) * 4;
                var w00 = (1f - fx) * (1f - fy);
                var w10 = fx * (1f - fy);
                var w01 = (1f - fx) * fy;
                var w11 = fx * fy;
                var r = (pixels[i00] * w00) + (pixels[i10] * w10) + (pixels[i01] * w01) + (pixels[i11] * w11);
                var g = (pixels[i00 + 1] * w00) + (pixels[i10 + 1] * w10) + (pixels[i01 + 1] * w01) + (pixels[i11 + 1] * w11);
                var b = (pixels[i00 + 2] * w00) + (pixels[i10 + 2] * w10) + (pixels[i01 + 2] * w01) + (pixels[i11 + 2] * w11);
                chain[at + col] = Pack(r * tr / 255f, g * tg / 255f, b * tb / 255f);
            }
        }
    }

    private static int Wrap(int i, int n, bool repeat) => repeat ? ((i % n) + n) % n : Math.Clamp(i, 0, n - 1);

    private static ushort Pack(float r, float g, float b) =>
        (ushort)(((int)(Math.Clamp(r, 0f, 1f) * 31f + 0.5f) << 11) | ((int)(Math.Clamp(g, 0f, 1f) * 63f + 0.5f) << 5) | (int)(Math.Clamp(b, 0f, 1f) * 31f + 0.5f));

    /// <summary>One mip level from the one above by averaging (an odd last row or column folds into its neighbour).</summary>
    private static void Halve(ushort[] chain, int from, int pw, int ph, int to, int w, int h) =>
        Parallel.For(0, h, y => HalveRow(chain, from, pw, ph, to, w, y));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void HalveRow(ushort[] chain, int from, int pw, int ph, int to, int w, int y)
    {
        for (var x = 0; x < w; x++)
        {
            int r = 0, g = 0, b = 0;
            for (var k = 0; k < 4; k++)
            {
                var sx = Math.Min(pw - 1, (x * 2) + (k & 1));
                var sy = Math.Min(ph - 1, (y * 2) + (k >> 1));
                var p = chain[from + (sy * pw) + sx];
                r += p >> 11;
                g += (p >> 5) & 63;
                b += p & 31;
            }

            chain[to + (y * w) + x] = (ushort)((((r + 2) / 4) << 11) | (((g + 2) / 4) << 5) | ((b + 2) / 4));
        }
    }
}
