using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>A place on the farm's ground (X, Z) and the way something there faces, in degrees about Y (0 faces +Z).</summary>
public readonly record struct Spot(Vector2 At, float Heading)
{
    public Vector3 Ground => new(At.X, 0f, At.Y);
}
