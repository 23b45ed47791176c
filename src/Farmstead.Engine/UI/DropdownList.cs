/*
 * Builds the open list as a fresh object tree: a root canvas, a full-screen blocker, then a panel
 * holding one button row per option. Open measures the owner in screen pixels, picks a spot for
 * the panel and copies the owner's look into the rows. The list decides nothing itself: a row
 * click calls the owner's Choose and a blocker click calls its Hide. Close hides and destroys the
 * whole tree through the root.
 */
using System.Numerics;

namespace Farmstead.Engine.UI;

/// <summary>
/// The open list of a <see cref="Dropdown"/>: its own canvas above all others with a clear,
/// full-screen blocker (a click on it closes the list) and one button row per option.
/// </summary>
internal sealed class DropdownList
{
    private readonly GameObject _root;
    private readonly List<Button> _items = new();

    private DropdownList(GameObject root) => _root = root;

    public IReadOnlyList<Button> Items => _items;

    /// <summary>
    /// Turns false as soon as Close deactivates the root, before the object is removed. The alive
    /// test comes first so that activeSelf is not read from a destroyed object.
    /// </summary>
    public bool IsOpen => _root.IsAlive() && _root.activeSelf;

    public static DropdownList Open(Dropdown owner)
    {
        var world = owner.gameObject.world;
        var root = new GameObject(world, "Dropdown List");
        var list = new DropdownList(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.alwaysOnTop = true;
        RectTransform.Of(root);

        var blocker = Child("Blocker", root);
        UiPlacement.Fill.ApplyTo(blocker);
        blocker.gameObject.AddComponent<Image>().color = Color.clear;
        blocker.gameObject.AddComponent<Button>().onClick.AddListener(owner.Hide);

        // Placed in screen pixels under (or above) the drop-down, then converted to reference units.
        var scale = canvas.scaleFactor;
        var at = RectTransform.Resolve(owner.transform).ScreenBounds;
        // At least one pixel, so an owner of zero height still gets rows with some height.
        var rowHeight = Math.Max(1f, at.height);
        var height = rowHeight * owner.options.Count;
        var screenHeight = world.Screen.height;
        var top = at.yMax;
        // Flips above only when the list overflows below and fits above. With a 600 pixel screen,
        // an owner from 500 to 540 and five options, 540 + 200 overflows, so top becomes 300.
        if (top + height > screenHeight && at.yMin - height >= 0f)
        {
            top = at.yMin - height;
        }

        // When neither side fits, the list slides up until its bottom meets the screen's. A list
        // taller than the screen starts at 0 and runs off the bottom; the inner Max also keeps
        // Clamp's upper limit from dropping below its lower one, which would throw.
        top = Math.Clamp(top, 0f, Math.Max(0f, screenHeight - height));
        var panel = Child("Panel", root);
        new UiPlacement(Vector2.Zero, Vector2.Zero, new Vector2(at.x, top) / scale, new Vector2(at.width, height) / scale, Vector2.Zero).ApplyTo(panel);
        var background = panel.gameObject.AddComponent<Image>();
        background.color = owner.itemColor;
        if (owner.targetGraphic is Image ownerImage)
        {
            background.sprite = ownerImage.sprite;
            background.type = ownerImage.type;
        }

        var caption = owner.captionText;
        for (var i = 0; i < owner.options.Count; i++)
        {
            // The lambda below needs its own copy: a for loop shares one variable, so capturing i
            // would make each row choose options.Count.
            var index = i;
            var row = Child($"Item {i}: {owner.options[i]}", panel.gameObject);
            new UiPlacement(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, i * rowHeight / scale), new Vector2(0f, rowHeight / scale), Vector2.Zero).ApplyTo(row);
            var image = row.gameObject.AddComponent<Image>();
            image.color = owner.itemColor;
            var button = row.gameObject.AddComponent<Button>();
            button.targetGraphic = image;
            button.colors = new ColorBlock(Color.white, new Color(0.85f, 0.9f, 1f), new Color(0.7f, 0.75f, 0.85f), Color.white);
            button.onClick.AddListener(() => owner.Choose(index));
            var label = Child("Text", row.gameObject);
            UiPlacement.Stretch(left: 10f, right: 10f).ApplyTo(label);
            var text = label.gameObject.AddComponent<Text>();
            text.text = owner.options[i];
            text.color = owner.itemTextColor;
            text.fontSize = caption?.fontSize ?? 20;
            text.directionFromText = caption?.directionFromText ?? false;
            text.alignment = TextAnchor.MiddleLeft;
            text.fontStyle = i == owner.value ? FontStyle.Bold : FontStyle.Normal;
            list._items.Add(button);
        }

        return list;
    }

    /// <summary>
    /// Does nothing once the root is destroyed, so a repeated call is harmless.
    /// </summary>
    public void Close()
    {
        if (!_root.IsAlive())
        {
            return;
        }

        // Hidden now so it neither draws nor catches the pointer; removed at the end of the frame.
        _root.SetActive(false);
        Component.Destroy(_root);
    }

    private static RectTransform Child(string name, GameObject parent)
    {
        var go = new GameObject(parent.world, name);
        go.transform.SetParent(parent.transform, false);
        return RectTransform.Of(go);
    }
}
