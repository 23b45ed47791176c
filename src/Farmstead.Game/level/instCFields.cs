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

    /// <summary>Shrinks the flat patch <paramref name="t"/> (a unit square scaled to its size) into <paramref name="area"/>; returns its new centre.</summary>
    private static Vector3 KeepInside(Transform t, Vector3 centre, Quaternion rotation, (Vector2 Min, Vector2 Max) area)
    {
        var scale = t.localScale;
        var forward3 = Vector3.Transform(Vector3.UnitZ, rotation);
        var forward = new Vector2(forward3.X, forward3.Z);
        var right = new Vector2(forward.Y, -forward.X);
        var front = new Vector2(centre.X, centre.Z) + (forward * (scale.Z / 2f));
        var width = 1f;
        while (width > ClipStep && !Inside(front, right * (scale.X * width / 2f), Vector2.Zero, area))
        {
            width -= ClipStep;
        }

        var length = 1f;
        while (length > ClipStep && !Inside(front, right * (scale.X * width / 2f), forward * (scale.Z * length), area))
        {
            length -= ClipStep;
        }

        t.localScale = new Vector3(scale.X * width, scale.Y, scale.Z * length);
        var middle = front - (forward * (scale.Z * length / 2f));
        return new Vector3(middle.X, centre.Y, middle.Y);
    }

    private const float ClipStep = 0.1f;

    /// <summary>Whether the rectangle from <paramref name="front"/> back by <paramref name="back"/>, <paramref name="halfAcross"/> either side, lies in <paramref name="area"/>.</summary>
    private static bool Inside(Vector2 front, Vector2 halfAcross, Vector2 back, (Vector2 Min, Vector2 Max) area)
    {
        foreach (var corner in new[] { front + halfAcross, front - halfAcross, front - back + halfAcross, front - back - halfAcross })
        {
            if (corner.X < area.Min.X || corner.X > area.Max.X || corner.Y < area.Min.Y || corner.Y > area.Max.Y)
            {
                return false;
            }
        }

        return true;
    }

    protected override void Start() => instance = this;
}
