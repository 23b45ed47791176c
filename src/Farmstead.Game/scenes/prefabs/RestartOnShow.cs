using Farmstead.Engine;
using Farmstead.Engine.Animation;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Plays an animator's state from its start each time this object is shown, so a panel's animation
/// (a fuel bar filling) runs anew every time the panel comes up rather than carrying on from where
/// it stopped when it was hidden.
/// </summary>
public sealed class RestartOnShow : Component
{
    public Animator? animator;

    public string state = string.Empty;

    protected override void OnEnable()
    {
        if (animator is not null)
        {
            animator.Play(state, 0f);
        }
    }
}
