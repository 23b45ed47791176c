/*
 * Stores a rectangle as corner and size and derives its edges, centre and hit tests from them.
 */
using System.Numerics;

namespace Farmstead.Engine;

/// <summary>An axis-aligned rectangle; on screen, x grows right and y grows down.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;

    public float yMin => y;

    public float xMax => x + width;

    public float yMax => y + height;

    public Vector2 center => new(x + (width / 2f), y + (height / 2f));

    public Vector2 size => new(width, height);

    /// <summary>
    /// Right and bottom edges are excluded, so a point on the border between two adjoining
    /// rectangles belongs to one only.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= x && point.X < x + width && point.Y >= y && point.Y < y + height;

    /// <summary>
    /// Strict comparisons mean that rectangles merely sharing an edge do not overlap.
    /// </summary>
    public bool Overlaps(Rect other) => other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);
}
