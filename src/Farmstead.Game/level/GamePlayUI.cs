using System.Globalization;
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.UI;
using Farmstead.Game.Menus;
using Farmstead.Game.Promo;
using Farmstead.Packages;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Level;

/// <summary>
/// The interface of a running level and the place where a level ends. It holds the sound, pause,
/// head-light, engine and control-mode buttons, the cash display, the pause, completion and failure
/// panels, the get-cash dialog, and the scene changes of the panels. Every other level component
/// reaches it through <see cref="instance"/>.
/// <para>
/// Stopping the game means a time scale of 0.000001 and master volume 0; resuming means time scale 1
/// and the volume from the sound setting. Restart, next and menu leave both as they are: the scene they
/// load sets its own. Buttons click after their action.
/// </para>
/// </summary>
public sealed class GamePlayUI : Component
{
    /// <summary>Seconds after the start at which the saved control mode is applied (game time).</summary>
    public const float ControlModeDelay = 0.5f;

    /// <summary>Real seconds after a pause, completion or failure at which an interstitial is due.</summary>
    public const float InterstitialDelay = 0.5f;

    /// <summary>Volume of the click-sound player's music (and clicks) once a level has started.</summary>
    public const float LevelMusicVolume = 0.05f;

    /// <summary>The last level index; "next" after it leads to the crop selection.</summary>
    public const int LastLevelIndex = 8;

    /// <summary>The highest level counter that completion still raises (to 8).</summary>
    public const int HighestRaisableLevel = 7;

    /// <summary>
    /// The chase camera after a detach stands at least this far back (metres), and always
    /// <see cref="DetachCameraPullBack"/> further than it chased the rig, so the implement left
    /// behind stays in view above the driving controls rather than under the camera.
    /// </summary>
    public const float DetachCameraDistance = 7f;

    /// <summary>The least height of the chase camera after a detach (metres); it also climbs <see cref="DetachCameraClimb"/>.</summary>
    public const float DetachCameraHeight = 4f;

    /// <summary>How much further back (metres) the chase camera stands after a detach than before it.</summary>
    public const float DetachCameraPullBack = 4f;

    /// <summary>How much higher (metres) the chase camera stands after a detach than before it.</summary>
    public const float DetachCameraClimb = 2f;

    /// <summary>The web page where players rate the game (the deployment's store page of the game).</summary>
    public static string RateUsAddress => PromoSettings.Current.WebRatingLink;

    public const string LevelsSelectionScene = "3.1LevelsSelection";
    public const string CropSelectionScene = "3.0CropSel";
    public const string MainMenuScene = "1MainMenu";

    /// <summary>The interface of the running level; set when it starts, not cleared when its scene unloads.</summary>
    public static GamePlayUI? instance;

    /// <summary>Shown while sound is on; pressing it turns the sound off.</summary>
    public GameObject? SoundOnBtn;

    /// <summary>Shown while sound is off; pressing it turns the sound on.</summary>
    public GameObject? SoundOffBtn;

    /// <summary>Root of the interface shown while driving; hidden while the pause or completion panel is up.</summary>
    public GameObject? GamePlayGUI;

    public GameObject? PausePanel;

    public GameObject? CompletePanel;

    public GameObject? FailPanel;

    /// <summary>Shown while the lights are off: pressing it switches the low beam on.</summary>
    public GameObject? headLightOn;

    /// <summary>Shown while the low beam is on: pressing it switches to the high beam.</summary>
    public GameObject? headLightOnHighBeam;

    /// <summary>Shown while the high beam is on: pressing it switches the lights off.</summary>
    public GameObject? headLightOff;

    /// <summary>Shown while the engine is off.</summary>
    public GameObject? EngineOnBtn;

    /// <summary>Shown while the engine runs.</summary>
    public GameObject? EngineOffBtn;

    /// <summary>Points the player at the engine-on button.</summary>
    public GameObject? handPointer;

    /// <summary>Shows the game cash.</summary>
    public Text? cashText;

    /// <summary>The get-cash dialog.</summary>
    public GameObject? inappDlg;

    /// <summary>The button hidden while the get-cash dialog is open (the pause button).</summary>
    public GameObject? backBottom;

