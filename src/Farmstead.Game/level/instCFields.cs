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
        t.SetPositionAndRotation(position, rotation);
        _spawned++;
    }

    protected override void Start() => instance = this;
}
