using System.Numerics;
using Farmstead.Engine.Rendering;

namespace Farmstead.Engine.UI;

/// <summary>
/// Builders for scene code: each makes a named object under <c>parent</c> with its rectangle placed
/// and its parts wired (a button's image is its target graphic, its label a child called "Text").
/// Handlers are left for the scene to bind.
/// </summary>
public static class Ui
{
    /// <summary>A screen-filling canvas; higher sorting orders draw on top.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        UiPlacement.Fill.ApplyTo(RectTransform.Of(go));
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    public static RectTransform CreateRect(string name, Component? parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta, Vector2? pivot = null) =>
        CreateRect(name, parent, new UiPlacement(anchorMin, anchorMax, anchoredPosition, sizeDelta, pivot ?? UiAnchor.Center));

    public static RectTransform CreateRect(string name, Component? parent, UiPlacement placement)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.transform.SetParent(parent.transform, false);
        }

        var rect = RectTransform.Of(go);
        placement.ApplyTo(rect);
        return rect;
    }

    /// <summary>A coloured rectangle, or a sprite (nine-sliced when the sprite has a border).</summary>
    public static Image CreateImage(string name, Component parent, UiPlacement placement, Color color, Sprite? sprite = null)
    {
        var image = CreateRect(name, parent, placement).gameObject.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        image.type = sprite is not null && sprite.border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        return image;
    }

    public static Text CreateText(string name, Component parent, UiPlacement placement, string text, int fontSize = 24, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = CreateRect(name, parent, placement).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color ?? Color.white;
        label.alignment = alignment;
        return label;
    }

    /// <summary>An image with a button on it and, unless <paramref name="label"/> is null, a centred label child "Text".</summary>
    public static Button CreateButton(string name, Component parent, UiPlacement placement, string? label, Color background, Color? labelColor = null, int fontSize = 24, Sprite? sprite = null)
    {
        var image = CreateImage(name, parent, placement, background, sprite);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        if (label is not null)
        {
            CreateText("Text", image, UiPlacement.Stretch(left: 6f, right: 6f), label, fontSize, labelColor ?? Color.black);
        }

        return button;
    }

    /// <summary>A box with a checkmark ("Background", "Checkmark") at the left and a label ("Label") beside it.</summary>
    public static Toggle CreateToggle(string name, Component parent, UiPlacement placement, string label, bool isOn, Color background, Color checkColor, Color? labelColor = null, int fontSize = 24)
    {
        var root = CreateRect(name, parent, placement);
        var box = placement.sizeDelta.Y > 0f ? placement.sizeDelta.Y : 40f;
        var boxImage = CreateImage("Background", root, UiPlacement.At(UiAnchor.Left, Vector2.Zero, new Vector2(box, box)), background);
        var check = CreateImage("Checkmark", boxImage, UiPlacement.Stretch(box * 0.2f, box * 0.2f, box * 0.2f, box * 0.2f), checkColor);
        CreateText("Label", root, UiPlacement.Stretch(left: box + 10f), label, fontSize, labelColor ?? Color.white, TextAnchor.MiddleLeft);
        var toggle = root.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = boxImage;
        toggle.graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A horizontal slider: "Background", "Fill Area/Fill" and "Handle Slide Area/Handle".</summary>
    public static Slider CreateSlider(string name, Component parent, UiPlacement placement, float minValue, float maxValue, float value, Color background, Color fill, Color handle, float handleWidth = 24f)
    {
        var root = CreateRect(name, parent, placement);
        CreateImage("Background", root, UiPlacement.Fill, background);
        var fillArea = CreateRect("Fill Area", root, UiPlacement.Fill);
        var fillImage = CreateImage("Fill", fillArea, new UiPlacement(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, UiAnchor.Center), fill);
        var slideArea = CreateRect("Handle Slide Area", root, UiPlacement.Stretch(left: handleWidth / 2f, right: handleWidth / 2f));
        var handleImage = CreateImage("Handle", slideArea, new UiPlacement(Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(handleWidth, 0f), UiAnchor.Center), handle);
        var slider = root.gameObject.AddComponent<Slider>();
        slider.targetGraphic = handleImage;
        slider.fillRect = fillImage.rectTransform;
        slider.handleRect = handleImage.rectTransform;
        slider.minValue = minValue;
        slider.maxValue = maxValue;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A box showing the chosen option ("Label") with an arrow ("Arrow") at the right.</summary>
    public static Dropdown CreateDropdown(string name, Component parent, UiPlacement placement, IEnumerable<string> options, Color background, Color textColor, int fontSize = 24)
    {
        var image = CreateImage(name, parent, placement, background);
        var caption = CreateText("Label", image, UiPlacement.Stretch(left: 10f, right: 40f), string.Empty, fontSize, textColor, TextAnchor.MiddleLeft);
        CreateImage("Arrow", image, UiPlacement.At(UiAnchor.Right, new Vector2(-10f, 0f), new Vector2(20f, 20f)), textColor, UiTextures.Arrow).raycastTarget = false;
        var dropdown = image.gameObject.AddComponent<Dropdown>();
        dropdown.targetGraphic = image;
        dropdown.captionText = caption;
        dropdown.itemColor = background;
        dropdown.itemTextColor = textColor;
        dropdown.AddOptions(options);
        return dropdown;
    }
}
