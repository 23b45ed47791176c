using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>
/// A workable field: its unworked surface, the zone that measures the work (with its percentage
/// label on the level interface), and the fully cultivated field that replaces the worked-soil
/// patches when the work is done. Patches themselves come from a spawner riding on the implement
/// (<see cref="AddPatchSpawner"/>, used by <see cref="CultivatorPrefab"/>).
/// </summary>
public static class FieldPrefab
{
    /// <summary>The unworked surface sits this far above the given ground height.</summary>
    public const float SurfaceLift = 0.02f;

    /// <summary>Worked-soil patches lie this far above the ground (their layers climb a little from here).</summary>
    public const float PatchLift = 0.03f;

    /// <summary>The whole cultivated field lies above every patch layer.</summary>
    public const float WholeFieldLift = 0.06f;

    /// <summary>Height of the zone's trigger volume; it reaches a metre below the ground.</summary>
    public const float ZoneHeight = 6f;

    /// <summary>Patches climb this much per layer, over <see cref="PatchLayers"/> layers, so overlapping ones never flicker.</summary>
    public const float PatchLayerLift = 0.003f;

    public const int PatchLayers = 8;

    /// <summary>
    /// Builds the field centred on <paramref name="centre"/> (its y is the ground height), of
    /// <paramref name="size"/> metres (x across, y along), turned <paramref name="yawDegrees"/> about Y.
    /// The zone shows the level interface's <paramref name="progress"/> read-out.
    /// <para>
    /// Returns the parts with the <see cref="LandChecker"/>'s own references wired (<c>ShowCult</c>,
    /// <c>ProgressImg</c>, <c>LandTrig</c>) and, unless <paramref name="cultivatedWhenDone"/> is false
    /// (a field that is sprayed, seeded or loaded rather than cultivated),
    /// <see cref="CultTextChange.ChangeTexture"/> bound to the zone's work-done step, so the whole
    /// cultivated field replaces the patches behind the fade.
    /// The scene must still set on <see cref="FieldParts.Checker"/>: <c>comeBackInstPanel</c> (and bind
    /// its button to <c>comeBackGotItBtnFtn</c>), <c>DetachTrig</c> (the detach zone), optionally
    /// <c>coinsText</c>; in the horse-cart level the buy-seed dialog (<c>BuyFuel</c>,
    /// <c>NoCashWatchVideo</c>, <c>noCashNew</c>, <c>noCashText</c>, <c>backnew</c>, <c>backOld</c>)
    /// and its buttons.
    /// </para>
    /// </summary>
    public static FieldParts Build(Vector3 centre, Vector2 size, float yawDegrees, FieldProgress progress, string name = "Field", bool cultivatedWhenDone = true, string surfaceTexture = "UnworkedField")
    {
        var root = new GameObject(name);
        root.transform.position = centre;
        root.transform.rotation = EulerAngles.ToQuaternion(0f, yawDegrees, 0f);

        var surface = Ground("FieldSurface", root, size, SurfaceLift, FarmWorkMaterials.FieldSoil(surfaceTexture, size));
        var whole = Ground("WholeCultivatedField", root, size, WholeFieldLift, FarmWorkMaterials.CultivatedField(size));
        whole.SetActive(false);
        var textChange = surface.AddComponent<CultTextChange>();
        textChange.wholeCultLand = whole;

        var zone = ZonePrefab.Build("LandTrig", Vector3.Zero, size, height: ZoneHeight, below: 1f, parent: root.transform);
        var checker = zone.AddComponent<LandChecker>();
        checker.ShowCult = progress.Label.gameObject;
        checker.ProgressImg = progress.Background;
        checker.LandTrig = zone;
        if (cultivatedWhenDone)
        {
            checker.onWorkDone.AddListener(textChange.ChangeTexture);
        }

        return new FieldParts(root, zone, checker, surface, whole, textChange, progress.Background, progress.Label, centre.Y + SurfaceLift, size);
    }

