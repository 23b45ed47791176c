using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>What <see cref="FuelingPanelPrefab.Build"/> made: the panel, its fuel bar and, when asked for, the pump's ring on it.</summary>
public sealed record FuelingPanel(GameObject Root, Image FuelBar, GameObject? Ring);
