using System.Globalization;
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The seed merchant's dialog of the horse-cart level: "Buy Seed", the price with a coin, "Buy
/// Seed" and "Back". When cash is short an offer slides over it: a video for 500 cash, "Watch
/// Video" or "No". "Back" first says there is not enough cash to go on; then "Give Up" stands in
/// its place, saying what it does: it ends the level. Built hidden on the HUD canvas, under the screen fade.
/// </summary>
public static class BuySeedDialogPrefab
{
    public const string DialogText = "Seed for the field costs";
    public const string NoCashLine = "Not enough cash to buy seed";

    public static BuySeedDialog Build(Component parent)
    {
        var root = UiKit.Backdrop("BuyFuel", parent);
        var panel = UiKit.Panel("BuySeedBox", root, new Vector2(680f, 500f));
        UiKit.Title(panel, "Buy Seed");
        UiKit.Body("BuySeedText", panel, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 98f), new Vector2(620f, 52f), UiAnchor.Top), DialogText);
        var coin = Ui.CreateImage("SeedPriceCoin", panel, UiPlacement.At(UiAnchor.Top, new Vector2(-80f, 154f), new Vector2(72f, 72f), UiAnchor.Top), Color.white, UiKit.Icon("Coin"));
        coin.raycastTarget = false;
        UiKit.Label("SeedPrice", panel, UiPlacement.At(UiAnchor.Top, new Vector2(44f, 154f), new Vector2(170f, 72f), UiAnchor.Top), LandChecker.SeedPrice.ToString(CultureInfo.InvariantCulture), 50, UiStyle.Gold, bold: true, TextAnchor.MiddleLeft, localise: false);

        // What the player has, so the price can be weighed against it.
        var purse = UiKit.Chip("SeedCashChip", panel, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 238f), new Vector2(400f, 54f), UiAnchor.Top));
        UiKit.Label("SeedCashCaption", purse, UiPlacement.Stretch(left: 14f, right: 170f), "Your cash:", 24, UiStyle.Cream, bold: true, TextAnchor.MiddleRight);
        var cash = UiKit.Label("SeedCashText", purse, UiPlacement.Stretch(left: 240f, right: 14f), " 0", 30, UiStyle.Gold, bold: true, TextAnchor.MiddleLeft, localise: false);
        var noCashText = UiKit.Label("noCashText", panel, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 302f), new Vector2(620f, 44f), UiAnchor.Top), NoCashLine, UiStyle.BodySize, Color.FromHex("#FF8A7A"), bold: true);
        noCashText.gameObject.SetActive(false);
        var backOld = UiKit.DeclineButton("backOld", panel, UiKit.RowSlot(0, 2, width: 270f), "Back");
        var backNew = UiKit.DeclineButton("backnew", panel, UiKit.RowSlot(0, 2, width: 270f), "Give Up");
        backNew.gameObject.SetActive(false);
        var buy = UiKit.ConfirmButton("BuySeedBtn", panel, UiKit.RowSlot(1, 2, width: 270f), "Buy Seed", "Coin");

        // The offer covers the dialog's buttons, so the player answers it first.
        var (offer, decline, watch) = VideoOfferPrefab.Build(
            "NoCashWatchVideo", root, "NoCashVideoBox", new Vector2(620f, 380f), "Not enough cash", "NoCashVideoText", FuelDialogPrefab.OfferText, ("NoCashNoBtn", "No"), "NoCashVideoBtn");
        offer.gameObject.SetActive(false);

        var notice = TimeOverDialogPrefab.NoticeStrip("noCashNew", root, "Not enough cash");
        root.gameObject.SetActive(false);
        return new BuySeedDialog(root.gameObject, buy, backOld, backNew, offer.gameObject, watch, decline, noCashText.gameObject, notice, cash);
    }

    /// <summary>Gives <paramref name="field"/> the dialog (its cash line too) and binds its buttons to the field's handlers.</summary>
    public static void Connect(BuySeedDialog dialog, LandChecker field)
    {
        field.BuyFuel = dialog.Root;
        field.NoCashWatchVideo = dialog.VideoOffer;
        field.noCashNew = dialog.NoCashNotice;
        field.noCashText = dialog.NoCashText;
        field.backnew = dialog.BackNew.gameObject;
        field.backOld = dialog.BackOld.gameObject;
        dialog.Buy.OnClick(field.purSeedFtn);
        dialog.BackOld.OnClick(field.noCashDlg);
        dialog.BackNew.OnClick(field.backnewBtnFtn);
        dialog.WatchVideo.OnClick(field.WatchToPurSeed);
        dialog.DeclineVideo.OnClick(field.noCash);
        field.coinsText = dialog.CashText;
    }
}
