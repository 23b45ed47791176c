using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Scenery;

namespace Farmstead.Game.Scenes;

/// <summary>
/// One village house as <see cref="VillageHousePrefab"/> built it: its root, the selectable body
/// (walls with the house's collider and its <see cref="Residential"/>), and the window panes that
/// light up at night.
/// </summary>
public sealed record VillageHouse(GameObject Root, Residential House, IReadOnlyList<MeshRenderer> WindowPanes);
