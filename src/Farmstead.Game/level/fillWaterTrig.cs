using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Physics;

namespace Farmstead.Game.Level;

/// <summary>
/// The water tank's filling point. The tank rig drives in and is held while the tower's water pours
/// into the tank; four seconds later the screen fades out, two seconds after that it fades back in,
/// and a second later the panel that sends the player to the field shows. Its button opens the way
/// to the field and the field zone, and lets the vehicle go.
/// </summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class fillWaterTrig : Component
#pragma warning restore CS8981
{
    /// <summary>Seconds of game time from the entry to the fade-out.</summary>
    public const float FillSeconds = 4f;

    /// <summary>Seconds the screen stays dark before it fades back in.</summary>
    public const float DarkSeconds = 2f;

    /// <summary>Seconds from the fade-in to the panel.</summary>
    public const float PanelDelay = 1f;

    /// <summary>The filling point; its box collider is switched off at the entry until <see cref="activeTrigWater"/>.</summary>
    public GameObject? fillTrig;

    /// <summary>The water pouring into the tank, shown at the entry.</summary>
    public GameObject? tandWaterfall;

    /// <summary>The guide arrows to the filling point, hidden at the entry.</summary>
    public GameObject? fillArrows;

    /// <summary>The panel shown once the tank is full; its button calls <see cref="GotItWaterFill"/>.</summary>
    public GameObject? instFillWater;

    /// <summary>The barrier that keeps the way to the field shut until the tank is full.</summary>
    public GameObject? frontBlock;

    /// <summary>The field zone, shown by the panel's button.</summary>
    public GameObject? landTrig;

    /// <summary>The guide arrows to the field, shown by the panel's button.</summary>
    public GameObject? landArrows;

    /// <summary>The screen goes dark: the fade's flags turned straight to fading out, and the game silenced.</summary>
    public void fadeoutdelayed()
    {
        if (fadeInOut.instance.IsAlive())
        {
            fadeInOut.instance!.fadein = false;
            fadeInOut.instance.fadeout = true;
        }
        else
        {
            Debug.LogWarning("No screen fade in this scene: the filling goes on without fading.");
        }

        AudioListener.volume = 0f;
        Invoke(nameof(fadaIn), DarkSeconds);
    }

    public void fadaIn()
    {
        LevelActions.FadeIn();
        Invoke(nameof(panelActive), PanelDelay);
    }

    public void panelActive()
    {
        LevelActions.ShowDrivingControls();
        SceneObject.Show(instFillWater);
    }

    /// <summary>The panel's button: the way to the field opens and the vehicle may drive. No click.</summary>
    public void GotItWaterFill()
    {
        SceneObject.Hide(instFillWater);
        SceneObject.Hide(frontBlock);
        SceneObject.Show(landTrig);
        SceneObject.Show(landArrows);
        LevelActions.ReleaseVehicle();
    }

    /// <summary>Makes the filling point answer a vehicle again.</summary>
    public void activeTrigWater() => SetFillCollider(true);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != FarmTags.GameController)
        {
            return;
        }

        LevelActions.HideDrivingControls();
        LevelActions.FreezeVehicle();
        Invoke(nameof(fadeoutdelayed), FillSeconds);
        SetFillCollider(false);
        SceneObject.Show(tandWaterfall);
        SceneObject.Hide(fillArrows);
    }

    private void SetFillCollider(bool on)
    {
        var box = fillTrig.IsAlive() ? fillTrig!.GetComponent<BoxCollider>() : null;
        if (box is null)
        {
            Debug.LogWarning($"{name}: the filling point has no box collider to switch.");
            return;
        }

        box.enabled = on;
    }
}
