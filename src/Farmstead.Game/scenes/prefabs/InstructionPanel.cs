using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>A farm-work instruction panel: its root (what a component shows and hides), its message and its button.</summary>
public sealed record InstructionPanel(GameObject Root, Text Message, Button Button);
