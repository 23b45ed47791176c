using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>The level-failed panel: root and its two buttons.</summary>
public sealed record LevelFailedPanel(GameObject Root, Button Restart, Button Menu);
