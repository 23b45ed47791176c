using Farmstead.Engine;
using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Scenery;

/// <summary>
/// Follows the sun: while it is switched off it is night, so the moon rises, the air turns dark blue,
/// the lamps come on and the windows glow; when the sun is back it is day again. It changes the
/// scene only when day turns to night or back.
/// </summary>
public sealed class NightLighting : Component
{
    /// <summary>The sun; night while it is switched off.</summary>
    public Light? sun;

    /// <summary>The dim light of the night, on only at night.</summary>
    public Light? moon;

    public List<Light> lamps = new();

    /// <summary>Window panes and lamp glasses: day glass by day, lit glass at night.</summary>
    public List<MeshRenderer> windows = new();

    public Material? dayGlass;

    public Material? litGlass;

    public Color dayAmbient = new(0.55f, 0.57f, 0.63f);

    public Color nightAmbient = new(0.16f, 0.18f, 0.3f);

    public Color dayFog = Color.FromHex("#CFE3F2");

    public Color nightFog = Color.FromHex("#1A2440");

    private bool? _night;

    /// <summary>True while the scene shows night.</summary>
    public bool isNight => _night ?? false;

    protected override void LateUpdate()
    {
        var night = sun.IsAlive() && !sun!.enabled;
        if (night == _night)
        {
            return;
        }

        _night = night;
        RenderSettings.ambientLight = night ? nightAmbient : dayAmbient;
        RenderSettings.fogColor = night ? nightFog : dayFog;
        if (moon.IsAlive())
        {
            moon!.enabled = night;
        }

        foreach (var lamp in lamps)
        {
            if (lamp.IsAlive())
            {
                lamp.enabled = night;
            }
        }

        var glass = night ? litGlass : dayGlass;
        foreach (var window in windows)
        {
            if (window.IsAlive() && glass is not null)
            {
                window.sharedMaterial = glass;
            }
        }
    }
}
