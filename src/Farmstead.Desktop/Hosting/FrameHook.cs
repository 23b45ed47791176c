using Farmstead.Engine;

namespace Farmstead.Desktop.Hosting;

/// <summary>A host service made of delegates, for backends that only need a per-frame call.</summary>
internal sealed class FrameHook : IHostService
{
    private readonly Action<World>? _start;
    private readonly Action<World, float> _update;
    private readonly IDisposable? _owned;

    public FrameHook(Action<World, float> update, IDisposable? owned = null, Action<World>? start = null)
    {
        _update = update;
        _owned = owned;
        _start = start;
    }

    public void Start(World world) => _start?.Invoke(world);

    public void Update(World world, float realDeltaSeconds) => _update(world, realDeltaSeconds);

    public void Dispose() => _owned?.Dispose();
}
