using Farmstead.Engine;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>What <see cref="WaterFillPrefab.Build"/> made.</summary>
/// <param name="Zone">"fillTrig": the filling point's zone, whose box the entry switches off.</param>
/// <param name="Checker">Its <see cref="fillWaterTrig"/>, its zone and pour wired; the scene gives it the panel, barrier, field and arrows.</param>
/// <param name="Waterfall">The water pouring from the tower's spout into the tank, hidden until the entry.</param>
/// <param name="Pour">Lays the stream into the hatch it is given (<c>target</c>), wherever the tank stopped under the spout.</param>
public sealed record WaterFillParts(GameObject Zone, fillWaterTrig Checker, GameObject Waterfall, PourInto Pour);
