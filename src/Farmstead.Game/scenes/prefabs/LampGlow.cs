using Farmstead.Engine;
using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Lights a vehicle's lamp lenses and tail lamps while its head-lights are on: the beams alone hardly
/// show in daylight, so without this the head-light button would seem to do nothing from the driver's
/// seat behind the tractor.
/// </summary>
public sealed class LampGlow : Component
{
    /// <summary>The lamp whose state the glows follow (a dipped beam, on for both beam modes).</summary>
    public Light? lamp;

    /// <summary>The lit lenses, shown only while <see cref="lamp"/> is on.</summary>
    public List<MeshRenderer> glows = new();

    protected override void LateUpdate()
    {
        var on = lamp is not null && lamp.enabled;
        foreach (var glow in glows)
        {
            if (glow.enabled != on)
            {
                glow.enabled = on;
            }
        }
    }
}
