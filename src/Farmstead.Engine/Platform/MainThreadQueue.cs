using System.Collections.Concurrent;

namespace Farmstead.Engine;

/// <summary>
/// Work posted from other threads (an ad network's bridge, say) waits here and runs on the main
/// thread at the start of the next frame, in the order it was posted.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private readonly Log _log;

    internal MainThreadQueue(Log log) => _log = log;

    public int MainThreadId { get; internal set; } = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    /// <summary>Safe to call from any thread.</summary>
    public void Post(Action work) => _queue.Enqueue(work);

    public int Pending => _queue.Count;

    internal void Drain()
    {
        // Only what was queued before the drain began runs now; the rest waits for the next frame.
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception ex)
            {
                _log.Exception(ex, "Main-thread work");
            }
        }
    }
}
