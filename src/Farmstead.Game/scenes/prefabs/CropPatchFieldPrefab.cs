using System.Globalization;
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The standing crop of the harvest level: a grid of square crop patches over a field, each one a
/// trigger box with its <see cref="harvesterChecker"/> and a block of ripe crop, all under one
/// holder with the <see cref="destroyChecker"/> (which the last patch cut hides, with the field).
/// The field is still scenery, so the renderer draws its blocks merged and merges them again
/// whenever a patch is cut.
/// </summary>
public static class CropPatchFieldPrefab
{
    /// <summary>Patches along each side: the field holds exactly the hundred the harvest count fills.</summary>
    public const int PatchesPerSide = 10;

    /// <summary>How many slightly different blocks the patches are drawn from.</summary>
    private const int Variants = 5;

    /// <summary>One repeat of the crop texture, metres.</summary>
    public const float RepeatMetres = 1.75f;

    /// <summary>
    /// Builds "WheatField" over the square of <paramref name="patchSize"/>-metre patches centred on
    /// <paramref name="centre"/> (on the ground), its blocks <paramref name="height"/> tall in
    /// <paramref name="texture"/>.
    /// </summary>
    public static CropPatchField Build(Vector3 centre, float patchSize, FarmMaterials m, string texture = "Wheat", float height = CropPrefab.WheatHeight, string name = "WheatField")
    {
        var root = new GameObject(name) { isStatic = true };
        root.transform.position = centre;
        var holder = root.AddComponent<destroyChecker>();
        var material = m.Textured(texture, Vector2.One);

        // A few blocks a little taller or shorter, lighter or darker, so the crop stands as a field
        // of patches rather than one slab.
        var blocks = new Mesh[Variants];
        for (var v = 0; v < Variants; v++)
        {
            var lift = ((v % 3) - 1) * 0.07f;
            var shade = 0.93f + (0.045f * ((v * 2) % Variants));
            blocks[v] = CropBlockMesh.Build($"CropBlock{v + 1}", patchSize, patchSize, height + lift, RepeatMetres, new Color(shade, shade, shade));
        }

        var patches = new List<harvesterChecker>(PatchesPerSide * PatchesPerSide);
        var half = (PatchesPerSide - 1) * patchSize / 2f;
        for (var row = 0; row < PatchesPerSide; row++)
        {
            for (var column = 0; column < PatchesPerSide; column++)
            {
                var number = (row * PatchesPerSide) + column + 1;
                var patch = new GameObject("CropPatch" + number.ToString("000", CultureInfo.InvariantCulture));
                patch.transform.SetParent(root.transform, false);
                patch.transform.localPosition = new Vector3((column * patchSize) - half, 0f, (row * patchSize) - half);
                var renderer = patch.AddComponent<MeshRenderer>();
                renderer.mesh = blocks[((row * 7) + (column * 3) + (row * column)) % Variants];
                renderer.sharedMaterial = material;
                ZonePrefab.AddTo(patch, new Vector3(0f, height / 2f, 0f), new Vector3(patchSize, height, patchSize));
                patches.Add(patch.AddComponent<harvesterChecker>());
            }
        }

        return new CropPatchField(root, holder, patches);
    }
}
