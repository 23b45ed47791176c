using System.Globalization;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Engine.UI;
using Farmstead.Game.Menus;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Level;

/// <summary>
/// The field zone: a trigger volume over a field that measures how much of it the player has worked.
/// Every physics step in which the working implement is in the zone (and, for real field work, the
/// vehicle moves faster than 2 km/h) the progress rises and shows as a percentage, worked-soil patches
/// are left behind the cultivator, sprayer and water tank, and the matching field overlay shows. At
/// the target the screen fades out, the vehicle is frozen, and a second later the come-back panel
/// shows, whose button opens the detach zone. The trolley completes on its first touch; the horse
/// cart opens the buy-seed dialog instead.
/// </summary>
public sealed class LandChecker : Component
{
    /// <summary>The vehicle must be faster than this (km/h, either direction) for the field to count work.</summary>
    public const float MinWorkingSpeed = 2f;

    /// <summary>Target of field work and harvest, in per cent.</summary>
    public const float FieldTarget = 100f;

    /// <summary>Target of the trolley's loading.</summary>
    public const float TrollyTarget = 10f;

    /// <summary>Progress per working step of the cultivator, seed drill and trolley (4000 steps to 100).</summary>
    public const float FastStep = 0.025f;

    /// <summary>Progress per working step of the sprayer and water tank (10000 steps to 100).</summary>
    public const float SlowStep = 0.01f;

    /// <summary>Patch spacing constant of the cultivator: one patch per 0.5 / speed seconds.</summary>
    public const float CultivatorPatchConstant = 0.5f;

    /// <summary>Patch spacing constant of the sprayer and water tank: one patch per 30 / speed seconds.</summary>
    public const float WetPatchConstant = 30f;

    /// <summary>Cash taken by the seed purchase of the horse-cart level.</summary>
    public const int SeedPrice = 5000;

    /// <summary>Cash given by a watched video at the seed dialog.</summary>
    public const int VideoReward = 500;

    /// <summary>The log line written when the video reward is granted.</summary>
    public const string VideoRewardLogLine = "你获得500金币";

    /// <summary>
    /// Crop patches cut so far (0 to 100); the harvester's progress. Raised by the crop patches and
    /// reset by the harvest level's finish trigger; a harvest field zone also starts it from 0, so a
    /// restarted harvest level starts with an empty count as its crop stands again.
    /// </summary>
    public static float harvestCount;

    /// <summary>The completion sequence has run; one flag for every field zone, cleared when a zone starts.</summary>
    public static bool goBackToGarage;

    /// <summary>Progress of this zone: 0 to 100 for field work and harvest, 0 to 10 for the trolley.</summary>
    public float cultLand;

    /// <summary>A worked-soil patch may be left now.</summary>
    public bool iscultivating;

    /// <summary>The progress label (it carries the text); in trolley and cart scenes the object the come-back step reveals.</summary>
    public GameObject? ShowCult;

    /// <summary>Background of the progress label, shown exactly while the label is.</summary>
    public GameObject? ProgressImg;

    /// <summary>Shows the saved cash; may be left unset.</summary>
    public Text? coinsText;

    /// <summary>The come-back panel; its button calls <see cref="comeBackGotItBtnFtn"/>.</summary>
    public GameObject? comeBackInstPanel;

    /// <summary>The detach zone, hidden until the come-back button.</summary>
    public GameObject? DetachTrig;

    /// <summary>This zone's own object, hidden by the come-back button.</summary>
    public GameObject? LandTrig;

    /// <summary>The buy-seed dialog of the horse-cart level.</summary>
    public GameObject? BuyFuel;

    /// <summary>The offer to watch a video for cash, shown when cash is short.</summary>
    public GameObject? NoCashWatchVideo;

    /// <summary>The no-cash notice shown for a second before the level fails.</summary>
    public GameObject? noCashNew;

    public GameObject? noCashText;

    /// <summary>The dialog's two back buttons; after the not-enough-cash text the new one replaces the old.</summary>
    public GameObject? backnew;

    public GameObject? backOld;

    /// <summary>Revealed by <see cref="instPanel"/> when set; the trolley and cart work set it to <see cref="ShowCult"/>.</summary>
    public GameObject? tempBags;

