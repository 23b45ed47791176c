namespace Farmstead.Engine.UI;

/// <summary>
/// Tints a widget's target graphic takes in each state; they multiply the graphic's own colour
/// (alpha too, so the disabled tint half-fades a widget). Changes show at once, without a fade.
/// </summary>
public record struct ColorBlock(Color normalColor, Color highlightedColor, Color pressedColor, Color disabledColor, float colorMultiplier = 1f)
{
    public static readonly ColorBlock defaultColorBlock = new(
        Color.white,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    internal readonly Color For(SelectionState state)
    {
        var c = state switch
        {
            SelectionState.Highlighted => highlightedColor,
            SelectionState.Pressed => pressedColor,
            SelectionState.Disabled => disabledColor,
            _ => normalColor,
        };
        return c * colorMultiplier;
    }
}
