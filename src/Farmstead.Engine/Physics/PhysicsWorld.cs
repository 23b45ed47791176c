namespace Farmstead.Engine.Physics;

/// <summary>The world's physics: bodies, colliders, joints, contacts and triggers.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    /// <summary>One fixed step: move bodies, resolve contacts and joints, then deliver trigger events.</summary>
    internal void Step(float dt)
    {
        _ = _world;
        _ = dt;
    }
}
