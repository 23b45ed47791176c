using Farmstead.Desktop.Text;
using Farmstead.Engine;
using Raylib_cs;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// Everything drawn in one frame, in order: the 3D scene through the main camera, the canvases' draw
/// list, then the overlay pass (OnGUI) and its commands on top. A failing step is logged (once per
/// kind of failure) and the rest of the frame is still drawn. Needs an open window.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly SceneRenderer _scene;
    private readonly TextRasterizer? _rasterizer;
    private readonly UiRenderer _ui;
    private readonly DrawErrors _errors;
    private readonly MultisampleTarget? _multisample;
    private bool _multisampling;
    private readonly Lazy<Raylib_cs.Material> _plainMaterial = new(Raylib.LoadMaterialDefault);

    /// <param name="text">
    /// The text rasteriser when it was started ahead of the window (see <see cref="StartText"/>);
    /// null makes one here.
    /// </param>
    public FrameRenderer(Log log, bool multisample = false, Task<TextRasterizer?>? text = null)
    {
        _errors = new DrawErrors(log);
        _scene = new SceneRenderer(log.Warning);
        _multisample = multisample ? MultisampleTarget.TryCreate(4, log.Warning) : null;
        _scene.RestoreTarget = RestoreTarget;
        _rasterizer = text is null ? CreateRasterizer(log) : text.GetAwaiter().GetResult();
        _ui = new UiRenderer(_scene.Textures, _rasterizer);
    }

    /// <summary>
    /// Makes the text rasteriser on the thread pool and lays out a first label with it, so the
    /// system libraries, the fonts and their code are loaded while the window opens rather than in
    /// the first frame. It needs no window; the renderer takes it over once it is done.
    /// </summary>
    public static Task<TextRasterizer?> StartText(Log log) => Task.Run(() =>
    {
        var rasterizer = CreateRasterizer(log);
        try
        {
            rasterizer?.Warm();
        }
        catch (Exception ex)
        {
            log.Warning($"Warming the text rasteriser failed ({ex.GetType().Name}: {ex.Message}); labels are made as they come");
        }

        return rasterizer;
    });

    public SceneRenderer Scene => _scene;

    /// <summary>Draws between BeginDrawing and EndDrawing; runs the world's overlay pass.</summary>
    public void Draw(World world, long frame)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        _multisampling = _multisample?.Begin(width, height) ?? false;
        _errors.Run(() => _scene.Draw(world, frame, width, height), "Drawing the scene");
        if (_multisampling)
        {
            _multisample!.Resolve();
            _multisampling = false;
        }

        var language = LanguageDirection.Current();
        _errors.Run(() => _ui.Draw(world.Ui.BuildDrawList(), frame, language), "Drawing the UI");
        world.RunOverlay();
        _errors.Run(() => _ui.Draw(world.Ui.OverlayCommands, frame, language), "Drawing the overlay");
    }

    /// <summary>
    /// Draws the frame recorded last (see <see cref="SceneRenderer.Recording"/>) again, with the UI
    /// and overlay lists as the world last built them: the same picture without the engine's work.
    /// With <paramref name="plain"/> the meshes use raylib's default shader instead of ours.
    /// </summary>
    public void Replay(World world, long frame, bool plain)
    {
        _multisampling = _multisample?.Begin(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) ?? false;
        _scene.Recording.Replay(_plainMaterial.Value, plain);
        if (_multisampling)
        {
            _multisample!.Resolve();
            _multisampling = false;
        }

        var language = LanguageDirection.Current();
        _ui.Draw(world.Ui.LastDrawList, frame, language);
        _ui.Draw(world.Ui.OverlayCommands, frame, language);
    }

    /// <summary>After EndDrawing: frees what this frame's batch may still have used.</summary>
    public void EndFrame() => _ui.EndFrame();

    public void Dispose()
    {
        _multisample?.Dispose();
        _ui.Dispose();
        _scene.Dispose();
        if (_plainMaterial.IsValueCreated)
        {
            unsafe
            {
                Raylib.MemFree(_plainMaterial.Value.Maps);
            }
        }

        _rasterizer?.Dispose();
    }

    /// <summary>Draws into the frame's target again after the renderer drew into a texture of its own.</summary>
    private void RestoreTarget()
    {
        if (_multisampling)
        {
            _multisample!.Bind();
        }
        else
        {
            Rlgl.DisableFramebuffer();
            Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        }
    }

    private static TextRasterizer? CreateRasterizer(Log log)
    {
        try
        {
            return new TextRasterizer(log.Warning);
        }
        catch (Exception ex) when (ex is DllNotFoundException or TypeInitializationException or EntryPointNotFoundException)
        {
            log.Warning($"Text shaping is unavailable ({ex.GetType().Name}: {ex.Message}); labels use raylib's built-in font");
            return null;
        }
    }
}
