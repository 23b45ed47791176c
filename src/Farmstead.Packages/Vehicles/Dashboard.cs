using System.Globalization;
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Packages.Vehicles;

/// <summary>
/// Speed and gear of one vehicle on the HUD. It stays bound to <see cref="vehicle"/> until rebound, even
/// when another vehicle becomes the active one. Every field is optional.
/// </summary>
public sealed class Dashboard : Component
{
    public Vehicle? vehicle;

    /// <summary>Shows the speed in whole km/h.</summary>
    public Text? speedText;

    /// <summary>Shows "R" in reverse, "N" with the engine off, else the gear counted from 1.</summary>
    public Text? gearText;

    /// <summary>Turned about its pivot from <see cref="needleMinAngle"/> at 0 rpm to <see cref="needleMaxAngle"/> at the gearbox's top rpm.</summary>
    public Image? rpmNeedle;

    /// <summary>Needle angles in degrees, clockwise on screen.</summary>
    public float needleMinAngle = -120f;

    public float needleMaxAngle = 120f;

    public void Bind(Vehicle? newVehicle) => vehicle = newVehicle;

    protected override void LateUpdate()
    {
        var v = vehicle;
        if (v is null || !v.IsAlive())
        {
            return;
        }

        if (speedText is not null)
        {
            speedText.text = MathF.Round(v.speed).ToString("0", CultureInfo.InvariantCulture);
        }

        if (gearText is not null)
        {
            gearText.text = GearLabel(v);
        }

        if (rpmNeedle is not null)
        {
            var top = v.gearbox.maxRpm > 0f ? v.gearbox.maxRpm : 1f;
            var share = Math.Clamp(v.engineRPM / top, 0f, 1f);
            var degrees = Mathf.Lerp(needleMinAngle, needleMaxAngle, share);
            // UI rotation turns counter-clockwise for positive angles.
            rpmNeedle.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -degrees * Mathf.Deg2Rad);
        }
    }

    internal static string GearLabel(Vehicle v) =>
        v.direction < 0 ? "R"
        : !v.engineRunning ? "N"
        : (v.currentGear + 1).ToString(CultureInfo.InvariantCulture);
}
