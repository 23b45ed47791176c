using Farmstead.Engine;

namespace Farmstead.Game.Scenes;

/// <summary>A cutting head as <see cref="HeaderModel.Build"/> made it: its root and the reel that turns on it.</summary>
public sealed record HeaderParts(GameObject Root, GameObject Reel);
