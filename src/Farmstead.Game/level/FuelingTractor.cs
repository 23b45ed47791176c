using System.Globalization;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Engine.UI;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Level;

/// <summary>
/// The fuel station. When the player's vehicle pulls in, the driving interface hides and the
/// buy-fuel dialog shows; half a second later the vehicle is frozen and time stops. Fuel costs 2000
/// cash; when cash is short a watched rewarded video gives 500, and the no-cash buttons fail the
/// level. After the purchase time runs again and the fuelling panel shows; when its fuel bar (filled
/// by the panel's own animation) is full, the come-back panel shows, whose button reveals the finish,
/// swaps the arrows for those of the way back and releases the vehicle.
/// </summary>
public sealed class FuelingTractor : Component
{
    /// <summary>Cash taken by a tank of fuel.</summary>
    public const int FuelPrice = 2000;

    /// <summary>Cash given by a watched video at the fuel dialog.</summary>
    public const int VideoReward = 500;

    /// <summary>The countdown's start; it runs down at twice the frame time, so 5 s of running time.</summary>
    public const float CountdownStart = 10f;

    /// <summary>The scene the back key leaves for while the buy-fuel dialog shows.</summary>
    public const string LevelsSelectionScene = "3.1LevelsSelection";

    /// <summary>
    /// The countdown has ended; while set the station ignores the vehicle. Each station clears it
    /// when it starts, so a restarted or replayed level's station serves the player again.
    /// </summary>
    public static bool fuelingStart;

    /// <summary>The countdown, from <see cref="CountdownStart"/> down.</summary>
    public float trigTime;

    /// <summary>The countdown runs; set by the vehicle's entry.</summary>
    public bool isTrigStay;

    public GameObject? BuyFuel;

    /// <summary>The fuelling panel, which holds the fuel bar.</summary>
    public GameObject? fuelingPanel;

    /// <summary>The fuel bar; the panel's animation raises its fill, the station only reads it and empties it.</summary>
    public Image? fuelBar;

    /// <summary>The fuelling ring: the image of its first child shows how far the countdown has run.</summary>
    public GameObject? fuelTrigImg;

    /// <summary>The come-back panel; its button calls <see cref="gotitToComeBack"/>.</summary>
    public GameObject? comeBackInstPanel;

    /// <summary>The level's finish, hidden until the come-back button.</summary>
    public GameObject? levelCompTrigger;

    public GameObject? forwardArros;

    public GameObject? reverseArrows;

    /// <summary>Switched off once the vehicle is stopped at the pump.</summary>
    public BoxCollider? patrolTrig;

    /// <summary>The offer of a video for cash, shown when cash is short.</summary>
    public GameObject? NoCashWatchVideo;

    /// <summary>The no-cash notice shown for a second before the level fails.</summary>
    public GameObject? noCashNew;

    /// <summary>The not-enough-cash text.</summary>
    public GameObject? noCashText;

    /// <summary>The dialog's two back buttons; after the not-enough-cash text the new one replaces the old.</summary>
    public GameObject? backnew;

    public GameObject? backOld;

    /// <summary>Shows the saved cash.</summary>
    public Text? coinsText;

    private Image? _ringProgress;

    /// <summary>0.5 s after the entry: the vehicle stands, time stops, the game goes quiet.</summary>
    public void stopTractor()
    {
        LevelActions.FreezeVehicle();
        if (patrolTrig is not null)
        {
            patrolTrig.enabled = false;
        }

        LevelPause.StopTime();
    }

    /// <summary>Buy: the fuelling starts with time running, or, with cash short, the offer of a video.</summary>
    public void BuyFuelFtn()
    {
        if (BuyDialogActions.TryPay(FuelPrice, BuyFuel, NoCashWatchVideo))
        {
            SceneObject.Show(fuelingPanel);
            LevelPause.RunTime();
        }
    }

    /// <summary>Asks for a rewarded video; only a video watched to its end pays.</summary>
    public void WatchToBuyFuel() => BuyDialogActions.WatchVideo(this, watchToB);

    /// <summary>The video reward: cash for the fuel; the player buys with the buy button afterwards.</summary>
    public void watchToB() => BuyDialogActions.PayVideoReward(VideoReward, NoCashWatchVideo);

    /// <summary>
    /// No cash: a notice for a second, then the level fails. The dialog stands with time stopped, so
    /// time runs for that second, or the notice would never close.
    /// </summary>
    public void noCash()
    {
        Time.timeScale = 1f;
        SceneObject.Show(noCashNew);
        Invoke(nameof(CloseNoCash), 1f);
    }

    public void CloseNoCash() => BuyDialogActions.GiveUp(noCashNew, BuyFuel);

    /// <summary>Shows the not-enough-cash text for 1.5 s with time running, then stops time and swaps the back buttons.</summary>
    public void noCashDlg() => BuyDialogActions.ShowNotEnoughCash(this, noCashText, nameof(makeitFalse));

    public void makeitFalse() => BuyDialogActions.SwapBackButtons(noCashText, backnew, backOld);

    public void backnewBtnFtn() => BuyDialogActions.GiveUp(noCashText, BuyFuel);

    /// <summary>The come-back button: the finish and the arrows of the way back show, and the vehicle may drive again.</summary>
    public void gotitToComeBack()
    {
        SceneObject.Hide(comeBackInstPanel);
        SceneObject.Show(levelCompTrigger);
        SceneObject.Hide(forwardArros);
        SceneObject.Show(reverseArrows);
        LevelActions.ReleaseVehicle();
        SceneObject.Show(HudRoot);
        SavedProgress.RestoreSound();
        LevelActions.Click();
    }

    protected override void Start()
    {
        trigTime = CountdownStart;
        isTrigStay = false;
        fuelingStart = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.tag != FarmTags.Player || isTrigStay || fuelingStart)
        {
            return;
        }

        isTrigStay = true;
        SceneObject.Hide(HudRoot);
        SceneObject.Show(BuyFuel);
        Invoke(nameof(stopTractor), 0.5f);
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(Input.BackKey) && SceneObject.IsShown(BuyFuel))
        {
            SceneManager.LoadScene(LevelsSelectionScene);
            LevelActions.Click();
        }

        if (isTrigStay)
        {
            trigTime -= 2f * Time.deltaTime;
            if (trigTime <= 0f)
            {
                isTrigStay = false;
                fuelingStart = true;
                SceneObject.Show(fuelingPanel);
            }
        }

        if (SceneObject.IsShown(fuelingPanel) && fuelBar is not null && fuelBar.fillAmount >= 1f)
        {
            SceneObject.Hide(fuelingPanel);
            fuelBar.fillAmount = 0f;
            SceneObject.Show(comeBackInstPanel);
        }

        if (SceneObject.IsShown(fuelTrigImg))
        {
            _ringProgress ??= fuelTrigImg!.transform.childCount > 0 ? fuelTrigImg.transform.GetChild(0).GetComponent<Image>() : null;
            if (_ringProgress is not null)
            {
                _ringProgress.fillAmount = 1f - (trigTime / CountdownStart);
            }
        }

        if (coinsText is not null)
        {
            coinsText.text = " " + SavedProgress.Cash.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static GameObject? HudRoot => GamePlayUI.instance.IsAlive() ? GamePlayUI.instance!.GamePlayGUI : null;
}
