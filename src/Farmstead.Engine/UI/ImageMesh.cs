/*
 * Build empties the caller's buffer and fills it with the geometry for the image's type, passing
 * rectangle coordinates along with the matrix that takes them to the screen. Positions and texture
 * coordinates are cut by the same share, so a partial fill crops the sprite instead of squashing
 * it. The class keeps no state between calls, and a buffer left empty tells Image there is nothing
 * to draw. Sliced is also called directly by the overlay, which clears the buffer itself because
 * Sliced only appends.
 */
using System.Numerics;
using Farmstead.Engine.Rendering;

namespace Farmstead.Engine.UI;

/// <summary>Turns an image into triangles: simple, nine-slice or filled (horizontal, vertical, radial).</summary>
internal static class ImageMesh
{
    /// <summary>
    /// Degrees from the start angle to each corner of the normalised square. Radial starts at
    /// multiples of 90, so the same four offsets hit the corners from any origin and in either
    /// direction.
    /// </summary>
    private static readonly float[] RadialCorners = [45f, 135f, 225f, 315f];

    public static void Build(Image image, in UiFrame frame, Color color, VertexBuffer buffer)
    {
        buffer.Clear();
        var sprite = image.sprite;
        var uv = UvRect(sprite);
        var m = frame.ToScreen;
        var r = frame.Local;
        switch (image.type)
        {
            // A sliced image with no sprite or no border has nothing to slice and falls through to
            // the single quad of the default case. Only that case and Filled honour
            // preserveAspect.
            case ImageType.Sliced when sprite is not null && sprite.border != Vector4.Zero:
                Sliced(buffer, m, r, uv, sprite, color);
                break;
            case ImageType.Filled:
                Filled(buffer, m, image.preserveAspect ? Fit(r, sprite) : r, uv, image, color);
                break;
            default:
                var fitted = image.preserveAspect ? Fit(r, sprite) : r;
                buffer.Quad(m, fitted.xMin, fitted.yMin, fitted.xMax, fitted.yMax, uv.xMin, uv.yMin, uv.xMax, uv.yMax, color);
                break;
        }
    }

    /// <summary>The sprite's region as texture coordinates (v = 0 at the top row).</summary>
    internal static Rect UvRect(Sprite? sprite)
    {
        if (sprite is null)
        {
            return new Rect(0f, 0f, 1f, 1f);
        }

        var tw = (float)sprite.texture.width;
        var th = (float)sprite.texture.height;
        var s = sprite.rect;
        // A region 64 wide at x = 64 in a texture 256 wide gives u from 0.25 to 0.5.
        return new Rect(s.x / tw, s.y / th, s.width / tw, s.height / th);
    }

    /// <summary>The largest rectangle of the sprite's aspect centred in <paramref name="r"/>.</summary>
    private static Rect Fit(Rect r, Sprite? sprite)
    {
        // Without a usable aspect the rectangle is returned unchanged; this also keeps zero sizes
        // out of the divisions below.
        if (sprite is null || sprite.rect.width <= 0f || sprite.rect.height <= 0f || r.width <= 0f || r.height <= 0f)
        {
            return r;
        }

        var aspect = sprite.rect.width / sprite.rect.height;
        // The rectangle is wider than the sprite, so height is the limit: a square sprite in 200 x
        // 100 becomes 100 x 100, moved 50 to the right. Otherwise width is the limit.
        if (r.width / r.height > aspect)
        {
            var w = r.height * aspect;
            return new Rect(r.x + ((r.width - w) / 2f), r.y, w, r.height);
        }

        var h = r.width / aspect;
        return new Rect(r.x, r.y + ((r.height - h) / 2f), r.width, h);
    }

