using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>The pause panel: its root (a full-screen dimmed layer) and its buttons.</summary>
public sealed record PausePanel(GameObject Root, Button Resume, Button Restart, Button Menu, Button RateUs);
