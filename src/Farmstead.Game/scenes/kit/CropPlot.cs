using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>A block of standing crop on the farm (X, Z centre and size), wheat or corn as the player's crop.</summary>
public readonly record struct CropPlot(Vector2 Centre, Vector2 Size);
