using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>
/// Makes a guide arrow bob up and down above its place so it catches the eye. It counts game time, so
/// a paused level holds the arrows still; each arrow's phase lets a row of them ripple along the way.
/// </summary>
public sealed class GuideArrowBob : Component
{
    /// <summary>Height of the swing either way, in metres.</summary>
    public float amplitude = 0.3f;

    /// <summary>Seconds per bob.</summary>
    public float period = 1.4f;

    /// <summary>Shift along the bob, 0 to 1 of a period.</summary>
    public float phase;

    private Vector3 _rest;

    protected override void OnEnable() => _rest = transform.localPosition;

    protected override void Update()
    {
        var cycle = period > 0.01f ? (Time.time / period) + phase : 0f;
        transform.localPosition = _rest + new Vector3(0f, amplitude * MathF.Sin(cycle * MathF.Tau), 0f);
    }

    protected override void OnDisable() => transform.localPosition = _rest;
}
