using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;

namespace Farmstead.Desktop.Demo;

/// <summary>Small builders the drive demo composes its models and obstacles from.</summary>
internal static class DriveProps
{
    /// <summary>A coloured, lit material.</summary>
    public static Material Paint(string name, string hex) => new(name) { color = Color.FromHex(hex) };

    /// <summary>A primitive shape under <paramref name="parent"/> (or at the root), placed in its parent's space.</summary>
    public static GameObject Shape(PrimitiveType type, string name, Transform? parent, Vector3 at, Vector3 scale, Material material, Vector3? euler = null)
    {
        var go = Primitives.CreateObject(type, name);
        if (parent is not null)
        {
            go.transform.SetParent(parent, false);
        }

        go.transform.localPosition = at;
        go.transform.localScale = scale;
        if (euler is { } e)
        {
            go.transform.localEulerAngles = e;
        }

        go.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return go;
    }

    /// <summary>A static solid box standing on the ground: <paramref name="size"/> in metres, its base at y = 0.</summary>
    public static GameObject SolidBox(string name, Vector3 baseCentre, Vector3 size, Material material, float yaw = 0f)
    {
        var go = Shape(PrimitiveType.Box, name, null, baseCentre + new Vector3(0f, size.Y / 2f, 0f), size, material, new Vector3(0f, yaw, 0f));
        // The collider is one unit across in the box's scaled space, exactly the drawn box.
        go.AddComponent<BoxCollider>();
        return go;
    }

    /// <summary>
    /// A wheel whose own X axis is the axle, as the vehicle's wheel spin expects: an empty pivot with
    /// the tyre (a cylinder laid on its side), a hub and one bright spoke so the turning shows.
    /// </summary>
    public static Transform Wheel(string name, Transform parent, Vector3 at, float diameter, float width, Material tyre, Material hub)
    {
        var pivot = new GameObject(name);
        pivot.transform.SetParent(parent, false);
        pivot.transform.localPosition = at;
        var side = new Vector3(0f, 0f, 90f);
        Shape(PrimitiveType.Cylinder, "Tyre", pivot.transform, Vector3.Zero, new Vector3(diameter, width / 2f, diameter), tyre, side);
        Shape(PrimitiveType.Cylinder, "Hub", pivot.transform, Vector3.Zero, new Vector3(diameter * 0.45f, (width / 2f) + 0.02f, diameter * 0.45f), hub, side);
        Shape(PrimitiveType.Box, "Spoke", pivot.transform, Vector3.Zero, new Vector3(width + 0.06f, diameter * 0.8f, diameter * 0.12f), hub);
        return pivot.transform;
    }
}
