using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Game.Assets;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Scenes;

/// <summary>
/// What every menu screen stands on: the persistent objects, the backdrop (the 3D farm or a screen
/// of its own), a canvas with a soft shade at the edges so panels read over the farm, the screen's
/// title on a wooden banner, and a dialog layer above it all. The back button, the cash chip and the
/// big "next" button sit in the same places on every screen. Nothing is placed within
/// <see cref="EdgeInset"/> of the screen's edges, where the village view pans under a resting pointer.
/// </summary>
public static class MenuFrame
{
    /// <summary>Reference pixels between the screen's edges and any button.</summary>
    public const float EdgeInset = 40f;

    public const int DialogSortingOrder = 20;

    /// <summary>Builds the frame; <paramref name="view"/> null leaves the backdrop to the screen.</summary>
    public static MenuScreen Build(string? title, MenuFarmBackdrop.View? view)
    {
        var persistent = PersistentObjectsPrefab.Build();
        var camera = view is { } v ? MenuFarmBackdrop.Build(v) : null;

        var canvas = Ui.CreateCanvas("MenuCanvas");
        // A screen's own drawn backdrop goes here, under the shade.
        var backdrop = Ui.CreateRect("Backdrop", canvas, UiPlacement.Fill);
        var shade = Ui.CreateImage("EdgeShade", canvas, UiPlacement.Fill, Color.black.WithAlpha(0.5f), GameAssets.Sprite("Vignette"));
        shade.raycastTarget = false;
        var content = Ui.CreateRect("Content", canvas, UiPlacement.Fill);
        var dialogs = Ui.CreateCanvas("DialogCanvas", DialogSortingOrder);
        var screen = new MenuScreen(canvas, backdrop, content, RectTransform.Of(dialogs.gameObject), camera, persistent);
        if (title is not null)
        {
            Banner(screen, title);
        }

        return screen;
    }

