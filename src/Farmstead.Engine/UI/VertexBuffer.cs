using System.Numerics;

namespace Farmstead.Engine.UI;

/// <summary>
/// A growing vertex array that a graphic refills every frame; triangles are built in local units and
/// stored in screen pixels, wound counter-clockwise on screen whatever scale flips the frame has.
/// </summary>
internal sealed class VertexBuffer
{
    public UiVertex[] Items { get; private set; } = new UiVertex[6];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Quad(in Matrix3x2 toScreen, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Color color)
    {
        if (x1 - x0 <= 0f || y1 - y0 <= 0f)
        {
            return;
        }

        var tl = Vertex(toScreen, x0, y0, u0, v0, color);
        var bl = Vertex(toScreen, x0, y1, u0, v1, color);
        var tr = Vertex(toScreen, x1, y0, u1, v0, color);
        var br = Vertex(toScreen, x1, y1, u1, v1, color);
        Triangle(tl, bl, tr);
        Triangle(tr, bl, br);
    }

    public void Triangle(UiVertex a, UiVertex b, UiVertex c)
    {
        // Screen y grows down, so a negative cross product is counter-clockwise as the player sees it.
        var ab = b.Position - a.Position;
        var ac = c.Position - a.Position;
        var cross = (ab.X * ac.Y) - (ab.Y * ac.X);
        if (MathF.Abs(cross) < 1e-6f)
        {
            return;
        }

        if (cross > 0f)
        {
            (b, c) = (c, b);
        }

        if (Count + 3 > Items.Length)
        {
            var grown = new UiVertex[Math.Max(Items.Length * 2, Count + 3)];
            Array.Copy(Items, grown, Count);
            Items = grown;
        }

        Items[Count++] = a;
        Items[Count++] = b;
        Items[Count++] = c;
    }

    public static UiVertex Vertex(in Matrix3x2 toScreen, float x, float y, float u, float v, Color color) =>
        new(Vector2.Transform(new Vector2(x, y), toScreen), new Vector2(u, v), color);
}