    internal static void Sliced(VertexBuffer buffer, in Matrix3x2 m, Rect r, Rect uv, Sprite sprite, Color color)
    {
        // Border is left, bottom, right, top in sprite pixels; one sprite pixel is one reference unit.
        var b = sprite.border;
        var left = b.X;
        var right = b.Z;
        var top = b.W;
        var bottom = b.Y;
        // Borders too big for the rectangle shrink in proportion, or the outer columns would
        // overlap. Left 30 and right 10 in a width of 20 are halved to 15 and 5, leaving a middle
        // column of zero width.
        if (left + right > r.width && left + right > 0f)
        {
            var k = r.width / (left + right);
            left *= k;
            right *= k;
        }

        if (top + bottom > r.height && top + bottom > 0f)
        {
            var k = r.height / (top + bottom);
            top *= k;
            bottom *= k;
        }

        var tw = (float)sprite.texture.width;
        var th = (float)sprite.texture.height;
        Span<float> xs = [r.xMin, r.xMin + left, r.xMax - right, r.xMax];
        Span<float> ys = [r.yMin, r.yMin + top, r.yMax - bottom, r.yMax];
        // Texture cuts use the unshrunk border, so a squeezed corner still shows its whole
        // artwork. Rows run from the top down in both ys and vs, which is why the top border (W)
        // comes first.
        Span<float> us = [uv.xMin, uv.xMin + (b.X / tw), uv.xMax - (b.Z / tw), uv.xMax];
        Span<float> vs = [uv.yMin, uv.yMin + (b.W / th), uv.yMax - (b.Y / th), uv.yMax];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                buffer.Quad(m, xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j], us[i + 1], vs[j + 1], color);
            }
        }
    }

    private static void Filled(VertexBuffer buffer, in Matrix3x2 m, Rect r, Rect uv, Image image, Color color)
    {
        var f = image.fillAmount;
        if (f <= 0f)
        {
            return;
        }

        switch (image.fillMethod)
        {
            // Origin 1 pins the right edge: at 0.25 of a 200 wide rectangle, the last 50 units are
            // drawn with the last quarter of the texture range.
            case FillMethod.Horizontal when image.fillOrigin == 1:
                buffer.Quad(m, r.xMax - (r.width * f), r.yMin, r.xMax, r.yMax, uv.xMax - (uv.width * f), uv.yMin, uv.xMax, uv.yMax, color);
                break;
            case FillMethod.Horizontal:
                buffer.Quad(m, r.xMin, r.yMin, r.xMin + (r.width * f), r.yMax, uv.xMin, uv.yMin, uv.xMin + (uv.width * f), uv.yMax, color);
                break;
            // Origin 1 pins the top edge, since y grows downwards; other values fill up from the
            // bottom.
            case FillMethod.Vertical when image.fillOrigin == 1:
                buffer.Quad(m, r.xMin, r.yMin, r.xMax, r.yMin + (r.height * f), uv.xMin, uv.yMin, uv.xMax, uv.yMin + (uv.height * f), color);
                break;
            case FillMethod.Vertical:
                buffer.Quad(m, r.xMin, r.yMax - (r.height * f), r.xMax, r.yMax, uv.xMin, uv.yMax - (uv.height * f), uv.xMax, uv.yMax, color);
                break;
            default:
                Radial(buffer, m, r, uv, image, color);
                break;
        }
    }

    /// <summary>
    /// A pie of fillAmount x 360 degrees from the origin edge's midpoint, clipped to the rectangle.
    /// Angles are measured in the rectangle's normalised square, so a quarter fill covers a quarter of
    /// any rectangle.
    /// </summary>
    private static void Radial(VertexBuffer buffer, in Matrix3x2 m, Rect r, Rect uv, Image image, Color color)
    {
        // The double remainder brings negative origins into 0 to 3 as well: -1 becomes 3, the left
        // edge.
        var start = (((image.fillOrigin % 4) + 4) % 4) switch
        {
            0 => 180f, // bottom
            1 => 90f, // right
            2 => 0f, // top
            _ => 270f, // left
        };
        var sign = image.fillClockwise ? 1f : -1f;
        var sweep = image.fillAmount * 360f;
        var center = Point(m, r, uv, Vector2.Zero, color);
        var previous = Edge(m, r, uv, start, color);
        // The fan must stop at each corner it passes, because a triangle spanning a corner would
        // cut it off. At fillAmount 0.5 the sweep is 180: corners 45 and 135 each end a triangle,
        // and the last one after the loop closes at 180.
        foreach (var corner in RadialCorners)
        {
            if (corner >= sweep)
            {
                break;
            }

            var next = Edge(m, r, uv, start + (sign * corner), color);
            buffer.Triangle(center, previous, next);
            previous = next;
        }

        buffer.Triangle(center, previous, Edge(m, r, uv, start + (sign * sweep), color));
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> (0 = up, clockwise on screen) leaves the rectangle.</summary>
    private static UiVertex Edge(in Matrix3x2 m, Rect r, Rect uv, float degrees, Color color)
    {
        var a = degrees * Mathf.Deg2Rad;
        var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        // Dividing by the larger component pushes the direction out to the square's border: 45
        // degrees, about (0.71, -0.71), becomes the corner (1, -1). Sine and cosine are not both
        // zero, so the divisor is positive.
        var n = d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return Point(m, r, uv, n, color);
    }

    /// <summary>A vertex at normalised position <paramref name="n"/> in [-1, 1]^2 of the rectangle.</summary>
    private static UiVertex Point(in Matrix3x2 m, Rect r, Rect uv, Vector2 n, Color color)
    {
        // Maps -1..1 to 0..1, and the same share then places both the position and the texture
        // coordinate.
        var t = (n + Vector2.One) / 2f;
        return VertexBuffer.Vertex(m, r.x + (r.width * t.X), r.y + (r.height * t.Y), uv.x + (uv.width * t.X), uv.y + (uv.height * t.Y), color);
    }
}