    /// <summary>
    /// Raised as the come-back step begins, while the screen is still dark: the scene binds the
    /// change to the fully worked field here (<see cref="CultTextChange.ChangeTexture"/>).
    /// </summary>
    public UiEvent onWorkDone { get; } = new();

    private Text? _label;
    private bool _reportedNoSpawner;

    /// <summary>The come-back step: fade in on the come-back panel with the controls back; the vehicle stays frozen.</summary>
    public void instPanel()
    {
        onWorkDone.Invoke();
        LevelActions.FadeIn();
        SceneObject.Show(comeBackInstPanel);
        LevelActions.ShowDrivingControls();
        if (tempBags is not null)
        {
            SceneObject.Show(tempBags);
        }
    }

    /// <summary>The come-back button: the detach zone opens, this zone closes, the vehicle may drive.</summary>
    public void comeBackGotItBtnFtn()
    {
        SceneObject.Hide(comeBackInstPanel);
        SceneObject.Show(DetachTrig);
        SceneObject.Hide(LandTrig);
        LevelActions.ReleaseVehicle();
        LevelActions.Click();
    }

    /// <summary>The buy-seed dialog of the cart level; the vehicle stays frozen while time runs.</summary>
    public void activeBuyDlg()
    {
        LevelActions.FadeIn();
        SceneObject.Show(BuyFuel);
        LevelActions.ShowDrivingControls();
    }

    /// <summary>Buy: takes the seed price, or offers a video when cash is short.</summary>
    public void purSeedFtn()
    {
        if (BuyDialogActions.TryPay(SeedPrice, BuyFuel, NoCashWatchVideo))
        {
            instPanel();
        }
    }

    /// <summary>Asks for a rewarded video; only a video watched to its end pays.</summary>
    public void WatchToPurSeed() => BuyDialogActions.WatchVideo(this, watchto);

    /// <summary>The video reward: cash for the seed; the player buys with the buy button afterwards.</summary>
    public void watchto() => BuyDialogActions.PayVideoReward(VideoReward, NoCashWatchVideo);

    /// <summary>No cash: a notice for a second, then the level fails.</summary>
    public void noCash()
    {
        SceneObject.Show(noCashNew);
        Invoke(nameof(CloseNoCash), 1f);
    }

    public void CloseNoCash() => BuyDialogActions.GiveUp(noCashNew, BuyFuel);

    /// <summary>Shows the not-enough-cash text for 1.5 s with time running, then stops time and swaps the back buttons.</summary>
    public void noCashDlg() => BuyDialogActions.ShowNotEnoughCash(this, noCashText, nameof(makeitFalse));

    public void makeitFalse() => BuyDialogActions.SwapBackButtons(noCashText, backnew, backOld);

    public void backnewBtnFtn() => BuyDialogActions.GiveUp(noCashText, BuyFuel);

    /// <summary>A patch may be left again.</summary>
    public void cultivateDelay() => iscultivating = true;

    /// <summary>The label text for a progress value: at least two digits, rounded half away from zero, then "%".</summary>
    public static string FormatProgress(float progress) =>
        MathF.Round(progress, MidpointRounding.AwayFromZero).ToString("00", CultureInfo.InvariantCulture) + "%";

    protected override void Start()
    {
        SceneObject.Hide(ProgressImg);
        cultLand = 0f;
        goBackToGarage = false;
        iscultivating = true;
        if (LevelScene.IsHarvesterScene)
        {
            harvestCount = 0f;
        }

        if (LevelScene.IsCornHarvest)
        {
            SceneObject.Show(ShowCult);
        }
    }

    protected override void Update()
    {
        if (coinsText is not null)
        {
            coinsText.text = " " + SavedProgress.Cash.ToString(CultureInfo.InvariantCulture);
        }

        SceneObject.Set(ProgressImg, SceneObject.IsShown(ShowCult));
    }

    // Every step of overlap counts, the first one included, so the trolley completes on first contact.
    protected override void OnTriggerEnter(Collider other) => ProgressStep(other.tag);

