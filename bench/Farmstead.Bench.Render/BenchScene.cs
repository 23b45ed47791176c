/*
 * Fills a world with a repeatable load: nothing is random, so the same two counts give the same
 * scene. Build sets fog and sun, sizes the grid from the renderer count, places the camera to suit
 * the grid's depth, then adds the items and the canvas. An item's index alone decides its shape,
 * material and angle, and MakeChecker supplies the one texture that two of the materials share.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;

namespace Farmstead.Bench.Render;

/// <summary>
/// The scene both loops draw: a grid of primitives under a sun with sky and fog, every one in view,
/// and a canvas of images and labels.
/// </summary>
internal static class BenchScene
{
    public static void Build(int renderers, int widgets)
    {
        RenderSettings.fog = true;
        RenderSettings.fogStartDistance = 40f;
        RenderSettings.fogEndDistance = 160f;
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.eulerAngles = new Vector3(50f, 30f, 0f);
        RenderSettings.sun = sun;

        // The grid is wider than it is deep. For 2000 renderers the root of 3200 is 56.6, so 57
        // columns, and 2000 / 57 is 35.1, so 36 rows with the last partly filled. The count must
        // be above zero, or there are no columns to divide by.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(renderers * 1.6f));
        var rows = (int)MathF.Ceiling((float)renderers / columns);
        const float spacing = 1.6f;
        var camera = new GameObject("Main Camera") { tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = 500f;
        var depth = rows * spacing;
        // Height and distance grow with the grid: 36 rows make a depth of 57.6, which puts the
        // camera at height 54.7 and z -25.9, looking at z 2.9.
        camera.transform.position = new Vector3(0f, depth * 0.95f, -depth * 0.45f);
        camera.transform.LookAt(new Vector3(0f, 0f, depth * 0.05f));

        var checker = MakeChecker();
        var materials = new[]
        {
            new Material("red") { color = new Color(0.8f, 0.2f, 0.15f) },
            new Material("green") { color = new Color(0.2f, 0.7f, 0.25f) },
            new Material("blue") { color = new Color(0.2f, 0.35f, 0.85f) },
            new Material("yellow") { color = new Color(0.9f, 0.8f, 0.2f) },
            new Material("grey") { color = new Color(0.6f, 0.6f, 0.62f) },
            new Material("white") { color = Color.white },
            new Material("checker") { mainTexture = checker },
            new Material("tiled") { mainTexture = checker, mainTextureScale = new Vector2(3, 3) },
        };
        var shapes = new[] { Primitives.Box, Primitives.Sphere, Primitives.Cylinder, Primitives.Cone };
        for (var i = 0; i < renderers; i++)
        {
            var go = new GameObject($"Item {i}");
            var x = i % columns;
            var z = i / columns;
            go.transform.position = new Vector3((x - (columns / 2f)) * spacing, 0.5f, (z - (rows / 2f)) * spacing);
            go.transform.eulerAngles = new Vector3(0f, i * 17f % 360f, 0f);
            go.transform.localScale = new Vector3(0.8f, 0.8f, 0.8f);
            var r = go.AddComponent<MeshRenderer>();
            r.mesh = shapes[i % shapes.Length];
            // The shape changes with every item and the material with every third, so the
            // combinations repeat after 24 items.
            r.sharedMaterial = materials[(i / 3) % materials.Length];
        }

        var canvas = Ui.CreateCanvas("Canvas");
        // A quarter, rounded down, are labels: 200 widgets give 50 labels and 150 images, whose
        // six rows end at y 300, clear of the labels' start at 420.
        var labels = widgets / 4;
        for (var i = 0; i < widgets - labels; i++)
        {
            var col = i % 25;
            var row = i / 25;
            Ui.CreateImage($"Image {i}", canvas, UiPlacement.At(UiAnchor.TopLeft, new Vector2(10 + (col * 50), 10 + (row * 50)), new Vector2(40, 40)),
                new Color(0.1f + (0.03f * (i % 20)), 0.4f, 0.7f, 0.8f));
        }

        for (var i = 0; i < labels; i++)
        {
            var col = i % 10;
            var row = i / 10;
            Ui.CreateText($"Label {i}", canvas, UiPlacement.At(UiAnchor.TopLeft, new Vector2(10 + (col * 125), 420 + (row * 40)), new Vector2(120, 36)),
                $"Label {i}", 18, Color.white);
        }
    }

    private static Texture2D MakeChecker()
    {
        const int size = 64;
        var rgba = new byte[size * size * 4];
        for (var i = 0; i < size * size; i++)
        {
            // Squares are 8 pixels wide: pixel 0 sums to 0 and is dark, while pixel 8 (next square
            // along) and pixel 512 (next square down) sum to 1 and are light.
            var dark = (((i % size) / 8) + ((i / size) / 8)) % 2 == 0;
            rgba[(i * 4) + 0] = rgba[(i * 4) + 1] = rgba[(i * 4) + 2] = dark ? (byte)60 : (byte)230;
            rgba[(i * 4) + 3] = 255;
        }

        return new Texture2D(size, size, rgba, "bench checker");
    }
}
