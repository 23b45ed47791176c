using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>What <see cref="DetachZonePrefab.Build"/> made.</summary>
/// <param name="Zone">"DetachTrig": the zone's trigger object, hidden; the field zone's <c>DetachTrig</c>.</param>
/// <param name="Checker">The zone's component.</param>
/// <param name="DetachButton">The detach button, hidden, bound to the handler of the level's kind.</param>
/// <param name="HandPointer">The pointing hand under the button, hidden.</param>
public sealed record DetachZoneParts(GameObject Zone, detachChecker Checker, Button DetachButton, GameObject HandPointer);
