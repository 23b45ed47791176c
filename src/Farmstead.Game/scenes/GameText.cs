namespace Farmstead.Game.Scenes;

/// <summary>
/// One text a screen shows, in English (which is also how labels find it) and in the other three
/// languages the game speaks. Arabic and Urdu are written in logical order; the renderer lays them
/// out right to left.
/// </summary>
public readonly record struct GameText(string English, string Hindi, string Arabic, string Urdu);
