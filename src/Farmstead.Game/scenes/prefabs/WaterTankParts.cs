using Farmstead.Engine;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>What <see cref="WaterTankPrefab.BuildHitched"/> made.</summary>
/// <param name="Towed">The tank on the tractor's linkage, tagged "landWatering".</param>
/// <param name="Water">The water in the tank: the scene gives it the pour that fills it and the field that empties it.</param>
/// <param name="Spray">The water jets of the spray bar, shown while the tank waters a field.</param>
/// <param name="Spawner">Leaves the wet patches ("waterFields") behind the spray bar.</param>
/// <param name="Hatch">The filling hatch on top, where poured water falls in.</param>
public sealed record WaterTankParts(TowedImplementParts Towed, TankWater Water, WorkingSpray Spray, instCFields Spawner, Transform Hatch);
