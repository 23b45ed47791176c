using System.Globalization;
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Game.Assets;
using Farmstead.Game.Menus;
using Farmstead.Game.Promo;

namespace Farmstead.Game.Scenes;

/// <summary>
/// "3.1LevelsSelection": the nine levels of the chosen crop as a row of cards, four whole ones to a
/// page between the two page arrows, with a dot for each page under them; open levels show their
/// number and locked ones a padlock. The crop sits at the top right; "Unlock All" at the bottom left
/// opens the dialog that offers the rewarded video unlocking every level. A level's card shows the
/// loading image as it leads on.
/// </summary>
public static class LevelSelectionScene
{
    public const string UnlockAllText = "Watch a video to unlock all nine levels of this crop.";

    /// <summary>Reference pixels from one level card to the next.</summary>
    public const float CardPitch = 236f;

    /// <summary>Level cards a page shows whole, between the two page arrows.</summary>
    public const int CardsPerPage = 4;

    private const float ArrowSize = 100f;

    /// <summary>How far below the screen's middle the row of cards sits.</summary>
    private const float RowDrop = 10f;

    private static readonly Vector2 CardSize = new(210f, 270f);

    public static void Build()
    {
        var screen = MenuFrame.Build("Select Level", MenuFarmBackdrop.Field);
        var selection = new GameObject("LevelSelection").AddComponent<LevelSelection>();
        MenuFrame.Back(screen, selection.backBtnFtn);
        CropChip(screen);

        var dialog = Ui.CreateRect("levelsDlg", screen.Content, UiPlacement.Fill);
        selection.levelsDlg = dialog.gameObject;
        // The row's origin is the middle of the page's window: a page's four cards sit centred on the screen.
        var row = Ui.CreateRect("LevelRow", dialog, UiPlacement.At(UiAnchor.Center, new Vector2(0f, RowDrop), CardSize, UiAnchor.Center));
        var pages = row.gameObject.AddComponent<LevelPages>();
        pages.pitch = CardPitch;
        pages.windowHalfWidth = (((CardsPerPage - 1) * CardPitch) + CardSize.X) / 2f;
        pages.fadeWidth = CardSize.X / 2f;
        pages.selection = selection;
        PageDots(screen, dialog, pages);

        var (loading, _) = MenuFrame.Loading(screen, "loadingImg", withBar: false);
        selection.loadingImg = loading;
        Action[] handlers =
        [
            selection.loadLevel1, selection.loadLevel2, selection.loadLevel3, selection.loadLevel4, selection.loadLevel5,
            selection.loadLevel6, selection.loadLevel7, selection.loadLevel8, selection.loadLevel9,
        ];
        var entries = new GameObject[handlers.Length];
        for (var i = 0; i < handlers.Length; i++)
        {
            var (entry, button) = LevelCard(row, i, handlers[i], loading);
            entries[i] = entry;
            selection.levels.Add(button.gameObject);
            pages.cards.Add(entry.AddComponent<CanvasGroup>());
            // The button pops in inside its card, so the page's fade on the card stays its own.
            selection.uiAnims.Add(UiMotion.PopIn(button.gameObject, 0.06f * i));
        }

        (selection.Level1, selection.Level2, selection.Level3, selection.Level4, selection.Level5) = (entries[0], entries[1], entries[2], entries[3], entries[4]);
        (selection.Level6, selection.Level7, selection.Level8, selection.Level9) = (entries[5], entries[6], entries[7], entries[8]);

        selection.prevBtn = PageArrow(screen, dialog, "prevBtn", UiAnchor.Left, MenuFrame.EdgeInset, 90f, selection.prevBtnFtn);
        selection.nextBtn = PageArrow(screen, dialog, "nextBtn", UiAnchor.Right, -MenuFrame.EdgeInset, -90f, selection.nextBtnFtn);

        selection.videoDlg = UnlockAllDialog(screen, selection);
        var unlock = UiKit.SecondaryButton("unLockLevelsBtn", dialog, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(MenuFrame.EdgeInset, -MenuFrame.EdgeInset), new Vector2(320f, 84f)), "Unlock All Levels", "Video");
        unlock.OnClick(() => selection.videoDlg.SetActive(true)).OnClick(Level.LevelActions.Click);
        selection.unLockLevelsBtn = unlock.gameObject;
        screen.Anims.Add(UiMotion.SlideIn(unlock.gameObject, new Vector2(-420f, 0f), 0.3f));

