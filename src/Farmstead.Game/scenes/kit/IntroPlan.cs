using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The level's intro: the farmer's walk (ground points, and his pace before and after the first
/// fade), where the intro camera starts high over the farm and the point it glides toward, and how
/// far behind and above the farmer it follows him.
/// </summary>
public sealed record IntroPlan(Vector3[] FarmerPath, Vector3 CameraStart, Vector3 CameraTarget)
{
    public float PathSpeed { get; init; } = 1.3f;

    public float NewSpeed { get; init; } = 1.5f;

    public float FollowDistance { get; init; } = 6.5f;

    public float FollowHeight { get; init; } = 1.1f;
}
