using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Promo;

namespace Farmstead.Game.Scenes;

/// <summary>
/// "AdTestPanel", a developer scene that the desktop lists after the game's own: the second ad
/// network's test panel. One button shows a plain video, the other a rewarded one, and the label
/// below says what came of it. The wrapper it drives is the scene's own, so the panel works without
/// the game's ad manager. A developer's tool, its texts stay in English.
/// </summary>
public static class AdTestPanelScene
{
    public const string Name = "AdTestPanel";

    public const string Hint = "A plain video can be skipped after a short wait; a rewarded video counts only when watched to its end.";

    public static void Build()
    {
        var canvas = Ui.CreateCanvas("AdTestCanvas");
        Ui.CreateImage("AdTestBackground", canvas, UiPlacement.Fill, UiStyle.WoodDark).raycastTarget = false;

        var panel = UiKit.Panel("AdTestPanel", canvas, new Vector2(760f, 480f));
        UiKit.Title(panel, "Second ad network");
        UiKit.Label("AdTestHint", panel, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 110f), new Vector2(660f, 70f), UiAnchor.Top), Hint, 24, UiStyle.Cream, localise: false);
        var video = UiKit.SecondaryButton("VideoBtn", panel, UiPlacement.At(UiAnchor.Top, new Vector2(-170f, 200f), new Vector2(300f, 84f), UiAnchor.Top), "Show video");
        var rewarded = UiKit.ConfirmButton("RewardVideoBtn", panel, UiPlacement.At(UiAnchor.Top, new Vector2(170f, 200f), new Vector2(300f, 84f), UiAnchor.Top), "Rewarded video");
        var resultBox = UiKit.Chip("AdTestResultBox", panel, UiPlacement.At(UiAnchor.Bottom, new Vector2(0f, -40f), new Vector2(660f, 100f), UiAnchor.Bottom));
        var result = UiKit.Label("AdTestResult", resultBox, UiPlacement.Stretch(left: 16f, right: 16f), "Press a button", 34, UiStyle.Gold, bold: true, localise: false);

        var wrapper = new GameObject("PlovenAds").AddComponent<QzPlovenAds>();
        var sample = panel.gameObject.AddComponent<plovenAds_sample>();
        sample.m_QzPlovenAds = wrapper;
        sample.m_Text = result;
        video.OnClick(sample.OnVideo);
        rewarded.OnClick(sample.OnRewardVideo);
    }
}
