using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The panels that tell the player the next farm job ("Go to the cultivator", "Park the tractor in the
/// barn"): a wooden panel in the middle of the screen with the message and one green button. The
/// component that shows the panel binds the button; the panel is built hidden.
/// </summary>
public static class InstructionPanelPrefab
{
    public static readonly Vector2 PanelSize = new(720f, 330f);

    /// <summary>
    /// Builds the panel <paramref name="name"/> under <paramref name="parent"/> (the level HUD's
    /// instruction layer, or any canvas) with its button "<paramref name="name"/>Btn". The message and
    /// the button label are translated.
    /// </summary>
    public static InstructionPanel Build(Component parent, string name, string message, string buttonLabel = "OK", bool shown = false)
    {
        var root = UiKit.Panel(name, parent, PanelSize, new Vector2(0f, -20f));
        Ui.CreateImage("Badge", root, UiPlacement.At(UiAnchor.Top, new Vector2(0f, -34f), new Vector2(76f, 76f), UiAnchor.Top), Color.white, UiKit.Icon("Arrow")).raycastTarget = false;
        var text = UiKit.Body("Message", root, UiPlacement.Stretch(36f, 56f, 36f, 124f), message);
        text.fontSize = 32;
        var button = UiKit.ConfirmButton(name + "Btn", root, UiKit.RowSlot(0, 1, bottom: 34f, width: 260f), buttonLabel);
        root.gameObject.SetActive(shown);
        return new InstructionPanel(root.gameObject, text, button);
    }
}
