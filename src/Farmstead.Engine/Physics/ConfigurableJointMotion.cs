namespace Farmstead.Engine.Physics;

/// <summary>Whether a hitch may turn about its vertical axis.</summary>
public enum ConfigurableJointMotion
{
    /// <summary>Keeps the yaw it had when connected.</summary>
    Locked,

    /// <summary>Swings freely up to <see cref="ConfigurableJoint.angularYLimit"/> degrees either way.</summary>
    Limited,

    /// <summary>Swings freely, like a trailer.</summary>
    Free,
}
