using Farmstead.Engine;
using Farmstead.Engine.Physics;

namespace Farmstead.Game.Level;

/// <summary>
/// The drop zone where the loaded bags are unloaded: the player's vehicle driving in fades the
/// screen out and stops; a second later the bags are gone, the panel that sends the player on to
/// the detach zone shows, and the screen fades back in. The vehicle stays frozen until that panel's
/// button.
/// </summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class removeBags : Component
#pragma warning restore CS8981
{
    /// <summary>Seconds of game time from driving in to the bags being gone.</summary>
    public const float UnloadDelay = 1f;

    /// <summary>The bags loaded on the vehicle.</summary>
    public GameObject? cartBags;

    /// <summary>Shown once the bags are off; its button calls <see cref="gotItButtonFtn"/>.</summary>
    public GameObject? instrPanel;

    /// <summary>The detach zone, shown when the panel is acknowledged.</summary>
    public GameObject? DetachTrig;

    /// <summary>This drop zone itself, hidden when the panel is acknowledged.</summary>
    public GameObject? bagsTrig;

    /// <summary>The bags are off: the panel shows and the screen fades back in.</summary>
    public void instPanel()
    {
        SceneObject.Hide(cartBags);
        SceneObject.Show(instrPanel);
        LevelActions.FadeIn();
        LevelActions.ShowDrivingControls();
    }

    /// <summary>The panel's button: on to the detach zone, and the vehicle may drive again.</summary>
    public void gotItButtonFtn()
    {
        SceneObject.Hide(instrPanel);
        SceneObject.Show(DetachTrig);
        SceneObject.Hide(bagsTrig);
        LevelActions.ReleaseVehicle();
        LevelActions.Click();
    }

    // Every entry unloads again: nothing keeps a second one out before the panel is acknowledged.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.tag != FarmTags.Player && other.tag != FarmTags.GameController)
        {
            return;
        }

        LevelActions.FadeOut();
        LevelActions.HideDrivingControls();
        Invoke(nameof(instPanel), UnloadDelay);
        LevelActions.FreezeVehicle();
    }
}
