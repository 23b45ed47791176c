using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Game.Level;

namespace Farmstead.Game.Menus;

/// <summary>
/// The get-cash dialog's own behaviour: it starts its animations 0.3 s after it first shows, grants
/// 750 game cash, and shows a short no-video notice. The screen that holds the dialog opens and closes
/// it (and stops time in a level). Its delays are game time, so in a stopped level they wait until
/// time runs again.
/// </summary>
#pragma warning disable CS8981 // keeps the design's lower-case name
public sealed class gameInapps : Component
#pragma warning restore CS8981
{
    /// <summary>Cash the dialog grants.</summary>
    public const int GrantAmount = 750;

    /// <summary>Game seconds after the first showing at which the animations start.</summary>
    public const float AnimationDelay = 0.3f;

    /// <summary>Game seconds the no-video notice stays.</summary>
    public const float NoVideoNoticeTime = 2f;

    /// <summary>The dialog of the running scene; set when it first shows.</summary>
    public static gameInapps? instance;

    /// <summary>The dialog's animations, switched on <see cref="AnimationDelay"/> after it first shows.</summary>
    public List<Animator> uiAnims = new();

    /// <summary>The no-video notice.</summary>
    public GameObject? noVideoDlg;

    /// <summary>Switches on every animation of the dialog.</summary>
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

    /// <summary>The watch-video button: only the click; the scene ties the button to a video.</summary>
    public void watchVideoCash() => LevelActions.Click();

    /// <summary>Adds 750 to the game cash, every time it is called.</summary>
    public void grantingCash() => SavedProgress.AddCash(GrantAmount);

    /// <summary>Shows the no-video notice for two seconds and clicks.</summary>
    public void noVideoFtn()
    {
        SceneObject.Show(noVideoDlg);
        Invoke(nameof(makeitFalse), NoVideoNoticeTime);
        LevelActions.Click();
    }

    /// <summary>Hides the no-video notice (each showing schedules its own hiding; the first one hides it).</summary>
    public void makeitFalse() => SceneObject.Hide(noVideoDlg);

    protected override void Start()
    {
        instance = this;
        Invoke(nameof(animsDelay), AnimationDelay);
    }
}
