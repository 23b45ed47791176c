using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>A dirt lane of a level's farm, from one ground point (X, Z) to another.</summary>
public readonly record struct Lane(Vector2 From, Vector2 To, float Width = Lane.DefaultWidth)
{
    public const float DefaultWidth = 5f;
}
