using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Game.Assets;
using Farmstead.Packages.Localisation;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The building blocks of every screen of the game, in the look of <see cref="UiStyle"/>: a dimmed
/// dialog backdrop, a wooden panel with its title, labels, text buttons with a raised edge, and HUD
/// pills with an icon. Texts a player reads get a <see cref="LocalizedText"/>, so they follow the
/// chosen language; numbers (cash, time) do not.
/// </summary>
public static class UiKit
{
    /// <summary>Button labels shrink down to this size when a translation is too long for the button.</summary>
    public const int MinFittedSize = 18;

    /// <summary>The rounded, nine-sliced panel shape, tinted by each widget.</summary>
    public static Sprite PanelSprite => GameAssets.Sprite("RoundedPanel");

    /// <summary>An icon of <see cref="IconTextures"/> by its catalogue name ("Pause", "Coin", ...).</summary>
    public static Sprite Icon(string name) => GameAssets.Sprite(name);

    /// <summary>
    /// A full-screen dimmed layer named <paramref name="name"/>: the root of a dialog. It catches the
    /// pointer, so nothing under the dialog can be pressed while it is up.
    /// </summary>
    public static Image Backdrop(string name, Component parent) =>
        Ui.CreateImage(name, parent, UiPlacement.Fill, UiStyle.Backdrop);

    /// <summary>
    /// A wooden panel of the given size, centred, with a soft shadow and a darker rim: the returned
    /// rectangle named <paramref name="name"/> holds "Shadow", "Rim" (which catches the pointer) and
    /// "Face"; put the panel's contents under it, after those.
    /// </summary>
    public static RectTransform Panel(string name, Component parent, Vector2 size, Vector2? offset = null)
    {
        var root = Ui.CreateRect(name, parent, UiPlacement.At(UiAnchor.Center, offset ?? Vector2.Zero, size, UiAnchor.Center));
        var shadow = Ui.CreateImage("Shadow", root, UiPlacement.Stretch(-2f, 4f, -8f, -14f), UiStyle.Shadow, PanelSprite);
        shadow.raycastTarget = false;
        Ui.CreateImage("Rim", root, UiPlacement.Fill, UiStyle.WoodDark, PanelSprite);
        Ui.CreateImage("Face", root, UiPlacement.Stretch(8f, 8f, 8f, 8f), UiStyle.Wood, PanelSprite).raycastTarget = false;
        return root;
    }

