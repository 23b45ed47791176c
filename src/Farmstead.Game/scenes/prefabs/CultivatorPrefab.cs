using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The cultivator, built from primitives: a drawbar, two cross beams with spring tines and a depth
/// roller. It comes twice in a cultivator level: waiting on the farm for the bare tractor
/// (<see cref="BuildWaiting"/>) and hanging behind the tractor of the cultivator rig
/// (<see cref="BuildAttached"/>), where it lifts about a hinge at the hitch.
/// <para>
/// The body's own axes: X runs back from the hitch, Y up, Z across. It hangs turned 90 degrees
/// about Y, so its local Z is the tractor's sideways axis and a positive angle about Z lifts the
/// tines off the ground, as the raise button asks.
/// </para>
/// </summary>
public static class CultivatorPrefab
{
    /// <summary>Angle about the hinge with the tines in the ground (below the 2 degrees that count as down).</summary>
    public const float LoweredAngle = 0f;

    /// <summary>Angle about the hinge with the tines carried clear of the ground.</summary>
    public const float RaisedAngle = 18f;

    public const float DefaultWidth = 3f;

    /// <summary>Length along the way of one worked-soil patch; the cultivator leaves one every 0.14 m, so they overlap.</summary>
    public const float PatchLength = 0.6f;

    /// <summary>Hitch height of the waiting cultivator, resting on its stand.</summary>
    public const float StandHeight = 0.55f;

    /// <summary>The body's turn inside its parent: local X backward, local Z to the right.</summary>
    private static readonly Quaternion HangTurn = EulerAngles.ToQuaternion(0f, 90f, 0f);

    private static readonly Lazy<Material> Paint = new(() => FarmWorkMaterials.ImplementPaint(Color.FromHex("#B3261E")));
    private static readonly Lazy<Material> Steel = new(() => FarmWorkMaterials.ImplementPaint(Color.FromHex("#4A4F55")));

    /// <summary>
    /// Hangs a cultivator "Cultivator" on <paramref name="tractor"/> (the cultivator rig's vehicle,
    /// already at its resting pose) at <paramref name="hitchLocal"/> in the tractor's space. Its tines
    /// reach down to <paramref name="field"/>'s surface when lowered; it starts raised. The body is
    /// tagged "landCultivate" and carries a trigger box, its <see cref="CultvtrMove"/> and a patch
    /// spawner behind the roller whose patches lie on the field.
    /// <para>
    /// The scene must still set <c>Move.levelCompTrig</c> (the finish trigger) and give it the level
    /// interface's lower and raise buttons (<see cref="UseButtons"/>); the detach zone's
    /// <c>cultivator_D</c> is <c>Body.transform</c>.
    /// </para>
    /// </summary>
    public static CultivatorParts BuildAttached(Transform tractor, Vector3 hitchLocal, FieldParts field, float width = DefaultWidth)
    {
        var body = new GameObject("Cultivator") { tag = FarmTags.LandCultivate };
        body.transform.SetParent(tractor, false);
        body.transform.localPosition = hitchLocal;
        var depth = MathF.Max(0.2f, tractor.TransformPoint(hitchLocal).Y - field.SurfaceHeight);
        BuildModel(body.transform, width, depth);
        body.transform.localRotation = HangTurn * EulerAngles.ToQuaternion(0f, 0f, RaisedAngle);

        var zone = AddTrigger(body, width, depth);
        AddSolid(body, width, depth);
        body.AddComponent<ImplementSetDown>();
        var move = body.AddComponent<CultvtrMove>();
        move.rotationAngle = RaisedAngle;

        // Behind the roller, facing the way the tractor drives (the body's -X).
        var spawner = FieldPrefab.AddPatchSpawner(
            body.transform,
            new Vector3(2.45f, -depth, 0f),
            EulerAngles.ToQuaternion(0f, -90f, 0f),
            field,
            width,
            PatchLength);
        return new CultivatorParts(body, move, spawner, zone);
    }

    /// <summary>
    /// A cultivator waiting on its stand, the end of its drawbar at <paramref name="position"/> (on the
    /// ground) and the rest of it trailing off along <paramref name="yawDegrees"/>, tagged "attachCultivator" with a trigger box
    /// a little larger than itself, so the bare tractor's <see cref="AttachChecker"/> feels the touch.
    /// It must stay a root object: the attachment hides the whole hierarchy of the touched collider.
    /// </summary>
    public static GameObject BuildWaiting(Vector3 position, float yawDegrees, float width = DefaultWidth, string name = "WaitingCultivator")
    {
        var root = new GameObject(name) { tag = FarmTags.AttachCultivator };
        root.transform.position = position;
        root.transform.rotation = EulerAngles.ToQuaternion(0f, yawDegrees, 0f);

        var hinge = new GameObject("CultivatorModel");
        hinge.transform.SetParent(root.transform, false);
        // The drawbar's end stands at the root; the frame, tines and roller trail off along its +Z.
        hinge.transform.localPosition = new Vector3(0f, StandHeight, 0f);
        hinge.transform.localRotation = EulerAngles.ToQuaternion(0f, -90f, 0f);
        BuildModel(hinge.transform, width, StandHeight);
        Part(hinge.transform, "Stand", PrimitiveType.Box, new Vector3(0.15f, -StandHeight / 2f, 0f), new Vector3(0.1f, StandHeight, 0.1f), Steel.Value);

        ZonePrefab.AddTo(root, new Vector3(0f, (StandHeight / 2f) + 0.2f, 1.2f), new Vector3(width + 0.6f, StandHeight + 1.2f, 3.2f));
        return root;
    }

