using Farmstead.Engine.Animation;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>A menu screen as <see cref="MenuFrame.Build"/> made it, with the entry animations its parts collect.</summary>
public sealed record MenuScreen(Canvas Canvas, RectTransform Backdrop, RectTransform Content, RectTransform Dialogs, Camera? Camera, PersistentObjects Persistent)
{
    /// <summary>Every entry animation of the screen; the screen's component gets them as its list.</summary>
    public List<Animator> Anims { get; } = new();
}