    /// <summary>
    /// The same over a fenced field of the farm: its worked surface, on the ground, of the soil
    /// texture <paramref name="surfaceTexture"/> (a field that was worked in an earlier season shows
    /// that work: cultivated, sown, a young crop).
    /// </summary>
    public static FieldParts Build(FieldPlot plot, FieldProgress progress, string name = "Field", bool cultivatedWhenDone = true, string surfaceTexture = "UnworkedField") =>
        Build(plot.Ground, plot.Size, 0f, progress, name, cultivatedWhenDone, surfaceTexture);

    /// <summary>
    /// A layer <paramref name="name"/> over the whole of <paramref name="field"/>, <paramref name="lift"/>
    /// above its ground, of <paramref name="material"/>: the field as a piece of work leaves it (sown,
    /// watered), shown when the work is done. Built hidden.
    /// </summary>
    public static GameObject Layer(FieldParts field, string name, Material material, float lift = WholeFieldLift)
    {
        var layer = Ground(name, field.Root, field.Size, lift, material);
        layer.SetActive(false);
        return layer;
    }

    /// <summary>
    /// Puts a worked-soil patch spawner on <paramref name="carrier"/> (the working implement) at
    /// <paramref name="localPosition"/>, facing the carrier's <paramref name="localRotation"/>. Its
    /// patches, <paramref name="width"/> across and <paramref name="length"/> along the way, tagged
    /// <paramref name="patchTag"/>, lie flat on <paramref name="field"/>'s surface wherever the
    /// implement passes, and stop at its edges. Nothing more needs wiring: the field zone reaches the spawner through its
    /// static instance once the carrier is shown.
    /// </summary>
    public static instCFields AddPatchSpawner(Transform carrier, Vector3 localPosition, Quaternion localRotation, FieldParts field, float width, float length, string patchTag = FarmTags.CultFields, Material? patchMaterial = null)
    {
        var spawnerObject = new GameObject("PatchSpawner");
        spawnerObject.transform.SetParent(carrier, false);
        spawnerObject.transform.localPosition = localPosition;
        spawnerObject.transform.localRotation = localRotation;
        var spawner = spawnerObject.AddComponent<instCFields>();
        spawner.CFields = PatchTemplate(width, length, patchTag, patchMaterial);
        if (field.Surface.GetComponent<DecalSurface>() is null)
        {
            // Patches, solid or wet, are painted into the field's surface rather than drawn one by one.
            field.Surface.AddComponent<DecalSurface>();
        }

        spawner.surfaceHeight = field.PatchHeight;
        if (field.Root.transform.eulerAngles.Y == 0f)
        {
            var centre = field.Root.transform.position;
            var half = field.Size / 2f;
            spawner.clipArea = (new Vector2(centre.X, centre.Z) - half, new Vector2(centre.X, centre.Z) + half);
        }

        spawner.layerLift = PatchLayerLift;
        spawner.layerCount = PatchLayers;
        return spawner;
    }

    /// <summary>
    /// The patch template: each call makes one patch "CultivatedPatch", tagged <paramref name="patchTag"/>,
    /// of worked soil unless <paramref name="material"/> says otherwise (the wet ground of spray and water).
    /// </summary>
    public static Func<GameObject> PatchTemplate(float width, float length, string patchTag = FarmTags.CultFields, Material? material = null)
    {
        material ??= FarmWorkMaterials.WorkedPatch(width, length);
        var scale = new Vector3(width, 1f, length);
        return () =>
        {
            var patch = new GameObject("CultivatedPatch") { tag = patchTag };
            patch.transform.localScale = scale;
            var renderer = patch.AddComponent<MeshRenderer>();
            renderer.mesh = GroundPatchMesh.Mesh;
            renderer.sharedMaterial = material;
            renderer.decal = true;
            return patch;
        };
    }

    private static GameObject Ground(string name, GameObject root, Vector2 size, float lift, Material material)
    {
        var ground = new GameObject(name) { isStatic = true };
        ground.transform.SetParent(root.transform, false);
        ground.transform.localPosition = new Vector3(0f, lift, 0f);
        // The plane primitive is 10 m across.
        ground.transform.localScale = new Vector3(size.X / 10f, 1f, size.Y / 10f);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Plane;
        renderer.sharedMaterial = material;
        return ground;
    }
}
