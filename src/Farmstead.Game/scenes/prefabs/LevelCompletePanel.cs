using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>The level-complete panel: root, the reward label (a plain whole number the level pays) and its buttons.</summary>
public sealed record LevelCompletePanel(GameObject Root, Text RewardText, Button Next, Button Restart, Button Menu);
