namespace Farmstead.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel rays along the light's forward axis, like the sun.</summary>
    Directional,

    /// <summary>From a position in all directions, fading out at <see cref="Light.range"/>.</summary>
    Point,

    /// <summary>A cone along the forward axis of <see cref="Light.spotAngle"/> degrees (head-lights).</summary>
    Spot,
}
