using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Menus;

/// <summary>
/// Shows the level selection's page: slides the row of level cards so that the page's four stand in
/// the window between the page arrows (page 1 levels 1 to 4, page 2 levels 5 to 8, page 3 the row's
/// end, 6 to 9), fades out every card that is not wholly inside that window, so no card shows cut
/// off or under an arrow and none can be pressed there, and lights the page's dot. The row eases to
/// a new page in real time.
/// </summary>
public sealed class LevelPages : Component
{
    /// <summary>Reference pixels from one card to the next.</summary>
    public float pitch = 236f;

    /// <summary>How many cards into the row each page starts.</summary>
    public IReadOnlyList<int> pageStarts = [0, 4, 5];

    /// <summary>Fraction of the remaining way covered per second (eases out).</summary>
    public float speed = 9f;

    /// <summary>Half the width of the window the page's cards fill, about the row's origin (reference pixels).</summary>
    public float windowHalfWidth = 459f;

    /// <summary>How far past the window's edge a card has faded out completely.</summary>
    public float fadeWidth = 110f;

    public LevelSelection? selection;

    /// <summary>The cards along the row, level 1 first; each one's group fades it by where it stands.</summary>
    public List<CanvasGroup> cards = new();

    /// <summary>One dot for each page, the first page's first.</summary>
    public List<Image> dots = new();

    public Color litDot = Color.white;

    public Color dimDot = Color.white.WithAlpha(0.4f);

    private bool _placed;

    /// <summary>The row's horizontal offset for a page.</summary>
    public float OffsetOf(int page) => -pitch * pageStarts[Math.Clamp(page, 1, pageStarts.Count) - 1];

    /// <summary>
    /// How much of a card shows with its middle at <paramref name="x"/> from the window's middle: 1
    /// while it is wholly inside, falling to 0 over <see cref="fadeWidth"/> beyond the edge.
    /// </summary>
    public float ShownFraction(float x, float halfWidth)
    {
        var outside = MathF.Abs(x) + halfWidth - windowHalfWidth;
        return outside <= 0.5f ? 1f : Math.Clamp(1f - (outside / Math.Max(fadeWidth, 1f)), 0f, 1f);
    }

    protected override void LateUpdate()
    {
        if (!selection.IsAlive())
        {
            return;
        }

        var page = selection!.counte;
        var target = OffsetOf(page);
        var p = transform.localPosition;
        // The first frame puts the row in place; later page turns glide.
        var x = _placed ? p.X + ((target - p.X) * Math.Clamp(speed * Time.unscaledDeltaTime, 0f, 1f)) : target;
        _placed = true;
        x = MathF.Abs(target - x) < 0.5f ? target : x;
        transform.localPosition = new Vector3(x, p.Y, p.Z);

        foreach (var card in cards)
        {
            if (!card.IsAlive())
            {
                continue;
            }

            var rect = RectTransform.Of(card.gameObject);
            var shown = ShownFraction(rect.anchoredPosition.X + x, rect.sizeDelta.X / 2f);
            card.alpha = shown;
            // Only a card wholly in the window takes the pointer.
            card.blocksRaycasts = shown >= 1f;
        }

        for (var i = 0; i < dots.Count; i++)
        {
            if (dots[i].IsAlive())
            {
                dots[i].color = i == page - 1 ? litDot : dimDot;
            }
        }
    }
}
