using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Assets;

/// <summary>
/// Composing models from the basic shapes: each part is a child object with a renderer, placed in
/// its parent's space. Sizes are in metres and mean the part's real extent (a cylinder of size
/// (0.5, 2, 0.5) is 0.5 across and 2 tall), so the model code reads like a drawing's dimensions.
/// </summary>
public static class ModelKit
{
    /// <summary>An empty child (a pivot, a group) at a local position and rotation.</summary>
    public static GameObject Group(Component parent, string name, Vector3 localPosition = default, Vector3 localEuler = default) =>
        Group(parent.gameObject, name, localPosition, localEuler);

    public static GameObject Group(GameObject parent, string name, Vector3 localPosition = default, Vector3 localEuler = default)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = localPosition;
        go.transform.localEulerAngles = localEuler;
        return go;
    }

    /// <summary>A shape of the given real size under <paramref name="parent"/>.</summary>
    public static GameObject Part(GameObject parent, string name, PrimitiveType shape, Vector3 localPosition, Vector3 size, Material material, Vector3 localEuler = default)
    {
        var go = Group(parent, name, localPosition, localEuler);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Get(shape);
        renderer.sharedMaterial = material;
        go.transform.localScale = MeshScale(shape, size);
        return go;
    }

    public static GameObject Box(GameObject parent, string name, Vector3 localPosition, Vector3 size, Material material, Vector3 localEuler = default) =>
        Part(parent, name, PrimitiveType.Box, localPosition, size, material, localEuler);

    public static GameObject Sphere(GameObject parent, string name, Vector3 localPosition, Vector3 size, Material material, Vector3 localEuler = default) =>
        Part(parent, name, PrimitiveType.Sphere, localPosition, size, material, localEuler);

    /// <summary>An upright cylinder (its axis along the parent's Y unless turned).</summary>
    public static GameObject Cylinder(GameObject parent, string name, Vector3 localPosition, float diameter, float height, Material material, Vector3 localEuler = default) =>
        Part(parent, name, PrimitiveType.Cylinder, localPosition, new Vector3(diameter, height, diameter), material, localEuler);

    /// <summary>A cylinder lying along the parent's X axis: an axle, a wheel, a log, a crossbar.</summary>
    public static GameObject CylinderX(GameObject parent, string name, Vector3 localPosition, float diameter, float length, Material material) =>
        Cylinder(parent, name, localPosition, diameter, length, material, new Vector3(0f, 0f, 90f));

    /// <summary>A cylinder lying along the parent's Z axis.</summary>
    public static GameObject CylinderZ(GameObject parent, string name, Vector3 localPosition, float diameter, float length, Material material) =>
        Cylinder(parent, name, localPosition, diameter, length, material, new Vector3(90f, 0f, 0f));

    /// <summary>An upright cone: base <paramref name="diameter"/> across at the bottom, tip at the top.</summary>
    public static GameObject Cone(GameObject parent, string name, Vector3 localPosition, float diameter, float height, Material material, Vector3 localEuler = default) =>
        Part(parent, name, PrimitiveType.Cone, localPosition, new Vector3(diameter, height, diameter), material, localEuler);

    /// <summary>A flat rectangle lying on the parent's XZ plane, <paramref name="size"/> metres across (X) and long (Z).</summary>
    public static GameObject Flat(GameObject parent, string name, Vector3 localPosition, Vector2 size, Material material, float yaw = 0f) =>
        Part(parent, name, PrimitiveType.Plane, localPosition, new Vector3(size.X, 1f, size.Y), material, new Vector3(0f, yaw, 0f));

    /// <summary>A solid box collider on <paramref name="obj"/> in its local space.</summary>
    public static BoxCollider Solid(GameObject obj, Vector3 center, Vector3 size)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.center = center;
        box.size = size;
        return box;
    }

    /// <summary>Switches the soft ground shadow on for every renderer under <paramref name="root"/>.</summary>
    public static void CastShadows(GameObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.castShadow = true;
        }
    }

    /// <summary>The local scale that gives a primitive the real size asked for.</summary>
    public static Vector3 MeshScale(PrimitiveType shape, Vector3 size) => shape switch
    {
        // The cylinder and capsule meshes are 2 tall; the plane is 10 by 10.
        PrimitiveType.Cylinder or PrimitiveType.Capsule => new Vector3(size.X, size.Y / 2f, size.Z),
        PrimitiveType.Plane => new Vector3(size.X / 10f, 1f, size.Z / 10f),
        _ => size,
    };
}
