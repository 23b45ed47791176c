namespace Farmstead.Engine.Animation;

/// <summary>How an <see cref="AnimationCurve"/> gets from one key to the next.</summary>
public enum CurveInterpolation
{
    /// <summary>A straight line between keys.</summary>
    Linear,

    /// <summary>A cubic through the keys; flat at the ends and at every peak, so it never overshoots a key.</summary>
    Smooth,

    /// <summary>Holds each key's value until the next key.</summary>
    Constant,
}
