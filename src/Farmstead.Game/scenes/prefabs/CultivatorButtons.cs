using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>The cultivator's lower and raise buttons, one shown at a time in the same place.</summary>
public sealed record CultivatorButtons(Button Down, Button Up);
