using System.Numerics;

namespace Farmstead.Engine.UI;

/// <summary>
/// One corner of a UI triangle: position in screen pixels (origin top-left, y down), texture
/// coordinate in [0, 1] with v = 0 at the top row of the texture, and the colour to multiply the
/// texel by (straight alpha, canvas groups already applied).
/// </summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color);
