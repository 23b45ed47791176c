/*
 * Provides winding and area checks for UI triangle lists, both built on the cross product of each
 * triangle's edges.
 */
using Farmstead.Engine.UI;

namespace Farmstead.Engine.Tests.UI;

internal static class MeshAssert
{
    /// <summary>
    /// Gives twice the signed area. As Y grows downwards, counter-clockwise on screen is negative:
    /// (0,0), (0,1), (1,0) gives -1.
    /// </summary>
    public static float Cross(UiTriangles t, int i)
    {
        var a = t.Vertices[i].Position;
        var ab = t.Vertices[i + 1].Position - a;
        var ac = t.Vertices[i + 2].Position - a;
        return (ab.X * ac.Y) - (ab.Y * ac.X);
    }

    public static void CounterClockwise(UiTriangles t)
    {
        Assert.Equal(0, t.VertexCount % 3);
        for (var i = 0; i < t.VertexCount; i += 3)
        {
            // A triangle without area gives 0 and fails too.
            Assert.True(Cross(t, i) < 0f, $"Triangle {i / 3} winds clockwise on screen.");
        }
    }

    /// <summary>Total covered area in square pixels (triangles of one image never overlap).</summary>
    public static float Area(UiTriangles t)
    {
        var sum = 0f;
        for (var i = 0; i < t.VertexCount; i += 3)
        {
            sum += MathF.Abs(Cross(t, i)) / 2f;
        }

        return sum;
    }
}
