using System.Globalization;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;

namespace Farmstead.Game.Menus;

/// <summary>
/// What the garage and the crop selection have alike: the player's cash on show, the get-cash
/// dialog that hides the back button while it is open, the screen's rewarded-video dialog and its
/// "not ready" notice, and the back key, which closes the video dialog, else the get-cash dialog,
/// else leaves the screen.
/// </summary>
public abstract class CashMenuScreen : Component
{
    /// <summary>Game seconds the no-video notice stays.</summary>
    public const float NoVideoNoticeTime = 2f;

    /// <summary>The screen's video dialog, opened by the scene and closed here.</summary>
    public GameObject? videoDlg;

    public GameObject? novideoText;

    public Text? myCash;

    /// <summary>The get-cash dialog.</summary>
    public GameObject? inappDlg;

    /// <summary>The back button, hidden while the get-cash dialog is open.</summary>
    public GameObject? backBottom;

    public void openInappsDlg()
    {
        SceneObject.Show(inappDlg);
        SceneObject.Hide(backBottom);
        LevelActions.Click();
    }

    public void closeInappsDlg()
    {
        SceneObject.Show(backBottom);
        SceneObject.Hide(inappDlg);
        LevelActions.Click();
    }

    public void watchVideoClose()
    {
        SceneObject.Hide(videoDlg);
        LevelActions.Click();
    }

    public void noVideoDlg()
    {
        SceneObject.Show(novideoText);
        Invoke(nameof(makeitFalse), NoVideoNoticeTime);
    }

    public void makeitFalse() => SceneObject.Hide(novideoText);

    /// <summary>Leaves the screen for the one before it.</summary>
    public abstract void backBtnFtn();

    /// <summary>The frame's back key and cash read-out; the screen calls it at the end of its update.</summary>
    protected void UpdateBackKeyAndCash()
    {
        if (Input.GetKeyUp(Input.BackKey))
        {
            if (SceneObject.IsShown(videoDlg))
            {
                watchVideoClose();
            }
            else if (SceneObject.IsShown(inappDlg))
            {
                closeInappsDlg();
            }
            else
            {
                backBtnFtn();
            }
        }

        if (myCash.IsAlive())
        {
            myCash!.text = SavedProgress.Cash.ToString(CultureInfo.InvariantCulture);
        }
    }
}
