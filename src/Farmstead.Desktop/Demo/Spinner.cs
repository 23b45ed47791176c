using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Desktop.Demo;

/// <summary>Turns its object about the world's up axis, so the demo shows motion and lighting from all sides.</summary>
internal sealed class Spinner : Component
{
    public float degreesPerSecond { get; set; } = 30f;

    protected internal override void Update() => transform.Rotate(Vector3.UnitY, degreesPerSecond * Time.deltaTime, Space.World);
}
