using System.Numerics;

namespace Farmstead.Engine.Rendering;

/// <summary>
/// One world's lighting and atmosphere, which <see cref="RenderSettings"/> exposes to the game.
/// A scene builder sets what its scene needs; <see cref="Reset"/> brings back the defaults.
/// </summary>
public sealed class RenderState
{
    /// <summary>Most point and spot lights the lit shader takes at once.</summary>
    public const int MaxLocalLights = 4;

    private readonly World _world;
    private IReadOnlyList<Light>? _lights;
    private IReadOnlyList<Camera>? _cameras;

    internal RenderState(World world)
    {
        _world = world;
        Reset();
    }

    public SkyMaterial skybox { get; set; } = new();

    /// <summary>Light that reaches every surface from all around: lifts the shade side.</summary>
    public Color ambientLight { get; set; }

    public bool fog { get; set; }

    public Color fogColor { get; set; }

    /// <summary>Distance from the camera where fog starts (linear fog).</summary>
    public float fogStartDistance { get; set; }

    /// <summary>Distance from the camera where fog hides everything.</summary>
    public float fogEndDistance { get; set; }

    /// <summary>The light that plays the sun; when none is set the brightest directional light is.</summary>
    public Light? sun { get; set; }

    internal IReadOnlyList<Light> Lights => _lights ??= _world.Track<Light>();

    internal IReadOnlyList<Camera> Cameras => _cameras ??= _world.Track<Camera>();

    public void Reset()
    {
        skybox = new SkyMaterial();
        ambientLight = new Color(0.42f, 0.45f, 0.50f);
        fog = false;
        fogColor = new Color(0.78f, 0.85f, 0.92f);
        fogStartDistance = 60f;
        fogEndDistance = 300f;
        sun = null;
    }

    /// <summary>The sun for this frame: <see cref="sun"/> when it is on, else the brightest directional light that is.</summary>
    public Light? ResolveSun()
    {
        if (sun is not null && sun.type == LightType.Directional && sun.isOn)
        {
            return sun;
        }

        Light? best = null;
        foreach (var light in Lights)
        {
            if (light.type == LightType.Directional && light.isOn && (best is null || light.intensity > best.intensity))
            {
                best = light;
            }
        }

        return best;
    }

    /// <summary>
    /// Up to <see cref="MaxLocalLights"/> point and spot lights that are on, the ones that light most
    /// near <paramref name="viewer"/> first (those whose reach covers the viewer, then the nearest).
    /// </summary>
    public int CollectLocalLights(Vector3 viewer, Span<Light?> into)
    {
        var count = 0;
        var limit = Math.Min(into.Length, MaxLocalLights);
        Span<float> scores = stackalloc float[MaxLocalLights];
        foreach (var light in Lights)
        {
            if (light.type == LightType.Directional || !light.isOn)
            {
                continue;
            }

            // Distance past the light's own reach, so a far but strong lamp beats a near weak one.
            var score = Vector3.Distance(viewer, light.transform.position) - light.range;
            var slot = count;
            while (slot > 0 && scores[slot - 1] > score)
            {
                slot--;
            }

            if (slot >= limit)
            {
                continue;
            }

            for (var i = Math.Min(count, limit - 1); i > slot; i--)
            {
                scores[i] = scores[i - 1];
                into[i] = into[i - 1];
            }

            scores[slot] = score;
            into[slot] = light;
            count = Math.Min(count + 1, limit);
        }

        return count;
    }
}
