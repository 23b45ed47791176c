using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Ads;
using static Farmstead.Game.Scenes.Level8Layout;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// The real harvest scenes ("12Level8Harvester" and "13Level8LoadWheat") on the harness, with the
/// steps of their chains as a player does them, driven along the routes of their layout tables.
/// </summary>
internal sealed class HarvestLevel : LevelHarness
{
    /// <summary>A wheat player on the harvest level (level index 7, unlocked), fresh from the main menu.</summary>
    public static readonly (string Key, object Value)[] WheatPlayer =
    [
        .. PlayerOn(7), (PrefsKeys.SecondLoadTex, PrefsValues.Nothing), (PrefsKeys.SecondTex, PrefsValues.Nothing),
    ];

    /// <summary>A corn player on the harvest level who has hired nobody yet.</summary>
    public static readonly (string Key, object Value)[] CornPlayer =
    [
        .. PlayerOn(7, PrefsValues.Corn), (PrefsKeys.SecondLoadTex, PrefsValues.Nothing), (PrefsKeys.SecondTex, PrefsValues.Nothing),
    ];

    public HarvestLevel(string scene, params (string Key, object Value)[] settings)
        : this(scene, null, settings)
    {
    }

    public HarvestLevel(string scene, Action<AdSimulationSettings>? ads, params (string Key, object Value)[] settings)
        : base(GameScenes.Create(), scene, settings, ads: ads)
    {
    }

    public static HarvestLevel Harvester(params (string Key, object Value)[] settings) => new(GameScenes.Level8Harvester, settings);

    public LandChecker Field => Host.Require("LandTrig").GetComponent<LandChecker>()!;

    /// <summary>The name of the scene running now.</summary>
    public string SceneName => SceneManager.GetActiveScene().name;

    /// <summary>Waits for the scene to change to <paramref name="scene"/> and for its first frame.</summary>
    public void WaitForScene(string scene, float maxSeconds = 3f)
    {
        Host.RunUntil(() => SceneName == scene, maxSeconds, $"the scene '{scene}' loading");
        Host.StepFrames(1);
    }

    /// <summary>
    /// Lets an advert asked for a moment ago come up (the pause asks for one half a second on, in
    /// real time) and closes it as soon as it lets the player, until the game runs again.
    /// </summary>
    public void CloseTheComingAdvert()
    {
        for (var i = 0; i < (int)(1f / Host.FrameSeconds); i++)
        {
            AdCloser.CloseWhenAllowed(Host);
            Host.StepFrames(1);
        }

        Host.RunUntil(() => (HouseAdScreen.Showing is null && Time.timeScale == 1f) || (AdCloser.CloseWhenAllowed(Host) && false), 40f, "the advert closed and the game running");
    }

    /// <summary>
    /// From the first panel (the intro skipped), shows the finish and puts the active vehicle on it:
    /// for the visit rule, where only what the finish does matters, not the work before it.
    /// </summary>
    public void DriveStraightOntoTheFinish()
    {
        Host.Click("gotPetrolDlgBtn");
        var finish = Host.FindAny("LevelCompTrig")!;
        finish.SetActive(true);
        Host.StepFrames(1);
        Active.transform.position = finish.transform.position;
        Host.StepFrames(3);
    }

    /// <summary>The corn harvest's intro running by itself to its corn ending, and the corn panel acknowledged.</summary>
    public void WatchTheCornIntro()
    {
        Host.RunUntil(() => Host.IsShown("MessageCorn"), 8f, "the corn ending of the intro with its panel");
        Host.Click("gotPetrolDlgBtn");
        Host.RunUntil(() => PickerManager.instance.IsAlive() && PickerManager.instance!.tempLevelTime > 0f, 2f, "the first worker starting");
    }

    /// <summary>From the intro to the harvester's engine running, the first panel acknowledged.</summary>
    public void StartHarvester()
    {
        Host.RunUntil(() => Host.IsShown("gotPetrolDlg"), 16f, "the intro handing over the harvester with the first panel");
        Host.Click("gotPetrolDlgBtn");
        Host.Click("EngineOnBtn");
        Host.RunUntil(() => Active.engineRunning, 3f, "the harvester's engine starting");
    }

    /// <summary>Drives into the field, lowers the head and cuts pass after pass until the come-back panel shows.</summary>
    public void Harvest(float maxSeconds = 300f)
    {
        Drive("the wheat field", ToField, () => Field.ShowCult!.activeSelf, 60f);
        Host.Click("cultivatorDownBtn");
        Driver.Laps("the come-back panel", () => Host.IsShown("comeBackInstPanel"), maxSeconds, HarvestLaps);
    }

    /// <summary>Back to the yard track until the detach button shows, detaches once the harvester stops, and acknowledges the park panel.</summary>
    public void LeaveTheHead()
    {
        Host.Click("comeBackInstPanelBtn");
        Drive("the detach zone", ToDetach, () => Host.IsShown("DetachBtn"), 60f);
        Host.RunUntil(() => Active.rigidbody!.isKinematic, 3f, "the harvester freezing in the detach zone");
        Host.Click("DetachBtn");
        Host.RunUntil(() => Host.IsShown("intstPanelGoGarage"), 2f, "the park panel");
        Host.Click("intstPanelGoGarageBtn");
    }

    /// <summary>Drives the harvester into the barn until <paramref name="done"/> holds.</summary>
    public void Park(Func<bool> done, string what) => Drive(what, ToBarn, done, 60f);

    /// <summary>From the load-wheat scene's intro to the trolley hitched and its field panel acknowledged.</summary>
    public void HitchTrolley()
    {
        StartDrivingFromIntro();
        Drive("the waiting trolley", Level8LoadWheatLayout.ToTrolley, () => Controller.tractorTrolly!.activeSelf, 40f);
        Host.RunUntil(() => Host.IsShown("gotoLandInst"), 6f, "the field panel after the hitching");
        Host.Click("gotoLandInstBtn");
    }

    /// <summary>Into the field until the come-back panel shows the load on, then to the store until the unloaded panel shows.</summary>
    public void LoadAndUnload()
    {
        Drive("the sacks in the field", Level8LoadWheatLayout.ToLoad, () => Host.IsShown("comeBackInstPanel"), 40f);
        Host.Click("comeBackInstPanelBtn");
        Drive("the store's drop zone", Level8LoadWheatLayout.ToStore, () => Host.IsShown("unloadedPanel"), 40f);
        Host.Click("unloadedPanelBtn");
    }

    /// <summary>Up the spur into the detach zone, detaches the trolley and parks in the barn until the completion panel shows.</summary>
    public void LeaveTrolleyAndPark()
    {
        Drive("the trolley's stand", Level8LoadWheatLayout.ToDetach, () => Host.IsShown("DetachBtn"), 60f);
        Host.RunUntil(() => Active.rigidbody!.isKinematic, 3f, "the tractor freezing in the detach zone");
        Host.Click("DetachBtn");
        Host.RunUntil(() => Host.IsShown("intstPanelGoGarage"), 2f, "the park panel");
        Host.Click("intstPanelGoGarageBtn");
        Drive("the barn's parking bay", Level8LoadWheatLayout.ToBarn, () => Host.IsShown("CompletePanel"), 60f);
    }
}