    /// <summary>The level's reward, shown on the completion panel; a plain whole number set by the scene.</summary>
    public Text? rewardCashText;

    /// <summary>
    /// Dialogs of other components that hold the level stopped for a decision of their own (the time-over
    /// dialog, the seed and fuel dialogs). While one is shown the back key does nothing, so pausing and
    /// resuming over it cannot set time running under it.
    /// </summary>
    public List<GameObject> backKeyBlockers = new();

    private bool _completed;

    /// <summary>The lights the head-light buttons have switched to; every vehicle's lamps follow it.</summary>
    public HeadLightMode headLightMode { get; private set; }

    /// <summary>The vehicle controller's global settings (controller type and steering).</summary>
    public VehicleSettings controllerSettings => Vehicle.Settings;

    /// <summary>The level has completed at least once. Every completion pays: nothing guards a second one.</summary>
    public bool isLevelCompleted => _completed;

    /// <summary>Pause button and back key: stops the game and shows the pause panel.</summary>
    public void PauseFtn()
    {
        AdmobScript.s_ShowInterstitial(InterstitialDelay);
        LevelPause.StopTime();
        SetShown(PausePanel, true);
        SetShown(GamePlayGUI, false);
        Click();
    }

    /// <summary>Resume button and back key: the game runs again.</summary>
    public void ResumeFtn()
    {
        LevelPause.RunTime();
        SetShown(PausePanel, false);
        SetShown(GamePlayGUI, true);
        Click();
    }

    /// <summary>
    /// The level is won: stop the game, show the completion panel, pay the reward on the panel and
    /// unlock the next level of the crop when this was the highest unlocked one.
    /// </summary>
    public void LevelCompleteFtn()
    {
        _completed = true;
        AdmobScript.s_ShowInterstitial(InterstitialDelay);
        LevelPause.StopTime();
        SetShown(CompletePanel, true);
        SetShown(GamePlayGUI, false);
        SavedProgress.AddCash(RewardAmount());
        UnlockNextLevel();
    }

    /// <summary>The level is lost: stop the game and show the failure panel (the driving interface stays).</summary>
    public void LevelFailFtn()
    {
        LevelPause.StopTime();
        SetShown(FailPanel, true);
        AdmobScript.s_ShowInterstitial(InterstitialDelay);
    }

    /// <summary>Stops the game and opens the get-cash dialog.</summary>
    public void openInappsDlg()
    {
        LevelPause.StopTime();
        SetShown(inappDlg, true);
        SetShown(backBottom, false);
    }

    /// <summary>Closes the get-cash dialog and lets the game run again.</summary>
    public void closeInappsDlg()
    {
        SetShown(backBottom, true);
        SetShown(inappDlg, false);
        LevelPause.RunTime();
    }

    public void RestartFtn()
    {
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
        Click();
    }

    /// <summary>To the level selection, or after the last level to the crop selection.</summary>
    public void NextFtn()
    {
        SceneManager.LoadScene(NextSceneFor(PlayerPrefs.GetInt(PrefsKeys.CurrentLevel)));
        Click();
    }

    public void MenuFtn()
    {
        SceneManager.LoadScene(MainMenuScene);
        Click();
    }

    /// <summary>Where "next" leads after the level of this index.</summary>
    public static string NextSceneFor(int levelIndex) => levelIndex == LastLevelIndex ? CropSelectionScene : LevelsSelectionScene;

    /// <summary>The sound-on button: turns the sound off.</summary>
    public void soundOnFtn()
    {
        PlayerPrefs.SetString(PrefsKeys.Sounds, PrefsValues.SoundOff);
        AudioListener.volume = 0f;
        SetShown(SoundOnBtn, false);
        SetShown(SoundOffBtn, true);
        Click();
    }

    /// <summary>The sound-off button: turns the sound on.</summary>
    public void soundOffFtn()
    {
        PlayerPrefs.SetString(PrefsKeys.Sounds, PrefsValues.SoundOn);
        AudioListener.volume = 1f;
        SetShown(SoundOnBtn, true);
        SetShown(SoundOffBtn, false);
        Click();
    }

