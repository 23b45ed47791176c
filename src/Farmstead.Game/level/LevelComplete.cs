using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Level;

/// <summary>
/// The level's finish trigger, hidden until the last farm-work panel reveals it. The player's vehicle
/// entering it completes the level a tenth of a second later. In a harvester scene it instead carries
/// the player on to the load-wheat scene, until the visit marker says the crop has all been brought in
/// ("secondloadTex" read "false" when the scene started).
/// </summary>
public sealed class LevelComplete : Component
{
    public const string HarvesterScene = "12Level8Harvester";

    public const string LoadWheatScene = "13Level8LoadWheat";

    /// <summary>Seconds of game time from the vehicle entering to the completion.</summary>
    public const float CompleteDelay = 0.1f;

    /// <summary>Seconds of game time from the fade-out to loading the load-wheat scene.</summary>
    public const float LoadDelay = 1f;

    /// <summary>Set when it starts; nothing reads it.</summary>
    public static LevelComplete? instance;

    /// <summary>The harvest may complete here: "secondloadTex" was "false" when this trigger started.</summary>
    public bool allCropPicked;

    /// <summary>Completes the level through the level interface.</summary>
    public void callComplete()
    {
        if (GamePlayUI.instance.IsAlive())
        {
            GamePlayUI.instance!.LevelCompleteFtn();
        }
        else
        {
            Debug.LogWarning($"{name}: no level interface to complete the level on.");
        }
    }

    public void LoadNextLevel() => SceneManager.LoadScene(LoadWheatScene);

    /// <summary>Back from the load-wheat scene to the harvester; bound in the scene.</summary>
    public void LoadharvesterLevel() => SceneManager.LoadScene(HarvesterScene);

    protected override void Start()
    {
        instance = this;
        allCropPicked = PlayerPrefs.GetString(PrefsKeys.SecondLoadTex) == PrefsValues.False;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.tag != FarmTags.GameController && other.tag != FarmTags.Player)
        {
            return;
        }

        // Every entry schedules its call again; the level interface pays a completed level only once.
        if (!LevelScene.IsHarvesterScene || allCropPicked)
        {
            Invoke(nameof(callComplete), CompleteDelay);
            return;
        }

        LevelActions.FadeOut();
        var ui = GamePlayUI.instance;
        SceneObject.Hide(ui.IsAlive() ? ui!.GamePlayGUI : null);
        Invoke(nameof(LoadNextLevel), LoadDelay);
        LandChecker.harvestCount = 0f;
    }
}
