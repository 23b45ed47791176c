using Farmstead.Engine.Rendering;

namespace Farmstead.Engine.UI;

/// <summary>
/// The immediate-mode overlay, for use inside a component's OnGUI. Rectangles are in screen pixels
/// (not canvas units). What is drawn in one overlay pass goes to <see cref="UiSystem.OverlayCommands"/>
/// and shows on top of every canvas; overlay buttons also keep the pointer from reaching the canvas
/// widgets under them.
/// </summary>
public static class Gui
{
    private const int DefaultFontSize = 14;

    /// <summary>Order within the pass: commands drawn at a lower depth go on top. Reset to 0 each pass.</summary>
    public static int depth
    {
        get => Overlay.depth;
        set => Overlay.depth = value;
    }

    private static OverlayRecorder Overlay => World.Current.Ui.Overlay;

    public static void DrawTexture(Rect screenRect, Texture2D texture) => DrawTexture(screenRect, texture, Color.white);

    public static void DrawTexture(Rect screenRect, Texture2D texture, Color tint) => Overlay.Texture(screenRect, texture, tint);

    /// <summary>A box with a centred label; true in the frame the pointer is released over it after pressing it.</summary>
    public static bool Button(Rect screenRect, string label) => Overlay.Button(screenRect, label, DefaultFontSize);

    public static bool Button(Rect screenRect, string label, int fontSize) => Overlay.Button(screenRect, label, fontSize);

    public static void Label(Rect screenRect, string text) => Label(screenRect, text, DefaultFontSize, Color.white);

    /// <summary>Text in pixels of <paramref name="fontSize"/>, wrapped at the rectangle's width.</summary>
    public static void Label(Rect screenRect, string text, int fontSize, Color color, TextAnchor alignment = TextAnchor.UpperLeft) =>
        Overlay.Text(screenRect, text, fontSize, color, alignment, FontStyle.Normal);
}
