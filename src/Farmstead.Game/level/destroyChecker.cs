using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>
/// Holds the harvest field's crop patches. It keeps to the two scenes of the harvest level (anywhere
/// else it removes itself in its first frame), keeps only one of itself, and hides the whole field,
/// with every patch left under it, when the last patch is cut.
/// </summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class destroyChecker : Component
#pragma warning restore CS8981
{
    /// <summary>The one live field holder.</summary>
    public static destroyChecker? instance;

    /// <summary>The field is empty: reached through the message the hundredth patch sends upward.</summary>
    public void noWheat() => gameObject.SetActive(false);

    /// <summary>Whether a field holder belongs in the scene of this name.</summary>
    public static bool BelongsIn(string sceneName) =>
        sceneName is LevelComplete.HarvesterScene or LevelComplete.LoadWheatScene;

    protected override void Start()
    {
        if (instance.IsAlive() && instance != this)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
    }

    protected override void Update()
    {
        if (!BelongsIn(LevelScene.Name))
        {
            Destroy(gameObject);
        }
    }
}
