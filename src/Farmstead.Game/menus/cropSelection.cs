using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Game.Level;
using Farmstead.Game.Promo;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Menus;

/// <summary>
/// The crop selection: wheat and corn on the first page, rice and cotton (coming soon, never chosen)
/// on the second. Wheat is always open; corn opens with a rewarded video or through the level
/// progress. The choice is saved as "Crop" and read by the levels and the level selection, which
/// keeps a separate unlock progress per crop.
/// </summary>
#pragma warning disable CS8981 // keeps the design's lower-case name
public sealed class cropSelection : CashMenuScreen
#pragma warning restore CS8981
{
    /// <summary>Rice and cotton open their lock only when the current crop's progress is above this.</summary>
    public const int RiceCottonProgress = 7;

    /// <summary>The live crop selection; set when it starts (nothing reads it).</summary>
    public static cropSelection? instance;

    public GameObject? CottonGlow;
    public GameObject? CornGlow;
    public GameObject? riceGlow;
    public GameObject? WheatGlow;

    public GameObject? CornCrop;
    public GameObject? WheatCrop;
    public GameObject? riceCrop;
    public GameObject? cottonCrop;

    public GameObject? CornLock;
    public GameObject? riceLock;
    public GameObject? cottonLock;

    /// <summary>Arrow to the rice and cotton page.</summary>
    public GameObject? rightNBtn;

    /// <summary>Arrow to the wheat and corn page.</summary>
    public GameObject? LeftNBtn;

    /// <summary>The coming-soon marks of cotton and rice, left as the scene shows them.</summary>
    public GameObject? cottonCmgSn;
    public GameObject? riceCmgSn;

    /// <summary>The crop waiting to be unlocked; only ever set to "Corn".</summary>
    public string whichCrop = "";

    /// <summary>The screen's entry animations: the scene sets them going, this component leaves them be.</summary>
    public List<Animator> uiAnims = new();

    /// <summary>The cards' container; not used here.</summary>
    public GameObject? scrollview;

    public void WheatCornCrop()
    {
        SceneObject.Show(WheatCrop);
        SceneObject.Show(CornCrop);
        SceneObject.Hide(riceCrop);
        SceneObject.Hide(cottonCrop);
        SceneObject.Show(rightNBtn);
        SceneObject.Hide(LeftNBtn);
        LevelActions.Click();
    }

    public void riceCottonCrop()
    {
        SceneObject.Hide(WheatCrop);
        SceneObject.Hide(CornCrop);
        SceneObject.Show(riceCrop);
        SceneObject.Show(cottonCrop);
        SceneObject.Hide(rightNBtn);
        SceneObject.Show(LeftNBtn);
        LevelActions.Click();
    }

    public void WheatCropSelected()
    {
        ShowGlow(WheatGlow);
        PlayerPrefs.SetString(PrefsKeys.Crop, PrefsValues.Wheat);
        LevelActions.Click();
    }

    /// <summary>
    /// The corn card: chooses corn when it is unlocked, and in every case offers the rewarded video
    /// whose full watch unlocks corn (the lock goes at the next press or the next start).
    /// </summary>
    public void CornCropSelected()
    {
        if (SavedProgress.IsFlagSet(PrefsKeys.UnLockCorn))
        {
            SceneObject.Hide(CornLock);
            ShowGlow(CornGlow);
            PlayerPrefs.SetString(PrefsKeys.Crop, PrefsValues.Corn);
        }
        else
        {
            whichCrop = PrefsValues.Corn;
        }

        LevelActions.Click();
        AdmobScript.s_ShowRewardVideo(earned =>
        {
            if (earned)
            {
                unLockCorn();
            }
        });
    }

    public void riceCropSelected()
    {
        if (PlayerPrefs.GetInt(SavedProgress.CurrentUnlockLevelsKey) > RiceCottonProgress)
        {
            SceneObject.Hide(riceLock);
            LevelActions.Click();
        }
    }

    public void CottonCropSelected()
    {
        if (PlayerPrefs.GetInt(SavedProgress.CurrentUnlockLevelsKey) > RiceCottonProgress)
        {
            SceneObject.Hide(cottonLock);
            LevelActions.Click();
        }
    }

    /// <summary>Unlocks the crop named by <see cref="whichCrop"/>.</summary>
    public void onCropUnlocked()
    {
        switch (whichCrop)
        {
            case "Cotton":
                SavedProgress.SetFlag(PrefsKeys.UnLockCotton);
                CottonCropSelected();
                break;
            case PrefsValues.Rice:
                SavedProgress.SetFlag(PrefsKeys.UnLockRice);
                riceCropSelected();
                break;
            case PrefsValues.Corn:
                SavedProgress.SetFlag(PrefsKeys.UnLockCorn);
                CornCropSelected();
                break;
        }
    }

    /// <summary>The corn video's reward: the flag only.</summary>
    public void unLockCorn() => SavedProgress.SetFlag(PrefsKeys.UnLockCorn);

    public void nextBtnFtn()
    {
        SceneManager.LoadScene(GameScenes.LevelsSelection);
        LevelActions.Click();
    }

    public override void backBtnFtn()
    {
        SceneManager.LoadScene(GameScenes.Garage);
        LevelActions.Click();
    }

    protected override void Start()
    {
        instance = this;
        Time.timeScale = 1f;
        var crop = PlayerPrefs.GetString(PrefsKeys.Crop);
        if (crop is not (PrefsValues.Wheat or PrefsValues.Corn or PrefsValues.Rice or PrefsValues.Cotton))
        {
            PlayerPrefs.SetString(PrefsKeys.Crop, PrefsValues.Wheat);
            crop = PrefsValues.Wheat;
        }

        switch (crop)
        {
            case PrefsValues.Wheat:
                WheatCornCrop();
                ShowGlow(WheatGlow);
                break;
            case PrefsValues.Corn when SavedProgress.IsFlagSet(PrefsKeys.UnLockCorn):
                SceneObject.Hide(CornLock);
                ShowGlow(CornGlow);
                WheatCornCrop();
                break;
            case PrefsValues.Rice when SavedProgress.IsFlagSet(PrefsKeys.UnLockRice):
                SceneObject.Hide(riceLock);
                ShowGlow(riceGlow);
                riceCottonCrop();
                break;
            case PrefsValues.Cotton when SavedProgress.IsFlagSet(PrefsKeys.UnLockCotton):
                SceneObject.Hide(cottonLock);
                ShowGlow(CottonGlow);
                riceCottonCrop();
                break;
        }

        if (SavedProgress.IsFlagSet(PrefsKeys.UnLockCotton))
        {
            SceneObject.Hide(cottonLock);
        }

        if (SavedProgress.IsFlagSet(PrefsKeys.UnLockRice))
        {
            SceneObject.Hide(riceLock);
        }

        if (SavedProgress.IsFlagSet(PrefsKeys.UnLockCorn))
        {
            SceneObject.Hide(CornLock);
        }
    }

    protected override void Update() => UpdateBackKeyAndCash();

    private void ShowGlow(GameObject? glow)
    {
        SceneObject.Set(CottonGlow, glow == CottonGlow);
        SceneObject.Set(CornGlow, glow == CornGlow);
        SceneObject.Set(riceGlow, glow == riceGlow);
        SceneObject.Set(WheatGlow, glow == WheatGlow);
    }
}
