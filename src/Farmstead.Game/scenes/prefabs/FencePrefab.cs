using System.Numerics;
using Farmstead.Engine;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>A white post-and-rail fence along a straight line, solid along its whole length.</summary>
public static class FencePrefab
{
    public const float Height = 1.2f;
    public const float PostSpacing = 2.5f;

    /// <summary>A fence from <paramref name="from"/> to <paramref name="to"/> (ground X, Z), with posts at both ends.</summary>
    public static GameObject Line(GameObject parent, string name, Vector2 from, Vector2 to, FarmMaterials m)
    {
        var along = to - from;
        var length = along.Length();
        var mid = (from + to) / 2f;
        var yaw = MathF.Atan2(along.X, along.Y) * Mathf.Rad2Deg;
        var fence = Group(parent, name, new Vector3(mid.X, 0f, mid.Y), new Vector3(0f, yaw, 0f));
        fence.isStatic = true;
        var wood = m.Paint("Fence white", Color.FromHex("#F2EEE3"));
        var posts = Math.Max(1, (int)MathF.Round(length / PostSpacing));
        for (var i = 0; i <= posts; i++)
        {
            var z = (-length / 2f) + (length * i / posts);
            Box(fence, $"Post{i}", new Vector3(0f, Height / 2f, z), new Vector3(0.14f, Height, 0.14f), wood);
        }

        foreach (var y in new[] { 0.5f, 0.95f })
        {
            Box(fence, $"Rail{y}", new Vector3(0f, y, 0f), new Vector3(0.06f, 0.12f, length), wood);
        }

        Solid(fence, new Vector3(0f, Height / 2f, 0f), new Vector3(0.3f, Height, length));
        return fence;
    }
}
