using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Guide arrows: chunky glowing 3D arrows (a bar and a flattened cone) hovering above the way and
/// bobbing, laid out in sets along a path, one set per stretch of a level's task.
/// </summary>
public static class GuideArrowPrefab
{
    /// <summary>Height of an arrow's centre above the ground.</summary>
    public const float DefaultHover = 1.6f;

    /// <summary>Metres between arrows of a set.</summary>
    public const float DefaultSpacing = 8f;

    /// <summary>Bob phase added per arrow, so a set ripples toward its goal.</summary>
    public const float RipplePerArrow = 0.12f;

    /// <summary>
    /// One arrow "GuideArrow" standing on the ground at <paramref name="position"/> (under
    /// <paramref name="parent"/> when given), pointing along <paramref name="direction"/> (its
    /// vertical part ignored). Its model hovers <paramref name="hover"/> metres up and bobs.
    /// </summary>
    public static GameObject Build(Transform? parent, Vector3 position, Vector3 direction, float hover = DefaultHover, float phase = 0f, string name = "GuideArrow")
    {
        var arrow = new GameObject(name);
        arrow.transform.SetParent(parent, false);
        arrow.transform.position = position;
        arrow.transform.rotation = Heading(direction);

        var model = new GameObject("ArrowModel");
        model.transform.SetParent(arrow.transform, false);
        model.transform.localPosition = new Vector3(0f, hover, 0f);
        var bob = model.AddComponent<GuideArrowBob>();
        bob.phase = phase;

        var material = FarmWorkMaterials.GuideArrow;
        var shaft = Part(model, "Shaft", PrimitiveType.Box, new Vector3(0f, 0f, -0.4f), new Vector3(0.5f, 0.2f, 1.3f), material);
        shaft.GetComponent<MeshRenderer>()!.castShadow = true;
        var head = Part(model, "Head", PrimitiveType.Cone, new Vector3(0f, 0f, 0.75f), new Vector3(1.3f, 1.1f, 0.3f), material);
        // The cone's tip (+Y) turned to point forward (+Z); its flattened side now faces up.
        head.transform.localRotation = EulerAngles.ToQuaternion(90f, 0f, 0f);
        head.GetComponent<MeshRenderer>()!.castShadow = true;
        return arrow;
    }

    /// <summary>
    /// An arrow set <paramref name="name"/>: arrows every <paramref name="spacing"/> metres along
    /// the ground path <paramref name="path"/> (two or more points, from start to goal), each
    /// pointing along its stretch. Returns the set's parent, shown; hide the sets that should not
    /// show when the scene starts.
    /// </summary>
    public static GameObject BuildSet(string name, IReadOnlyList<Vector3> path, float spacing = DefaultSpacing, float hover = DefaultHover)
    {
        var set = new GameObject(name);
        if (path.Count < 2)
        {
            Debug.LogWarning($"Guide arrow set '{name}' needs at least two path points; it stays empty.");
            return set;
        }

        spacing = MathF.Max(1f, spacing);
        var index = 0;
        var carried = spacing / 2f;
        for (var i = 0; i + 1 < path.Count; i++)
        {
            var from = path[i];
            var along = path[i + 1] - from;
            var length = along.Length();
            if (length < 1e-4f)
            {
                continue;
            }

            // carried: how far into this stretch the next arrow stands.
            var direction = along / length;
            var d = carried;
            for (; d < length; d += spacing)
            {
                Build(set.transform, from + (direction * d), direction, hover, index * RipplePerArrow, $"Arrow{index + 1}");
                index++;
            }

            carried = d - length;
        }

        return set;
    }

    /// <summary>
    /// An <see cref="ArrowGuide"/> "ArrowGuide" holding four sets along the given paths: to the
    /// waiting implement, to the field, to the detach place and to the parking place. Only the set
    /// to the implement shows at first. Bind the operations in the scene: <c>fieldArrowsFtn</c> to
    /// the field panel's button, <c>unAttachArrowsFtn</c> to the come-back button,
    /// <c>parkArrowsFtn</c> to the park panel's button.
    /// </summary>
    public static ArrowGuide BuildArrowGuide(IReadOnlyList<Vector3> toImplement, IReadOnlyList<Vector3> toField, IReadOnlyList<Vector3> toDetach, IReadOnlyList<Vector3> toPark)
    {
        var host = new GameObject("ArrowGuide");
        var guide = host.AddComponent<ArrowGuide>();
        guide.attachArrows = Child(host, BuildSet("AttachArrows", toImplement));
        guide.fieldArrows = Child(host, BuildSet("FieldArrows", toField));
        guide.unttachArrows = Child(host, BuildSet("UnattachArrows", toDetach));
        guide.parkArrows = Child(host, BuildSet("ParkArrows", toPark));
        guide.fieldArrows.SetActive(false);
        guide.unttachArrows.SetActive(false);
        guide.parkArrows.SetActive(false);
        return guide;
    }

    private static GameObject Child(GameObject parent, GameObject set)
    {
        set.transform.SetParent(parent.transform, true);
        return set;
    }

    private static Quaternion Heading(Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        return flat.LengthSquared() < 1e-8f
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(flat.X, flat.Z));
    }

    private static GameObject Part(GameObject parent, string name, PrimitiveType shape, Vector3 localPosition, Vector3 localScale, Material material)
    {
        var part = Primitives.CreateObject(shape, name);
        part.transform.SetParent(parent.transform, false);
        part.transform.localPosition = localPosition;
        part.transform.localScale = localScale;
        part.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return part;
    }
}
