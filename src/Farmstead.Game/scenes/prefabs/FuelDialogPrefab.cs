using System.Globalization;
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The buy-fuel dialog of the fuel station: "Fuel Station", the price, the player's cash, "Back" and
/// "Buy Fuel"; over it, when cash is short, the offer of a video for 500 cash with "No Thanks" and
/// "Watch Video"; a strip that says why fuel matters when "Back" is pressed (after which the back
/// button becomes "Give Up"), and the notice that ends the level without cash. Built hidden; the
/// station binds the buttons.
/// </summary>
public static class FuelDialogPrefab
{
    public const string Message = "Your tractor is nearly out of fuel. Fill the tank?";
    public const string NeedFuelText = "Without fuel the tractor cannot work!";
    public const string OfferText = "Watch a video to get 500 cash";
    public const string NoCashText = "No cash, no fuel: the day's work is lost.";

    public static FuelDialog Build(Component parent)
    {
        var root = UiKit.Backdrop("BuyFuel", parent);
        var panel = UiKit.Panel("BuyFuelBox", root, new Vector2(700f, 420f));
        UiKit.Title(panel, "Fuel Station");
        UiKit.Body("BuyFuelText", panel, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 100f), new Vector2(620f, 80f), UiAnchor.Top), Message);

        // The price and the player's cash, side by side.
        var price = UiKit.Chip("FuelPrice", panel, UiPlacement.At(UiAnchor.Top, new Vector2(-150f, 196f), new Vector2(270f, 70f), UiAnchor.Top));
        UiKit.Label("FuelPriceCaption", price, UiPlacement.At(UiAnchor.Left, new Vector2(14f, 0f), new Vector2(110f, 60f)), "Fuel", UiStyle.HudTextSize, UiStyle.Cream, bold: true, TextAnchor.MiddleLeft);
        Ui.CreateImage("FuelPriceCoin", price, UiPlacement.At(UiAnchor.Left, new Vector2(110f, 0f), new Vector2(48f, 48f)), Color.white, UiKit.Icon("Coin")).raycastTarget = false;
        UiKit.Label("FuelPriceAmount", price, UiPlacement.Stretch(left: 164f, right: 10f), FuelingTractor.FuelPrice.ToString(CultureInfo.InvariantCulture), UiStyle.CashTextSize, UiStyle.Gold, bold: true, TextAnchor.MiddleLeft, localise: false);
        var wallet = UiKit.Chip("FuelCash", panel, UiPlacement.At(UiAnchor.Top, new Vector2(150f, 196f), new Vector2(270f, 70f), UiAnchor.Top));
        UiKit.Label("FuelCashCaption", wallet, UiPlacement.At(UiAnchor.Left, new Vector2(14f, 0f), new Vector2(110f, 60f)), "Cash", UiStyle.HudTextSize, UiStyle.Cream, bold: true, TextAnchor.MiddleLeft);
        Ui.CreateImage("FuelCashCoin", wallet, UiPlacement.At(UiAnchor.Left, new Vector2(110f, 0f), new Vector2(48f, 48f)), Color.white, UiKit.Icon("Coin")).raycastTarget = false;
        var cash = UiKit.Label("FuelCashAmount", wallet, UiPlacement.Stretch(left: 158f, right: 10f), "0", UiStyle.CashTextSize, UiStyle.Gold, bold: true, TextAnchor.MiddleLeft, localise: false);

        var back = UiKit.DeclineButton("FuelBackBtn", panel, UiKit.RowSlot(0, 2, width: 270f), "Back");
        var giveUp = UiKit.DeclineButton("FuelGiveUpBtn", panel, UiKit.RowSlot(0, 2, width: 270f), "Give Up");
        giveUp.gameObject.SetActive(false);
        var buy = UiKit.ConfirmButton("BuyFuelBtn", panel, UiKit.RowSlot(1, 2, width: 270f), "Buy Fuel", "Coin");
        var needFuel = TimeOverDialogPrefab.NoticeStrip("FuelNeedText", root, NeedFuelText);

        // The offer over the dialog, when the buy button finds the cash short.
        var (offer, noThanks, watch) = VideoOfferPrefab.Build(
            "NoCashWatchVideo", root, "NoCashBox", new Vector2(640f, 360f), "Not enough cash", "NoCashOfferText", OfferText, ("FuelNoThanksBtn", "No Thanks"), "FuelWatchVideoBtn");
        offer.color = Color.black.WithAlpha(0.35f);
        offer.gameObject.SetActive(false);
        var noCash = TimeOverDialogPrefab.NoticeStrip("FuelNoCashNotice", root, NoCashText);

        root.gameObject.SetActive(false);
        return new FuelDialog(root.gameObject, buy, back, giveUp, cash, needFuel, offer.gameObject, watch, noThanks, noCash);
    }

    /// <summary>Gives <paramref name="station"/> the dialog and binds its buttons: buy, the video, and the three ways that end in a failed level.</summary>
    public static void Wire(FuelDialog dialog, FuelingTractor station)
    {
        station.BuyFuel = dialog.Root;
        station.coinsText = dialog.CashText;
        station.NoCashWatchVideo = dialog.NoCashWatchVideo;
        station.noCashNew = dialog.NoCashNew;
        station.noCashText = dialog.NoCashText;
        station.backOld = dialog.BackOld.gameObject;
        station.backnew = dialog.BackNew.gameObject;
        dialog.Buy.OnClick(station.BuyFuelFtn);
        dialog.Watch.OnClick(station.WatchToBuyFuel);
        dialog.NoThanks.OnClick(station.noCash);
        dialog.BackOld.OnClick(station.noCashDlg);
        dialog.BackNew.OnClick(station.backnewBtnFtn);
    }
}
