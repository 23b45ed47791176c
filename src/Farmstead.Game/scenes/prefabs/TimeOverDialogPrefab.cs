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
        var (root, decline, watch) = VideoOfferPrefab.Build(
            "TimeOverDialog", parent, "TimeOverBox", new Vector2(660f, 400f), "Time Over", "TimeOverText", "Watch a video to get 60 more seconds", ("DeclineTimeBtn", "No"), "WatchVideoTimeBtn");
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
