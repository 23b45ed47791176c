/*
 * Builds a one-button canvas that outlives scene loads: the constructor turns size and position
 * into a placement and wires the click to the caller's action, and the canvas stays, shown or
 * hidden, until disposal destroys it.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Packages.Ads;

/// <summary>A house banner: a strip at its screen position that advertises the garage.</summary>
internal sealed class HouseBannerView : IDisposable
{
    private readonly Canvas _canvas;

    public HouseBannerView(AdSize size, AdPosition position, Action onClick)
    {
        // One below the full-screen ad's sorting order, so that ad covers a banner that is still
        // up.
        _canvas = Ui.CreateCanvas("House banner", HouseAdColors.SortingOrder - 1);
        Component.DontDestroyOnLoad(_canvas.gameObject);
        var anchor = position switch
        {
            AdPosition.Top => UiAnchor.Top,
            AdPosition.TopLeft => UiAnchor.TopLeft,
            AdPosition.TopRight => UiAnchor.TopRight,
            AdPosition.BottomLeft => UiAnchor.BottomLeft,
            AdPosition.BottomRight => UiAnchor.BottomRight,
            AdPosition.Center => UiAnchor.Center,
            _ => UiAnchor.Bottom,
        };
        // A width of zero or less means screen-wide: the anchor gives just its Y, so TopLeft with
        // width 0 stretches from X 0 to 1 along the top.
        var placement = size.Width > 0
            ? UiPlacement.At(anchor, Vector2.Zero, new Vector2(size.Width, size.Height))
            // A screen-wide banner spans the whole width at its edge.
            : new UiPlacement(new Vector2(0f, anchor.Y), new Vector2(1f, anchor.Y), Vector2.Zero, new Vector2(0f, size.Height), new Vector2(0.5f, anchor.Y));
        var button = Ui.CreateButton("Banner", _canvas, placement, "Farmstead: new tractors in the garage!", HouseAdColors.Field, HouseAdColors.Cream, 18);
        button.onClick.AddListener(onClick);
    }

    public bool IsVisible => _canvas.gameObject.activeSelf;

    public void SetVisible(bool visible) => _canvas.gameObject.SetActive(visible);

    public void Dispose() => Component.Destroy(_canvas.gameObject);
}
