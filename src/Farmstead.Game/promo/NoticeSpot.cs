using Farmstead.Engine;

namespace Farmstead.Game.Promo;

/// <summary>
/// Marks where a screen wants the floating notice: an empty rectangle placed straight on the
/// screen's canvas, in a stretch of the screen where no text of its own lies, with room above for
/// the notice to rise. The notice lives across scenes, so it goes wherever the screen on show asks.
/// </summary>
public sealed class NoticeSpot : Component
{
    /// <summary>The spot of the screen on show; none on a screen that leaves the notice where it was built.</summary>
    public static NoticeSpot? Current;

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        if (Current == this)
        {
            Current = null;
        }
    }
}
