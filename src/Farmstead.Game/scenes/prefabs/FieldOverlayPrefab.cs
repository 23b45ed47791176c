using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The field overlays that show sowing, spraying and watering while it goes on: each laid over the
/// field in strips that cover as much of it as the field zone's progress (<see cref="FieldSweep"/>),
/// above the field's soil and under the wet patches and the whole finished field.
/// </summary>
public static class FieldOverlayPrefab
{
    /// <summary>Height of an overlay above the field's ground: over the soil, under the patches.</summary>
    public const float Lift = 0.025f;

    /// <summary>
    /// The overlay "<paramref name="name"/>" over <paramref name="field"/>, of
    /// <paramref name="material"/> (each strip gets its own copy), in strips about
    /// <paramref name="stripWidth"/> wide (the implement's working width), following the field
    /// zone's progress. Built hidden: the field effect that owns it shows it while the work goes on.
    /// </summary>
    public static FieldSweep Sweep(FieldParts field, string name, Material material, float stripWidth)
    {
        var overlay = new GameObject(name);
        overlay.transform.SetParent(field.Root.transform, false);
        overlay.transform.localPosition = new Vector3(0f, Lift, 0f);
        var count = Math.Max(1, (int)MathF.Round(field.Size.X / stripWidth));
        var sweep = overlay.AddComponent<FieldSweep>();
        sweep.field = field.Checker;
        sweep.stripLength = field.Size.Y;
        sweep.stripWidth = field.Size.X / count;
        sweep.tileMetres = FarmWorkMaterials.SoilTileMetres;
        for (var i = 0; i < count; i++)
        {
            var strip = new GameObject($"Strip{i + 1}");
            strip.transform.SetParent(overlay.transform, false);
            var renderer = strip.AddComponent<MeshRenderer>();
            renderer.mesh = Primitives.Plane;
            renderer.sharedMaterial = new Material(material);
            strip.SetActive(false);
            sweep.strips.Add(renderer);
        }

        overlay.SetActive(false);
        return sweep;
    }

    /// <summary>"SeedEffect" showing <paramref name="sweep"/> as the seeded land while a drill works the field.</summary>
    public static seedEffect Seed(FieldSweep sweep)
    {
        var effect = new GameObject("SeedEffect").AddComponent<seedEffect>();
        effect.seedLand = sweep.gameObject;
        return effect;
    }

    /// <summary>"SprayEffect" showing <paramref name="sweep"/> as the sprayed land while a sprayer works the field.</summary>
    public static sprayEffect Spray(FieldSweep sweep)
    {
        var effect = new GameObject("SprayEffect").AddComponent<sprayEffect>();
        effect.sprayLand = sweep.gameObject;
        return effect;
    }

    /// <summary>"WaterEffect" showing <paramref name="sweep"/> as the watered land while a tank waters the field, holding the tank's <paramref name="waterfall"/>.</summary>
    public static waterEffect Water(FieldSweep sweep, GameObject waterfall)
    {
        var effect = new GameObject("WaterEffect").AddComponent<waterEffect>();
        effect.waterLand = sweep.gameObject;
        effect.waterFall = waterfall;
        return effect;
    }
}
