using System.Globalization;
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The corn level's offer of one more corn picker, on the left of the level interface where the
/// steering would be: a wooden panel with its line of text, the price button (the worker's price by
/// a coin) and the video button; and the two notices that stand over the middle of the screen when
/// the cash is short or no video is ready. All built hidden; the scene binds the buttons.
/// </summary>
public static class PickerOfferPrefab
{
    public static readonly Vector2 Size = new(310f, 300f);

    public const string OfferText = "Hire a worker to pick corn faster";

    public static PickerOffer Build(Component parent, Component noticeParent)
    {
        var root = UiKit.Panel("pickerDlg", parent, Size);
        UiPlacement.At(UiAnchor.BottomLeft, new Vector2(UiStyle.Margin, -UiStyle.Margin), Size, UiAnchor.BottomLeft).ApplyTo(root);
        var text = UiKit.Body("OfferText", root, UiPlacement.Stretch(20f, 18f, 20f, 186f), OfferText);
        text.fontSize = 26;
        text.resizeTextMaxSize = 26;
        text.bestFit = true;
        var hire = UiKit.ConfirmButton("HirePickerBtn", root, UiKit.ColumnSlot(0, 122f, 86f, width: 264f), PickerManager.WorkerPrice.ToString(CultureInfo.InvariantCulture), "Coin");
        hire.GetComponentInChildren<Text>()!.GetComponent<Farmstead.Packages.Localisation.LocalizedText>()!.enabled = false;
        var video = UiKit.SecondaryButton("PickerVideoBtn", root, UiKit.ColumnSlot(1, 122f, 86f, width: 264f), "Watch Video", "Video");
        root.gameObject.SetActive(false);

        var noCash = TimeOverDialogPrefab.NoticeStrip("PickerNoCash", noticeParent, "Not enough cash");
        var noVideo = TimeOverDialogPrefab.NoticeStrip("PickerNoVideo", noticeParent, "Video is not ready");
        return new PickerOffer(root.gameObject, hire, video, noCash, noVideo);
    }
}
