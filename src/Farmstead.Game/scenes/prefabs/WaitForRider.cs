using Farmstead.Engine;
using Farmstead.Engine.Physics;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Keeps a saddled horse standing in the yard until its rider is up: its body stays frozen while the
/// intro plays around it, so keys pressed meanwhile do not send it off alone. The first frame the
/// rider is shown the horse is let go, and this component is done.
/// </summary>
public sealed class WaitForRider : Component
{
    public Rigidbody? body;

    public GameObject? rider;

    protected override void Start()
    {
        if (body.IsAlive())
        {
            body!.isKinematic = true;
        }
    }

    protected override void Update()
    {
        if (!rider.IsAlive() || !rider!.activeInHierarchy)
        {
            return;
        }

        if (body.IsAlive())
        {
            body!.isKinematic = false;
        }

        enabled = false;
    }
}
