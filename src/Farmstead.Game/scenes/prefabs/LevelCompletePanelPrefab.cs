using System.Globalization;
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The level-complete panel: "Level Complete", the reward with a coin, the player's cash with the
/// reward paid in, and Restart, Menu and Next along the bottom. The reward label holds the bare number, because completion pays what it says.
/// Built hidden.
/// </summary>
public static class LevelCompletePanelPrefab
{
    public static LevelCompletePanel Build(Component parent, int reward)
    {
        var root = UiKit.Backdrop("CompletePanel", parent);
        var panel = UiKit.Panel("CompleteBox", root, new Vector2(700f, 450f));
        UiKit.Title(panel, "Level Complete");
        UiKit.Body("RewardCaption", panel, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 112f), new Vector2(600f, 44f), UiAnchor.Top), "Reward");
        var row = Ui.CreateRect("RewardRow", panel, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 164f), new Vector2(360f, 96f), UiAnchor.Top));
        Ui.CreateImage("RewardCoin", row, UiPlacement.At(UiAnchor.Left, Vector2.Zero, new Vector2(88f, 88f)), Color.white, UiKit.Icon("Coin")).raycastTarget = false;
        var amount = UiKit.Label("RewardText", row, UiPlacement.Stretch(left: 104f), reward.ToString(CultureInfo.InvariantCulture), 56, UiStyle.Gold, bold: true, TextAnchor.MiddleLeft, localise: false);
        // The cash the reward went into, since the panel hides the HUD with its own cash read-out.
        var cashRow = Ui.CreateRect("CashRow", panel, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 272f), new Vector2(460f, 48f), UiAnchor.Top));
        UiKit.Label("CashCaption", cashRow, UiPlacement.Stretch(right: 200f), "Your cash:", UiStyle.BodySize, UiStyle.Cream, alignment: TextAnchor.MiddleRight);
        var total = UiKit.Label("TotalCashText", cashRow, UiPlacement.Stretch(left: 272f), "0", UiStyle.CashTextSize, UiStyle.Gold, bold: true, TextAnchor.MiddleLeft, localise: false);
        cashRow.gameObject.AddComponent<CashReadout>().label = total;
        var restart = UiKit.SecondaryButton("CompleteRestartBtn", panel, UiKit.RowSlot(0, 3, width: 196f, gap: 20f), "Restart");
        var menu = UiKit.DeclineButton("CompleteMenuBtn", panel, UiKit.RowSlot(1, 3, width: 196f, gap: 20f), "Menu");
        var next = UiKit.ConfirmButton("NextBtn", panel, UiKit.RowSlot(2, 3, width: 196f, gap: 20f), "Next");
        root.gameObject.SetActive(false);
        return new LevelCompletePanel(root.gameObject, amount, next, restart, menu);
    }
}