    /// <summary>Lights off to low beam.</summary>
    public void headLightOnFtn()
    {
        SetShown(headLightOnHighBeam, true);
        SetShown(headLightOn, false);
        SetHeadLights(HeadLightMode.LowBeam);
    }

    /// <summary>Low beam to high beam.</summary>
    public void headLightHighBeamFtn()
    {
        SetShown(headLightOff, true);
        SetShown(headLightOnHighBeam, false);
        SetHeadLights(HeadLightMode.HighBeam);
    }

    /// <summary>High beam to off.</summary>
    public void headLightOffFtn()
    {
        SetShown(headLightOff, false);
        SetShown(headLightOn, true);
        SetHeadLights(HeadLightMode.Off);
    }

    /// <summary>Starts the active vehicle's engine (it runs one second later) and shows the engine-off button.</summary>
    public void EngineOn()
    {
        var vehicle = ActiveVehicle();
        if (vehicle is null)
        {
            // Without a vehicle the buttons would claim a running engine that the engine-off
            // button can never stop, and the player could not start the engine later.
            Debug.LogWarning($"{name}: no vehicle to start yet; the engine buttons stay as they are");
            return;
        }

        if (vehicle is FarmVehicle farmVehicle)
        {
            farmVehicle.StartEngineFtn();
        }
        else
        {
            vehicle.StartEngine();
        }

        SetShown(EngineOffBtn, true);
        SetShown(EngineOnBtn, false);
        SetShown(handPointer, false);
        Click();
    }

    /// <summary>Stops the active vehicle's engine; does nothing at all (no click) unless it is running.</summary>
    public void EngineOff()
    {
        var vehicle = ActiveVehicle();
        if (vehicle is null || !vehicle.engineRunning)
        {
            return;
        }

        vehicle.StopEngine();
        SetShown(EngineOffBtn, false);
        SetShown(EngineOnBtn, true);
        Click();
    }

    /// <summary>Tractor levels: tilt, then steering wheel, then buttons, then tilt again.</summary>
    public void ChangeControlFtn()
    {
        var settings = Vehicle.Settings;
        settings.controllerType = ControllerType.Mobile;
        if (settings.useAccelerometerForSteering)
        {
            SetSteering(settings, accelerometer: false, wheel: true, PrefsValues.Steering);
        }
        else if (settings.useSteeringWheelForSteering)
        {
            SetSteering(settings, accelerometer: false, wheel: false, PrefsValues.Buttons);
        }
        else
        {
            SetSteering(settings, accelerometer: true, wheel: false, PrefsValues.Tilt);
        }

        Click();
    }

    /// <summary>Horse levels, which have no steering wheel: tilt, then buttons, then tilt again.</summary>
    public void ChangeHorseControlFtn()
    {
        var settings = Vehicle.Settings;
        settings.controllerType = ControllerType.Mobile;
        if (settings.useAccelerometerForSteering)
        {
            SetSteering(settings, accelerometer: false, wheel: false, PrefsValues.Buttons);
        }
        else if (!settings.useSteeringWheelForSteering)
        {
            SetSteering(settings, accelerometer: true, wheel: false, PrefsValues.Tilt);
        }

        Click();
    }

    /// <summary>The detach button: lets the towed implement go and pulls the chase camera back to show it.</summary>
    public void detachBtnFtn()
    {
        if (backBodyDetach.instance.IsAlive())
        {
            backBodyDetach.instance!.detachBody();
        }
        else
        {
            Debug.LogWarning($"{name}: no towed implement to detach");
        }

        var camera = ChaseCamera();
        if (camera is not null)
        {
            (camera.distance, camera.height) = DetachCameraPlace(camera.distance, camera.height);
        }

        Click();
    }

    /// <summary>
    /// Where the chase camera stands after a detach, from where it chased the rig: further back and
    /// higher than before, and never nearer or lower than <see cref="DetachCameraDistance"/> and
    /// <see cref="DetachCameraHeight"/>. Rig cameras chase from 10 m or more, so a fixed 7 m would
    /// pull the camera in over the implement instead of back from it.
    /// </summary>
    public static (float Distance, float Height) DetachCameraPlace(float distance, float height) =>
        (MathF.Max(DetachCameraDistance, distance + DetachCameraPullBack), MathF.Max(DetachCameraHeight, height + DetachCameraClimb));

