using System.Collections.Concurrent;
using Farmstead.Engine;

namespace Farmstead.Packages.Ads;

/// <summary>
/// The first network's "platform bridge": one background thread that raises the ad objects' events
/// in the order they were posted, as a phone's ad library calls back from its own thread. Handlers
/// run here, not on the frame loop; the game posts what they change to the main-thread queue. The
/// thread ends after a few idle seconds and starts again with the next event.
/// </summary>
internal sealed class AdBridge
{
    private static readonly TimeSpan IdleExit = TimeSpan.FromSeconds(3);

    [ThreadStatic]
    private static World? _runningFor;

    private readonly BlockingCollection<(Action Work, World World)> _queue = new();
    private readonly object _gate = new();
    private readonly ManualResetEventSlim _idle = new(true);
    private Thread? _thread;
    private int _pending;

    public static AdBridge Shared { get; } = new();

    /// <summary>Whether the calling thread is the bridge's.</summary>
    public bool IsBridgeThread => Thread.CurrentThread == _thread;

    /// <summary>On the bridge thread, the world whose event is being raised; elsewhere none.</summary>
    public static World? RaisingFor => _runningFor;

    /// <summary>Queues <paramref name="work"/> for the bridge thread; an exception in it goes to the world's log.</summary>
    public void Post(Action work, World world)
    {
        lock (_gate)
        {
            _pending++;
            _idle.Reset();
            _queue.Add((work, world));
            if (_thread is null)
            {
                _thread = new Thread(Run) { IsBackground = true, Name = "Ad network bridge" };
                _thread.Start();
            }
        }
    }

    /// <summary>Waits until everything posted so far has run; false when <paramref name="timeout"/> passed first.</summary>
    public bool WaitIdle(TimeSpan timeout) => IsBridgeThread || _idle.Wait(timeout);

    private void Run()
    {
        while (true)
        {
            if (!_queue.TryTake(out var item, IdleExit))
            {
                lock (_gate)
                {
                    if (_queue.Count == 0)
                    {
                        _thread = null;
                        return;
                    }
                }

                continue;
            }

            try
            {
                _runningFor = item.World;
                item.Work();
            }
            catch (Exception ex)
            {
                item.World.Log.Exception(ex, "Ad event handler");
            }
            finally
            {
                _runningFor = null;
                lock (_gate)
                {
                    if (--_pending == 0)
                    {
                        _idle.Set();
                    }
                }
            }
        }
    }
}
