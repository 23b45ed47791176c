using System.Collections;
using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Menus;

/// <summary>
/// The last menu before play: the three control modes with their ticks, and play, which loads the
/// chosen level's scene asynchronously by build index behind the loading overlay, its bar showing
/// the progress. Back and the back key return to the level selection.
/// </summary>
#pragma warning disable CS8981 // keeps the design's lower-case name
public sealed class controlSelection : Component
#pragma warning restore CS8981
{
    /// <summary>The build scene of each level index 0 to 8: build scene 14 is no level's.</summary>
    public static readonly IReadOnlyList<int> LevelBuildIndices = [6, 7, 8, 9, 10, 11, 12, 13, 15];

    /// <summary>The engine reports a load as good as done at this progress.</summary>
    public const float ReadyProgress = 0.9f;

    /// <summary>Progress bar of the level load, 0 to 1.</summary>
    public Slider? progressSlider;

    public GameObject? steerTick;

    public GameObject? tiltTick;

    public GameObject? buttonsTick;

    /// <summary>The loading overlay, shown when play is pressed.</summary>
    public GameObject? loadingimg;

    /// <summary>The mode read from the store when the screen starts.</summary>
    public string controlMode = "";

    /// <summary>The screen's entry animations: the scene sets them going, this component leaves them be.</summary>
    public List<Animator> uiAnims = new();

    /// <summary>The build index being loaded, and the last value put on the bar.</summary>
    public int sceneIndex = -1;

    public float progress;

    /// <summary>The build scene of a level index, or -1 for a value outside the table.</summary>
    public static int BuildIndexOf(int level) => level >= 0 && level < LevelBuildIndices.Count ? LevelBuildIndices[level] : -1;

    public void SteeringBtnFtn() => Ticks.Choose(PrefsValues.Steering);

    public void TiltBtnFtn() => Ticks.Choose(PrefsValues.Tilt);

    public void ButtonsBtnFtn() => Ticks.Choose(PrefsValues.Buttons);

    /// <summary>Play: the chosen level loads behind the loading overlay.</summary>
    public void nextBtnFtn()
    {
        var level = PlayerPrefs.GetInt(PrefsKeys.CurrentLevel);
        var index = BuildIndexOf(level);
        if (index < 0)
        {
            // A stored level outside the table loads nothing; the overlay stays away so the
            // screen remains usable.
            Debug.LogWarning($"{name}: \"{PrefsKeys.CurrentLevel}\" holds {level}, which is no level; nothing is loaded");
            LevelActions.Click();
            return;
        }

        // The overlay goes up first: a load that cannot start takes it down again at once.
        SceneObject.Show(loadingimg);
        StartCoroutine(LoadAsync(index));
        // Anything the level's scene must find cleared when it starts is cleared here, in the
        // same step as the load starts: the first level's fuel station serves the player afresh.
        if (level == 0)
        {
            FuelingTractor.fuelingStart = false;
        }

        LevelActions.Click();
    }

    public void BackBtnFtn()
    {
        SceneManager.LoadScene(GameScenes.LevelsSelection);
        LevelActions.Click();
    }

    /// <summary>Starts loading build scene <paramref name="index"/>; nothing else (no overlay, no click).</summary>
    public void loadLevel(int index) => StartCoroutine(LoadAsync(index));

    /// <summary>Shows the tick of the saved mode; a first visit stores the default "Tilt".</summary>
    public void controlSelect()
    {
        controlMode = Ticks.ShowSaved();
    }

    /// <summary>
    /// Loads the level scene in the background, once per frame putting the progress on the bar
    /// (full from the engine's 0.9 on). A scene that cannot be loaded takes the overlay away again,
    /// so the player is not left in front of a bar that never moves.
    /// </summary>
    public IEnumerator LoadAsync(int index)
    {
        sceneIndex = index;
        var operation = SceneManager.LoadSceneAsync(index);
        if (operation is null)
        {
            Debug.LogWarning($"{name}: build scene {index} cannot be loaded; staying in the control selection");
            SceneObject.Hide(loadingimg);
            yield break;
        }

        while (!operation.isDone)
        {
            progress = Math.Clamp(operation.progress / ReadyProgress, 0f, 1f);
            if (progressSlider.IsAlive())
            {
                progressSlider!.value = progress;
            }

            yield return null;
        }
    }

    protected override void Start()
    {
        Time.timeScale = 1f;
        controlSelect();
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(Input.BackKey))
        {
            BackBtnFtn();
        }
    }

    private ControlModeTicks Ticks => new(tiltTick, steerTick, buttonsTick);
}
