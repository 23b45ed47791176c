using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The pause panel: "Paused" over the dimmed level, with Resume, Restart and Menu under each other
/// and the rate button last. Built hidden.
/// </summary>
public static class PausePanelPrefab
{
    private const float BoxWidth = 520f;
    private const float BoxHeight = 520f;
    private const float FirstSlot = 124f;
    private const float SlotSpacing = 92f;

    public static PausePanel Build(Component parent)
    {
        var root = UiKit.Backdrop("PausePanel", parent);
        var panel = UiKit.Panel("PauseBox", root, new Vector2(BoxWidth, BoxHeight));
        UiKit.Title(panel, "Paused");
        var resume = UiKit.ConfirmButton("ResumeBtn", panel, UiKit.ColumnSlot(0, 124f, width: 320f), "Resume", "Next");
        var restart = UiKit.SecondaryButton("PauseRestartBtn", panel, UiKit.ColumnSlot(1, 124f, width: 320f), "Restart", "Restart");
        var menu = UiKit.DeclineButton("PauseMenuBtn", panel, UiKit.ColumnSlot(2, 124f, width: 320f), "Menu", "Home");
        var rate = UiKit.TextButton("RateUsBtn", panel, UiKit.ColumnSlot(3, 124f, width: 320f), "Rate Us", UiStyle.WoodHeader, UiStyle.WoodDark);
        root.gameObject.SetActive(false);
        return new PausePanel(root.gameObject, resume, restart, menu, rate);
    }

    /// <summary>
    /// A level's own button on its pause panel, under the four the panel always has: the box grows by
    /// one row to hold it. The level binds it.
    /// </summary>
    public static Button AddButton(PausePanel pause, string name, string label, string? icon = null)
    {
        var box = pause.Root.transform.Find("PauseBox")!.gameObject;
        var rows = box.transform.Children.Count(c => c.GetComponent<Button>() is not null);
        UiPlacement.At(UiAnchor.Center, Vector2.Zero, new Vector2(BoxWidth, BoxHeight + ((rows - 3) * SlotSpacing)), UiAnchor.Center).ApplyTo(RectTransform.Of(box));
        return UiKit.SecondaryButton(name, RectTransform.Of(box), UiKit.ColumnSlot(rows, FirstSlot, width: 320f), label, icon);
    }
}
