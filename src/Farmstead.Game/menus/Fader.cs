using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Assets;

namespace Farmstead.Game.Menus;

/// <summary>
/// The colour fade of <see cref="Initiate.Fade"/>: every overlay pass covers the screen in the fade
/// colour and eases the cover's opacity toward 1.1 while covering the old scene, then (once the new
/// scene has loaded) toward -0.1, so each end is reached in a finite time. At full cover it loads the
/// scene and survives the change; uncovered again, it removes itself.
/// </summary>
public sealed class Fader : Component
{
    private const float CoverTarget = 1.1f;
    private const float UncoverTarget = -0.1f;

    /// <summary>The fade runs; false until <see cref="Initiate.Fade"/> sets it.</summary>
    public bool start;

    /// <summary>Speed factor of the fade.</summary>
    public float fadeDamp;

    /// <summary>The scene to change to.</summary>
    public string fadeScene = "";

    /// <summary>Current opacity of the cover.</summary>
    public float alpha;

    public Color fadeColor;

    /// <summary>False while covering the old scene, true once the new one has loaded.</summary>
    public bool isFadeIn;

    /// <summary>The scene-loaded handler: the cover starts to lift.</summary>
    public void OnLevelFinishedLoading(Scene scene) => isFadeIn = true;

    protected override void OnEnable() => SceneManager.sceneLoaded += OnLevelFinishedLoading;

    protected override void OnDisable() => SceneManager.sceneLoaded -= OnLevelFinishedLoading;

    protected override void OnGUI()
    {
        if (!start)
        {
            return;
        }

        var cover = fadeColor.WithAlpha(fadeColor.a * Math.Clamp(alpha, 0f, 1f));
        Gui.DrawTexture(new Rect(0f, 0f, Screen.width, Screen.height), GameAssets.Texture("White"), cover);
        var t = Math.Clamp(fadeDamp * Time.deltaTime, 0f, 1f);
        alpha += ((isFadeIn ? UncoverTarget : CoverTarget) - alpha) * t;

        if (alpha >= 1f && !isFadeIn)
        {
            SceneManager.LoadScene(fadeScene);
            DontDestroyOnLoad(gameObject);
        }
        else if (alpha <= 0f && isFadeIn)
        {
            Destroy(gameObject);
        }
    }
}
