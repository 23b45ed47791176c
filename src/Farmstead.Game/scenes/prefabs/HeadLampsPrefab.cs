using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Head-lamps for a vehicle: at each lamp position a dipped spot light tilted at the road and a
/// long, narrower high beam, all off until the HUD's head-light buttons switch them on.
/// </summary>
public static class HeadLampsPrefab
{
    public static readonly Color LampColor = new(1f, 0.95f, 0.82f);

    /// <summary>
    /// Adds a <see cref="VehicleHeadLights"/> to <paramref name="vehicle"/> with the lamps as children
    /// "LowBeam" and "HighBeam" at each of <paramref name="lampPositions"/> (local, facing +Z).
    /// </summary>
    public static VehicleHeadLights Build(GameObject vehicle, params Vector3[] lampPositions)
    {
        var lights = vehicle.AddComponent<VehicleHeadLights>();
        foreach (var position in lampPositions)
        {
            lights.lowBeams.Add(Lamp(vehicle, "LowBeam", position, pitch: 12f, range: 24f, angle: 70f, intensity: 1.6f));
            lights.highBeams.Add(Lamp(vehicle, "HighBeam", position, pitch: 3f, range: 48f, angle: 38f, intensity: 2.4f));
        }

        return lights;
    }

    private static Light Lamp(GameObject vehicle, string name, Vector3 position, float pitch, float range, float angle, float intensity)
    {
        var lamp = new GameObject(name);
        lamp.transform.SetParent(vehicle.transform, false);
        lamp.transform.localPosition = position;
        // Positive X tilts the beam down toward the ground ahead.
        lamp.transform.localEulerAngles = new Vector3(pitch, 0f, 0f);
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Spot;
        light.color = LampColor;
        light.range = range;
        light.spotAngle = angle;
        light.intensity = intensity;
        light.enabled = false;
        return light;
    }
}
