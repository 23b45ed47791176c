using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>Between world points and the ground points (X, Z) that layouts and routes use.</summary>
public static class GroundPoint
{
    /// <summary>The ground position (X, Z) of a world point.</summary>
    public static Vector2 Xz(this Vector3 v) => new(v.X, v.Z);
}
