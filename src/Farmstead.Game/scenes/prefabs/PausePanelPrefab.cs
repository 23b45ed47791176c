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
    public static PausePanel Build(Component parent)
    {
        var root = UiKit.Backdrop("PausePanel", parent);
        var panel = UiKit.Panel("PauseBox", root, new Vector2(520f, 520f));
        UiKit.Title(panel, "Paused");
        var resume = UiKit.ConfirmButton("ResumeBtn", panel, UiKit.ColumnSlot(0, 124f, width: 320f), "Resume", "Next");
        var restart = UiKit.SecondaryButton("PauseRestartBtn", panel, UiKit.ColumnSlot(1, 124f, width: 320f), "Restart", "Restart");
        var menu = UiKit.DeclineButton("PauseMenuBtn", panel, UiKit.ColumnSlot(2, 124f, width: 320f), "Menu", "Home");
        var rate = UiKit.TextButton("RateUsBtn", panel, UiKit.ColumnSlot(3, 124f, width: 320f), "Rate Us", UiStyle.WoodHeader, UiStyle.WoodDark);
        root.gameObject.SetActive(false);
        return new PausePanel(root.gameObject, resume, restart, menu, rate);
    }
}
