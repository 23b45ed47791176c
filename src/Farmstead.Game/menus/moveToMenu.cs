using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Game.Level;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Menus;

/// <summary>
/// The title screen: keeps the screen awake, applies the sound setting, gives a first run its
/// starting cash, and 0.3 s later shows the title graphic and the touch button that leads to the
/// main menu. Until then the touch button is hidden, so it cannot be pressed.
/// </summary>
#pragma warning disable CS8981 // keeps the design's lower-case name
public sealed class moveToMenu : Component
#pragma warning restore CS8981
{
    /// <summary>Game seconds after the start at which the title and the touch button show.</summary>
    public const float ShowDelay = 0.3f;

    /// <summary>The title graphic, hidden until <see cref="ShowDelay"/>.</summary>
    public GameObject? title;

    /// <summary>The touch button that leads on, shown together with <see cref="title"/>.</summary>
    public GameObject? touchBtn;

    /// <summary>Shows the title, then the touch button.</summary>
    public void adsCalling()
    {
        SceneObject.Show(title);
        SceneObject.Show(touchBtn);
    }

    /// <summary>The touch button: click, then the main menu.</summary>
    public void loadMenu()
    {
        LevelActions.Click();
        SceneManager.LoadScene(GameScenes.MainMenu);
    }

    protected override void Start()
    {
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        switch (PlayerPrefs.GetString(PrefsKeys.Sounds))
        {
            case PrefsValues.SoundOn:
                AudioListener.volume = 1f;
                break;
            case PrefsValues.SoundOff:
                AudioListener.volume = 0f;
                break;
            default:
                PlayerPrefs.SetString(PrefsKeys.Sounds, PrefsValues.SoundOn);
                AudioListener.volume = 1f;
                break;
        }

        // Presence decides, not the value: a player who spent down to 0 is not topped up.
        if (!PlayerPrefs.HasKey(PrefsKeys.Cash))
        {
            SavedProgress.AddCash(PrefsValues.FirstRunCash);
        }

        Invoke(nameof(adsCalling), ShowDelay);
    }
}
