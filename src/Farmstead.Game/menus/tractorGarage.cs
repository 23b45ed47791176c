using System.Globalization;
using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Promo;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Menus;

/// <summary>
/// The garage: four tractors on show one at a time (red, green, blue, orange), the red one free and
/// the others bought once for cash and chosen by the same press; the chosen one carries its mark.
/// It shows the cash, opens the get-cash dialog, and offers a free-cash video worth 500 that then
/// waits 120 seconds, counted down on its button. The wait is kept as a date-time in the settings
/// store, so it runs on while the garage is left and while the game is closed.
/// </summary>
#pragma warning disable CS8981 // keeps the design's lower-case name
public sealed class tractorGarage : CashMenuScreen
#pragma warning restore CS8981
{
    /// <summary>Cash paid by the free-cash video.</summary>
    public const int FreeCash = 500;

    /// <summary>Seconds the free-cash video waits after paying.</summary>
    public const int FreeCashWaitSeconds = 120;

    /// <summary>Game seconds the not-enough-cash notice stays.</summary>
    public const float NoCashNoticeTime = 1f;

    public const int GreenPrice = 6000;
    public const int BluePrice = 10000;
    public const int OrangePrice = 15000;

    /// <summary>The live garage; set when it starts.</summary>
    public static tractorGarage? instance;

    /// <summary>Browse index of the model on show: 1 red, 2 green, 3 blue, 4 orange.</summary>
    public int count = 1;

    public GameObject? noCashNew;

    public GameObject? OrangeGlow;
    public GameObject? GreenGlow;
    public GameObject? BlueGlow;
    public GameObject? redGlow;

    public GameObject? greenTractor;
    public GameObject? redTractor;
    public GameObject? blueTractor;
    public GameObject? orangeTractor;

    public GameObject? greenLock;
    public GameObject? blueLock;
    public GameObject? orangeLock;

    /// <summary>"Green", "Blue" or "Orange": the tractor <see cref="onTractorUnlocked"/> gives.</summary>
    public string whichTractor = "";

    /// <summary>The countdown on the free-cash button.</summary>
    public Text? time_free;

    /// <summary>The free-cash button's animation.</summary>
    public Animator? ani;

    /// <summary>The free-cash button.</summary>
    public Button? btn;

    private bool _badDateReported;

    /// <summary>
    /// The UTC time from which the free-cash video is offered again, kept in "nextBonusDate". Reading
    /// it on a fresh store writes the current time, so the offer is open.
    /// </summary>
    public DateTime LastWatchTime
    {
        get
        {
            var text = PlayerPrefs.GetString(PrefsKeys.NextBonusDate, PrefsValues.NoBonusDate);
            if (text == PrefsValues.NoBonusDate)
            {
                text = SavedProgress.FormatDateTime(Clock.UtcNow);
                PlayerPrefs.SetString(PrefsKeys.NextBonusDate, text);
            }

            if (SavedProgress.TryParseDateTime(text, out var utc))
            {
                return utc;
            }

            // A text this garage cannot read (hand-edited, or written under another culture): the
            // offer opens now, and the store gets a readable time again.
            if (!_badDateReported)
            {
                _badDateReported = true;
                Debug.LogWarning($"{name}: \"{PrefsKeys.NextBonusDate}\" holds '{text}', which is not a date-time; the free-cash video is offered now");
            }

            var now = Clock.UtcNow;
            PlayerPrefs.SetString(PrefsKeys.NextBonusDate, SavedProgress.FormatDateTime(now));
            return now;
        }

        set => PlayerPrefs.SetString(PrefsKeys.NextBonusDate, SavedProgress.FormatDateTime(value));
    }

    public void RedTractorSelected()
    {
        ShowMark(redGlow);
        PlayerPrefs.SetString(PrefsKeys.Tractor, PrefsValues.Red);
        LevelActions.Click();
    }

    public void greenTractorSelected() => BuyAndChoose(Row.Green);

    public void BlueTractorSelected() => BuyAndChoose(Row.Blue);

    public void OrangeTractorSelected() => BuyAndChoose(Row.Orange);

    /// <summary>The next model (after the orange one, the red one again).</summary>
    public void nextButton()
    {
        count = count < 4 ? count + 1 : 1;
        LevelActions.Click();
    }

    /// <summary>The previous model (before the red one, the orange one).</summary>
    public void PreButton()
    {
        count--;
        if (count <= 0)
        {
            count = 4;
        }

        LevelActions.Click();
    }

    /// <summary>The free-cash button: a rewarded video that pays only when watched to its end.</summary>
    public void freeGolds() => AdmobScript.s_ShowRewardVideo(earned =>
    {
        if (earned)
        {
            AddGolds();
        }
    });

    /// <summary>Crop selection (no click: the next screen starts at once).</summary>
    public void nextBtnFtn() => SceneManager.LoadScene(GameScenes.CropSelection);

    public override void backBtnFtn()
    {
        SceneManager.LoadScene(GameScenes.MainMenu);
        LevelActions.Click();
    }

    public void redGreenTractor() => LevelActions.Click();

    public void blueOrangeTractor() => LevelActions.Click();

    public void PlayVideo() => LevelActions.Click();

    /// <summary>Gives the tractor named by <see cref="whichTractor"/> without payment, then closes the video dialog.</summary>
    public void onTractorUnlocked()
    {
        switch (whichTractor)
        {
            case "Orange":
                SavedProgress.SetFlag(PrefsKeys.UnLockOrange);
                OrangeTractorSelected();
                break;
            case "Blue":
                SavedProgress.SetFlag(PrefsKeys.UnLockBlue);
                BlueTractorSelected();
                break;
            case "Green":
                SavedProgress.SetFlag(PrefsKeys.UnLockGreen);
                greenTractorSelected();
                break;
        }

        watchVideoClose();
    }

    /// <summary>Shows the not-enough-cash notice for a second.</summary>
    public void noCash()
    {
        SceneObject.Show(noCashNew);
        Invoke(nameof(CloseNoCash), NoCashNoticeTime);
    }

    public void CloseNoCash() => SceneObject.Hide(noCashNew);

    /// <summary>The free-cash video's pay: 500 cash, and the offer waits 120 seconds from now.</summary>
    public void AddGolds()
    {
        SavedProgress.AddCash(FreeCash);
        LastWatchTime = Clock.UtcNow.AddSeconds(FreeCashWaitSeconds);
    }

    /// <summary>How long until the free-cash video is offered again (0 or less: offered now).</summary>
    public TimeSpan CalculateTime() => LastWatchTime - Clock.UtcNow;

    protected override void Start()
    {
        var chosen = PlayerPrefs.GetString(PrefsKeys.Tractor);
        count = chosen switch
        {
            PrefsValues.Green => 2,
            PrefsValues.Blue => 3,
            PrefsValues.Orange => 4,
            _ => 1,
        };
        instance = this;
        Time.timeScale = 1f;

        if (chosen is not (PrefsValues.Red or PrefsValues.Green or PrefsValues.Blue or PrefsValues.Orange))
        {
            PlayerPrefs.SetString(PrefsKeys.Tractor, PrefsValues.Red);
            ShowMark(redGlow);
        }
        else if (chosen == PrefsValues.Red)
        {
            ShowMark(redGlow);
        }
        else
        {
            // A chosen colour that was never bought changes no mark.
            var row = RowOf(chosen);
            if (SavedProgress.IsFlagSet(row.Flag))
            {
                SceneObject.Hide(LockOf(row));
                ShowMark(MarkOf(row));
            }
        }

        foreach (var row in new[] { Row.Orange, Row.Blue, Row.Green })
        {
            if (SavedProgress.IsFlagSet(row.Flag))
            {
                SceneObject.Hide(LockOf(row));
            }
        }
    }

    protected override void Update()
    {
        var wait = CalculateTime();
        if (wait.TotalSeconds > 0)
        {
            if (time_free.IsAlive())
            {
                time_free!.gameObject.SetActive(true);
                time_free.text = wait.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + wait.Seconds.ToString("00", CultureInfo.InvariantCulture);
            }

            SetOffered(false);
        }
        else
        {
            if (time_free.IsAlive())
            {
                time_free!.gameObject.SetActive(false);
            }

            SetOffered(true);
        }

        SceneObject.Set(redTractor, count == 1 || count is < 1 or > 4);
        SceneObject.Set(greenTractor, count == 2);
        SceneObject.Set(blueTractor, count == 3);
        SceneObject.Set(orangeTractor, count == 4);

        UpdateBackKeyAndCash();
    }

    private void SetOffered(bool offered)
    {
        if (btn.IsAlive())
        {
            btn!.interactable = offered;
        }

        if (ani.IsAlive())
        {
            ani!.enabled = offered;
        }
    }

    /// <summary>Buys the tractor of <paramref name="row"/> when it is not bought yet, then chooses it.</summary>
    private void BuyAndChoose(Row row)
    {
        if (!SavedProgress.IsFlagSet(row.Flag))
        {
            if (SavedProgress.Cash < row.Price)
            {
                noCash();
                LevelActions.Click();
                return;
            }

            SavedProgress.AddCash(-row.Price);
            SavedProgress.SetFlag(row.Flag);
        }

        SceneObject.Hide(LockOf(row));
        ShowMark(MarkOf(row));
        PlayerPrefs.SetString(PrefsKeys.Tractor, row.Colour);
        LevelActions.Click();
    }

    /// <summary>Shows one chosen-tractor mark and hides the other three.</summary>
    private void ShowMark(GameObject? mark)
    {
        SceneObject.Set(redGlow, mark == redGlow);
        SceneObject.Set(GreenGlow, mark == GreenGlow);
        SceneObject.Set(BlueGlow, mark == BlueGlow);
        SceneObject.Set(OrangeGlow, mark == OrangeGlow);
    }

    private GameObject? LockOf(Row row) => row.Colour switch
    {
        PrefsValues.Green => greenLock,
        PrefsValues.Blue => blueLock,
        _ => orangeLock,
    };

    private GameObject? MarkOf(Row row) => row.Colour switch
    {
        PrefsValues.Green => GreenGlow,
        PrefsValues.Blue => BlueGlow,
        _ => OrangeGlow,
    };

    private static Row RowOf(string colour) => colour switch
    {
        PrefsValues.Green => Row.Green,
        PrefsValues.Blue => Row.Blue,
        _ => Row.Orange,
    };

    /// <summary>A paid tractor: its "tractor" value, its bought flag and its price.</summary>
    private readonly record struct Row(string Colour, string Flag, int Price)
    {
        public static readonly Row Green = new(PrefsValues.Green, PrefsKeys.UnLockGreen, GreenPrice);
        public static readonly Row Blue = new(PrefsValues.Blue, PrefsKeys.UnLockBlue, BluePrice);
        public static readonly Row Orange = new(PrefsValues.Orange, PrefsKeys.UnLockOrange, OrangePrice);
    }
}
