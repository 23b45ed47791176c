/*
 * Times three ways of drawing one scene in one window, one after the other, and prints their frame
 * times and ratios. Run opens the window, builds the scene into a world, and passes each way of
 * drawing to Time as a callback. The engine's way steps the world and draws inside that step;
 * PlainLoop reads the finished world once in its constructor and then draws only from its own
 * lists. The window must be open before any renderer or loop is made and stay open until they are
 * disposed, since they hold GPU resources.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Farmstead.Desktop.Rendering;
using Farmstead.Desktop.Text;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Raylib_cs;
using Camera = Farmstead.Engine.Rendering.Camera;
using RlColor = Raylib_cs.Color;

namespace Farmstead.Bench.Render;

/// <summary>
/// The synthetic grid: frame time of the engine's renderer against a plain raylib loop that draws the same meshes with
/// DrawMesh (same count, same matrices, same textures) and the same number of UI rectangles and
/// labels. A third loop draws the plain way but with the engine's lit shader, to split the cost
/// of shading from the cost of the engine's own work.
/// </summary>
internal static class GridBenchmark
{
    public static int Run(string[] args)
    {
        var frames = BenchArgs.Int(args, "--frames", 600);
        var renderers = BenchArgs.Int(args, "--renderers", 2000);
        var widgets = BenchArgs.Int(args, "--widgets", 200);
        var warmup = BenchArgs.Int(args, "--warmup", 30);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Farmstead render benchmark");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("could not open a window: run under xvfb-run -a -s \"-screen 0 1280x720x24\"");
            return 1;
        }

        // Zero lifts the frame rate cap; with one, EndDrawing would wait and the wait would be
        // timed as work.
        Raylib.SetTargetFPS(0);
        using var world = new World(new WorldOptions { DataFolder = Path.Combine(Path.GetTempPath(), "farmstead-bench-render") });
        world.Screen.width = Raylib.GetRenderWidth();
        world.Screen.height = Raylib.GetRenderHeight();
        using (world.DeferActivation())
        {
            BenchScene.Build(renderers, widgets);
        }

        world.Frame(1f / 60f);
        double ours, plain, plainLit;
        int drawn;
        using (var renderer = new FrameRenderer(world.Log))
        {
            // The timed callback covers the whole world step, not just the drawing, so the
            // engine's figure includes its per-frame updates.
            ours = Time(frames, warmup, frame =>
            {
                world.Frame(1f / 60f, () =>
                {
                    Raylib.BeginDrawing();
                    renderer.Draw(world, frame);
                    Raylib.EndDrawing();
                    renderer.EndFrame();
                });
            });
            // Read before the renderer is disposed; it describes the last timed frame only.
            drawn = renderer.Scene.DrawnLastFrame;
        }

        // Uploads happen in the constructor, outside Time, so the plain figures hold drawing
        // alone.
        using (var loop = new PlainLoop(world, lit: false))
        {
            plain = Time(frames, warmup, _ => loop.Frame());
        }

        using (var loop = new PlainLoop(world, lit: true))
        {
            plainLit = Time(frames, warmup, _ => loop.Frame());
        }

        Raylib.CloseWindow();
        var ci = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(ci, $"{renderers} renderers ({drawn} drawn after culling), {widgets} UI widgets, {frames} frames at 1280x720"));
        // Time returns total seconds: 600 frames in 1.5 s print as 2.500 ms/frame and 400.0 fps.
        Console.WriteLine(string.Create(ci, $"engine renderer:        {1000.0 * ours / frames,7:0.000} ms/frame  {frames / ours,7:0.0} fps"));
        Console.WriteLine(string.Create(ci, $"plain raylib loop:      {1000.0 * plain / frames,7:0.000} ms/frame  {frames / plain,7:0.0} fps"));
        Console.WriteLine(string.Create(ci, $"plain loop, lit shader: {1000.0 * plainLit / frames,7:0.000} ms/frame  {frames / plainLit,7:0.0} fps"));
        // The target is only printed; the exit code is 0 whatever the ratio.
        Console.WriteLine(string.Create(ci, $"ratio engine / plain:            {ours / plain:0.00}x frame time (target <= 1.30)"));
        Console.WriteLine(string.Create(ci, $"ratio engine / plain lit shader: {ours / plainLit:0.00}x frame time"));
        return 0;
    }

    /// <summary>
    /// Frame numbers run on from the warm-up into the timed stretch: with 30 warm-up and 600 timed
    /// frames the callback sees 0 to 29 untimed, then 30 to 629 on the clock.
    /// </summary>
    private static double Time(int frames, int warmup, Action<long> frame)
    {
        for (var i = 0; i < warmup; i++)
        {
            frame(i);
        }

        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            frame(warmup + i);
        }

        return clock.Elapsed.TotalSeconds;
    }

    /// <summary>What a hand-written raylib program would do: matrices and meshes prepared once, one DrawMesh each.</summary>
    private sealed unsafe class PlainLoop : IDisposable
    {
        /// <summary>
        /// Everything a draw needs is worked out beforehand, so Frame does no lookups. The matrices
        /// stay right only while nothing in the world moves, which holds because the world is not
        /// stepped during the plain loops.
        /// </summary>
        private readonly List<(Raylib_cs.Mesh Mesh, Raylib_cs.Texture2D Texture, RlColor Color, Matrix4x4 Model)> _items = new();
        /// <summary>
        /// Keyed by the engine's mesh, so renderers that share one also share its upload, and
        /// Dispose can unload each upload once.
        /// </summary>
        private readonly Dictionary<Farmstead.Engine.Rendering.Mesh, Raylib_cs.Mesh> _meshes = new();
        private readonly Dictionary<Farmstead.Engine.Rendering.Texture2D, Raylib_cs.Texture2D> _textures = new();
        private readonly List<(Rectangle Rect, RlColor Color)> _rects = new();
        private readonly List<(Raylib_cs.Texture2D Texture, Vector2 At)> _labels = new();
        private readonly Camera3D _camera;
        private readonly Raylib_cs.Material _material;
        /// <summary>
        /// Null when drawing with raylib's default material; otherwise it supplies _material and
        /// must live as long as the loop draws.
        /// </summary>
        private readonly SurfaceShader? _lit;

        public PlainLoop(World world, bool lit)
        {
            // Needs a scene with a main camera already built, as BenchScene provides.
            var camera = Camera.main!;
            _camera = new Camera3D
            {
                Position = Mirror(camera.transform.position),
                Target = Mirror(camera.transform.position + camera.transform.forward),
                Up = Mirror(camera.transform.up),
                FovY = camera.fieldOfView,
                Projection = CameraProjection.Perspective,
            };
            if (lit)
            {
                // Fog is on to match BenchScene, which turns it on.
                _lit = new SurfaceShader(new ShaderKey(Unlit: false, Lamps: false, Fog: true, AlphaTest: false));
                _material = _lit.Material;
            }
            else
            {
                _material = Raylib.LoadMaterialDefault();
            }

            foreach (var r in world.Track<MeshRenderer>())
            {
                if (!_meshes.TryGetValue(r.mesh!, out var mesh))
                {
                    mesh = MeshUploader.Upload(r.mesh!);
                    _meshes[r.mesh!] = mesh;
                }

                // A material without a texture gets plain white, which leaves its colour unchanged
                // when the two are multiplied.
                var texture = r.drawnMaterial.mainTexture ?? Farmstead.Engine.Rendering.Texture2D.whiteTexture;
                if (!_textures.TryGetValue(texture, out var gpu))
                {
                    gpu = TextureCache.FromPixels(texture.Pixels, texture.width, texture.height);
                    _textures[texture] = gpu;
                }

                _items.Add((mesh, gpu, SceneRenderer.ToRaylib(r.drawnMaterial.color), GlSpace.Model(r.transform.localToWorldMatrix)));
            }

            using var rasterizer = new TextRasterizer(static _ => { });
            // The draw list is split into rectangles and labels, each kept in list order; Frame
            // draws all the rectangles first, so text lands on top.
            foreach (var command in world.Ui.BuildDrawList())
            {
                if (command is UiTextCommand text)
                {
                    var bitmap = rasterizer.Render(new TextRequest(text.Text, text.FontSizePx));
                    _labels.Add((TextureCache.FromPixels(bitmap.Rgba, bitmap.Width, bitmap.Height), new Vector2(text.Rect.x, text.Rect.y)));
                }
                else if (command is UiTriangles tris && tris.VertexCount >= 6)
                {
                    // Each triangle command becomes one rectangle: the bounds of its vertices in
                    // the first vertex's colour, which suits a flat, single-coloured image.
                    // Corners at (10, 10) and (50, 50) give a 40 by 40 rectangle at (10, 10). Six
                    // vertices are the two triangles of a quad; commands with fewer are skipped.
                    var v = tris.Vertices;
                    var min = Vector2.Min(v[0].Position, v[2].Position);
                    var max = Vector2.Max(v[0].Position, v[2].Position);
                    for (var i = 1; i < tris.VertexCount; i++)
                    {
                        min = Vector2.Min(min, v[i].Position);
                        max = Vector2.Max(max, v[i].Position);
                    }

                    _rects.Add((new Rectangle(min, max - min), SceneRenderer.ToRaylib(v[0].Color)));
                }
            }
        }

        public void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new RlColor(120, 170, 220, 255));
            // Must come before BeginMode3D, which builds the projection from these planes. The far
            // one equals the camera's farClipPlane in BenchScene.
            Rlgl.SetClipPlanes(0.3, 500);
            Raylib.BeginMode3D(_camera);
            // Copying the struct does not copy its maps: Maps is a pointer, so the writes below
            // reach the shared material. Each item therefore sets both texture and colour, or it
            // would keep those of the item before.
            var material = _material;
            foreach (var (mesh, texture, color, model) in _items)
            {
                material.Maps[0].Texture = texture;
                material.Maps[0].Color = color;
                Raylib.DrawMesh(mesh, material, model);
            }

            // Leaving 3D mode brings back screen coordinates, which the rectangles and labels are
            // given in.
            Raylib.EndMode3D();
            foreach (var (rect, color) in _rects)
            {
                Raylib.DrawRectangleRec(rect, color);
            }

            foreach (var (texture, at) in _labels)
            {
                Raylib.DrawTextureV(texture, at, RlColor.White);
            }

            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            // Unloads from the dictionaries rather than _items, where the same mesh or texture
            // appears many times.
            foreach (var mesh in _meshes.Values)
            {
                Raylib.UnloadMesh(mesh);
            }

            foreach (var texture in _textures.Values)
            {
                Raylib.UnloadTexture(texture);
            }

            // Labels are not shared through a dictionary: each has its own texture to unload.
            foreach (var (texture, _) in _labels)
            {
                Raylib.UnloadTexture(texture);
            }

            _lit?.Dispose();
        }

        /// <summary>
        /// Turns the engine's z axis round for raylib: (0, 54.7, -25.9) becomes (0, 54.7, 25.9).
        /// The camera has to end up in the same space as the matrices from GlSpace.Model, or it
        /// would look away from the grid.
        /// </summary>
        private static Vector3 Mirror(Vector3 p) => new(p.X, p.Y, -p.Z);
    }
}
