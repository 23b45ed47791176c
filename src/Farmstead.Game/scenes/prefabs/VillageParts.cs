using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Scenery;

namespace Farmstead.Game.Scenes;

/// <summary>
/// What <see cref="VillagePrefab.Build"/> made: the village's root and its groups (the two house
/// rows and the paddock's animals, which the distance culling switches, and the parked tractor),
/// the selectable houses, the walkers on their patrols, and what lights up at night.
/// </summary>
public sealed record VillageParts(
    GameObject Root,
    GameObject House1,
    GameObject House2,
    GameObject Animals,
    GameObject Tractor,
    IReadOnlyList<VillageHouse> Houses,
    IReadOnlyList<PatrolBehavior> Walkers,
    IReadOnlyList<Light> Lamps,
    IReadOnlyList<MeshRenderer> NightGlass,
    Vector2 BoundsMin,
    Vector2 BoundsMax);
