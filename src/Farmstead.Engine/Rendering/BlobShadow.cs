using System.Numerics;

namespace Farmstead.Engine.Rendering;

/// <summary>
/// A soft dark disc on the ground under a vehicle or an animal: cheap, and enough to seat the
/// object on the field. The disc lies flat at <see cref="groundOffset"/> below the object's
/// position, turned with the object's heading.
/// </summary>
public sealed class BlobShadow : Component
{
    /// <summary>Width (local X) and length (local Z) of the disc in world units.</summary>
    public Vector2 size { get; set; } = new(2f, 3f);

    /// <summary>How far below the transform's position the ground is.</summary>
    public float groundOffset { get; set; }

    /// <summary>Shift of the disc's centre in the object's local X/Z.</summary>
    public Vector2 offset { get; set; }

    /// <summary>Darkness at the disc's centre, 0..1.</summary>
    public float opacity { get; set; } = 0.5f;

    public bool isVisible => enabled && gameObject is not null && !gameObject.isDestroyed && gameObject.activeInHierarchy;
}
