using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Scenes;

/// <summary>A clear summer morning over the farm: blue sky, warm sun from the south-east, soft haze far off.</summary>
public static class FarmDaylight
{
    /// <summary>Sets the sky, ambient light and fog of the running world and adds the sun, named "Sun".</summary>
    public static Light Apply()
    {
        RenderSettings.skybox = new SkyMaterial
        {
            name = "Day sky",
            top = Color.FromHex("#3D7FD6"),
            horizon = Color.FromHex("#CFE6F7"),
            bottom = Color.FromHex("#8FA77A"),
            sunSize = 2.4f,
            horizonSharpness = 2.2f,
        };
        RenderSettings.ambientLight = new Color(0.55f, 0.57f, 0.63f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = Color.FromHex("#CFE3F2");
        RenderSettings.fogStartDistance = 70f;
        RenderSettings.fogEndDistance = 260f;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.95f, 0.85f);
        sun.intensity = 1.05f;
        // High in the south-east: the south and east faces are lit, the barn's open front among them.
        sun.transform.eulerAngles = new Vector3(50f, -40f, 0f);
        RenderSettings.sun = sun;
        return sun;
    }
}
