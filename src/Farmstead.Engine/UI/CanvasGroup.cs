namespace Farmstead.Engine.UI;

/// <summary>
/// Fades and locks a whole subtree of the UI. <see cref="alpha"/> multiplies the alpha of everything
/// below it (nested groups multiply). As in the design the game was made for, a group at alpha 0
/// still catches the pointer: a faded-out panel must also set <see cref="blocksRaycasts"/> to false
/// (or be deactivated) to let clicks through. A disabled group component has no effect.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity of the subtree, clamped to [0, 1].</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 1f : Mathf.Clamp01(value);
    }

    /// <summary>False makes every widget below it non-interactable (they still swallow the pointer).</summary>
    public bool interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through everything below it.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of the enabled groups on the object and its ancestors.</summary>
    internal static float AlphaAt(GameObject gameObject)
    {
        var a = 1f;
        for (var t = gameObject.transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.components)
            {
                if (c is CanvasGroup { enabled: true } g && !g.destroyed)
                {
                    a *= g._alpha;
                }
            }
        }

        return a;
    }

    /// <summary>The first enabled group at or above the object that switches off <paramref name="which"/>.</summary>
    internal static CanvasGroup? FirstBlocking(GameObject gameObject, Func<CanvasGroup, bool> which)
    {
        for (var t = gameObject.transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.components)
            {
                if (c is CanvasGroup { enabled: true } g && !g.destroyed && !which(g))
                {
                    return g;
                }
            }
        }

        return null;
    }
}
