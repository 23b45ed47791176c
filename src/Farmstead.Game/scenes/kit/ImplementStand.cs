using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>
/// A standing place for implements: a short dirt spur from <see cref="From"/> (where it leaves a
/// lane) to <see cref="To"/>, fenced across its far end, with a few square bales beside it.
/// </summary>
public readonly record struct ImplementStand(Vector2 From, Vector2 To)
{
    /// <summary>The way along the spur, from its start toward its fenced end, in degrees about Y.</summary>
    public float Heading => Route.Heading(To - From);
}
