using Farmstead.Engine;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>What <see cref="FinishTriggerPrefab.Build"/> made.</summary>
/// <param name="Trigger">"LevelCompTrig": the hidden finish volume with its marker; the <c>levelCompTrig</c> of the detach zone and the cultivator.</param>
/// <param name="Complete">The finish component.</param>
public sealed record FinishTriggerParts(GameObject Trigger, LevelComplete Complete);
