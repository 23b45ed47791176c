using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The levels' offer of a rewarded video, as time running out and cash running short ask it: a
/// backdrop with a panel, its title and what the video gives, and two answers, the decline on the
/// left and "Watch Video" on the right. The caller hides it and binds the buttons.
/// </summary>
internal static class VideoOfferPrefab
{
    public static (Image Backdrop, Button Decline, Button Watch) Build(
        string name,
        Component parent,
        string boxName,
        Vector2 size,
        string title,
        string textName,
        string text,
        (string Name, string Text) decline,
        string watchName)
    {
        var backdrop = UiKit.Backdrop(name, parent);
        var panel = UiKit.Panel(boxName, backdrop, size);
        UiKit.Title(panel, title);
        UiKit.Body(textName, panel, UiPlacement.Stretch(40f, 108f, 40f, 136f), text);
        var no = UiKit.DeclineButton(decline.Name, panel, UiKit.RowSlot(0, 2, width: 270f), decline.Text);
        var watch = UiKit.ConfirmButton(watchName, panel, UiKit.RowSlot(1, 2, width: 270f), "Watch Video", "Next");
        return (backdrop, no, watch);
    }
}
