namespace Farmstead.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, applied over the step (divided by mass).</summary>
    Force,

    /// <summary>Metres per second squared over the step, regardless of mass.</summary>
    Acceleration,

    /// <summary>An instant push in newton-seconds (divided by mass).</summary>
    Impulse,

    /// <summary>An instant change of velocity, regardless of mass.</summary>
    VelocityChange,
}
