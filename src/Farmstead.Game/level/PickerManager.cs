using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Menus;
using Farmstead.Game.Promo;

namespace Farmstead.Game.Level;

/// <summary>
/// The corn-picking workers of the corn harvest level. Half a second after it starts it sets to work
/// the one worker every player has plus the hired ones ("pickerNum", 0 to 3) and shortens the level's
/// countdown by their number. It offers one further worker at a time, for 1000 cash or a rewarded
/// video: each hire sets the next worker to work, halves what is left of the countdown and is saved,
/// so later corn levels start with it. Its label shows how far the picking has come.
/// </summary>
public sealed class PickerManager : Component
{
    /// <summary>Cash a hired worker costs.</summary>
    public const int WorkerPrice = 1000;

    /// <summary>At most this many workers are hired beyond the first (four in all).</summary>
    public const int MaxHired = 3;

    /// <summary>Seconds of game time from the start to setting the workers to work.</summary>
    public const float StartDelay = 0.5f;

    /// <summary>How long the no-cash notice stays, then the get-cash dialog opens.</summary>
    public const float NoCashNotice = 1f;

    /// <summary>How long the no-video notice stays, then the get-cash dialog opens.</summary>
    public const float NoVideoNotice = 2f;

    /// <summary>The label before the workers start, when there is no base to measure from yet.</summary>
    public const string NotStartedLabel = "00%";

    /// <summary>Set when the manager starts.</summary>
    public static PickerManager? instance;

    public GameObject? picker1;
    public GameObject? picker2;
    public GameObject? picker3;
    public GameObject? picker4;

    /// <summary>The offer of a further worker; hidden once the fourth works.</summary>
    public GameObject? pickerDlg;

    public GameObject? noVideoDlg;

    public GameObject? noCashDlg;

    /// <summary>The picking's progress as a percentage.</summary>
    public Text? myText;

    /// <summary>The countdown's time just after it was last scaled here: the base of the percentage (0 until the workers start).</summary>
    public float tempLevelTime;

    /// <summary>The hired workers as saved, kept within 0 to 3 (a damaged value is reported and read as the nearest).</summary>
    public static int HiredWorkers
    {
        get
        {
            var saved = PlayerPrefs.GetInt(PrefsKeys.PickerNum);
            var hired = Math.Clamp(saved, 0, MaxHired);
            if (hired != saved)
            {
                Debug.LogWarning($"Saved hired workers {saved} is outside 0 to {MaxHired}; the level counts {hired}.");
            }

            return hired;
        }
    }

    /// <summary>Sets the workers the player owns to work and shortens the countdown by their number.</summary>
    public void justDelay()
    {
        startPicker1();
        switch (HiredWorkers)
        {
            case 1:
                startPicker2();
                ScaleTime(0.5f);
                break;
            case 2:
                startPicker2();
                startPicker3();
                ScaleTime(1f / 3f);
                break;
            case 3:
                startPicker2();
                startPicker3();
                grantPicker4();
                ScaleTime(0.25f);
                break;
        }

        tempLevelTime = LevelTime;
    }

    /// <summary>Hire a worker for cash.</summary>
    public void purchasePicker()
    {
        if (AllHired())
        {
            return;
        }

        if (SavedProgress.Cash < WorkerPrice)
        {
            noCashFtn();
            return;
        }

        SavedProgress.AddCash(-WorkerPrice);
        onRewardedVideoSuccess();
    }

    /// <summary>Hire a worker for a rewarded video; only a video watched to its end hires.</summary>
    public void watchVideo()
    {
        LevelActions.Click();
        if (AllHired())
        {
            return;
        }

        AdmobScript.s_ShowRewardVideo(earned =>
        {
            if (earned && this.IsAlive())
            {
                onRewardedVideoSuccess();
            }
        });
    }

    /// <summary>One hire: saved at once, the next worker set to work, what is left of the countdown halved.</summary>
    public void onRewardedVideoSuccess()
    {
        if (AllHired())
        {
            return;
        }

        var hired = HiredWorkers + 1;
        PlayerPrefs.SetInt(PrefsKeys.PickerNum, hired);
        switch (hired)
        {
            case 1:
                startPicker2();
                break;
            case 2:
                startPicker3();
                break;
            default:
                grantPicker4();
                break;
        }

        ScaleTime(0.5f);
        tempLevelTime = LevelTime;
    }

    /// <summary>Not enough cash: a notice for a second, then the get-cash dialog.</summary>
    public void noCashFtn()
    {
        SceneObject.Show(noCashDlg);
        Invoke(nameof(makeCashFalse), NoCashNotice);
    }

    public void makeCashFalse()
    {
        SceneObject.Hide(noCashDlg);
        OpenGetCash();
    }

    /// <summary>No video to watch: a notice for two seconds, then the get-cash dialog.</summary>
    public void noVideoFtn()
    {
        SceneObject.Show(noVideoDlg);
        Invoke(nameof(makeitFalse), NoVideoNotice);
    }

    public void makeitFalse()
    {
        SceneObject.Hide(noVideoDlg);
        OpenGetCash();
    }

    public void startPicker1() => StartWorker(picker1);

    public void startPicker2() => StartWorker(picker2);

    public void startPicker3() => StartWorker(picker3);

    public void startPicker4() => StartWorker(picker4);

    public void grantPicker2() => startPicker2();

    public void grantPicker3() => startPicker3();

    /// <summary>The fourth worker: no further worker to offer.</summary>
    public void grantPicker4()
    {
        SceneObject.Hide(pickerDlg);
        startPicker4();
    }

    /// <summary>The label text for the countdown's <paramref name="levelTime"/> against its <paramref name="baseTime"/>.</summary>
    public static string FormatProgress(float levelTime, float baseTime) =>
        baseTime > 0f ? LandChecker.FormatProgress(100f - (levelTime / baseTime * 100f)) : NotStartedLabel;

    protected override void Start()
    {
        instance = this;
        Invoke(nameof(justDelay), StartDelay);
    }

    protected override void Update()
    {
        if (myText is not null && SavedProgress.Crop == PrefsValues.Corn)
        {
            myText.text = FormatProgress(LevelTime, tempLevelTime);
        }
    }

    private static float LevelTime => LevelsTimer.instance.IsAlive() ? LevelsTimer.instance!.levelTime : 0f;

    private static void ScaleTime(float factor)
    {
        if (LevelsTimer.instance.IsAlive())
        {
            LevelsTimer.instance!.levelTime *= factor;
        }
        else
        {
            Debug.LogWarning("No level countdown to shorten for the corn pickers.");
        }
    }

    /// <summary>
    /// Every worker is hired already (the offer is only up in the half second before the workers
    /// start): the offer goes and nothing is taken, so the saved count never passes three.
    /// </summary>
    private bool AllHired()
    {
        if (HiredWorkers < MaxHired)
        {
            return false;
        }

        SceneObject.Hide(pickerDlg);
        return true;
    }

    private static void StartWorker(GameObject? worker)
    {
        var setter = worker.IsAlive() ? worker!.GetComponent<farmerPickSetter>() : null;
        if (setter is not null)
        {
            setter.startWorking = true;
        }
        else
        {
            Debug.LogWarning($"Corn picker '{worker?.name}' has no worker to set to work.");
        }
    }

    private static void OpenGetCash()
    {
        if (GamePlayUI.instance.IsAlive())
        {
            GamePlayUI.instance!.openInappsDlg();
        }
        else
        {
            Debug.LogWarning("No level interface to open the get-cash dialog on.");
        }
    }
}
