namespace Farmstead.Engine.Physics;

/// <summary>How a body's transform shows it between physics steps (see <see cref="Rigidbody.interpolation"/>).</summary>
public enum RigidbodyInterpolation
{
    /// <summary>The transform jumps from step to step: still between steps, two steps' worth on some frames.</summary>
    None,

    /// <summary>The transform glides between the last two step poses, one step behind the physics.</summary>
    Interpolate,
}
