using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>
/// What one level changes on the shared farm (<see cref="FarmPlan"/> holds what every level shares):
/// its fenced fields, its own dirt lanes, the stands where implements are left and the places where
/// they wait, the fuel station, the water point, the store with its drop zone, and where the road to
/// the village leaves the farm. <see cref="FarmBuilder"/> builds the farm from it and keeps its trees
/// and bales clear of every place listed here.
/// </summary>
public sealed record FarmLayout
{
    public IReadOnlyList<FieldPlot> Fields { get; init; } = [];

    public IReadOnlyList<Lane> Lanes { get; init; } = [];

    public IReadOnlyList<ImplementStand> Stands { get; init; } = [];

    /// <summary>Where implements wait to be hitched (the level builds them there); kept free of scenery.</summary>
    public IReadOnlyList<Vector2> WaitingImplements { get; init; } = [];

    /// <summary>The fuel pump, its hose on the side the tractor pulls up to (its heading's right).</summary>
    public Spot? FuelStation { get; init; }

    /// <summary>The water tower; its spout hangs over the place the tank is filled (its heading's right).</summary>
    public Spot? WaterPoint { get; init; }

    /// <summary>The grain store; its loading bay, where bags are dropped, faces along its heading.</summary>
    public Spot? Store { get; init; }

    /// <summary>Where the road to the village leaves the farm, heading out toward the village.</summary>
    public Spot? VillageEdge { get; init; }
}
