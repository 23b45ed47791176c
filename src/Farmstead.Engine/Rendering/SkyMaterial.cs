namespace Farmstead.Engine.Rendering;

/// <summary>
/// The sky behind everything: a gradient from <see cref="bottom"/> below the horizon through
/// <see cref="horizon"/> to <see cref="top"/> overhead, with an optional texture laid over it and a
/// sun disc in the direction of the sun light.
/// </summary>
public sealed class SkyMaterial
{
    public string name { get; set; } = "sky";

    public Color top { get; set; } = new(0.30f, 0.52f, 0.86f);

    public Color horizon { get; set; } = new(0.78f, 0.87f, 0.95f);

    public Color bottom { get; set; } = new(0.42f, 0.45f, 0.40f);

    /// <summary>Drawn over the gradient, wrapped once around the horizon; its alpha blends it in.</summary>
    public Texture2D? texture { get; set; }

    /// <summary>Angular radius of the sun disc in degrees; 0 hides it.</summary>
    public float sunSize { get; set; } = 2.5f;

    /// <summary>How quickly the horizon colour gives way to the top: higher keeps a thinner band.</summary>
    public float horizonSharpness { get; set; } = 2f;
}
