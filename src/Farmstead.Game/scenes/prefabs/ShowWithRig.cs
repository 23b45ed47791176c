using Farmstead.Engine;

namespace Farmstead.Game.Scenes;

/// <summary>
/// On a rig's vehicle: parts of the rig that cannot be children of the vehicle, because they must stay
/// behind when let go (an implement towed on a joint), are shown with it. A rig, once shown, stays
/// shown, so nothing hides them again.
/// </summary>
public sealed class ShowWithRig : Component
{
    public List<GameObject> parts = [];

    protected override void OnEnable()
    {
        foreach (var part in parts)
        {
            if (part.IsAlive() && !part.activeSelf)
            {
                part.SetActive(true);
            }
        }
    }
}
