using System.Globalization;
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Promo;
using Farmstead.Packages.Localisation;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The interface of a level (1280x720 reference): on its canvas the HUD while driving (cash with a
/// coin, level number, countdown, pause and sound at the top right, engine, head-lights, control
/// mode and camera down the right edge, where the pedals leave room); on a canvas of their own above
/// the screen fade, the pause, completion and failure panels (the rate button is on the pause
/// panel), the time-over dialog and the get-cash dialog, so a dialog opened while the screen is dark
/// (Escape during a fade) is seen and can be answered. The <see cref="GamePlayUI"/> sits on the
/// level canvas with every field wired and every button bound to its handler.
/// </summary>
public static class LevelHudPrefab
{
    /// <summary>Sorting order of the dialogs' canvas: above the screen fade, below the notices.</summary>
    public const int DialogSortingOrder = FadePrefab.DefaultSortingOrder + 10;

    /// <summary>Width of the notice's place on the left; the dialogs in the middle start to its right.</summary>
    public const float NoticeSpotWidth = 290f;

    private const float ColumnWidth = 240f;
    private const float ColumnTop = 100f;
    private const float ColumnStep = 84f;

    public static LevelHud Build(LevelHudOptions options)
    {
        var canvas = Ui.CreateCanvas("LevelCanvas", options.SortingOrder);
        var ui = canvas.gameObject.AddComponent<GamePlayUI>();
        var gui = Ui.CreateRect("GamePlayGUI", canvas, UiPlacement.Fill);
        var driving = Ui.CreateRect("DrivingControls", gui, UiPlacement.Fill);

        // Read-outs along the top.
        var cashChip = UiKit.Chip("CashChip", gui, UiPlacement.At(UiAnchor.TopLeft, new Vector2(UiStyle.Margin, UiStyle.Margin), new Vector2(250f, 68f)));
        Ui.CreateImage("CoinIcon", cashChip, UiPlacement.At(UiAnchor.Left, new Vector2(8f, 0f), new Vector2(56f, 56f)), Color.white, UiKit.Icon("Coin")).raycastTarget = false;
        var cash = UiKit.Label("CashText", cashChip, UiPlacement.Stretch(left: 74f, right: 12f), "0", UiStyle.CashTextSize, UiStyle.Gold, bold: true, TextAnchor.MiddleLeft, localise: false);
        var levelChip = UiKit.Chip("LevelChip", gui, UiPlacement.At(UiAnchor.TopLeft, new Vector2(UiStyle.Margin, 92f), new Vector2(250f, 56f)));
        var level = UiKit.Label("LevelText", levelChip, UiPlacement.Fill, "Level " + options.LevelNumber.ToString(CultureInfo.InvariantCulture), UiStyle.HudTextSize, UiStyle.Cream, bold: true);
        var timeChip = UiKit.Chip("TimeChip", gui, UiPlacement.At(UiAnchor.Top, new Vector2(0f, UiStyle.Margin), new Vector2(200f, 68f)));
        var time = UiKit.Label("TimeText", timeChip, UiPlacement.Fill, "0:00", UiStyle.TimeTextSize, UiStyle.Cream, bold: true, localise: false);

        // Pause and sound at the top right.
        var pause = UiKit.HudButton("PauseBtn", gui, TopRight(0f, UiStyle.Margin, 180f), "Pause", "Pause");
        var soundOn = UiKit.HudButton("SoundOnBtn", gui, TopRight(196f, UiStyle.Margin, 220f), "SoundOn", "Sound On");
        var soundOff = UiKit.HudButton("SoundOffBtn", gui, TopRight(196f, UiStyle.Margin, 220f), "SoundOff", "Sound Off");
        soundOff.gameObject.SetActive(false);

        // The column down the right edge.
        var engineOn = UiKit.HudButton("EngineOnBtn", gui, Column(0), "EngineKey", "Start Engine");
        var engineOff = UiKit.HudButton("EngineOffBtn", gui, Column(0), "EngineKey", "Stop Engine", UiStyle.LampLow);
        engineOff.gameObject.SetActive(false);
        var hand = Pointer("handPointer", gui, UiPlacement.At(UiAnchor.TopRight, new Vector2(-(UiStyle.Margin + ColumnWidth + 48f), ColumnTop + (UiStyle.HudButtonHeight / 2f)), new Vector2(80f, 80f), UiAnchor.Center), -90f);
        var lightsOff = UiKit.HudButton("headLightOn", gui, Column(1), "Headlights", "Lights Off", UiStyle.LampOff);
        var lowBeam = UiKit.HudButton("headLightOnHighBeam", gui, Column(1), "Headlights", "Low Beam", UiStyle.LampLow);
        var highBeam = UiKit.HudButton("headLightOff", gui, Column(1), "Headlights", "High Beam", UiStyle.LampHigh);
        lowBeam.gameObject.SetActive(false);
        highBeam.gameObject.SetActive(false);
        var control = UiKit.HudButton("ChangeControlBtn", gui, Column(2), null, "Tilt");
        var modeLabel = control.GetComponentInChildren<Text>()!;
        // A small "Controls" over the mode's name, so the pill reads as the steering in use rather
        // than as a button called "Buttons".
        UiPlacement.Stretch(left: 10f, top: 20f, right: 10f, bottom: 2f).ApplyTo(RectTransform.Of(modeLabel.gameObject));
        UiKit.Label("Caption", control, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 3f), new Vector2(200f, 22f), UiAnchor.Top), "Controls", 17, UiStyle.Gold, bold: true).raycastTarget = false;
        var modeName = modeLabel.gameObject.AddComponent<ControlModeLabel>();
        modeName.label = modeLabel;
        modeName.localized = modeLabel.GetComponent<LocalizedText>();
        Button? camera = null;
        if (options.CameraButton)
        {
            camera = UiKit.HudButton("CameraBtn", gui, Column(3), "Camera", "Camera");
        }

        // Farm-work buttons, hidden until their zone shows them.
        var implementDown = UiKit.HudButton("cultivatorDownBtn", gui, UiPlacement.At(UiAnchor.TopLeft, new Vector2(UiStyle.Margin, 164f), new Vector2(200f, UiStyle.HudButtonHeight)), "Arrow", "Lower");
        // The arrow points up; flipped about its middle it points down.
        implementDown.transform.Find("Icon")!.localScale = new Vector3(1f, -1f, 1f);
        var implementUp = UiKit.HudButton("cultivatorUpBtn", gui, UiPlacement.At(UiAnchor.TopLeft, new Vector2(UiStyle.Margin, 164f), new Vector2(200f, UiStyle.HudButtonHeight)), "Arrow", "Raise");
        implementDown.gameObject.SetActive(false);
        implementUp.gameObject.SetActive(false);
        var detach = UiKit.SecondaryButton("DetachBtn", gui, UiPlacement.At(UiAnchor.Bottom, new Vector2(0f, -150f), new Vector2(260f, UiStyle.ButtonHeight), UiAnchor.Bottom), "Detach");
        detach.gameObject.SetActive(false);
        var detachHand = Pointer("detachHandPointer", gui, UiPlacement.At(UiAnchor.Bottom, new Vector2(0f, -276f), new Vector2(80f, 80f), UiAnchor.Center), 180f);

        // The field's read-out under the countdown, in the look of the other read-outs; a field zone shows it.
        var progressChip = UiKit.Chip("ProgressImg", gui, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 92f), new Vector2(230f, 84f)));
        var progressCaption = UiKit.Localise(Ui.CreateText("ProgressCaption", progressChip, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 6f), new Vector2(220f, 24f)), "FIELD WORKED", 19, UiStyle.Gold));
        progressCaption.fontStyle = FontStyle.Bold;
        progressCaption.raycastTarget = false;
        var progressLabel = Ui.CreateText("ShowCult", gui, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 118f), new Vector2(220f, 52f)), LandChecker.FormatProgress(0f), 40, UiStyle.Cream);
        progressLabel.fontStyle = FontStyle.Bold;
        progressLabel.gameObject.SetActive(false);
        progressChip.gameObject.SetActive(false);

        var instructions = Ui.CreateRect("InstructionLayer", gui, UiPlacement.Fill);

        // The notice rises on the left, between the farm-work button and the steering, clear of every
        // read-out and of the dialogs in the middle.
        Ui.CreateRect("NoticeSpot", canvas, UiPlacement.At(UiAnchor.Left, new Vector2(UiStyle.Margin, 70f), new Vector2(NoticeSpotWidth, 90f))).gameObject.AddComponent<NoticeSpot>();

        // The intro's skip button, bottom right where the pedals will be (the pause and sound buttons
        // hold the top right); on the canvas itself, so it stays while the driving interface hides.
        var skip = UiKit.HudButton("skipBtn", canvas, UiPlacement.At(UiAnchor.BottomRight, new Vector2(-36f, -40f), new Vector2(190f, UiStyle.HudButtonHeight)), "Next", "Skip");

        // Panels and dialogs, drawn over the HUD and the fade.
        var dialogs = Ui.CreateCanvas("DialogCanvas", DialogSortingOrder);

        // A level's own dialogs and panels that stay up while the driving interface hides (the fuel
        // station's), under the pause, completion and failure panels.
        var levelDialogs = Ui.CreateRect("DialogLayer", dialogs, UiPlacement.Fill);
        var pausePanel = PausePanelPrefab.Build(dialogs);
        var complete = LevelCompletePanelPrefab.Build(dialogs, options.Reward);
        var failed = LevelFailedPanelPrefab.Build(dialogs);
        var timeOver = TimeOverDialogPrefab.Build(dialogs);
        var getCash = GetCashDialogPrefab.Build(dialogs, ui.closeInappsDlg);

        ui.SoundOnBtn = soundOn.gameObject;
        ui.SoundOffBtn = soundOff.gameObject;
        ui.GamePlayGUI = gui.gameObject;
        ui.PausePanel = pausePanel.Root;
        ui.CompletePanel = complete.Root;
        ui.FailPanel = failed.Root;
        ui.headLightOn = lightsOff.gameObject;
        ui.headLightOnHighBeam = lowBeam.gameObject;
        ui.headLightOff = highBeam.gameObject;
        ui.EngineOnBtn = engineOn.gameObject;
        ui.EngineOffBtn = engineOff.gameObject;
        ui.handPointer = hand;
        ui.cashText = cash;
        ui.inappDlg = getCash.Root;
        ui.backBottom = pause.gameObject;
        ui.rewardCashText = complete.RewardText;
        ui.backKeyBlockers.Add(timeOver.Root);

        pause.OnClick(ui.PauseFtn);
        soundOn.OnClick(ui.soundOnFtn);
        soundOff.OnClick(ui.soundOffFtn);
        engineOn.OnClick(ui.EngineOn);
        engineOff.OnClick(ui.EngineOff);
        lightsOff.OnClick(ui.headLightOnFtn);
        lowBeam.OnClick(ui.headLightHighBeamFtn);
        highBeam.OnClick(ui.headLightOffFtn);
        control.OnClick(options.HorseControls ? ui.ChangeHorseControlFtn : ui.ChangeControlFtn);
        pausePanel.Resume.OnClick(ui.ResumeFtn);
        pausePanel.Restart.OnClick(ui.RestartFtn);
        pausePanel.Menu.OnClick(ui.MenuFtn);
        pausePanel.RateUs.OnClick(ui.RateUsFtn);
        complete.Next.OnClick(ui.NextFtn);
        complete.Restart.OnClick(ui.RestartFtn);
        complete.Menu.OnClick(ui.MenuFtn);
        failed.Restart.OnClick(ui.RestartFtn);
        failed.Menu.OnClick(ui.MenuFtn);

        return new LevelHud
        {
            Canvas = canvas,
            DialogCanvas = dialogs,
            Ui = ui,
            GamePlayGUI = gui.gameObject,
            DrivingControlsParent = driving,
            InstructionLayer = instructions,
            DialogLayer = levelDialogs,
            CashText = cash,
            TimeText = time,
            LevelText = level,
            PauseButton = pause,
            SoundOnButton = soundOn,
            SoundOffButton = soundOff,
            HeadLightOnButton = lightsOff,
            HeadLightHighBeamButton = lowBeam,
            HeadLightOffButton = highBeam,
            EngineOnButton = engineOn,
            EngineOffButton = engineOff,
            HandPointer = hand,
            ControlModeButton = control,
            CameraButton = camera,
            DetachButton = detach,
            DetachHandPointer = detachHand,
            FieldProgress = new FieldProgress(progressChip.gameObject, progressCaption, progressLabel),
            SkipButton = skip,
            ImplementDownButton = implementDown,
            ImplementUpButton = implementUp,
            Pause = pausePanel,
            Complete = complete,
            Failed = failed,
            TimeOver = timeOver,
            GetCash = getCash,
        };
    }

    /// <summary>A rectangle <paramref name="fromRight"/> in from the right edge (plus the margin), <paramref name="top"/> down.</summary>
    private static UiPlacement TopRight(float fromRight, float top, float width, float height = UiStyle.HudButtonHeight) =>
        UiPlacement.At(UiAnchor.TopRight, new Vector2(-(UiStyle.Margin + fromRight), top), new Vector2(width, height));

    private static UiPlacement Column(int row) => TopRight(0f, ColumnTop + (row * ColumnStep), ColumnWidth);

    /// <summary>A hidden pointing hand turned to point the way <paramref name="turn"/> says (0 points up, -90 right, 180 down).</summary>
    private static GameObject Pointer(string name, Component parent, UiPlacement placement, float turn)
    {
        var hand = Ui.CreateImage(name, parent, placement, Color.white, UiKit.Icon("HandPointer"));
        hand.raycastTarget = false;
        hand.transform.localEulerAngles = new Vector3(0f, 0f, turn);
        hand.gameObject.SetActive(false);
        return hand.gameObject;
    }
}
