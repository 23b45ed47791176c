/*
 * Writes the shared RenderSettings and adds a directional light, which it registers as the sun and
 * returns for further changes. A call replaces the earlier settings but adds another Sun object,
 * so call it once while building a scene.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;

namespace Farmstead.Desktop.Demo;

/// <summary>The developer scenes' clear summer day: blue sky, soft haze and a warm sun.</summary>
internal static class DemoDaylight
{
    public static Light Apply(float fogStart, float fogEnd, Vector3 sunAngles)
    {
        RenderSettings.skybox = new SkyMaterial
        {
            top = new Color(0.25f, 0.48f, 0.85f),
            horizon = new Color(0.80f, 0.88f, 0.95f),
            bottom = new Color(0.45f, 0.50f, 0.42f),
            sunSize = 2.2f,
        };
        RenderSettings.ambientLight = new Color(0.45f, 0.48f, 0.55f);
        RenderSettings.fog = true;
        // Almost the horizon's colour, so far ground fades into the sky without a visible edge.
        RenderSettings.fogColor = new Color(0.80f, 0.87f, 0.94f);
        RenderSettings.fogStartDistance = fogStart;
        RenderSettings.fogEndDistance = fogEnd;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.95f, 0.86f);
        sun.intensity = 1.05f;
        sun.transform.eulerAngles = sunAngles;
        RenderSettings.sun = sun;
        return sun;
    }
}
