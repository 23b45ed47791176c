using System.Numerics;

namespace Farmstead.Engine.Rendering;

/// <summary>
/// A light source. A directional light shines along its transform's forward axis; point and spot
/// lights shine from its position. A disabled light, or one on an inactive object, is off.
/// </summary>
public sealed class Light : Component
{
    public LightType type { get; set; } = LightType.Directional;

    public Color color { get; set; } = Color.white;

    public float intensity { get; set; } = 1f;

    /// <summary>Distance in world units at which a point or spot light has faded to nothing.</summary>
    public float range { get; set; } = 10f;

    /// <summary>Full opening angle of a spot light's cone, in degrees.</summary>
    public float spotAngle { get; set; } = 30f;

    public bool isOn => enabled && gameObject is not null && !gameObject.isDestroyed && gameObject.activeInHierarchy && intensity > 0f;

    /// <summary>The direction the light travels (world space, unit length).</summary>
    public Vector3 direction => transform.forward;
}