    /// <summary>The title of a panel, in a darker band along its top.</summary>
    public static Text Title(Component panel, string text, float bandHeight = 84f)
    {
        var band = Ui.CreateImage("TitleBand", panel, new UiPlacement(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 8f), new Vector2(-16f, bandHeight), UiAnchor.Top), UiStyle.WoodHeader, PanelSprite);
        band.raycastTarget = false;
        var title = Label("Title", band, UiPlacement.Stretch(left: 16f, right: 16f), text, UiStyle.TitleSize, UiStyle.Gold, bold: true);
        return title;
    }

    /// <summary>A label; <paramref name="localise"/> adds the translation component.</summary>
    public static Text Label(string name, Component parent, UiPlacement placement, string text, int size, Color color, bool bold = false, TextAnchor alignment = TextAnchor.MiddleCenter, bool localise = true)
    {
        var label = Ui.CreateText(name, parent, placement, text, size, color, alignment);
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        label.resizeTextMaxSize = size;
        label.resizeTextMinSize = Math.Min(size, MinFittedSize);
        return localise ? Localise(label) : label;
    }

    /// <summary>Makes a label follow the chosen language, its English text as the key.</summary>
    public static Text Localise(Text label)
    {
        GameTexts.Register();
        if (label.GetComponent<LocalizedText>() is null)
        {
            label.gameObject.AddComponent<LocalizedText>().label = label;
        }

        return label;
    }

    /// <summary>Body text of a panel: cream, wrapped, centred.</summary>
    public static Text Body(string name, Component parent, UiPlacement placement, string text, bool localise = true) =>
        Label(name, parent, placement, text, UiStyle.BodySize, UiStyle.Cream, localise: localise);

    /// <summary>
    /// A text button that looks raised: a <paramref name="face"/> of its colour over a darker
    /// <paramref name="edge"/> that shows along its bottom, with a bold label (cream, or ink on the
    /// light amber) in the child "Face/Text" and an optional icon at the left.
    /// </summary>
    public static Button TextButton(string name, Component parent, UiPlacement placement, string label, Color face, Color edge, string? icon = null)
    {
        var button = Ui.CreateButton(name, parent, placement, null, edge, sprite: PanelSprite);
        var faceImage = Ui.CreateImage("Face", button, UiPlacement.Stretch(bottom: 6f), face, PanelSprite);
        faceImage.raycastTarget = false;
        button.targetGraphic = faceImage;
        var textColor = face == UiStyle.Secondary ? UiStyle.Ink : UiStyle.Cream;
        var left = 12f;
        if (icon is not null)
        {
            var iconSize = Math.Min(placement.sizeDelta.Y - 20f, 52f);
            Ui.CreateImage("Icon", faceImage, UiPlacement.At(UiAnchor.Left, new Vector2(14f, 0f), new Vector2(iconSize, iconSize)), Color.white, Icon(icon)).raycastTarget = false;
            left = iconSize + 20f;
        }

        Fitted(Label("Text", faceImage, UiPlacement.Stretch(left: left, right: 12f), label, UiStyle.ButtonTextSize, textColor, bold: true));
        return button;
    }

    public static Button ConfirmButton(string name, Component parent, UiPlacement placement, string label, string? icon = null) =>
        TextButton(name, parent, placement, label, UiStyle.Confirm, UiStyle.ConfirmEdge, icon);

    public static Button DeclineButton(string name, Component parent, UiPlacement placement, string label, string? icon = null) =>
        TextButton(name, parent, placement, label, UiStyle.Decline, UiStyle.DeclineEdge, icon);

    public static Button SecondaryButton(string name, Component parent, UiPlacement placement, string label, string? icon = null) =>
        TextButton(name, parent, placement, label, UiStyle.Secondary, UiStyle.SecondaryEdge, icon);

    /// <summary>A HUD pill: dark translucent wood with an optional icon at the left and a bold cream label.</summary>
    public static Button HudButton(string name, Component parent, UiPlacement placement, string? icon, string label, Color? iconTint = null)
    {
        var button = Ui.CreateButton(name, parent, placement, null, UiStyle.Hud, sprite: PanelSprite);
        var left = 10f;
        if (icon is not null)
        {
            var iconSize = placement.sizeDelta.Y - 14f;
            Ui.CreateImage("Icon", button, UiPlacement.At(UiAnchor.Left, new Vector2(8f, 0f), new Vector2(iconSize, iconSize)), iconTint ?? Color.white, Icon(icon)).raycastTarget = false;
            left = iconSize + 12f;
        }

        Fitted(Label("Text", button, UiPlacement.Stretch(left: left, right: 10f), label, UiStyle.HudTextSize, UiStyle.Cream, bold: true));
        return button;
    }

    /// <summary>
    /// A looping pulse of an object's scale (1 up to 1 + <paramref name="amount"/> and back every
    /// <paramref name="period"/> seconds of real time, so it also plays in a stopped level). The
    /// animator starts switched off; the owner switches it on.
    /// </summary>
    public static Animator Pulse(GameObject target, float amount = 0.1f, float period = 1.2f)
    {
        var clip = new AnimationClip("Pulse", period, WrapMode.Loop)
            .SetCurve(string.Empty, AnimatedProperty.LocalScale, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(period / 2f, 1f + amount), new Keyframe(period, 1f)));
        var controller = new AnimatorController(target.name + "Pulse");
        controller.defaultState = controller.AddState("Pulse", clip);
        var animator = target.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.enabled = false;
        return animator;
    }

    /// <summary>A HUD chip for a read-out (cash, time): dark translucent wood, no pointer.</summary>
    public static Image Chip(string name, Component parent, UiPlacement placement)
    {
        var chip = Ui.CreateImage(name, parent, placement, UiStyle.Hud, PanelSprite);
        chip.raycastTarget = false;
        return chip;
    }

    /// <summary>Row of buttons centred under each other: the placement of button <paramref name="index"/> of a column.</summary>
    public static UiPlacement ColumnSlot(int index, float top, float spacing = 92f, float width = UiStyle.ButtonWidth, float height = UiStyle.ButtonHeight) =>
        UiPlacement.At(UiAnchor.Top, new Vector2(0f, top + (index * spacing)), new Vector2(width, height), UiAnchor.Top);

    /// <summary>
    /// The placement of button <paramref name="index"/> of <paramref name="count"/> buttons of one
    /// width side by side along a panel's bottom, the row centred.
    /// </summary>
    public static UiPlacement RowSlot(int index, int count, float bottom = 36f, float width = UiStyle.ButtonWidth, float height = UiStyle.ButtonHeight, float gap = 24f)
    {
        var total = (count * width) + ((count - 1) * gap);
        var x = (-total / 2f) + (width / 2f) + (index * (width + gap));
        return UiPlacement.At(UiAnchor.Bottom, new Vector2(x, -bottom), new Vector2(width, height), UiAnchor.Bottom);
    }

    /// <summary>A one-line label that shrinks (not below <see cref="MinFittedSize"/>) instead of spilling out of its button.</summary>
    public static Text Fitted(Text label)
    {
        label.wrap = false;
        label.bestFit = true;
        return label;
    }

    /// <summary>Binds <paramref name="handler"/> to the button's click.</summary>
    public static Button OnClick(this Button button, Action handler)
    {
        button.onClick.AddListener(handler);
        return button;
    }
}
