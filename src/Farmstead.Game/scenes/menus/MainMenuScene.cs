using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Menus;
using Farmstead.Packages.Localisation;

namespace Farmstead.Game.Scenes;

/// <summary>
/// "1MainMenu": over the live village beside the farm (pan at the screen's edges, zoom with the
/// wheel, pick a house for its picture, switch day and night on the panel at the top left), the
/// game's name with Play and Garage in the middle, and along the bottom Settings, More, Rate Us and Quit. Settings opens in place of the middle buttons (sound, the
/// three control modes, the language); More and Quit open dialogs above everything. The buttons pop
/// in 0.3 s after the menu starts.
/// </summary>
public static class MainMenuScene
{
    /// <summary>The language list's entries: each language named in its own script, in the order of <see cref="LocalizationManager.Languages"/>.</summary>
    public static readonly IReadOnlyList<string> LanguageNames = ["English", "हिन्दी", "العربية", "اردو"];

    private const float ModeButtonWidth = 176f;

    public static void Build()
    {
        var screen = MenuFrame.Build(null, null);
        // The village's panel and picture come first in the menu's content, so its panels lie over them.
        SceneryViewPrefab.Build(SceneryViewOptions.MainMenu(screen.Content));
        var menu = new GameObject("MainMenu").AddComponent<MainMenu>();

        // The middle: the name, Play and Garage. The "more" dialog replaces all of it.
        var panelGroup = Ui.CreateRect("PanelGroup", screen.Content, UiPlacement.Fill);
        var buttonPack = Ui.CreateRect("ButtonPack", panelGroup, UiPlacement.Fill);
        var logo = GameNamePlate.Build("MenuLogo", buttonPack, new Vector2(0f, -150f), 0.62f);
        var play = UiKit.ConfirmButton("PlayBtn", buttonPack, UiPlacement.At(UiAnchor.Center, new Vector2(0f, 90f), new Vector2(360f, 96f), UiAnchor.Center), "Play", "Play").OnClick(menu.playbtnFtn);
        var garage = UiKit.SecondaryButton("GarageBtn", buttonPack, UiPlacement.At(UiAnchor.Center, new Vector2(0f, 196f), new Vector2(320f, 80f), UiAnchor.Center), "Garage", "Tractor").OnClick(menu.garageFtn);
        screen.Anims.Add(UiMotion.PopIn(logo.gameObject, 0f, playing: false));
        screen.Anims.Add(UiMotion.PopIn(play.gameObject, 0.12f, playing: false));
        screen.Anims.Add(UiMotion.PopIn(garage.gameObject, 0.22f, playing: false));

        // Along the bottom, clear of the edges.
        var row = Ui.CreateRect("buttonPack", screen.Content, UiPlacement.At(UiAnchor.Bottom, new Vector2(0f, -MenuFrame.EdgeInset), new Vector2(920f, UiStyle.HudButtonHeight), UiAnchor.Bottom));
        (string Name, string Icon, string Label, Action Handler)[] bottom =
        [
            ("SettingBtn", "Settings", "Settings", menu.SettingButton),
            ("MoreBtn", "More", "More", menu.moreDlgOpenFtn),
            ("RateBtn", "Star", "Rate Us", menu.BtnRateGame),
            ("QuitBtn", "Exit", "Quit", menu.showQuitDlgFtn),
        ];
        for (var i = 0; i < bottom.Length; i++)
        {
            var (name, icon, label, handler) = bottom[i];
            var button = UiKit.HudButton(name, row, UiPlacement.At(UiAnchor.Left, new Vector2(i * 235f, 0f), new Vector2(215f, UiStyle.HudButtonHeight)), icon, label).OnClick(handler);
            screen.Anims.Add(UiMotion.SlideIn(button.gameObject, new Vector2(0f, 160f), 0.25f + (i * 0.06f), playing: false));
        }

        var settings = SettingsPanel(screen.Content, menu);
        var more = MoreDialog(screen.Dialogs, menu);
        var quit = QuitDialog(screen.Dialogs, menu);

        menu.SettingPanel = settings;
        menu.ButtonPack = buttonPack.gameObject;
        menu.PanelGroup = panelGroup.gameObject;
        menu.buttonPack = row.gameObject;
        menu.moreDlg = more;
        menu.QuitDlg = quit;
        menu.uiAnims = screen.Anims;
    }

