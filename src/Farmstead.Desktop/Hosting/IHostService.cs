using Farmstead.Engine;

namespace Farmstead.Desktop.Hosting;

/// <summary>
/// Something the desktop host runs beside the world each frame, such as the audio backend: started
/// once the window is open, updated after every world frame (so it sees what that frame's
/// components asked for), disposed before the window closes.
/// </summary>
internal interface IHostService : IDisposable
{
    void Start(World world);

    void Update(World world, float realDeltaSeconds);
}
