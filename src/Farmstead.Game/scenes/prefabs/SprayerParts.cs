using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>What <see cref="SprayerPrefab.BuildHitched"/> made.</summary>
/// <param name="Towed">The sprayer on its hitch, tagged "landSprayer".</param>
/// <param name="Spray">The mist under the nozzles, shown while the sprayer works a field.</param>
/// <param name="Spawner">Leaves the wet patches ("waterFields") behind the boom.</param>
public sealed record SprayerParts(TowedImplementParts Towed, WorkingSpray Spray, instCFields Spawner);
