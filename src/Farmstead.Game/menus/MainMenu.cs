using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Audio;
using Farmstead.Game.Level;
using Farmstead.Game.Promo;
using Farmstead.Game.Scenes;
using Farmstead.Packages;

namespace Farmstead.Game.Menus;

/// <summary>
/// The main menu: play and garage, the settings panel (sound, control mode, language), the "more"
/// dialog with the store links, and the quit dialog. Starting it restores normal time, applies the
/// saved sound and control mode, and resets the harvest level's two visit markers. The back key
/// closes the quit dialog, then the "more" dialog, and otherwise opens the quit dialog; the game
/// quits only from that dialog's yes.
/// </summary>
public sealed class MainMenu : Component
{
    /// <summary>Game seconds after the start at which the menu's animations start.</summary>
    public const float AnimationDelay = 0.3f;

    /// <summary>Real seconds after the settings button at which an interstitial is due.</summary>
    public const float InterstitialDelay = 0.5f;

    public GameObject? SettingPanel;

    /// <summary>The buttons the settings panel replaces (play and garage).</summary>
    public GameObject? ButtonPack;

    public GameObject? steerTick;

    public GameObject? tiltTick;

    public GameObject? buttonsTick;

    /// <summary>The "ControlMode" value read at start.</summary>
    public string controlMode = "";

    public GameObject? moreDlg;

    public GameObject? QuitDlg;

    /// <summary>Shown while the sound is on; pressing it turns the sound off.</summary>
    public GameObject? SoundOnBtn;

    /// <summary>Shown while the sound is off; pressing it turns the sound on.</summary>
    public GameObject? SoundOffBtn;

    /// <summary>The menu's entry animations, switched on <see cref="AnimationDelay"/> after start.</summary>
    public List<Animator> uiAnims = new();

    /// <summary>The panel the "more" dialog replaces.</summary>
    public GameObject? PanelGroup;

    /// <summary>The buttons the quit and "more" dialogs hide (not the same group as <see cref="ButtonPack"/>).</summary>
    public GameObject? buttonPack;

    public void playbtnFtn()
    {
        LevelActions.Click();
        SceneManager.LoadScene(GameScenes.Garage);
    }

    public void garageFtn() => playbtnFtn();

    public void SettingButton()
    {
        SceneObject.Show(SettingPanel);
        LevelActions.Click();
        SceneObject.Hide(ButtonPack);
        AdmobScript.s_ShowInterstitial(InterstitialDelay);
    }

    public void XButton()
    {
        SceneObject.Hide(SettingPanel);
        LevelActions.Click();
        SceneObject.Show(ButtonPack);
    }

    /// <summary>The button shown while the sound is on: turns it off (so its own click is silent).</summary>
    public void soundOnFtn()
    {
        PlayerPrefs.SetString(PrefsKeys.Sounds, PrefsValues.SoundOff);
        AudioListener.volume = 0f;
        SceneObject.Hide(SoundOnBtn);
        SceneObject.Show(SoundOffBtn);
        LevelActions.Click();
    }

    /// <summary>The button shown while the sound is off: turns it on.</summary>
    public void soundOffFtn()
    {
        PlayerPrefs.SetString(PrefsKeys.Sounds, PrefsValues.SoundOn);
        AudioListener.volume = 1f;
        SceneObject.Show(SoundOnBtn);
        SceneObject.Hide(SoundOffBtn);
        LevelActions.Click();
    }

    public void SteeringBtnFtn() => Ticks.Choose(PrefsValues.Steering);

    public void TiltBtnFtn() => Ticks.Choose(PrefsValues.Tilt);

    public void ButtonsBtnFtn() => Ticks.Choose(PrefsValues.Buttons);

    public void moreDlgOpenFtn()
    {
        LevelActions.Click();
        SceneObject.Show(moreDlg);
        SceneObject.Hide(PanelGroup);
        SceneObject.Hide(buttonPack);
    }

    public void moreDlgCloseFtn()
    {
        LevelActions.Click();
        SceneObject.Hide(moreDlg);
        SceneObject.Show(PanelGroup);
        SceneObject.Show(buttonPack);
    }

    public void showQuitDlgFtn()
    {
        SceneObject.Show(QuitDlg);
        SceneObject.Hide(buttonPack);
        LevelActions.Click();
    }

    public void closeQuitDlgFtn()
    {
        SceneObject.Hide(QuitDlg);
        SceneObject.Show(buttonPack);
        LevelActions.Click();
    }

    public void quitNoFtn() => closeQuitDlgFtn();

    public void quitYesFtn()
    {
        LevelActions.Click();
        Application.Quit();
    }

    /// <summary>The market rating link (no click).</summary>
    public void BtnRateGame() => QzGlobals.RateGame();

    /// <summary>The maker's market page (no click).</summary>
    public void BtnMoreGame() => QzGlobals.MoreGame();

    /// <summary>Click, then the game's page on the store's web site.</summary>
    public void rateUsFtn()
    {
        LevelActions.Click();
        Application.OpenURL(PromoSettings.Current.WebRatingLink);
    }

    /// <summary>Click, then the maker's page on the store's web site.</summary>
    public void moreLinkFtn()
    {
        LevelActions.Click();
        Application.OpenURL(PromoSettings.Current.WebDeveloperLink);
    }

    /// <summary>Switches on every entry animation of the menu.</summary>
    public void animsDelay()
    {
        foreach (var animator in uiAnims)
        {
            if (animator.IsAlive())
            {
                animator.enabled = true;
            }
        }
    }

    protected override void Start()
    {
        controlMode = Ticks.ShowSaved();

        if (PlayerPrefs.GetString(PrefsKeys.Sounds) == PrefsValues.SoundOff)
        {
            AudioListener.volume = 0f;
            SceneObject.Hide(SoundOnBtn);
            SceneObject.Show(SoundOffBtn);
        }
        else
        {
            // "SoundOn", and any other value or none, which is repaired to "SoundOn".
            if (PlayerPrefs.GetString(PrefsKeys.Sounds) != PrefsValues.SoundOn)
            {
                PlayerPrefs.SetString(PrefsKeys.Sounds, PrefsValues.SoundOn);
            }

            AudioListener.volume = 1f;
            SceneObject.Show(SoundOnBtn);
            SceneObject.Hide(SoundOffBtn);
        }

        PlayerPrefs.SetString(PrefsKeys.SecondLoadTex, PrefsValues.Nothing);
        PlayerPrefs.SetString(PrefsKeys.SecondTex, PrefsValues.Nothing);
        Time.timeScale = 1f;
        Invoke(nameof(animsDelay), AnimationDelay);
    }

    protected override void Update()
    {
        if (!Input.GetKeyUp(Input.BackKey))
        {
            return;
        }

        if (SceneObject.IsShown(QuitDlg))
        {
            closeQuitDlgFtn();
        }
        else if (SceneObject.IsShown(moreDlg))
        {
            moreDlgCloseFtn();
        }
        else
        {
            showQuitDlgFtn();
        }
    }

    private ControlModeTicks Ticks => new(tiltTick, steerTick, buttonsTick);
}
