using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Game.Menus;

/// <summary>
/// Slides the row of level cards to the level selection's page: page 1 shows levels 1 to 4, page 2
/// levels 5 to 8 and page 3 the row's end, with level 9. The row eases there in real time.
/// </summary>
public sealed class LevelPages : Component
{
    /// <summary>Reference pixels from one card to the next.</summary>
    public float pitch = 260f;

    /// <summary>How many cards into the row each page starts.</summary>
    public IReadOnlyList<int> pageStarts = [0, 4, 5];

    /// <summary>Fraction of the remaining way covered per second (eases out).</summary>
    public float speed = 9f;

    public LevelSelection? selection;

    private bool _placed;

    /// <summary>The row's horizontal offset for a page.</summary>
    public float OffsetOf(int page) => -pitch * pageStarts[Math.Clamp(page, 1, pageStarts.Count) - 1];

    protected override void LateUpdate()
    {
        if (!selection.IsAlive())
        {
            return;
        }

        var target = OffsetOf(selection!.counte);
        var p = transform.localPosition;
        // The first frame puts the row in place; later page turns glide.
        var x = _placed ? p.X + ((target - p.X) * Math.Clamp(speed * Time.unscaledDeltaTime, 0f, 1f)) : target;
        _placed = true;
        transform.localPosition = new Vector3(MathF.Abs(target - x) < 0.5f ? target : x, p.Y, p.Z);
    }
}
