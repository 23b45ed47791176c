using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>
/// Base of the guide components: each holds the arrow sets of one kind of level (each set the parent
/// of the arrows along one stretch) and offers one operation per set, which shows that set and hides
/// the component's other sets, whatever was visible before. The operations are bound to the level's
/// buttons and events.
/// </summary>
public abstract class GuideArrows : Component
{
    /// <summary>Every arrow set of this guide, in field order.</summary>
    public abstract IReadOnlyList<GameObject?> ArrowSets { get; }

    /// <summary>Shows <paramref name="shown"/> and hides every other set of this guide in the same call.</summary>
    protected void ShowOnly(GameObject? shown)
    {
        foreach (var set in ArrowSets)
        {
            if (set != shown)
            {
                SceneObject.Hide(set);
            }
        }

        SceneObject.Show(shown);
    }
}
