/*
 * Builds the crop menu in code and wires it to a cropSelection component, which receives the
 * presses. Build makes the frame and the component first, because the buttons are bound to the
 * component's methods, and then stores the cards, glows, locks, arrows and dialogs in its fields.
 * Card, Lock, ComingSoon and PageArrow only create objects and hand them back. The corn lock has
 * to exist before the "Unlock Corn" button, which hangs under it, and the frame's animations are
 * copied across last.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Assets;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Scenes;

/// <summary>
/// "3.0CropSel": two crop cards at a time over the field, wheat and corn, then (by the arrow) rice and
/// cotton, which are coming soon. The chosen crop's card glows; corn carries a padlock until it is
/// unlocked, and a button under it explains how. Cash with its "+", Back and Next as in the garage.
/// </summary>
public static class CropSelectionScene
{
    /// <summary>
    /// CropSelectionTexts repeats this sentence as the English text of a row, so change both
    /// together.
    /// </summary>
    public const string CornLockedText = "Watch a video to unlock corn, or complete all nine wheat levels.";

    /// <summary>
    /// With centres at -190 and 190, two cards span 700 of the 760-wide strip and leave a gap of
    /// 60. The height also places the "Unlock Corn" button: its lock starts 8 below the card's top,
    /// so 8 + 380 + 4 puts it 12 below the card.
    /// </summary>
    private static readonly Vector2 CardSize = new(320f, 380f);

    public static void Build()
    {
        var screen = MenuFrame.Build("Select Crop", MenuFarmBackdrop.Field);
        var crops = new GameObject("cropSelection").AddComponent<cropSelection>();

        var back = MenuFrame.Back(screen, crops.backBtnFtn);
        var (cash, _) = MenuFrame.Cash(screen, crops.openInappsDlg);
        MenuFrame.Next(screen, "Next", crops.nextBtnFtn);
        crops.backBottom = back.gameObject;
        crops.myCash = cash;

        var cards = Ui.CreateRect("scrollview", screen.Content, UiPlacement.At(UiAnchor.Center, new Vector2(0f, -20f), new Vector2(760f, CardSize.Y), UiAnchor.Center));
        crops.scrollview = cards.gameObject;
        var wheat = Card(cards, "WheatCard", "Wheat", "WheatCrop", -190f, crops.WheatCropSelected);
        var corn = Card(cards, "CornCard", "Corn", "CornCrop", 190f, crops.CornCropSelected);
        var rice = Card(cards, "riceCard", "Rice", "RiceCrop", -190f, crops.riceCropSelected);
        var cotton = Card(cards, "cottonCard", "Cotton", "CottonCrop", 190f, crops.CottonCropSelected);
        (crops.WheatCrop, crops.CornCrop, crops.riceCrop, crops.cottonCrop) = (wheat.Root, corn.Root, rice.Root, cotton.Root);
        (crops.WheatGlow, crops.CornGlow, crops.riceGlow, crops.CottonGlow) = (wheat.Glow, corn.Glow, rice.Glow, cotton.Glow);
        // Lock returns its cover switched on, so these three cards start out looking locked; wheat
        // gets no lock at all.
        crops.CornLock = Lock(corn.Root, "CornLock", "Locked");
        crops.riceLock = Lock(rice.Root, "riceLock", "Locked");
        crops.cottonLock = Lock(cotton.Root, "cottonLock", "Locked");
        crops.riceCmgSn = ComingSoon(rice.Root, "riceCmgSn");
        crops.cottonCmgSn = ComingSoon(cotton.Root, "cottonCmgSn");
        // Rice and cotton stand at the same two places as wheat and corn, so the second page must
        // start hidden or the cards would overlap.
        rice.Root.SetActive(false);
        cotton.Root.SetActive(false);
        // On either page the right card pops in 0.1 after the left one.
        foreach (var (card, delay) in new[] { (wheat.Root, 0.1f), (corn.Root, 0.2f), (rice.Root, 0f), (cotton.Root, 0.1f) })
        {
            crops.uiAnims.Add(UiMotion.PopIn(card, delay));
        }

        crops.rightNBtn = PageArrow(screen, "rightNBtn", UiAnchor.Right, -MenuFrame.EdgeInset, -90f, crops.riceCottonCrop);
        crops.LeftNBtn = PageArrow(screen, "LeftNBtn", UiAnchor.Left, MenuFrame.EdgeInset, 90f, crops.WheatCornCrop);
        // The first page is on show at the start, so there is nothing to go back to.
        crops.LeftNBtn.SetActive(false);

        crops.videoDlg = CornDialog(screen, crops);
        // Under the locked corn card: how to unlock it (the lock's own child, so it goes with it).
        var how = UiKit.SecondaryButton("UnlockCornBtn", crops.CornLock.transform, UiPlacement.At(UiAnchor.Top, new Vector2(0f, CardSize.Y + 4f), new Vector2(240f, 60f), UiAnchor.Top), "Unlock Corn", "Video");
        // Both handlers run on one press. The dialog is read from the field at the time of the
        // press, not when the button is built.
        how.OnClick(() => crops.videoDlg.SetActive(true)).OnClick(LevelClick);

        crops.novideoText = MenuFrame.Notice(screen.Content, "novideoText", "Video is not ready");
        crops.inappDlg = GetCashDialogPrefab.Build(screen.Dialogs, crops.closeInappsDlg).Root;
        // This copies the list as it stands, so an animation added to the frame after this line
        // would not reach the component.
        crops.uiAnims.AddRange(screen.Anims);
    }

    private static void LevelClick() => Level.LevelActions.Click();

    /// <summary>
    /// Root is the whole card, hidden and shown with its page; Glow is the part switched on for the
    /// chosen crop.
    /// </summary>
    private readonly record struct CropCard(GameObject Root, GameObject Glow);

    /// <summary>A crop card: the gold glow behind it when chosen, the picture and the crop's name; the card is its button.</summary>
    private static CropCard Card(Component parent, string name, string title, string picture, float x, Action onPress)
    {
        var root = Ui.CreateRect(name, parent, UiPlacement.At(UiAnchor.Center, new Vector2(x, 0f), CardSize, UiAnchor.Center));
        // The negative margins let the glow reach 14 beyond the card on each side. It is created
        // before the button so that it lies behind it.
        var glow = Ui.CreateImage(name + "Glow", root, UiPlacement.Stretch(-14f, -14f, -14f, -14f), UiStyle.Gold, UiKit.PanelSprite);
        glow.raycastTarget = false;
        glow.gameObject.SetActive(false);
        var button = Ui.CreateButton(name + "Btn", root, UiPlacement.Fill, null, UiStyle.WoodDark, sprite: UiKit.PanelSprite);
        var face = Ui.CreateImage("Face", button, UiPlacement.Stretch(8f, 8f, 8f, 8f), UiStyle.Wood, UiKit.PanelSprite);
        face.raycastTarget = false;
        // The button's state colours now tint the wooden face, while the dark rim around it keeps
        // its colour.
        button.targetGraphic = face;
        // The 86 at the bottom leaves room for the name, which is 56 high and raised by 16, so 14
        // remain between the two.
        var field = Ui.CreateImage("Field", face, UiPlacement.Stretch(14f, 14f, 14f, 86f), Color.FromHex("#CFE6F7"), UiKit.PanelSprite);
        field.raycastTarget = false;
        Ui.CreateImage("Picture", field, UiPlacement.At(UiAnchor.Center, Vector2.Zero, new Vector2(230f, 230f), UiAnchor.Center), Color.white, GameAssets.Sprite(picture)).raycastTarget = false;
        UiKit.Fitted(UiKit.Label("Name", face, UiPlacement.At(UiAnchor.Bottom, new Vector2(0f, -16f), new Vector2(280f, 56f), UiAnchor.Bottom), title, 40, UiStyle.Gold, bold: true));
        button.OnClick(onPress);
        return new CropCard(root.gameObject, glow.gameObject);
    }

    /// <summary>A dimmed cover with a padlock over a locked card; it lets presses through to the card.</summary>
    private static GameObject Lock(GameObject card, string name, string caption)
    {
        var cover = Ui.CreateImage(name, card.transform, UiPlacement.Stretch(8f, 8f, 8f, 8f), Color.black.WithAlpha(0.5f), UiKit.PanelSprite);
        // The cover is a later sibling of the card's button, not its child, so a press caught here
        // would not reach the button.
        cover.raycastTarget = false;
        Ui.CreateImage("Padlock", cover, UiPlacement.At(UiAnchor.Center, new Vector2(0f, -40f), new Vector2(120f, 120f), UiAnchor.Center), Color.white, UiKit.Icon("Lock")).raycastTarget = false;
        UiKit.Label("LockText", cover, UiPlacement.At(UiAnchor.Center, new Vector2(0f, 50f), new Vector2(280f, 50f), UiAnchor.Center), caption, UiStyle.BodySize, UiStyle.Cream, bold: true);
        return cover.gameObject;
    }

    /// <summary>A "Coming Soon" ribbon across the card's top.</summary>
    private static GameObject ComingSoon(GameObject card, string name)
    {
        // The ribbon covers 26 to 86 below the card's top. The padlock's upper edge is at 90 (190
        // - 40 - 60), so the two do not touch.
        var ribbon = Ui.CreateImage(name, card.transform, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 26f), new Vector2(300f, 60f), UiAnchor.Top), UiStyle.Decline, UiKit.PanelSprite);
        ribbon.raycastTarget = false;
        UiKit.Fitted(UiKit.Label("Text", ribbon, UiPlacement.Stretch(left: 12f, right: 12f), "Coming Soon", UiStyle.ButtonTextSize, UiStyle.Cream, bold: true));
        return ribbon.gameObject;
    }

    /// <summary>
    /// Makes a round arrow button at one side of the screen. Both sides use the same picture, so
    /// turn gives its direction, and x is signed: positive moves in from the left edge, negative
    /// from the right.
    /// </summary>
    private static GameObject PageArrow(MenuScreen screen, string name, Vector2 anchor, float x, float turn, Action onPress)
    {
        var button = Ui.CreateButton(name, screen.Content, UiPlacement.At(anchor, new Vector2(x, 10f), new Vector2(110f, 110f)), null, UiStyle.Hud, sprite: GameAssets.Sprite("RoundButton"));
        var icon = Ui.CreateImage("Icon", button, UiPlacement.At(UiAnchor.Center, Vector2.Zero, new Vector2(70f, 70f)), Color.white, UiKit.Icon("Arrow"));
        icon.raycastTarget = false;
        icon.transform.localEulerAngles = new Vector3(0f, 0f, turn);
        button.OnClick(onPress);
        return button.gameObject;
    }

    /// <summary>
    /// Builds the dialog that offers corn for a video. Watch first closes the dialog and then calls
    /// CornCropSelected, the same method as a press on the corn card, so what follows is decided
    /// there and not here.
    /// </summary>
    private static GameObject CornDialog(MenuScreen screen, cropSelection crops)
    {
        var dialog = MenuFrame.VideoDialog(screen, "UnlockCorn", "Unlock Corn", CornLockedText, "CornPicture", GameAssets.Sprite("CornCrop"));
        dialog.Close.OnClick(crops.watchVideoClose);
        dialog.Watch.OnClick(crops.watchVideoClose).OnClick(crops.CornCropSelected);
        return dialog.Root;
    }
}
