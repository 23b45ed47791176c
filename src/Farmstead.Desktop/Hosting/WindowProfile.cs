using Farmstead.Desktop.Rendering;
using Raylib_cs;

namespace Farmstead.Desktop.Hosting;

/// <summary>
/// Opens the game's window and decides how to draw into it. Edges are smoothed by 4x multisampling
/// (into a target of the renderer's own, <see cref="MultisampleTarget"/>) where the GL is hardware;
/// a software rasteriser would shade every sample on the CPU, so there the scene is drawn plain,
/// and the C heap keeps the memory the rasteriser frees each frame (see <see cref="NativeHeap"/>).
/// </summary>
internal static class WindowProfile
{
    public static bool Open(DesktopOptions options, out bool multisample, out string description)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (options.Frames is null)
        {
            // Screenshot and timed runs go as fast as they can; a player's window waits for vsync.
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, "Farmstead");
        multisample = false;
        description = "";
        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        var renderer = GlInfo.Renderer();
        var software = GlInfo.IsSoftware(renderer);
        multisample = options.Multisampling switch
        {
            Multisampling.On => true,
            Multisampling.Off => false,
            _ => !software,
        };
        var heap = software && NativeHeap.KeepFreedMemory();
        description = $"{renderer ?? "unknown GL"}{(software ? " (software)" : "")}, {(multisample ? "4x MSAA" : "no MSAA")}{(heap ? ", heap kept" : "")}";
        return true;
    }
}
