using System.Numerics;

namespace Farmstead.Engine.UI;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle. UI coordinates grow right and DOWN,
/// like the screen: anchor and pivot (0, 0) are the top-left corner, (1, 1) the bottom-right, and a
/// positive y in <see cref="anchoredPosition"/> moves the object down.
/// <para>Layout, in the parent's reference units: the anchor box spans <see cref="anchorMin"/> to
/// <see cref="anchorMax"/> of the parent's rectangle; the size is the anchor box plus
/// <see cref="sizeDelta"/>; the pivot lands at the point <see cref="pivot"/> of the anchor box plus
/// <see cref="anchoredPosition"/> plus the transform's localPosition (x, y), so a slide-in may move
/// either. The transform's localScale (x, y) then scales the rectangle and all its children about the
/// pivot (pop animations), and its Z rotation turns them about the pivot, counter-clockwise on screen
/// for positive angles. Reference units become pixels through the canvas' scale factor.</para>
/// </summary>
public sealed class RectTransform : Component
{
    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from its place in the anchor box, in reference units (y down).</summary>
    public Vector2 anchoredPosition { get; set; }

    /// <summary>How much bigger than the anchor box the rectangle is, in reference units.</summary>
    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The top-left corner's offset from the anchor box's top-left corner.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set
        {
            var max = offsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + (sizeDelta * pivot);
        }
    }

    /// <summary>The bottom-right corner's offset from the anchor box's bottom-right corner.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var min = offsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + (sizeDelta * pivot);
        }
    }

    /// <summary>The local rectangle in reference units, relative to the pivot (x, y are its top-left corner).</summary>
    public Rect rect => Resolve(transform).Local;

    /// <summary>Where the rectangle is on screen, in pixels (the bounds, if rotated).</summary>
    public Rect ScreenRect => Resolve(transform).ScreenBounds;

    public bool ContainsScreenPoint(Vector2 screenPoint) => Resolve(transform).Contains(screenPoint);

    /// <summary>Converts a screen point to this rectangle's local units (origin at the pivot, y down).</summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local) => Resolve(transform).TryScreenToLocal(screenPoint, out local);

    public Vector2 LocalToScreen(Vector2 local) => Resolve(transform).LocalToScreen(local);

    /// <summary>Sets the size along one axis, in reference units, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentFrame(transform).Local.size;
        var i = axis == Axis.Horizontal ? 0 : 1;
        var anchorSpan = (anchorMax[i] - anchorMin[i]) * parentSize[i];
        var delta = sizeDelta;
        delta[i] = size - anchorSpan;
        sizeDelta = delta;
    }

    /// <summary>The object's rectangle transform, added if it has none yet.</summary>
    public static RectTransform Of(GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Places this rectangle inside its parent's frame.</summary>
    internal UiFrame Place(in UiFrame parent)
    {
        var pr = parent.Local;
        var a0 = new Vector2(pr.x + (anchorMin.X * pr.width), pr.y + (anchorMin.Y * pr.height));
        var a1 = new Vector2(pr.x + (anchorMax.X * pr.width), pr.y + (anchorMax.Y * pr.height));
        var size = Vector2.Max(Vector2.Zero, a1 - a0 + sizeDelta);
        var t = transform;
        var lp = t.localPosition;
        var pivotAt = a0 + ((a1 - a0) * pivot) + anchoredPosition + new Vector2(lp.X, lp.Y);
        var ls = t.localScale;
        var local = Matrix3x2.CreateScale(ls.X, ls.Y);
        if (t.localRotation != Quaternion.Identity)
        {
            // Screen y points down, so turning counter-clockwise on screen is a negative angle here.
            local *= Matrix3x2.CreateRotation(-t.localEulerAngles.Z * Mathf.Deg2Rad);
        }

        local *= Matrix3x2.CreateTranslation(pivotAt);
        return new UiFrame(local * parent.ToScreen, new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y));
    }

    /// <summary>
    /// The frame of any object in a UI tree: a canvas fills the screen, a rectangle is placed in its
    /// parent's frame, and an object without a rectangle passes its parent's frame through.
    /// </summary>
    internal static UiFrame Resolve(Transform t)
    {
        if (t.gameObject.GetComponent<Canvas>() is not null)
        {
            return Canvas.ScreenFrame(t.world);
        }

        var parentFrame = ParentFrame(t);
        var rt = t.gameObject.GetComponent<RectTransform>();
        return rt is null ? parentFrame : rt.Place(parentFrame);
    }

    private static UiFrame ParentFrame(Transform t) =>
        t.parent is null ? Canvas.ScreenFrame(t.world) : Resolve(t.parent);
}