    /// <summary>Freezes the active vehicle where it stands; nothing here releases it.</summary>
    public void brakeTractor()
    {
        var body = ActiveVehicle()?.rigidbody;
        if (body.IsAlive())
        {
            body!.isKinematic = true;
        }
    }

    /// <summary>Adds the fixed reward of a level number: 1000 for level 1 up by 500 a level to 5000 for level 9, else 2000.</summary>
    public void AddCash(int level) => SavedProgress.AddCash(LevelGrant(level));

    /// <summary>The grant of <see cref="AddCash"/> for a level number.</summary>
    public static int LevelGrant(int level) => level is >= 1 and <= 9 ? 1000 + (500 * (level - 1)) : 2000;

    /// <summary>The rate button: opens the game's store page, then clicks.</summary>
    public void RateUsFtn()
    {
        Application.OpenURL(RateUsAddress);
        Click();
    }

    protected override void Start()
    {
        ReportMissingReferences();
        var sounds = PlayerPrefs.GetString(PrefsKeys.Sounds);
        if (sounds == PrefsValues.SoundOn)
        {
            AudioListener.volume = 1f;
            SetShown(SoundOnBtn, true);
            SetShown(SoundOffBtn, false);
        }
        else if (sounds == PrefsValues.SoundOff)
        {
            AudioListener.volume = 0f;
            SetShown(SoundOnBtn, false);
            SetShown(SoundOffBtn, true);
        }

        instance = this;
        Time.timeScale = 1f;
        if (LevelScene.IsHorseScene)
        {
            SetShown(handPointer, false);
        }
        else
        {
            SetShown(EngineOffBtn, false);
            SetShown(EngineOnBtn, true);
        }

        if (ButtonClick.instance.IsAlive())
        {
            ButtonClick.instance!.musicVoume(LevelMusicVolume);
        }

        Invoke(nameof(justForDelay), ControlModeDelay);
    }