    /// <summary>The screen's title on a wooden plank at the top, sliding down into place.</summary>
    public static Text Banner(MenuScreen screen, string title)
    {
        var plank = Ui.CreateImage("TitleBanner", screen.Content, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 22f), new Vector2(560f, 88f), UiAnchor.Top), UiStyle.WoodDark, UiKit.PanelSprite);
        plank.raycastTarget = false;
        Ui.CreateImage("Face", plank, UiPlacement.Stretch(6f, 6f, 6f, 10f), UiStyle.WoodHeader, UiKit.PanelSprite).raycastTarget = false;
        var text = UiKit.Fitted(UiKit.Label("Title", plank, UiPlacement.Stretch(left: 24f, right: 24f, bottom: 4f), title, UiStyle.TitleSize, UiStyle.Gold, bold: true));
        screen.Anims.Add(UiMotion.SlideIn(plank.gameObject, new Vector2(0f, -140f)));
        return text;
    }

    /// <summary>The back button at the top left: an arrow pointing back and "Back".</summary>
    public static Button Back(MenuScreen screen, Action onClick, string name = "BackBtn")
    {
        var button = Ui.CreateButton(name, screen.Content, UiPlacement.At(UiAnchor.TopLeft, new Vector2(EdgeInset, 30f), new Vector2(190f, UiStyle.HudButtonHeight)), null, UiStyle.Hud, sprite: UiKit.PanelSprite);
        // Turned about its own middle: the arrow points up as drawn.
        var icon = Ui.CreateImage("Icon", button, UiPlacement.At(UiAnchor.Left, new Vector2(38f, 0f), new Vector2(50f, 50f), UiAnchor.Center), Color.white, UiKit.Icon("Arrow"));
        icon.raycastTarget = false;
        icon.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        UiKit.Fitted(UiKit.Label("Text", button, UiPlacement.Stretch(left: 70f, right: 12f), "Back", UiStyle.HudTextSize, UiStyle.Cream, bold: true));
        button.OnClick(onClick);
        screen.Anims.Add(UiMotion.SlideIn(button.gameObject, new Vector2(-260f, 0f), 0.05f));
        return button;
    }

    /// <summary>
    /// The player's cash at the top right: a coin, the amount and a "+" that opens the get-cash
    /// dialog. Returns the amount label and the "+" button.
    /// </summary>
    public static (Text Cash, Button Add) Cash(MenuScreen screen, Action onAdd)
    {
        var chip = UiKit.Chip("CashChip", screen.Content, UiPlacement.At(UiAnchor.TopRight, new Vector2(-EdgeInset - 84f, 30f), new Vector2(220f, UiStyle.HudButtonHeight)));
        Ui.CreateImage("Coin", chip, UiPlacement.At(UiAnchor.Left, new Vector2(8f, 0f), new Vector2(54f, 54f)), Color.white, UiKit.Icon("Coin")).raycastTarget = false;
        var cash = UiKit.Label("CashText", chip, UiPlacement.Stretch(left: 70f, right: 12f), "0", UiStyle.CashTextSize, UiStyle.Gold, bold: true, TextAnchor.MiddleLeft, localise: false);
        var add = Ui.CreateButton("AddCashBtn", screen.Content, UiPlacement.At(UiAnchor.TopRight, new Vector2(-EdgeInset, 30f), new Vector2(UiStyle.HudButtonHeight, UiStyle.HudButtonHeight)), null, UiStyle.Confirm, sprite: GameAssets.Sprite("RoundButton"));
        Ui.CreateImage("Icon", add, UiPlacement.At(UiAnchor.Center, Vector2.Zero, new Vector2(42f, 42f)), Color.white, UiKit.Icon("Plus")).raycastTarget = false;
        add.OnClick(onAdd);
        screen.Anims.Add(UiMotion.SlideIn(chip.gameObject, new Vector2(320f, 0f), 0.05f));
        screen.Anims.Add(UiMotion.PopIn(add.gameObject, 0.3f));
        return (cash, add);
    }

    /// <summary>The big green button at the bottom right that leads on.</summary>
    public static Button Next(MenuScreen screen, string label, Action onClick, string name = "NextBtn", string icon = "Play")
    {
        var button = UiKit.ConfirmButton(name, screen.Content, UiPlacement.At(UiAnchor.BottomRight, new Vector2(-EdgeInset, -EdgeInset), new Vector2(280f, 88f)), label, icon);
        button.OnClick(onClick);
        screen.Anims.Add(UiMotion.SlideIn(button.gameObject, new Vector2(360f, 0f), 0.25f));
        return button;
    }

    /// <summary>A short notice in a gold-on-dark strip low in the middle of the screen (<paramref name="bottom"/> above its bottom edge); built hidden.</summary>
    public static GameObject Notice(Component parent, string name, string text, float bottom = 150f)
    {
        var strip = UiKit.Chip(name, parent, UiPlacement.At(UiAnchor.Bottom, new Vector2(0f, -bottom), new Vector2(620f, 72f), UiAnchor.Bottom));
        UiKit.Fitted(UiKit.Label("Text", strip, UiPlacement.Stretch(left: 16f, right: 16f), text, UiStyle.BodySize, UiStyle.Gold, bold: true));
        strip.gameObject.SetActive(false);
        return strip.gameObject;
    }

    /// <summary>
    /// A rewarded video's offer on the dialog layer: "videoDlg" holding the panel
    /// "<paramref name="name"/>Box" with its title, a picture, <paramref name="text"/>, "Close" and
    /// "Watch Video" ("<paramref name="name"/>CloseBtn", "<paramref name="name"/>VideoBtn"). Built
    /// hidden; the screen binds the two buttons.
    /// </summary>
    public static (GameObject Root, Button Close, Button Watch) VideoDialog(MenuScreen screen, string name, string title, string text, string pictureName, Sprite picture)
    {
        var root = UiKit.Backdrop("videoDlg", screen.Dialogs);
        var panel = UiKit.Panel(name + "Box", root, new Vector2(660f, 410f));
        UiKit.Title(panel, title);
        Ui.CreateImage(pictureName, panel, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 98f), new Vector2(100f, 100f), UiAnchor.Top), Color.white, picture).raycastTarget = false;
        UiKit.Body(name + "Text", panel, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 202f), new Vector2(580f, 84f), UiAnchor.Top), text);
        var close = UiKit.DeclineButton(name + "CloseBtn", panel, UiKit.RowSlot(0, 2, width: 260f), "Close");
        var watch = UiKit.ConfirmButton(name + "VideoBtn", panel, UiKit.RowSlot(1, 2, width: 260f), "Watch Video", "Video");
        root.gameObject.SetActive(false);
        return (root.gameObject, close, watch);
    }

    /// <summary>
    /// A full-screen loading overlay: the emblem, "Loading...", and when <paramref name="withBar"/>
    /// a progress bar. It silences the game while it shows. Built hidden; returns it and the bar.
    /// </summary>
    public static (GameObject Root, Slider? Bar) Loading(MenuScreen screen, string name, bool withBar)
    {
        var root = Ui.CreateImage(name, screen.Dialogs, UiPlacement.Fill, Color.FromHex("#1E140A"));
        Ui.CreateImage("Sky", root, UiPlacement.Fill, Color.white.WithAlpha(0.35f), GameAssets.Sprite("DaySky")).raycastTarget = false;
        Ui.CreateImage("Emblem", root, UiPlacement.At(UiAnchor.Center, new Vector2(0f, -90f), new Vector2(260f, 260f), UiAnchor.Center), Color.white, GameAssets.Sprite("Emblem")).raycastTarget = false;
        UiKit.Label("LoadingText", root, UiPlacement.At(UiAnchor.Center, new Vector2(0f, 90f), new Vector2(600f, 60f), UiAnchor.Center), "Loading...", 40, UiStyle.Cream, bold: true);
        Slider? bar = null;
        if (withBar)
        {
            bar = Ui.CreateSlider("ProgressBar", root, UiPlacement.At(UiAnchor.Center, new Vector2(0f, 160f), new Vector2(640f, 34f), UiAnchor.Center), 0f, 1f, 0f, UiStyle.WoodDark, UiStyle.Confirm, Color.clear, handleWidth: 0f);
            bar.interactable = false;
        }

        root.gameObject.AddComponent<setSound>();
        root.gameObject.SetActive(false);
        return (root.gameObject, bar);
    }
}
