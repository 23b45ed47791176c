using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>
/// A fenced field of the farm, axis-aligned: its worked surface (<see cref="Centre"/>,
/// <see cref="Size"/> X across and Z along), a fence <see cref="FenceMargin"/> outside it, and a
/// gate of <see cref="GateWidth"/> in the <see cref="GateSide"/>, <see cref="GateOffset"/> metres
/// from that side's middle (toward +X on the south and north sides, +Z on the west and east).
/// </summary>
public sealed record FieldPlot(Vector2 Centre, Vector2 Size, FieldSide GateSide, float GateOffset, float GateWidth)
{
    /// <summary>
    /// The narrowest gate the farm builds: the widest rig with three metres to spare on either side,
    /// so a new player drives a tractor and its implement through without backing and filling.
    /// </summary>
    public const float MinGateWidth = FarmPlan.WidestRig + 6f;

    /// <summary>The fence stands this far outside the worked surface.</summary>
    public float FenceMargin { get; init; } = 1f;

    public Vector3 Ground => new(Centre.X, 0f, Centre.Y);

    public Vector2 FenceMin => Centre - (Size / 2f) - new Vector2(FenceMargin);

    public Vector2 FenceMax => Centre + (Size / 2f) + new Vector2(FenceMargin);

    /// <summary>The middle of the gate, on the fence line.</summary>
    public Vector2 Gate => GateSide switch
    {
        FieldSide.South => new(Centre.X + GateOffset, FenceMin.Y),
        FieldSide.North => new(Centre.X + GateOffset, FenceMax.Y),
        FieldSide.West => new(FenceMin.X, Centre.Y + GateOffset),
        _ => new(FenceMax.X, Centre.Y + GateOffset),
    };

    /// <summary>A unit step from the gate into the field.</summary>
    public Vector2 Inward => GateSide switch
    {
        FieldSide.South => Vector2.UnitY,
        FieldSide.North => -Vector2.UnitY,
        FieldSide.West => Vector2.UnitX,
        _ => -Vector2.UnitX,
    };

    /// <summary>A point <paramref name="metres"/> inside the field, straight in from the gate.</summary>
    public Vector2 InsideGate(float metres) => Gate + (Inward * metres);

    /// <summary>A point <paramref name="metres"/> outside the field, straight out from the gate.</summary>
    public Vector2 OutsideGate(float metres) => Gate - (Inward * metres);
}
