using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The light over a level's farm: the sky's colours, the sun's angle, colour and strength, the
/// ambient light and the haze that hides the far edge of the world. <see cref="Morning"/> is a clear
/// summer morning; <see cref="Evening"/> a warm, low sun.
/// </summary>
public sealed record FarmLight
{
    /// <summary>Blue sky, warm sun high in the south-east, soft haze far off: the south and east faces lit, the barn's open front among them.</summary>
    public static FarmLight Morning { get; } = new();

    /// <summary>A low, golden sun from the west under a paler sky, with longer haze.</summary>
    public static FarmLight Evening { get; } = new()
    {
        SkyTop = Color.FromHex("#4A78C0"),
        SkyHorizon = Color.FromHex("#F2D3A8"),
        SkyBottom = Color.FromHex("#8C9870"),
        SunAngles = new Vector3(22f, 250f, 0f),
        SunColor = new Color(1f, 0.82f, 0.62f),
        SunIntensity = 0.95f,
        Ambient = new Color(0.58f, 0.55f, 0.58f),
        FogColor = Color.FromHex("#E6D8C6"),
        FogStart = 80f,
        FogEnd = 280f,
    };

    public Color SkyTop { get; init; } = Color.FromHex("#3D7FD6");

    public Color SkyHorizon { get; init; } = Color.FromHex("#CFE6F7");

    public Color SkyBottom { get; init; } = Color.FromHex("#8FA77A");

    /// <summary>The sun's Euler angles: its height above the horizon, then the way it shines from.</summary>
    public Vector3 SunAngles { get; init; } = new(50f, -40f, 0f);

    public Color SunColor { get; init; } = new(1f, 0.95f, 0.85f);

    public float SunIntensity { get; init; } = 1.05f;

    public Color Ambient { get; init; } = new(0.55f, 0.57f, 0.63f);

    public Color FogColor { get; init; } = Color.FromHex("#CFE3F2");

    public float FogStart { get; init; } = 70f;

    public float FogEnd { get; init; } = 260f;

    /// <summary>Sets the sky, ambient light and fog of the running world and adds the sun, named "Sun".</summary>
    public Light Apply()
    {
        RenderSettings.skybox = new SkyMaterial
        {
            name = "Day sky",
            top = SkyTop,
            horizon = SkyHorizon,
            bottom = SkyBottom,
            sunSize = 2.4f,
            horizonSharpness = 2.2f,
        };
        RenderSettings.ambientLight = Ambient;
        RenderSettings.fog = true;
        RenderSettings.fogColor = FogColor;
        RenderSettings.fogStartDistance = FogStart;
        RenderSettings.fogEndDistance = FogEnd;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = SunColor;
        sun.intensity = SunIntensity;
        sun.transform.eulerAngles = SunAngles;
        RenderSettings.sun = sun;
        return sun;
    }
}
