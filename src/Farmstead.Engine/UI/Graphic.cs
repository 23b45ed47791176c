namespace Farmstead.Engine.UI;

/// <summary>
/// Anything the UI draws: a coloured image or a text label, placed by its object's
/// <see cref="RectTransform"/> (added on first use if the object has none). Only graphics under an
/// active, enabled canvas are drawn; a graphic with <see cref="raycastTarget"/> catches the pointer
/// over its whole rectangle, even where it is transparent.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rectTransform;

    /// <summary>Multiplier the <see cref="Selectable"/> that targets this graphic sets for its state (hover, pressed, disabled).</summary>
    internal Color stateTint = Color.white;

    /// <summary>Extra alpha a toggle uses to show or hide its checkmark without switching it off.</summary>
    internal float shownAlpha = 1f;

    private protected Graphic(bool raycastTargetByDefault) => raycastTarget = raycastTargetByDefault;

    /// <summary>Base colour; alpha fades the graphic (canvas groups multiply it further).</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Whether the pointer stops at this graphic (true for images, false for text).</summary>
    public bool raycastTarget { get; set; }

    public RectTransform rectTransform => _rectTransform.IsAlive() ? _rectTransform! : (_rectTransform = RectTransform.Of(gameObject));

    /// <summary>The nearest canvas at or above this graphic, if any.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    protected internal override void Awake() => _ = rectTransform;

    /// <summary>The draw command for this frame, or null when nothing would show; reuses its buffers.</summary>
    internal abstract UiDrawCommand? BuildCommand(in UiFrame frame, Color finalColor);
}