        selection.noVideoDlg = MenuFrame.Notice(screen.Content, "noVideoDlg", "Video is not ready");
        selection.uiAnims.AddRange(screen.Anims);
    }

    /// <summary>
    /// A level's card: its number under "Level", or a padlock while it is locked (the card's button
    /// is then not pressable). Pressing it shows the loading image and leads on.
    /// </summary>
    private static (GameObject Entry, Button Button) LevelCard(Component row, int index, Action onPress, GameObject loading)
    {
        var number = (index + 1).ToString(CultureInfo.InvariantCulture);
        var entry = Ui.CreateRect("Level" + number, row, UiPlacement.At(UiAnchor.Center, new Vector2((index - ((CardsPerPage - 1) / 2f)) * CardPitch, 0f), CardSize, UiAnchor.Center));
        var button = Ui.CreateButton("LevelBtn" + number, entry, UiPlacement.Fill, null, UiStyle.ConfirmEdge, sprite: UiKit.PanelSprite);
        var face = Ui.CreateImage("Face", button, UiPlacement.Stretch(bottom: 10f), UiStyle.Confirm, UiKit.PanelSprite);
        face.raycastTarget = false;
        button.targetGraphic = face;
        button.colors = new ColorBlock(Color.white, new Color(1f, 1f, 0.85f), new Color(0.8f, 0.8f, 0.8f), new Color(0.42f, 0.38f, 0.34f));

        var open = Ui.CreateRect("Open", face, UiPlacement.Fill);
        UiKit.Fitted(UiKit.Label("Caption", open, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 24f), new Vector2(200f, 44f), UiAnchor.Top), "Level", UiStyle.ButtonTextSize, UiStyle.Cream, bold: true));
        UiKit.Label("Number", open, UiPlacement.At(UiAnchor.Center, new Vector2(0f, 24f), new Vector2(200f, 130f), UiAnchor.Center), number, 110, UiStyle.Gold, bold: true, localise: false);
        var locked = Ui.CreateRect("Locked", face, UiPlacement.Fill);
        Ui.CreateImage("Padlock", locked, UiPlacement.At(UiAnchor.Center, new Vector2(0f, -10f), new Vector2(120f, 120f), UiAnchor.Center), Color.white, UiKit.Icon("Lock")).raycastTarget = false;
        UiKit.Label("LockedNumber", locked, UiPlacement.At(UiAnchor.Bottom, new Vector2(0f, -18f), new Vector2(200f, 50f), UiAnchor.Bottom), number, 40, UiStyle.Cream, bold: true, localise: false);
        locked.gameObject.SetActive(false);

        var look = entry.gameObject.AddComponent<InteractableLook>();
        look.button = button;
        look.lockedMark = locked.gameObject;
        look.openMark = open.gameObject;
        button.OnClick(() => loading.SetActive(true)).OnClick(onPress);
        return (entry.gameObject, button);
    }

    /// <summary>The chosen crop at the top right: its picture and name.</summary>
    private static void CropChip(MenuScreen screen)
    {
        var chip = UiKit.Chip("CropChip", screen.Content, UiPlacement.At(UiAnchor.TopRight, new Vector2(-MenuFrame.EdgeInset, 30f), new Vector2(220f, UiStyle.HudButtonHeight)));
        var picture = Ui.CreateImage("CropPicture", chip, UiPlacement.At(UiAnchor.Left, new Vector2(6f, 0f), new Vector2(58f, 58f)), Color.white, GameAssets.Sprite("WheatCrop"));
        picture.raycastTarget = false;
        var name = UiKit.Fitted(UiKit.Label("CropName", chip, UiPlacement.Stretch(left: 70f, right: 12f), "Wheat", UiStyle.HudTextSize, UiStyle.Cream, bold: true));
        var badge = chip.gameObject.AddComponent<CropBadge>();
        badge.picture = picture;
        badge.caption = name.GetComponent<Farmstead.Packages.Localisation.LocalizedText>();
        foreach (var (crop, sprite) in new[] { (PrefsValues.Wheat, "WheatCrop"), (PrefsValues.Corn, "CornCrop"), (PrefsValues.Rice, "RiceCrop"), (PrefsValues.Cotton, "CottonCrop") })
        {
            badge.pictures[crop] = GameAssets.Sprite(sprite);
        }

        screen.Anims.Add(UiMotion.SlideIn(chip.gameObject, new Vector2(300f, 0f), 0.05f));
    }

    private static GameObject PageArrow(MenuScreen screen, Component parent, string name, Vector2 anchor, float x, float turn, Action onPress)
    {
        var button = Ui.CreateButton(name, parent, UiPlacement.At(anchor, new Vector2(x, RowDrop), new Vector2(ArrowSize, ArrowSize)), null, UiStyle.Hud, sprite: GameAssets.Sprite("RoundButton"));
        var icon = Ui.CreateImage("Icon", button, UiPlacement.At(UiAnchor.Center, Vector2.Zero, new Vector2(64f, 64f)), Color.white, UiKit.Icon("Arrow"));
        icon.raycastTarget = false;
        icon.transform.localEulerAngles = new Vector3(0f, 0f, turn);
        button.OnClick(onPress);
        screen.Anims.Add(UiMotion.PopIn(button.gameObject, 0.3f));
        return button.gameObject;
    }

    /// <summary>A dot for each page under the row of cards; the page on show is lit.</summary>
    private static void PageDots(MenuScreen screen, Component dialog, LevelPages pages)
    {
        const float dot = 18f;
        const float spacing = 34f;
        const float margin = 14f;
        var count = pages.pageStarts.Count;
        var strip = UiKit.Chip("PageDots", dialog, UiPlacement.At(UiAnchor.Center, new Vector2(0f, RowDrop + (CardSize.Y / 2f) + 40f), new Vector2(((count - 1) * spacing) + dot + (2f * margin), dot + margin), UiAnchor.Center));
        for (var i = 0; i < count; i++)
        {
            var image = Ui.CreateImage("PageDot" + (i + 1).ToString(CultureInfo.InvariantCulture), strip, UiPlacement.At(UiAnchor.Left, new Vector2(margin + (i * spacing), 0f), new Vector2(dot, dot)), UiStyle.Cream, GameAssets.Sprite("RoundButton"));
            image.raycastTarget = false;
            pages.dots.Add(image);
        }

        pages.litDot = UiStyle.Gold;
        pages.dimDot = UiStyle.Cream.WithAlpha(0.45f);
        screen.Anims.Add(UiMotion.PopIn(strip.gameObject, 0.3f));
    }

    private static GameObject UnlockAllDialog(MenuScreen screen, LevelSelection selection)
    {
        var dialog = MenuFrame.VideoDialog(screen, "UnlockAll", "Unlock All Levels", UnlockAllText, "VideoIcon", UiKit.Icon("Video"));
        dialog.Close.OnClick(selection.watchVideoClose);
        dialog.Watch.OnClick(selection.openWatchVideoDlg);
        return dialog.Root;
    }
}
