using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Everything <see cref="LevelHudPrefab"/> made, so the scene builder can wire the rest: the level
/// interface component with its fields and buttons already bound, the read-outs, the places the
/// driving controls and the instruction panels go, the farm-work buttons (hidden, unbound) and the
/// panels and dialogs.
/// </summary>
public sealed record LevelHud
{
    public required Canvas Canvas { get; init; }

    /// <summary>The dialogs' canvas, drawn above the screen fade.</summary>
    public required Canvas DialogCanvas { get; init; }

    /// <summary>The level interface, on the canvas object; every field is wired and every button bound.</summary>
    public required GamePlayUI Ui { get; init; }

    /// <summary>Root of the driving interface (the HUD); the pause and completion hide it.</summary>
    public required GameObject GamePlayGUI { get; init; }

    /// <summary>Full-screen layer under the HUD buttons for the on-screen driving controls (the level controller's <c>driveUI</c>).</summary>
    public required RectTransform DrivingControlsParent { get; init; }

    /// <summary>Full-screen layer over the HUD for the farm-work instruction panels (<see cref="InstructionPanelPrefab"/>).</summary>
    public required RectTransform InstructionLayer { get; init; }

    /// <summary>
    /// Full-screen layer for a level's own dialogs and panels that must stay up while the driving
    /// interface is hidden (the fuel station's); over the HUD, under the pause and level-end panels.
    /// </summary>
    public required RectTransform DialogLayer { get; init; }

    public required Text CashText { get; init; }

    /// <summary>The countdown's label, "0:00" until the countdown writes it.</summary>
    public required Text TimeText { get; init; }

    public required Text LevelText { get; init; }

    /// <summary>Also the dialog's <c>backBottom</c>: hidden while the get-cash dialog is open.</summary>
    public required Button PauseButton { get; init; }

    public required Button SoundOnButton { get; init; }

    public required Button SoundOffButton { get; init; }

    public required Button HeadLightOnButton { get; init; }

    public required Button HeadLightHighBeamButton { get; init; }

    public required Button HeadLightOffButton { get; init; }

    public required Button EngineOnButton { get; init; }

    public required Button EngineOffButton { get; init; }

    /// <summary>The hand pointing at the engine-on button; hidden, the intro shows it with its first panel.</summary>
    public required GameObject HandPointer { get; init; }

    public required Button ControlModeButton { get; init; }

    /// <summary>The corn camera button (bound by the scene to the camera setter), when the options ask for one.</summary>
    public Button? CameraButton { get; init; }

    /// <summary>Hidden; the detach zone shows it. The scene binds it to the zone's detach handler for the level.</summary>
    public required Button DetachButton { get; init; }

    /// <summary>Hidden hand pointing down at the detach button (the detach zone's <c>handPointPressDown</c>).</summary>
    public required GameObject DetachHandPointer { get; init; }

    /// <summary>The field's percentage read-out and its chip, hidden; the level's field zone shows them.</summary>
    public required FieldProgress FieldProgress { get; init; }

    /// <summary>The intro's skip button, shown from the start; the intro binds it and hides it when it hands over.</summary>
    public required Button SkipButton { get; init; }

    /// <summary>Hidden lower and raise buttons of the towed implement (the cultivator's buttons); the scene binds them.</summary>
    public required Button ImplementDownButton { get; init; }

    public required Button ImplementUpButton { get; init; }

    public required PausePanel Pause { get; init; }

    public required LevelCompletePanel Complete { get; init; }

    public required LevelFailedPanel Failed { get; init; }

    public required TimeOverDialog TimeOver { get; init; }

    public required GetCashDialog GetCash { get; init; }

    /// <summary>Gives the countdown its label and its time-over dialog, and binds the dialog's buttons to it.</summary>
    public void ConnectTimer(LevelsTimer timer)
    {
        timer.timeText = TimeText;
        timer.rewardedVideoDlg = TimeOver.Root;
        timer.noVideoDlg = TimeOver.NoVideoNotice;
        TimeOver.WatchVideo.OnClick(timer.timeReward);
        TimeOver.Decline.OnClick(timer.rewardedVideoClose);
    }

    /// <summary>
    /// Gives the corn levels' button hiding the HUD buttons it hides. Its chase-camera button is
    /// none: this interface has no such button, and the corn camera's button must stay, since the
    /// corn harvest is watched through it.
    /// </summary>
    public void ConnectCornHiding(ifcorn hiding)
    {
        hiding.EngineOnBtn = EngineOnButton.gameObject;
        hiding.EngineOffBtn = EngineOffButton.gameObject;
        hiding.up = ImplementUpButton.gameObject;
        hiding.down = ImplementDownButton.gameObject;
        hiding.changeControlBtn = ControlModeButton.gameObject;
    }
}
