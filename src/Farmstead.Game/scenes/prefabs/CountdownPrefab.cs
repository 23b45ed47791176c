using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The level countdown with its read-out, its time-over dialog (watch a video for 60 more seconds, or
/// give up) and its no-video notice, in the look of <see cref="UiKit"/>.
/// </summary>
public static class CountdownPrefab
{
    /// <summary>
    /// Builds the read-out chip "TimeChip" (label "timeText") at the top middle of <paramref name="hud"/>,
    /// the hidden dialog "rewardedVideoDlg" (buttons "watchVideoBtn" and "declineBtn", bound to
    /// <see cref="LevelsTimer.timeReward"/> and <see cref="LevelsTimer.rewardedVideoClose"/>) and the
    /// hidden notice "noVideoDlg" under <paramref name="dialogs"/>, and the object "LevelsTimer"
    /// starting at <paramref name="levelTime"/> seconds. Returns the countdown with every field wired.
    /// </summary>
    public static LevelsTimer Build(Component hud, Component dialogs, float levelTime)
    {
        var timer = new GameObject("LevelsTimer").AddComponent<LevelsTimer>();
        timer.levelTime = levelTime;

        var chip = UiKit.Chip("TimeChip", hud, UiPlacement.At(UiAnchor.Top, new Vector2(0f, UiStyle.Margin), new Vector2(170f, 64f), UiAnchor.Top));
        timer.timeText = UiKit.Label("timeText", chip, UiPlacement.Fill, LevelsTimer.FormatTime(levelTime), UiStyle.TimeTextSize, UiStyle.Cream, bold: true, localise: false);

        var dialog = UiKit.Backdrop("rewardedVideoDlg", dialogs);
        var panel = UiKit.Panel("TimeOverPanel", dialog, new Vector2(660f, 400f));
        UiKit.Title(panel, "TIME OVER!");
        UiKit.Body("TimeOverText", panel, UiPlacement.Stretch(40f, 110f, 40f, 140f), "Watch a video to get 60 more seconds.");
        UiKit.ConfirmButton("watchVideoBtn", panel, UiKit.RowSlot(0, 2), "WATCH VIDEO").OnClick(timer.timeReward);
        UiKit.DeclineButton("declineBtn", panel, UiKit.RowSlot(1, 2), "NO THANKS").OnClick(timer.rewardedVideoClose);
        dialog.gameObject.SetActive(false);
        timer.rewardedVideoDlg = dialog.gameObject;

        var noVideo = UiKit.Chip("noVideoDlg", dialogs, UiPlacement.At(UiAnchor.Center, new Vector2(0f, -180f), new Vector2(520f, 70f)));
        UiKit.Label("NoVideoText", noVideo, UiPlacement.Fill, "NO VIDEO AVAILABLE", UiStyle.BodySize, UiStyle.Gold, bold: true);
        noVideo.gameObject.SetActive(false);
        timer.noVideoDlg = noVideo.gameObject;
        return timer;
    }
}
