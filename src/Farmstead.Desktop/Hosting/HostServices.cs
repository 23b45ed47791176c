using Farmstead.Engine;

namespace Farmstead.Desktop.Hosting;

/// <summary>
/// The services the desktop host runs beside the world. This is the one place a backend is plugged
/// in: add it to the list (it is started after the window opens and updated after every frame).
/// </summary>
internal static class HostServices
{
    public static List<IHostService> Create(World world)
    {
        _ = world;
        var services = new List<IHostService>();
        // Audio plugs in here, e.g.:
        // if (RaylibAudioBackend.TryOpen(world.Log) is { } audio) services.Add(new FrameHook((w, _) => audio.Update(w), audio));
        return services;
    }
}
