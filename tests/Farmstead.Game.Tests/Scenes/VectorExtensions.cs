using System.Numerics;

namespace Farmstead.Game.Tests.Scenes;

internal static class VectorExtensions
{
    /// <summary>The ground position (X, Z) of a world point.</summary>
    public static Vector2 Xz(this Vector3 v) => new(v.X, v.Z);
}
