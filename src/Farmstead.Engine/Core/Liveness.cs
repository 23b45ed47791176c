namespace Farmstead.Engine;

/// <summary>
/// The one test for references that may outlive their scene: a destroyed object or component (or a
/// null reference) is not alive. Static singletons keep pointing at destroyed components after a scene
/// change, so game code asks <c>x.IsAlive()</c> rather than comparing with null.
/// </summary>
public static class Liveness
{
    public static bool IsAlive(this GameObject? target) => target is not null && !target.destroyed;

    public static bool IsAlive(this Component? target) => target is not null && !target.destroyed && !target.gameObject.destroyed;
}
