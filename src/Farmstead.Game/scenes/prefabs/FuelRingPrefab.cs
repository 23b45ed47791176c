using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The fuelling ring: a round gauge whose own image is an amber ring that empties (the timed
/// station's countdown) and whose first child is a green ring that fills (the pump's progress at the
/// paid station), with "FUEL" in its middle. Built hidden unless asked.
/// </summary>
public static class FuelRingPrefab
{
    public static readonly Color Amber = Color.FromHex("#FFB300");
    public static readonly Color Green = Color.FromHex("#7BD75A");

    public static GameObject Build(Component parent, string name, UiPlacement placement, bool shown = false)
    {
        var ring = Ui.CreateImage(name, parent, placement, Amber, UiKit.Icon("RoundButton"));
        Filled(ring);
        ring.raycastTarget = false;
        var progress = Ui.CreateImage("RingProgress", ring, UiPlacement.Fill, Green, UiKit.Icon("RoundButton"));
        Filled(progress);
        progress.fillAmount = 0f;
        progress.raycastTarget = false;
        // The middle, drawn over both fills, turns the discs into rings.
        var hole = Ui.CreateImage("RingHole", ring, UiPlacement.Stretch(16f, 16f, 16f, 16f), UiStyle.WoodDark, UiKit.Icon("RoundButton"));
        hole.raycastTarget = false;
        var label = UiKit.Label("RingLabel", hole, UiPlacement.Fill, "Fuel", 22, UiStyle.Gold, bold: true);
        label.raycastTarget = false;
        ring.gameObject.SetActive(shown);
        return ring.gameObject;
    }

    private static void Filled(Image image)
    {
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = 2;
        image.preserveAspect = true;
    }
}
