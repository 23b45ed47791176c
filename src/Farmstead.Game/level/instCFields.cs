using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>
/// The worked-soil patch spawner. It rides on the working implement, so each patch it leaves where it
/// is at that moment (and stays there, with no parent) and the patches trace the implement's path.
/// </summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class instCFields : Component
#pragma warning restore CS8981
{
    /// <summary>The spawner that started last; the field zone reaches it through here.</summary>
    public static instCFields? instance;

    /// <summary>Makes one new worked-soil patch (the patch template).</summary>
    public Func<GameObject>? CFields;

    /// <summary>
    /// Each patch sits this much higher than the one before, over <see cref="layerCount"/> layers, so
    /// overlapping patches draw one over the other instead of flickering. 0 leaves them all level.
    /// </summary>
    public float layerLift;

    /// <summary>Number of height layers the patches cycle through.</summary>
    public int layerCount = 1;

    /// <summary>
    /// When set, patches lie flat at this world height (the field's surface) whatever the implement's
    /// ride height and tilt; only the spawner's heading is kept.
    /// </summary>
    public float? surfaceHeight;

    /// <summary>
    /// When set (with <see cref="surfaceHeight"/>), the ground rectangle (X, Z) patches keep inside:
    /// a patch that would reach over the field's edge is made shorter from its back and narrower, its
    /// front edge staying where the implement is, so the wet or worked ground stops at the fence.
    /// </summary>
    public (Vector2 Min, Vector2 Max)? clipArea;

    private int _spawned;
    private bool _reportedNoTemplate;

    /// <summary>Patches made by this spawner so far.</summary>
    public int spawnedCount => _spawned;

    /// <summary>Leaves one copy of the patch at the spawner's world position and rotation, without a parent.</summary>
    public void intsCFieldsFTn()
    {
        if (CFields is null)
        {
            if (!_reportedNoTemplate)
            {
                _reportedNoTemplate = true;
                Debug.LogWarning($"{name}: no patch template set; no worked-soil patches are left.");
            }

            return;
        }

        var patch = CFields();
        var t = patch.transform;
        t.SetParent(null, worldPositionStays: false);
        var position = transform.position;
        var rotation = transform.rotation;
        if (surfaceHeight is { } surface)
        {
            position.Y = surface;
            var forward = transform.forward;
            rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
        }

        var layer = layerCount > 1 ? _spawned % layerCount : 0;
        position.Y += layer * layerLift;
        if (surfaceHeight is not null && clipArea is { } area)
        {
            position = KeepInside(t, position, rotation, area);
        }

        t.SetPositionAndRotation(position, rotation);
        _spawned++;
    }

    /// <summary>
    /// Shrinks the flat patch <paramref name="t"/> (a unit square scaled to its size) into
    /// <paramref name="area"/>: as wide as it may be at its front edge, then as long as it may be
    /// from there back; returns its new centre.
    /// </summary>
    private static Vector3 KeepInside(Transform t, Vector3 centre, Quaternion rotation, (Vector2 Min, Vector2 Max) area)
    {
        var scale = t.localScale;
        var forward3 = Vector3.Transform(Vector3.UnitZ, rotation);
        var forward = Vector2.Normalize(new Vector2(forward3.X, forward3.Z));
        var right = new Vector2(forward.Y, -forward.X);
        var front = new Vector2(centre.X, centre.Z) + (forward * (scale.Z / 2f));

        // An implement still outside (coming in at the gate) lays its patch from the edge inwards.
        front = Vector2.Clamp(front, area.Min, area.Max);
        var half = scale.X / 2f;
        for (var axis = 0; axis < 2; axis++)
        {
            var across = MathF.Abs(Component(right, axis));
            if (across > 1e-5f)
            {
                half = MathF.Min(half, MathF.Min(Component(area.Max, axis) - Component(front, axis), Component(front, axis) - Component(area.Min, axis)) / across);
            }
        }

        half = MathF.Max(half, 0f);
        var length = scale.Z;
        foreach (var side in new[] { -1f, 1f })
        {
            var corner = front + (right * (side * half));
            for (var axis = 0; axis < 2; axis++)
            {
                var back = Component(forward, axis);
                if (back > 1e-5f)
                {
                    length = MathF.Min(length, (Component(corner, axis) - Component(area.Min, axis)) / back);
                }
                else if (back < -1e-5f)
                {
                    length = MathF.Min(length, (Component(corner, axis) - Component(area.Max, axis)) / back);
                }
            }
        }

        // A patch with no room left shrinks to nothing at the edge; every spawn still leaves its patch.
        var width = half * 2f;
        length = Math.Clamp(length, 0f, scale.Z);
        t.localScale = new Vector3(width, scale.Y, length);
        var middle = front - (forward * (length / 2f));
        return new Vector3(middle.X, centre.Y, middle.Y);
    }

    private static float Component(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    protected override void Start() => instance = this;
}
