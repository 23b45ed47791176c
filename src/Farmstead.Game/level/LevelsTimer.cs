using System.Globalization;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Menus;
using Farmstead.Game.Promo;

namespace Farmstead.Game.Level;

/// <summary>
/// The level countdown, in game time (a pause all but stops it), shown as minutes and seconds. It acts
/// once when it runs out: an ordinary level stops and offers a rewarded video worth 60 more seconds,
/// and declining fails the level; the corn harvest level starts at 600 s, is shortened by the hired
/// workers, and completes when it runs out.
/// </summary>
public sealed class LevelsTimer : Component
{
    /// <summary>The countdown counts as run out at or below this many seconds, and holds there.</summary>
    public const float RunOutAt = 0.5f;

    /// <summary>Length of the corn harvest level, in seconds.</summary>
    public const float CornHarvestTime = 600f;

    /// <summary>What the rewarded video buys: the countdown is set to this, not raised by it.</summary>
    public const float RewardTime = 60f;

    /// <summary>The live countdown; the corn-picking workers read and scale its time.</summary>
    public static LevelsTimer? instance;

    /// <summary>Seconds of game time left; the start value is the level's own.</summary>
    public float levelTime;

    public Text? timeText;

    /// <summary>The run-out may still act; re-armed by the reward.</summary>
    public bool once;

    /// <summary>The corn harvest level's completion may still run.</summary>
    public bool isCornPicked;

    /// <summary>The time-over dialog, with a watch-video button and a decline button.</summary>
    public GameObject? rewardedVideoDlg;

    /// <summary>A notice that no video is available.</summary>
    public GameObject? noVideoDlg;

    /// <summary>Minutes without leading zeros, a colon and two-digit whole seconds: 119.7 gives "1:59".</summary>
    public static string FormatTime(float seconds)
    {
        var minutes = (int)MathF.Floor(seconds / 60f);
        var wholeSeconds = (int)(seconds - (60f * minutes));
        return minutes.ToString(CultureInfo.InvariantCulture) + ":" + wholeSeconds.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>The time-over dialog's watch-video button.</summary>
    public void timeReward() => AdmobScript.s_ShowRewardVideo(earned =>
    {
        if (earned)
        {
            GrantTimeReward();
        }
    });

    /// <summary>The video was watched: back to running with 60 s, and the run-out armed again.</summary>
    public void GrantTimeReward()
    {
        SetShown(rewardedVideoDlg, false);
        Time.timeScale = 1f;
        levelTime = RewardTime;
        once = true;
        Controller()?.ActivateUI();
        SavedProgress.RestoreSound();
    }

    /// <summary>The time-over dialog's decline button: the level fails (time stays stopped).</summary>
    public void rewardedVideoClose()
    {
        SetShown(rewardedVideoDlg, false);
        Controller()?.ActivateUI();
        Interface()?.LevelFailFtn();
    }

    /// <summary>The corn harvest level is over: stop and complete it.</summary>
    public void levelCompCornPick()
    {
        LevelPause.StopTime();
        Interface()?.LevelCompleteFtn();
    }

    public void noVideoDlgFtn()
    {
        SetShown(noVideoDlg, true);
        Invoke(nameof(makeItFalse), 2f);
    }

    public void makeItFalse() => SetShown(noVideoDlg, false);

    protected override void Start()
    {
        instance = this;
        once = true;
        isCornPicked = true;
        if (LevelScene.IsCornHarvest)
        {
            levelTime = CornHarvestTime;
        }
    }

    protected override void Update()
    {
        if (levelTime > RunOutAt)
        {
            levelTime -= Time.deltaTime;
            if (timeText is not null)
            {
                timeText.text = FormatTime(levelTime);
            }

            return;
        }

        levelTime = RunOutAt;
        if (!once || !isCornPicked)
        {
            return;
        }

        if (LevelScene.IsCornHarvest)
        {
            levelCompCornPick();
            isCornPicked = false;
        }
        else
        {
            LevelPause.StopTime();
            SetShown(rewardedVideoDlg, true);
            Controller()?.deActivateUI();
        }

        once = false;
    }

    private GameController? Controller()
    {
        if (GameController.instance.IsAlive())
        {
            return GameController.instance;
        }

        Debug.LogWarning($"{name}: no level controller; the driving controls stay as they are");
        return null;
    }

    private GamePlayUI? Interface()
    {
        if (GamePlayUI.instance.IsAlive())
        {
            return GamePlayUI.instance;
        }

        Debug.LogError($"{name}: no level interface to end the level");
        return null;
    }

    private static void SetShown(GameObject? obj, bool shown)
    {
        if (obj.IsAlive())
        {
            obj!.SetActive(shown);
        }
    }
}
