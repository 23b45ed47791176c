using System.Numerics;

namespace Farmstead.Engine.UI;

/// <summary>
/// The five numbers that place a <see cref="RectTransform"/>, as one value a scene builder can pass
/// around (reference units, y down).
/// </summary>
public readonly record struct UiPlacement(Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 pivot)
{
    /// <summary>The parent's whole rectangle.</summary>
    public static UiPlacement Fill => Stretch();

    /// <summary>
    /// A fixed-size rectangle pinned to one point of its parent, with the pivot at the same point:
    /// At(UiAnchor.TopRight, new(-20, 20), size) sits 20 units in from the top-right corner.
    /// </summary>
    public static UiPlacement At(Vector2 anchor, Vector2 position, Vector2 size) => new(anchor, anchor, position, size, anchor);

    public static UiPlacement At(Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot) => new(anchor, anchor, position, size, pivot);

    /// <summary>The parent's rectangle inset by the given margins.</summary>
    public static UiPlacement Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f) =>
        new(Vector2.Zero, Vector2.One, new Vector2((left - right) / 2f, (top - bottom) / 2f), new Vector2(-(left + right), -(top + bottom)), UiAnchor.Center);

    public void ApplyTo(RectTransform rect)
    {
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.anchoredPosition = anchoredPosition;
        rect.sizeDelta = sizeDelta;
    }
}
