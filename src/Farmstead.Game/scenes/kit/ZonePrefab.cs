using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Every trigger zone of a level (field, detach place, finish, station, drop zone): an object with a
/// trigger box standing on the ground, optionally outlined by a <see cref="GroundMarker"/>. The
/// component that reacts to the zone goes on the returned object.
/// </summary>
public static class ZonePrefab
{
    /// <summary>How tall a zone's box is: high enough for a tractor's cab and a harvester.</summary>
    public const float DefaultHeight = 5f;

    /// <summary>How far below the ground a zone's box reaches, so a vehicle's wheels are always inside.</summary>
    public const float DefaultBelow = 0.5f;

    /// <summary>
    /// A zone <paramref name="name"/> centred on <paramref name="centre"/> (on the ground),
    /// <paramref name="size"/> metres (X across, Y along), turned <paramref name="heading"/> degrees
    /// about Y, its box <paramref name="height"/> tall of which <paramref name="below"/> lies under the
    /// ground; outlined in <paramref name="marker"/> when one is given, with a glow column
    /// <paramref name="glowHeight"/> tall.
    /// </summary>
    public static GameObject Build(
        string name,
        Vector3 centre,
        Vector2 size,
        float heading = 0f,
        Color? marker = null,
        float glowHeight = 3f,
        float height = DefaultHeight,
        float below = DefaultBelow,
        Transform? parent = null)
    {
        var zone = new GameObject(name);
        if (parent is not null)
        {
            zone.transform.SetParent(parent, false);
            zone.transform.localPosition = centre;
            zone.transform.localRotation = EulerAngles.ToQuaternion(0f, heading, 0f);
        }
        else
        {
            zone.transform.position = centre;
            zone.transform.rotation = EulerAngles.ToQuaternion(0f, heading, 0f);
        }

        AddTo(zone, new Vector3(0f, (height / 2f) - below, 0f), new Vector3(size.X, height, size.Y));
        if (marker is { } color)
        {
            GroundMarker.Build(zone.transform, size, color, glowHeight);
        }

        return zone;
    }

    /// <summary>A trigger box on an existing object (a waiting implement, a patch), in its local space.</summary>
    public static BoxCollider AddTo(GameObject obj, Vector3 center, Vector3 size)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = center;
        box.size = size;
        return box;
    }
}
