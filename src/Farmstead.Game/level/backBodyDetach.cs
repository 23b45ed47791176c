using Farmstead.Engine;
using Farmstead.Engine.Physics;

namespace Farmstead.Game.Level;

/// <summary>
/// On a rig whose towed implement hangs on a joint: releasing the joint leaves the implement standing
/// where it is. The water levels join their tank with a fixed joint, every other level with a
/// configurable (trailer) joint.
/// </summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class backBodyDetach : Component
#pragma warning restore CS8981
{
    /// <summary>Scenes whose name holds this join their towed body with <see cref="fixJoint"/>.</summary>
    public const string WaterSceneMark = "water";

    /// <summary>The rig enabled last.</summary>
    public static backBodyDetach? instance;

    /// <summary>Joins the towed body to the vehicle in most levels.</summary>
    public ConfigurableJoint? joint;

    /// <summary>Joins it in the levels whose scene name contains "water".</summary>
    public FixedJoint? fixJoint;

    /// <summary>Sets the joint's connected body to none, so the towed body is no longer joined to the vehicle.</summary>
    public void detachBody()
    {
        Joint? released = LevelScene.Name.Contains(WaterSceneMark, StringComparison.Ordinal) ? fixJoint : joint;
        if (released is null || !released.IsAlive())
        {
            Debug.LogWarning($"{name}: no joint set to release in scene '{LevelScene.Name}'.");
            return;
        }

        released.connectedBody = null;
    }

    protected override void OnEnable() => instance = this;
}
