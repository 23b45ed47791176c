using Farmstead.Engine;

namespace Farmstead.Game.Scenes;

/// <summary>What <see cref="FarmBuilder.Build"/> made that a level wires further.</summary>
/// <param name="Root">"Scenery": the parent of the farm's decorations.</param>
/// <param name="Barn">The barn; its parking bay is <see cref="FarmPlan.ParkingBay"/>.</param>
/// <param name="WheatCrops">The wheat of each crop plot, shown for the crop "Wheat".</param>
/// <param name="CornCrops">The corn of each crop plot, hidden as authored; shown for the crop "Corn".</param>
/// <param name="Village">The village down the road, when the level's farm has a village edge.</param>
public sealed record FarmParts(GameObject Root, GameObject Barn, IReadOnlyList<GameObject> WheatCrops, IReadOnlyList<GameObject> CornCrops, VillageParts? Village = null);