    /// <summary>
    /// Gives <paramref name="move"/> the level interface's lower and raise buttons, bound to the
    /// lowered and raised angles. Both are hidden until the cultivator rig shows; the lower button
    /// shows with it.
    /// </summary>
    public static void UseButtons(CultvtrMove move, Button down, Button up)
    {
        down.onClick.AddListener(() => move.moveCultvtr(LoweredAngle));
        up.onClick.AddListener(() => move.moveCultvtr(RaisedAngle));
        move.cultvatorDownBtn = down.gameObject;
        move.cultvatorUpBtn = up.gameObject;
    }

    /// <summary>The model in the body's axes, the hitch at the origin and the tine tips <paramref name="depth"/> below it.</summary>
    private static void BuildModel(Transform body, float width, float depth)
    {
        var paint = Paint.Value;
        var steel = Steel.Value;
        Part(body, "Drawbar", PrimitiveType.Box, new Vector3(0.5f, 0f, 0f), new Vector3(1f, 0.12f, 0.14f), paint);
        foreach (var side in new[] { -1f, 1f })
        {
            // The A-frame's arms from the hitch out to the front beam.
            Beam(body, side < 0 ? "ArmLeft" : "ArmRight", Vector3.Zero, new Vector3(1f, 0f, side * width * 0.4f), 0.1f, paint);
            Part(body, side < 0 ? "SidePlateLeft" : "SidePlateRight", PrimitiveType.Box, new Vector3(1.35f, -0.12f, side * width / 2f), new Vector3(0.9f, 0.4f, 0.05f), paint);
        }

        Part(body, "FrontBeam", PrimitiveType.Box, new Vector3(1f, 0f, 0f), new Vector3(0.16f, 0.16f, width), paint);
        Part(body, "RearBeam", PrimitiveType.Box, new Vector3(1.6f, 0f, 0f), new Vector3(0.16f, 0.16f, width), paint);

        const int tinesPerRow = 7;
        for (var row = 0; row < 2; row++)
        {
            var x = row == 0 ? 1f : 1.6f;
            for (var i = 0; i < tinesPerRow; i++)
            {
                // The rear row sits between the front row's tines so the whole width is worked.
                var across = ((i + (row * 0.5f) + 0.25f) / tinesPerRow) - 0.5f;
                var z = across * (width - 0.2f);
                Part(body, $"Tine{row}{i}", PrimitiveType.Box, new Vector3(x + 0.05f, -depth / 2f, z), new Vector3(0.05f, depth, 0.07f), steel);
                var tip = Part(body, $"TineTip{row}{i}", PrimitiveType.Cone, new Vector3(x + 0.05f, -depth + 0.02f, z), new Vector3(0.1f, 0.16f, 0.12f), steel);
                tip.transform.localRotation = EulerAngles.ToQuaternion(180f, 0f, 0f);
            }
        }

        var roller = Part(body, "Roller", PrimitiveType.Cylinder, new Vector3(2.15f, -depth + 0.2f, 0f), new Vector3(0.4f, width / 2f, 0.4f), steel);
        roller.transform.localRotation = EulerAngles.ToQuaternion(90f, 0f, 0f);
        foreach (var side in new[] { -1f, 1f })
        {
            var z = side * ((width / 2f) - 0.05f);
            Beam(body, side < 0 ? "RollerArmLeft" : "RollerArmRight", new Vector3(1.6f, 0f, z), new Vector3(2.15f, -depth + 0.2f, z), 0.07f, paint);
        }
    }

    /// <summary>
    /// The frame as a solid of the tractor's own body, so the hitched cultivator meets gate posts and
    /// fences instead of passing through them. It stops short of the ground under the tines (the ground
    /// would lift the tractor) and a little behind the hitch, clear of the tractor's rear wheels.
    /// </summary>
    private static void AddSolid(GameObject body, float width, float depth)
    {
        const float top = 0.12f;
        var bottom = -MathF.Max(0.05f, depth - GroundGap);
        var solid = new GameObject("CultivatorSolid");
        solid.transform.SetParent(body.transform, false);
        var box = solid.AddComponent<BoxCollider>();
        box.center = new Vector3(1.35f, (top + bottom) / 2f, 0f);
        box.size = new Vector3(2.2f, top - bottom, width);
    }

    /// <summary>Height above the ground below which the cultivator's solid does not reach.</summary>
    private const float GroundGap = 0.3f;

    private static BoxCollider AddTrigger(GameObject body, float width, float depth)
    {
        return ZonePrefab.AddTo(body, new Vector3(1.2f, -depth / 2f, 0f), new Vector3(2.4f, depth + 0.3f, width));
    }

    /// <summary>A square bar from <paramref name="from"/> to <paramref name="to"/> in the parent's space.</summary>
    private static void Beam(Transform parent, string name, Vector3 from, Vector3 to, float thickness, Material material)
    {
        var along = to - from;
        var bar = Part(parent, name, PrimitiveType.Box, (from + to) / 2f, new Vector3(thickness, thickness, along.Length()), material);
        bar.transform.localRotation = Transform.LookRotation(along, Vector3.UnitY);
    }

    private static GameObject Part(Transform parent, string name, PrimitiveType shape, Vector3 localPosition, Vector3 localScale, Material material)
    {
        var part = Primitives.CreateObject(shape, name);
        part.transform.SetParent(parent, false);
        part.transform.localPosition = localPosition;
        part.transform.localScale = localScale;
        part.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return part;
    }
}
