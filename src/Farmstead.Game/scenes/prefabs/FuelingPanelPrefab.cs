using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The fuelling panel: a wooden panel low in the middle of the screen, "Fuelling" over a fuel gauge
/// whose bar fills from "Empty" to "Full" by the panel's own animation each time the panel shows
/// (<see cref="FillSeconds"/>), optionally with the pump's ring beside it. Built hidden.
/// </summary>
public static class FuelingPanelPrefab
{
    /// <summary>How long the bar takes to fill: longer than the paid station's remaining countdown, so the pump is done first.</summary>
    public const float FillSeconds = 6f;

    public const string FillState = "Fill";

    public static readonly Vector2 PanelSize = new(640f, 200f);

    public static readonly Color FuelColor = Color.FromHex("#F5B82E");

    public static FuelingPanel Build(Component parent, bool withRing)
    {
        var root = UiKit.Panel("fuelingPanel", parent, PanelSize);
        UiPlacement.At(UiAnchor.Bottom, new Vector2(0f, -InstructionPanelPrefab.BottomMargin), PanelSize, UiAnchor.Bottom).ApplyTo(root);
        var left = withRing ? 150f : 40f;
        UiKit.Label("FuelingTitle", root, UiPlacement.Stretch(left, 22f, 40f, 120f), "Fuelling", UiStyle.TitleSize, UiStyle.Gold, bold: true);

        // The gauge: a dark frame with the fuel rising in it from the left, "Empty" and "Full" under its ends.
        var frame = UiKit.Chip("FuelGauge", root, UiPlacement.Stretch(left, 88f, 40f, 64f));
        var bar = Ui.CreateImage("FuelBar", frame, UiPlacement.Stretch(6f, 6f, 6f, 6f), FuelColor);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillOrigin = 0;
        bar.fillAmount = 0f;
        bar.raycastTarget = false;
        UiKit.Label("GaugeEmpty", root, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(left, -16f), new Vector2(160f, 40f), UiAnchor.BottomLeft), "Empty", 22, UiStyle.Cream, bold: true, TextAnchor.MiddleLeft).raycastTarget = false;
        UiKit.Label("GaugeFull", root, UiPlacement.At(UiAnchor.BottomRight, new Vector2(-40f, -16f), new Vector2(160f, 40f), UiAnchor.BottomRight), "Full", 22, UiStyle.Cream, bold: true, TextAnchor.MiddleRight).raycastTarget = false;

        GameObject? ring = null;
        if (withRing)
        {
            ring = FuelRingPrefab.Build(root, "fuelTrigImg", UiPlacement.At(UiAnchor.Left, new Vector2(26f, 0f), new Vector2(110f, 110f)), shown: true);
        }

        var clip = new AnimationClip(FillState, FillSeconds, WrapMode.Once)
            .SetCurve("FuelGauge/FuelBar", FillAmount, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(FillSeconds, 1f)));
        var controller = new AnimatorController("FuelingPanel");
        controller.defaultState = controller.AddState(FillState, clip);
        var animator = root.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        var restart = root.gameObject.AddComponent<RestartOnShow>();
        restart.animator = animator;
        restart.state = FillState;

        root.gameObject.SetActive(false);
        return new FuelingPanel(root.gameObject, bar, ring);
    }

    /// <summary>The fill amount of the image on the animated object.</summary>
    private static readonly AnimatedProperty FillAmount = AnimatedProperty.Custom(
        "fillAmount",
        static t => t.GetComponent<Image>()?.fillAmount ?? 0f,
        static (t, v) =>
        {
            if (t.GetComponent<Image>() is { } image)
            {
                image.fillAmount = v;
            }
        });
}
