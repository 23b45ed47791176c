using Farmstead.Engine;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Level;

/// <summary>
/// The steps the farm-work components share: freezing and releasing the player's vehicle, the screen
/// fade, the driving controls and the click. Each goes through the live singleton of the running
/// level; when a level lacks one (a broken scene) the step is skipped with a warning in the log
/// rather than stopping the rest of the sequence.
/// </summary>
public static class LevelActions
{
    /// <summary>
    /// Freezes the vehicle the player drives: its body turns kinematic, so physics no longer moves it.
    /// This acts on whichever vehicle is active at the moment of the call.
    /// </summary>
    public static void FreezeVehicle() => SetFrozen(true);

    /// <summary>Lets the active vehicle move again.</summary>
    public static void ReleaseVehicle() => SetFrozen(false);

    /// <summary>Starts the fade to black (which also silences the game).</summary>
    public static void FadeOut()
    {
        if (Fade is { } fade)
        {
            fade.FadeOut();
        }
    }

    /// <summary>Starts the fade back to the picture (the sound returns when it is switched on).</summary>
    public static void FadeIn()
    {
        if (Fade is { } fade)
        {
            fade.FadeIn();
        }
    }

    /// <summary>Hides the on-screen driving controls.</summary>
    public static void HideDrivingControls() => Controller?.deActivateUI();

    /// <summary>Shows the on-screen driving controls.</summary>
    public static void ShowDrivingControls() => Controller?.ActivateUI();

    /// <summary>Plays the button click when the click-sound player exists; silently nothing otherwise.</summary>
    public static void Click()
    {
        if (ButtonClick.instance.IsAlive())
        {
            ButtonClick.instance!.ClickSoundPlay();
        }
    }

    /// <summary>Fails the level through the level interface (time stops, the failure panel shows).</summary>
    public static void FailLevel()
    {
        if (GamePlayUI.instance.IsAlive())
        {
            GamePlayUI.instance!.LevelFailFtn();
        }
        else
        {
            Debug.LogWarning("No level interface in this scene to fail the level on.");
        }
    }

    /// <summary>Completes the level through the level interface (the reward and the unlock).</summary>
    public static void CompleteLevel()
    {
        if (GamePlayUI.instance.IsAlive())
        {
            GamePlayUI.instance!.LevelCompleteFtn();
        }
        else
        {
            Debug.LogWarning("No level interface in this scene to complete the level on.");
        }
    }

    /// <summary>The level controller of the running level, or null (with a warning) when there is none.</summary>
    public static GameController? Controller
    {
        get
        {
            if (GameController.instance.IsAlive())
            {
                return GameController.instance;
            }

            Debug.LogWarning("No level controller in this scene: the rigs and driving controls stay as they are.");
            return null;
        }
    }

    private static fadeInOut? Fade
    {
        get
        {
            if (fadeInOut.instance.IsAlive())
            {
                return fadeInOut.instance;
            }

            Debug.LogWarning("No screen fade in this scene: the step goes on without fading.");
            return null;
        }
    }

    private static void SetFrozen(bool frozen)
    {
        var vehicle = Vehicle.ActiveVehicle;
        var body = vehicle.IsAlive() ? vehicle!.rigidbody : null;
        if (body is null || !body.IsAlive())
        {
            Debug.LogWarning($"No active vehicle with a body to {(frozen ? "freeze" : "release")}.");
            return;
        }

        body.isKinematic = frozen;
    }
}
