using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>
/// A field overlay that the field zone shows while the field is being worked and hides when the work
/// is complete (sprayed, seeded or watered land). Each kind is a singleton reached through its own
/// static <c>instance</c>; a scene without one simply shows no such overlay.
/// </summary>
public abstract class FieldEffect : Component
{
    /// <summary>The overlay object this effect switches.</summary>
    public abstract GameObject? Overlay { get; }

    /// <summary>The effect's show operation.</summary>
    public abstract void ShowOverlay();

    /// <summary>The effect's hide operation.</summary>
    public abstract void HideOverlay();
}
