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

    public FrameRenderer(Log log)
    {
        _errors = new DrawErrors(log);
        _scene = new SceneRenderer(log.Warning);
        _rasterizer = CreateRasterizer(log);
        _ui = new UiRenderer(_scene.Textures, _rasterizer);
    }

    public SceneRenderer Scene => _scene;

    /// <summary>Draws between BeginDrawing and EndDrawing; runs the world's overlay pass.</summary>
    public void Draw(World world, long frame)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        _errors.Run(() => _scene.Draw(world, frame, width, height), "Drawing the scene");
        var language = LanguageDirection.Current();
        _errors.Run(() => _ui.Draw(world.Ui.BuildDrawList(), frame, language), "Drawing the UI");
        world.RunOverlay();
        _errors.Run(() => _ui.Draw(world.Ui.OverlayCommands, frame, language), "Drawing the overlay");
    }

    /// <summary>After EndDrawing: frees what this frame's batch may still have used.</summary>
    public void EndFrame() => _ui.EndFrame();

    public void Dispose()
    {
        _ui.Dispose();
        _scene.Dispose();
        _rasterizer?.Dispose();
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
