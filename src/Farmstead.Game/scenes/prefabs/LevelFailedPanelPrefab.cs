/*
 * Builds the failure box on a backdrop and returns its two buttons without handlers;
 * LevelHudPrefab then binds them to the level interface's restart and menu handlers.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>The level-failed panel: "Level Failed", a line of encouragement, and Menu and Restart. Built hidden.</summary>
public static class LevelFailedPanelPrefab
{
    public static LevelFailedPanel Build(Component parent)
    {
        var root = UiKit.Backdrop("FailPanel", parent);
        var panel = UiKit.Panel("FailBox", root, new Vector2(620f, 380f));
        UiKit.Title(panel, "Level Failed");
        UiKit.Body("FailText", panel, UiPlacement.Stretch(40f, 110f, 40f, 140f), "Try again");
        var menu = UiKit.DeclineButton("FailMenuBtn", panel, UiKit.RowSlot(0, 2), "Menu", "Home");
        var restart = UiKit.ConfirmButton("FailRestartBtn", panel, UiKit.RowSlot(1, 2), "Restart", "Restart");
        root.gameObject.SetActive(false);
        // Restart goes before Menu here, the reverse of the build order; both are Buttons, so
        // swapping them would still compile but cross their handlers.
        return new LevelFailedPanel(root.gameObject, restart, menu);
    }
}
