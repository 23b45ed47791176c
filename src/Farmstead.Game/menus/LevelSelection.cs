using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Promo;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Menus;

/// <summary>
/// The level selection: the nine levels of the chosen crop, open up to the crop's saved unlock
/// value ("UnlockLevels" followed by the crop), on three pages whose arrows follow the page, and a
/// rewarded video that unlocks all nine at once. A level button saves the level index and opens the
/// control selection. Every use reads the crop and the unlock value from the store afresh.
/// </summary>
public sealed class LevelSelection : Component
{
    /// <summary>The highest level index; levels are 0 to 8.</summary>
    public const int LastLevel = 8;

    /// <summary>Game seconds the no-video notice stays.</summary>
    public const float NoVideoNoticeTime = 2f;

    /// <summary>The live level selection; set when it starts (nothing reads it).</summary>
    public static LevelSelection? instance;

    /// <summary>Offers the rewarded video that unlocks all levels.</summary>
    public GameObject? videoDlg;

    /// <summary>The dialog that holds the level buttons.</summary>
    public GameObject? levelsDlg;

    public GameObject? prevBtn;

    public GameObject? nextBtn;

    public GameObject? Level1;
    public GameObject? Level2;
    public GameObject? Level3;
    public GameObject? Level4;
    public GameObject? Level5;
    public GameObject? Level6;
    public GameObject? Level7;
    public GameObject? Level8;
    public GameObject? Level9;

    /// <summary>The loading image; not used here.</summary>
    public GameObject? loadingImg;

    /// <summary>The unlock-all button.</summary>
    public GameObject? unLockLevelsBtn;

    public GameObject? noVideoDlg;

    /// <summary>The nine level buttons, level 1 first.</summary>
    public List<GameObject> levels = new();

    /// <summary>The page on show, 1 to 3.</summary>
    public int counte = 1;

    /// <summary>The screen's entry animations: the scene sets them going, this component leaves them be.</summary>
    public List<Animator> uiAnims = new();

    private static int Unlocked => PlayerPrefs.GetInt(SavedProgress.CurrentUnlockLevelsKey);

    public void loadLevel1() => LoadLevel(0);
    public void loadLevel2() => LoadLevel(1);
    public void loadLevel3() => LoadLevel(2);
    public void loadLevel4() => LoadLevel(3);
    public void loadLevel5() => LoadLevel(4);
    public void loadLevel6() => LoadLevel(5);
    public void loadLevel7() => LoadLevel(6);
    public void loadLevel8() => LoadLevel(7);
    public void loadLevel9() => LoadLevel(8);

    public void nextBtnFtn()
    {
        if (counte <= 2)
        {
            counte++;
            updateLevels();
        }

        LevelActions.Click();
    }

    public void prevBtnFtn()
    {
        if (counte >= 2)
        {
            counte--;
            updateLevels();
        }

        LevelActions.Click();
    }

    /// <summary>Hides the levels and shows the rewarded video that unlocks all of them.</summary>
    public void openWatchVideoDlg()
    {
        SceneObject.Hide(levelsDlg);
        LevelActions.Click();
        AdmobScript.s_ShowRewardVideo(earned =>
        {
            if (earned)
            {
                UnlockAllLevels();
            }
        });
    }

    public void watchVideoClose()
    {
        SceneObject.Hide(videoDlg);
        SceneObject.Show(levelsDlg);
        LevelActions.Click();
    }

    public void videoBack() => SceneObject.Hide(videoDlg);

    /// <summary>Closes the video dialog when it is open, otherwise goes back to the crop selection.</summary>
    public void backBtnFtn()
    {
        if (SceneObject.IsShown(videoDlg))
        {
            SceneObject.Hide(videoDlg);
            SceneObject.Show(levelsDlg);
        }
        else
        {
            SceneManager.LoadScene(GameScenes.CropSelection);
        }
    }

    public void noVideoFtn()
    {
        SceneObject.Show(noVideoDlg);
        LevelActions.Click();
        Invoke(nameof(makeitFalse), NoVideoNoticeTime);
    }

    public void makeitFalse() => SceneObject.Hide(noVideoDlg);

    public void unlockNextLevel() => LevelActions.Click();

    /// <summary>Opens one more level (up to the last; the last one opened also unlocks corn), then goes back.</summary>
    public void onRewardedVideoSuccess()
    {
        var unlocked = Unlocked;
        if (unlocked <= LastLevel - 1)
        {
            PlayerPrefs.SetInt(SavedProgress.CurrentUnlockLevelsKey, unlocked + 1);
            if (Unlocked == LastLevel)
            {
                SavedProgress.SetFlag(PrefsKeys.UnLockCorn);
            }

            OpenLevelsUpTo(Unlocked);
        }

        backBtnFtn();
    }

    /// <summary>Shows all nine entries and sets the arrows for the page.</summary>
    public void updateLevels()
    {
        foreach (var entry in Entries)
        {
            SceneObject.Show(entry);
        }

        SceneObject.Set(nextBtn, counte != 3);
        SceneObject.Set(prevBtn, counte != 1);
    }

    /// <summary>Makes the unlock-all button unusable.</summary>
    public void disableUnlockBtn()
    {
        if (unLockLevelsBtn.IsAlive() && unLockLevelsBtn!.GetComponent<Button>() is { } button)
        {
            button.interactable = false;
        }
    }

    protected override void Start()
    {
        instance = this;
        var unlocked = Unlocked;
        counte = unlocked switch
        {
            <= 3 => 1,
            <= 7 => 2,
            _ => 3,
        };
        updateLevels();
        for (var i = 0; i < levels.Count; i++)
        {
            SetInteractable(levels[i], i <= unlocked);
        }

        if (unlocked > LastLevel - 1)
        {
            disableUnlockBtn();
        }

        Time.timeScale = 1f;
    }

    protected override void Update()
    {
        if (!Input.GetKeyUp(Input.BackKey))
        {
            return;
        }

        if (SceneObject.IsShown(videoDlg))
        {
            watchVideoClose();
        }
        else
        {
            backBtnFtn();
        }

        LevelActions.Click();
    }

    private IEnumerable<GameObject?> Entries => [Level1, Level2, Level3, Level4, Level5, Level6, Level7, Level8, Level9];

    private void LoadLevel(int level)
    {
        SceneManager.LoadScene(GameScenes.ControlSelection);
        PlayerPrefs.SetInt(PrefsKeys.CurrentLevel, level);
        LevelActions.Click();
    }

    /// <summary>The reward of the unlock-all video: every level of the crop opens.</summary>
    private void UnlockAllLevels()
    {
        PlayerPrefs.SetInt(SavedProgress.CurrentUnlockLevelsKey, LastLevel);
        OpenLevelsUpTo(Unlocked);
        disableUnlockBtn();
    }

    private void OpenLevelsUpTo(int unlocked)
    {
        for (var i = 0; i < levels.Count && i <= unlocked; i++)
        {
            SetInteractable(levels[i], true);
        }
    }

    private static void SetInteractable(GameObject? level, bool interactable)
    {
        if (level.IsAlive() && level!.GetComponent<Button>() is { } button)
        {
            button.interactable = interactable;
        }
    }
}
