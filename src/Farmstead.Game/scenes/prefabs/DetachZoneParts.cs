using Farmstead.Engine;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>What <see cref="DetachZonePrefab.Build"/> made.</summary>
/// <param name="Zone">"DetachTrig": the zone's trigger object, hidden; the field zone's <c>DetachTrig</c>.</param>
/// <param name="Checker">The zone's component, its detach button and pointing hand wired.</param>
public sealed record DetachZoneParts(GameObject Zone, detachChecker Checker);