    /// <summary>Applies the saved control mode to the vehicle controller, half a second into the level.</summary>
    public void justForDelay()
    {
        var settings = Vehicle.Settings;
        switch (PlayerPrefs.GetString(PrefsKeys.ControlMode))
        {
            case PrefsValues.Tilt:
                settings.controllerType = ControllerType.Mobile;
                settings.useAccelerometerForSteering = true;
                settings.useSteeringWheelForSteering = false;
                break;
            case PrefsValues.Steering:
                settings.controllerType = ControllerType.Mobile;
                settings.useAccelerometerForSteering = false;
                // A horse has no steering wheel: it steers with the buttons.
                settings.useSteeringWheelForSteering = !LevelScene.IsHorseScene;
                break;
            case PrefsValues.Buttons:
                settings.controllerType = ControllerType.Mobile;
                settings.useAccelerometerForSteering = false;
                settings.useSteeringWheelForSteering = false;
                break;
        }

        // The corn harvest is played by the hired workers, not driven.
        if (LevelScene.IsCornHarvest)
        {
            settings.controllerType = ControllerType.Keyboard;
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(Input.BackKey))
        {
            OnBackKey();
        }

        if (cashText is not null)
        {
            cashText.text = SavedProgress.Cash.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The back key closes the topmost thing open: the pause panel, else the get-cash dialog, else it pauses.</summary>
    private void OnBackKey()
    {
        if (IsShown(CompletePanel) || IsShown(FailPanel) || IsShown(PausePanel))
        {
            // The end panels are left only through their buttons.
            if (IsShown(PausePanel) && !IsShown(CompletePanel) && !IsShown(FailPanel))
            {
                ResumeFtn();
            }
        }
        else if (backKeyBlockers.Exists(IsShown))
        {
            // Another component's dialog holds the game stopped; it is answered by its own buttons.
        }
        else if (IsShown(inappDlg))
        {
            closeInappsDlg();
        }
        else if (IsShown(GamePlayGUI))
        {
            PauseFtn();
        }
    }

    private int RewardAmount()
    {
        var text = rewardCashText is null ? null : rewardCashText.text;
        if (int.TryParse(text?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var reward))
        {
            return reward;
        }

        Debug.LogError($"{name}: the level's reward text '{text}' is not a whole number; no reward paid");
        return 0;
    }

    /// <summary>
    /// The level counter of the saved crop is read before any raise: at 8 corn unlocks (so the
    /// completion that raises 7 to 8 does not unlock it yet); the highest unlocked level, 7 or less,
    /// opens the next one.
    /// </summary>
    private static void UnlockNextLevel()
    {
        var key = SavedProgress.CurrentUnlockLevelsKey;
        var unlocked = PlayerPrefs.GetInt(key);
        if (unlocked == LastLevelIndex)
        {
            SavedProgress.SetFlag(PrefsKeys.UnLockCorn);
        }

        if (PlayerPrefs.GetInt(PrefsKeys.CurrentLevel) == unlocked && unlocked <= HighestRaisableLevel)
        {
            PlayerPrefs.SetInt(key, unlocked + 1);
        }
    }

    private void SetHeadLights(HeadLightMode mode)
    {
        headLightMode = mode;
        foreach (var lights in World.Current.Track<VehicleHeadLights>())
        {
            if (lights.IsAlive() && lights.isActiveAndEnabled)
            {
                lights.Apply(mode);
            }
        }
    }

    private static void SetSteering(VehicleSettings settings, bool accelerometer, bool wheel, string mode)
    {
        settings.useAccelerometerForSteering = accelerometer;
        settings.useSteeringWheelForSteering = wheel;
        PlayerPrefs.SetString(PrefsKeys.ControlMode, mode);
    }

    /// <summary>The active vehicle, unless it belonged to a scene that is gone.</summary>
    private static Vehicle? ActiveVehicle()
    {
        var vehicle = Vehicle.ActiveVehicle;
        return vehicle.IsAlive() ? vehicle : null;
    }

    /// <summary>The chase camera following the active vehicle, else any chase camera that is on.</summary>
    private VehicleCamera? ChaseCamera()
    {
        var vehicle = ActiveVehicle();
        VehicleCamera? fallback = null;
        foreach (var camera in World.Current.Track<VehicleCamera>())
        {
            if (!camera.IsAlive() || !camera.isActiveAndEnabled)
            {
                continue;
            }

            if (vehicle is not null && camera.target == vehicle.transform)
            {
                return camera;
            }

            fallback ??= camera;
        }

        return fallback;
    }

    private static void Click()
    {
        if (ButtonClick.instance.IsAlive())
        {
            ButtonClick.instance!.ClickSoundPlay();
        }
    }

    /// <summary>On screen: switched on with every parent (a panel under a hidden root is not shown).</summary>
    private static bool IsShown(GameObject? obj) => obj.IsAlive() && obj!.activeInHierarchy;

    private static void SetShown(GameObject? obj, bool shown) => SceneObject.Set(obj, shown);

    private void ReportMissingReferences()
    {
        var missing = new List<string>();
        void Check(object? reference, string field)
        {
            if (reference is null)
            {
                missing.Add(field);
            }
        }

        Check(SoundOnBtn, nameof(SoundOnBtn));
        Check(SoundOffBtn, nameof(SoundOffBtn));
        Check(GamePlayGUI, nameof(GamePlayGUI));
        Check(PausePanel, nameof(PausePanel));
        Check(CompletePanel, nameof(CompletePanel));
        Check(FailPanel, nameof(FailPanel));
        Check(headLightOn, nameof(headLightOn));
        Check(headLightOnHighBeam, nameof(headLightOnHighBeam));
        Check(headLightOff, nameof(headLightOff));
        Check(EngineOnBtn, nameof(EngineOnBtn));
        Check(EngineOffBtn, nameof(EngineOffBtn));
        Check(handPointer, nameof(handPointer));
        Check(cashText, nameof(cashText));
        Check(inappDlg, nameof(inappDlg));
        Check(backBottom, nameof(backBottom));
        Check(rewardCashText, nameof(rewardCashText));
        if (missing.Count > 0)
        {
            Debug.LogError($"{name}: level interface is missing {string.Join(", ", missing)}; those parts do nothing");
        }
    }
}
