using System.Numerics;

namespace Farmstead.Engine;

/// <summary>A half-line from <see cref="origin"/> along <see cref="direction"/> (kept unit length).</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        this.direction = direction.LengthSquared() > 1e-20f ? Vector3.Normalize(direction) : Vector3.Zero;
    }

    public Vector3 origin { get; }

    public Vector3 direction { get; }

    public Vector3 GetPoint(float distance) => origin + (direction * distance);
}
