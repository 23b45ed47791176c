using System.Numerics;

namespace Farmstead.Engine.UI;

/// <summary>
/// Root of a screen-space UI tree. The canvas always fills the screen, whatever its own
/// <see cref="RectTransform"/> says, and lays its children out in reference units of a 1280x720
/// design scaled by <see cref="scaleFactor"/> = min(width / 1280, height / 720): the whole design
/// always fits on screen, and at other aspect ratios the canvas gains reference units along the
/// longer side (800x600 gives scale 0.625 and a 1280x960 canvas), so corner-anchored widgets stay in
/// their corners and nothing is cut off.
/// <para>Canvases draw in <see cref="sortingOrder"/> order (higher on top; equal orders in creation
/// order). A canvas inside another canvas is drawn as part of its parent's hierarchy and its own
/// sorting order is not used.</para>
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The design resolution every UI layout is written for.</summary>
    public static readonly Vector2 referenceResolution = new(1280f, 720f);

    /// <summary>Higher orders draw on top of lower ones and get the pointer first.</summary>
    public int sortingOrder { get; set; }

    /// <summary>Set on the list of an open drop-down so it goes above every other canvas.</summary>
    internal bool alwaysOnTop;

    /// <summary>Screen pixels per reference unit for the current screen size.</summary>
    public float scaleFactor => ScaleFor(world.Screen.width, world.Screen.height);

    /// <summary>The screen in pixels: the canvas' root rectangle.</summary>
    public Rect pixelRect => new(0f, 0f, world.Screen.width, world.Screen.height);

    /// <summary>True when no ancestor has a canvas, so this one draws on its own sorting order.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                if (t.gameObject.GetComponent<Canvas>() is not null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The canvas scale for a screen of this size (sizes below one pixel count as one).</summary>
    public static float ScaleFor(int width, int height) =>
        MathF.Min(Math.Max(1, width) / referenceResolution.X, Math.Max(1, height) / referenceResolution.Y);

    internal static UiFrame ScreenFrame(World world)
    {
        var w = world.Screen.width;
        var h = world.Screen.height;
        return UiFrame.ForScreen(w, h, ScaleFor(w, h));
    }
}
