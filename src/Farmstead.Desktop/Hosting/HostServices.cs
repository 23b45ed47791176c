using Farmstead.Desktop.Audio;
using Farmstead.Engine;
using Farmstead.Game.Assets;
using Farmstead.Packages.StoreLinks;

namespace Farmstead.Desktop.Hosting;

/// <summary>
/// The services the desktop host runs beside the world. This is the one place a backend is plugged
/// in: add it to the list (it is started after the window opens and updated after every frame).
/// </summary>
internal static class HostServices
{
    public static List<IHostService> Create(World world)
    {
        var services = new List<IHostService>();

        // Store pages open in the desktop's browser; the world only knows the hook.
        StoreLinkOpener.Install(world);

        // Without an audio device the game runs silent; TryOpen has already said so in the log.
        if (RaylibAudioBackend.TryOpen(world.Log) is { } audio)
        {
            services.Add(new FrameHook((w, _) => audio.Update(w), audio));
            // Only a device that will play them needs the sounds made.
            _ = GameAssets.PrewarmSounds();
        }

        return services;
    }
}
