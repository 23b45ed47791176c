using Farmstead.Engine;

namespace Farmstead.Game.Menus;

/// <summary>
/// Keeps each follower shown exactly while its source is: the garage's price and button card goes
/// with the tractor model on show. It sits on an object that stays shown, since a hidden follower
/// cannot switch itself back on.
/// </summary>
public sealed class MirrorShown : Component
{
    public List<GameObject> sources = new();

    /// <summary>One per source, in the same order.</summary>
    public List<GameObject> followers = new();

    protected override void LateUpdate()
    {
        for (var i = 0; i < sources.Count && i < followers.Count; i++)
        {
            if (sources[i].IsAlive() && followers[i].IsAlive() && followers[i].activeSelf != sources[i].activeSelf)
            {
                followers[i].SetActive(sources[i].activeSelf);
            }
        }
    }
}