    private static GameObject SettingsPanel(Component parent, MainMenu menu)
    {
        var panel = UiKit.Panel("SettingPanel", parent, new Vector2(840f, 500f), new Vector2(0f, -16f));
        UiKit.Title(panel, "Settings");
        var labels = new (string Text, float Top)[] { ("Sound", 112f), ("Controls", 204f), ("Language", 296f) };
        foreach (var (text, top) in labels)
        {
            UiKit.Fitted(UiKit.Label(text + "Caption", panel, UiPlacement.At(UiAnchor.TopLeft, new Vector2(36f, top), new Vector2(200f, 70f)), text, UiStyle.BodySize, UiStyle.Cream, bold: true, TextAnchor.MiddleLeft));
        }

        var soundOn = UiKit.HudButton("SoundOnBtn", panel, UiPlacement.At(UiAnchor.TopLeft, new Vector2(250f, 112f), new Vector2(250f, 70f)), "SoundOn", "Sound On").OnClick(menu.soundOnFtn);
        var soundOff = UiKit.HudButton("SoundOffBtn", panel, UiPlacement.At(UiAnchor.TopLeft, new Vector2(250f, 112f), new Vector2(250f, 70f)), "SoundOff", "Sound Off").OnClick(menu.soundOffFtn);
        soundOff.gameObject.SetActive(false);
        menu.SoundOnBtn = soundOn.gameObject;
        menu.SoundOffBtn = soundOff.gameObject;

        (string Name, string Icon, string Label, Action Handler)[] modes =
        [
            ("TiltBtn", "Tilt", "Tilt", menu.TiltBtnFtn),
            ("SteeringBtn", "Wheel", "Steering", menu.SteeringBtnFtn),
            ("ButtonsBtn", "Pads", "Buttons", menu.ButtonsBtnFtn),
        ];
        var ticks = new GameObject[modes.Length];
        for (var i = 0; i < modes.Length; i++)
        {
            var (name, icon, label, handler) = modes[i];
            ticks[i] = ModeButton(panel, name, icon, label, new Vector2(250f + (i * (ModeButtonWidth + 12f)), 204f), handler);
        }

        // The saved mode shows its tick when the menu starts; until then the first one stands.
        ticks[1].SetActive(false);
        ticks[2].SetActive(false);
        (menu.tiltTick, menu.steerTick, menu.buttonsTick) = (ticks[0], ticks[1], ticks[2]);

        Ui.CreateImage("LanguageIcon", panel, UiPlacement.At(UiAnchor.TopLeft, new Vector2(250f, 300f), new Vector2(62f, 62f)), Color.white, UiKit.Icon("Globe")).raycastTarget = false;
        var list = Ui.CreateDropdown("LanguageList", panel, UiPlacement.At(UiAnchor.TopLeft, new Vector2(326f, 300f), new Vector2(300f, 62f)), LanguageNames, UiStyle.Cream, UiStyle.Ink, 28);
        var box = list.GetComponent<Image>()!;
        box.sprite = UiKit.PanelSprite;
        // Sliced like every other panel: stretched, the rounded corners would smear into a blurred pill.
        box.type = ImageType.Sliced;
        list.captionText!.gameObject.name = "LanguageName";
        UiPlacement.Stretch(left: 20f, right: 44f).ApplyTo(list.captionText.rectTransform);
        var language = list.gameObject.AddComponent<selectLanguage>();
        language.langdropDown = list;
        language.gameLanguage = [.. LocalizationManager.Languages];
        list.onValueChanged.AddListener(_ => language.ChooseLanguage());

        UiKit.DeclineButton("XButton", panel, UiKit.RowSlot(0, 1, bottom: 28f, width: 240f), "Close").OnClick(menu.XButton);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>
    /// A control-mode button: dark, or green with a tick while it is the chosen mode (the tick is the
    /// green face under the icon and the name, named after the button). Returns the tick.
    /// </summary>
    private static GameObject ModeButton(Component panel, string name, string icon, string label, Vector2 at, Action onPress)
    {
        var button = Ui.CreateButton(name, panel, UiPlacement.At(UiAnchor.TopLeft, at, new Vector2(ModeButtonWidth, 70f)), null, UiStyle.Hud, sprite: UiKit.PanelSprite);
        var tick = Ui.CreateImage(name.Replace("Btn", "Tick", StringComparison.Ordinal), button, UiPlacement.Fill, UiStyle.Confirm, UiKit.PanelSprite);
        tick.raycastTarget = false;
        Ui.CreateImage("Check", tick, UiPlacement.At(UiAnchor.TopRight, new Vector2(-4f, 4f), new Vector2(24f, 24f)), Color.white, UiKit.Icon("Tick")).raycastTarget = false;
        Ui.CreateImage("Icon", button, UiPlacement.At(UiAnchor.Left, new Vector2(8f, 0f), new Vector2(54f, 54f)), Color.white, UiKit.Icon(icon)).raycastTarget = false;
        UiKit.Fitted(UiKit.Label("Text", button, UiPlacement.Stretch(left: 64f, right: 22f), label, UiStyle.HudTextSize, UiStyle.Cream, bold: true));
        button.OnClick(onPress);
        return tick.gameObject;
    }

    private static GameObject MoreDialog(Component parent, MainMenu menu)
    {
        var root = UiKit.Backdrop("moreDlg", parent);
        var panel = UiKit.Panel("MoreBox", root, new Vector2(620f, 420f));
        UiKit.Title(panel, "More");
        UiKit.ConfirmButton("RateGameBtn", panel, UiKit.ColumnSlot(0, 112f, spacing: 92f, width: 380f), "Rate the Game", "Star").OnClick(menu.rateUsFtn);
        UiKit.SecondaryButton("MoreGamesBtn", panel, UiKit.ColumnSlot(1, 112f, spacing: 92f, width: 380f), "More Games", "More").OnClick(menu.moreLinkFtn);
        UiKit.DeclineButton("MoreCloseBtn", panel, UiKit.RowSlot(0, 1, bottom: 28f, width: 240f), "Close").OnClick(menu.moreDlgCloseFtn);
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    private static GameObject QuitDialog(Component parent, MainMenu menu)
    {
        var root = UiKit.Backdrop("QuitDlg", parent);
        var panel = UiKit.Panel("QuitBox", root, new Vector2(600f, 340f));
        UiKit.Title(panel, "Quit");
        UiKit.Body("QuitText", panel, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 110f), new Vector2(540f, 90f), UiAnchor.Top), "Do you want to quit?");
        UiKit.SecondaryButton("QuitNoBtn", panel, UiKit.RowSlot(0, 2, bottom: 32f, width: 230f), "No").OnClick(menu.quitNoFtn);
        UiKit.DeclineButton("QuitYesBtn", panel, UiKit.RowSlot(1, 2, bottom: 32f, width: 230f), "Yes", "Exit").OnClick(menu.quitYesFtn);
        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
