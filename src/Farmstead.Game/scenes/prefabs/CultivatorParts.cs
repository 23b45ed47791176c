using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>What <see cref="CultivatorPrefab.BuildAttached"/> made.</summary>
/// <param name="Body">The cultivator body, tagged "landCultivate": the detach zone's <c>cultivator_D</c>.</param>
/// <param name="Move">Raises and lowers the body; its buttons are the level interface's (<see cref="CultivatorPrefab.UseButtons"/>).</param>
/// <param name="Spawner">Leaves the worked-soil patches behind the roller.</param>
/// <param name="Zone">The body's trigger box, which the field and detach zones feel.</param>
public sealed record CultivatorParts(GameObject Body, CultvtrMove Move, instCFields Spawner, BoxCollider Zone);
