using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Promo;

/// <summary>
/// The floating notice's anchor on its own canvas: it stands where the screen on show has put its
/// <see cref="NoticeSpot"/>, and where it was built on screens without one. Both are straight on
/// canvases scaled from the same reference size, so taking over the spot's anchors, pivot, position
/// and size puts the notice on the very same stretch of the screen.
/// </summary>
public sealed class NoticeAnchor : Component
{
    private UiPlacement _built;
    private NoticeSpot? _following;
    private bool _placed;

    protected override void Awake()
    {
        var rect = RectTransform.Of(gameObject);
        _built = new UiPlacement(rect.anchorMin, rect.anchorMax, rect.anchoredPosition, rect.sizeDelta, rect.pivot);
    }

    protected override void LateUpdate()
    {
        var spot = NoticeSpot.Current;
        if (spot is not null && !spot.IsAlive())
        {
            spot = null;
        }

        if (_placed && spot == _following)
        {
            return;
        }

        _placed = true;
        _following = spot;
        if (spot is null)
        {
            _built.ApplyTo(RectTransform.Of(gameObject));
            return;
        }

        var from = RectTransform.Of(spot.gameObject);
        new UiPlacement(from.anchorMin, from.anchorMax, from.anchoredPosition, from.sizeDelta, from.pivot).ApplyTo(RectTransform.Of(gameObject));
    }
}
