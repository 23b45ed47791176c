using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The panels that tell the player the next farm job ("Go to the cultivator", "Park the tractor in the
/// barn"): a compact wooden panel low in the middle of the screen, between the steering buttons and
/// the pedals, with the message and one green button. It sits below the tractor in the chase view,
/// so the farm ahead (and the goal the message names) stays in sight while the player reads. The
/// component that shows the panel binds the button; the panel is built hidden.
/// </summary>
public static class InstructionPanelPrefab
{
    public static readonly Vector2 PanelSize = new(600f, 220f);

    /// <summary>Gap between the panel's lower edge and the bottom of the screen.</summary>
    public const float BottomMargin = 12f;

    public const int MessageSize = 28;

    /// <summary>
    /// Builds the panel <paramref name="name"/> under <paramref name="parent"/> (the level HUD's
    /// instruction layer, or any canvas) with its button "<paramref name="name"/>Btn". The message and
    /// the button label are translated; a long translation shrinks to fit rather than spill out.
    /// </summary>
    public static InstructionPanel Build(Component parent, string name, string message, string buttonLabel = "OK", bool shown = false)
    {
        var root = UiKit.Panel(name, parent, PanelSize);
        UiPlacement.At(UiAnchor.Bottom, new Vector2(0f, -BottomMargin), PanelSize, UiAnchor.Bottom).ApplyTo(root);
        var text = UiKit.Body("Message", root, UiPlacement.Stretch(28f, 20f, 28f, 98f), message);
        text.fontSize = MessageSize;
        text.resizeTextMaxSize = MessageSize;
        text.bestFit = true;
        var button = UiKit.ConfirmButton(name + "Btn", root, UiKit.RowSlot(0, 1, bottom: 22f, width: 220f, height: 66f), buttonLabel);
        root.gameObject.SetActive(shown);
        return new InstructionPanel(root.gameObject, text, button);
    }
}
