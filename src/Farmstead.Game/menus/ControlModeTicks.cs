using Farmstead.Engine;
using Farmstead.Game.Level;

namespace Farmstead.Game.Menus;

/// <summary>
/// The three ticks of the control-mode choice, as the main menu's settings and the control
/// selection show them: one tick for the mode in the preferences.
/// </summary>
internal readonly record struct ControlModeTicks(GameObject? Tilt, GameObject? Steer, GameObject? Buttons)
{
    /// <summary>
    /// Shows the tick of the saved mode and returns the mode; a first visit stores the default
    /// "Tilt". A mode the game does not know leaves the ticks as they are.
    /// </summary>
    public string ShowSaved()
    {
        string mode = PlayerPrefs.GetString(PrefsKeys.ControlMode, PrefsValues.Tilt);
        switch (mode)
        {
            case PrefsValues.Tilt:
                Show(Tilt);
                PlayerPrefs.SetString(PrefsKeys.ControlMode, PrefsValues.Tilt);
                break;
            case PrefsValues.Steering:
                Show(Steer);
                break;
            case PrefsValues.Buttons:
                Show(Buttons);
                break;
        }

        return mode;
    }

    /// <summary>A mode button: the mode is stored, its tick shows, and the button clicks.</summary>
    public void Choose(string mode)
    {
        PlayerPrefs.SetString(PrefsKeys.ControlMode, mode);
        Show(mode switch
        {
            PrefsValues.Steering => Steer,
            PrefsValues.Buttons => Buttons,
            _ => Tilt,
        });
        LevelActions.Click();
    }

    /// <summary>Shows one tick of the three and hides the other two.</summary>
    private void Show(GameObject? shown)
    {
        SceneObject.Set(Steer, shown == Steer);
        SceneObject.Set(Tilt, shown == Tilt);
        SceneObject.Set(Buttons, shown == Buttons);
    }
}
