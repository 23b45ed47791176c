using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The dialog the countdown opens when time runs out: "Time Over", the offer of 60 more seconds for
/// a video, and "Watch Video" and "No". The countdown binds the buttons. Built hidden.
/// </summary>
public static class TimeOverDialogPrefab
{
    public static TimeOverDialog Build(Component parent)
    {
        var root = UiKit.Backdrop("TimeOverDialog", parent);
        var panel = UiKit.Panel("TimeOverBox", root, new Vector2(660f, 400f));
        UiKit.Title(panel, "Time Over");
        UiKit.Body("TimeOverText", panel, UiPlacement.Stretch(40f, 108f, 40f, 136f), "Watch a video to get 60 more seconds");
        var decline = UiKit.DeclineButton("DeclineTimeBtn", panel, UiKit.RowSlot(0, 2, width: 270f), "No");
        var watch = UiKit.ConfirmButton("WatchVideoTimeBtn", panel, UiKit.RowSlot(1, 2, width: 270f), "Watch Video", "Next");
        var notice = NoticeStrip("TimeNoVideo", root, "No video available");
        root.gameObject.SetActive(false);
        return new TimeOverDialog(root.gameObject, watch, decline, notice);
    }

    /// <summary>A gold-on-dark strip under a dialog's panel for a short notice; built hidden.</summary>
    internal static GameObject NoticeStrip(string name, Component dialogRoot, string text)
    {
        var strip = UiKit.Chip(name, dialogRoot, UiPlacement.At(UiAnchor.Center, new Vector2(0f, 270f), new Vector2(560f, 68f), UiAnchor.Center));
        UiKit.Label("Text", strip, UiPlacement.Fill, text, UiStyle.BodySize, UiStyle.Gold, bold: true);
        strip.gameObject.SetActive(false);
        return strip.gameObject;
    }
}
