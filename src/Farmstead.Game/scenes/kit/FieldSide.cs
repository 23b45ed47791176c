namespace Farmstead.Game.Scenes;

/// <summary>A side of an axis-aligned field: south faces -Z, north +Z, west -X, east +X.</summary>
public enum FieldSide
{
    South,
    North,
    West,
    East,
}