    protected override void OnTriggerStay(Collider other) => ProgressStep(other.tag);

    private void ProgressStep(string implementTag)
    {
        switch (implementTag)
        {
            case FarmTags.LandCultivate:
                ShowLabel();
                if (Working && CultvtrMove.isCultvtDown)
                {
                    FieldWork(CultivatorPatchConstant, FastStep, null);
                }

                break;
            case FarmTags.LandSprayer:
                ShowLabel();
                if (Working)
                {
                    FieldWork(WetPatchConstant, SlowStep, sprayEffect.instance);
                }

                break;
            case FarmTags.LandSeedDrill:
                ShowLabel();
                if (Working)
                {
                    FieldWork(null, FastStep, seedEffect.instance);
                }

                break;
            case FarmTags.LandTrolly:
                tempBags = ShowCult;
                if (cultLand < TrollyTarget)
                {
                    cultLand += FastStep;
                    Completion(nameof(instPanel));
                }

                break;
            case FarmTags.LandWatering:
                ShowLabel();
                if (Working)
                {
                    FieldWork(WetPatchConstant, SlowStep, waterEffect.instance);
                }

                break;
            case FarmTags.Harvester:
                ShowLabel();
                if (Working)
                {
                    if (cultLand < FieldTarget)
                    {
                        cultLand = harvestCount;
                        WriteLabel();
                    }
                    else
                    {
                        Completion(nameof(instPanel));
                    }
                }

                break;
            case FarmTags.LandCart:
                tempBags = ShowCult;
                Completion(nameof(activeBuyDlg));
                break;
        }
    }

    private static bool Working => ActiveSpeed > MinWorkingSpeed;

    private static float ActiveSpeed => Vehicle.ActiveVehicle.IsAlive() ? Vehicle.ActiveVehicle!.speed : 0f;

    /// <summary>
    /// One working step of real field work: below the target a patch (when the implement leaves any),
    /// the increment, the label and the overlay; at the target the completion, then the overlay off.
    /// </summary>
    private void FieldWork(float? patchConstant, float increment, FieldEffect? overlay)
    {
        if (cultLand < FieldTarget)
        {
            if (patchConstant is { } constant)
            {
                SpawnPatch(constant);
            }

            cultLand += increment;
            WriteLabel();
            SwitchOverlay(overlay, true);
        }
        else
        {
            Completion(nameof(instPanel));
            SwitchOverlay(overlay, false);
        }
    }

    /// <summary>At most one patch per step, and one per constant ÷ speed seconds, so the trail is evenly spaced.</summary>
    private void SpawnPatch(float constant)
    {
        if (!iscultivating)
        {
            return;
        }

        var spawner = instCFields.instance;
        if (spawner.IsAlive())
        {
            spawner!.intsCFieldsFTn();
        }
        else if (!_reportedNoSpawner)
        {
            _reportedNoSpawner = true;
            Debug.LogWarning($"{name}: no worked-soil patch spawner in this scene; the field fills without patches.");
        }

        Invoke(nameof(cultivateDelay), constant / ActiveSpeed);
        iscultivating = false;
    }

    private void Completion(string next)
    {
        if (goBackToGarage)
        {
            return;
        }

        LevelActions.FadeOut();
        LevelActions.HideDrivingControls();
        Invoke(next, 1f);
        LevelActions.FreezeVehicle();
        goBackToGarage = true;
    }

    private void ShowLabel()
    {
        if (!SceneObject.IsShown(ShowCult))
        {
            SceneObject.Show(ShowCult);
        }
    }

    private void WriteLabel()
    {
        _label ??= ShowCult.IsAlive() ? ShowCult!.GetComponent<Text>() : null;
        if (_label is not null)
        {
            _label.text = FormatProgress(cultLand);
        }
    }

    /// <summary>Switches a field overlay only when its effect exists in this scene and the switch changes something.</summary>
    private static void SwitchOverlay(FieldEffect? effect, bool on)
    {
        if (effect.IsAlive() && SceneObject.IsShown(effect!.Overlay) != on)
        {
            if (on)
            {
                effect.ShowOverlay();
            }
            else
            {
                effect.HideOverlay();
            }
        }
    }
}
