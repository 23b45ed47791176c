/*
 * Runs iterator methods as cooperative routines on the caller's thread. Start performs a routine's
 * first step at once, and RunDue later resumes those whose wait has ended. Both go through
 * Advance, which steps the innermost iterator until it yields something to wait for, ends or
 * throws. The handle's IsRunning flag and membership in the running list change together, so a
 * stop made in the middle of a step or a pass takes effect immediately.
 */
using System.Collections;

namespace Farmstead.Engine.Scheduling;

/// <summary>
/// Resumable routines. Each resumes once per frame after Update, when its wait is over. Deactivating
/// the owner's object or destroying the owner ends them; disabling only the component does not.
/// </summary>
internal sealed class Routines
{
    private readonly World _world;
    private readonly List<Running> _running = new();

    public Routines(World world) => _world = world;

    public int Count => _running.Count;

    public Coroutine? Start(Component owner, IEnumerator routine)
    {
        if (owner.destroyed || !owner.gameObject.activeInHierarchy)
        {
            _world.Log.Error($"Coroutine couldn't be started because the game object '{owner.name}' is inactive.");
            return null;
        }

        var handle = new Coroutine(owner);
        var running = new Running(owner, handle);
        running.Stack.Push(routine);
        // Listed before the first step, so a routine that finishes or stops itself inside Advance
        // is found and removed. The handle returned below may therefore already be finished.
        _running.Add(running);
        Advance(running);
        return handle;
    }

    public void Stop(Coroutine? handle)
    {
        if (handle is null)
        {
            return;
        }

        // Removal alone is not enough: RunDue may hold this routine in its snapshot, and Advance
        // may be inside its MoveNext. Both look at this flag.
        handle.IsRunning = false;
        _running.RemoveAll(r => r.Handle == handle);
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _running)
        {
            if (r.Owner == owner)
            {
                r.Handle.IsRunning = false;
            }
        }

        _running.RemoveAll(r => r.Owner == owner);
    }

    public void StopAllOn(GameObject obj)
    {
        foreach (var r in _running)
        {
            if (r.Owner.gameObject == obj)
            {
                r.Handle.IsRunning = false;
            }
        }

        _running.RemoveAll(r => r.Owner.gameObject == obj);
    }

    /// <summary>Resumes every routine whose wait is over; routines started during the pass wait a frame.</summary>
    public void RunDue()
    {
        if (_running.Count == 0)
        {
            return;
        }

        // Iterates over a copy because a step can start or stop routines, which changes the list.
        foreach (var r in _running.ToArray())
        {
            if (r.Handle.IsRunning && r.StartedFrame != _world.Time.frameCount && IsReady(r))
            {
                Advance(r);
            }
        }
    }

    /// <summary>
    /// A null or unrecognised yielded value is ready at once, so it costs one frame. Waiting on a
    /// coroutine ends when that one finishes, fails or is stopped.
    /// </summary>
    private bool IsReady(Running r) => r.Wait switch
    {
        null => true,
        GameTimeWait g => _world.Time.time >= g.Until,
        RealTimeWait t => _world.Time.realtimeSinceStartup >= t.Until,
        WaitUntil u => u.Condition(),
        Coroutine c => !c.IsRunning,
        _ => true,
    };

    private void Advance(Running r)
    {
        // Stamped on each advance, so RunDue cannot step a routine twice in one frame, even after
        // a zero-second wait.
        r.StartedFrame = _world.Time.frameCount;
        while (r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                _world.Log.Exception(ex, $"{r.Owner} routine");
                Finish(r);
                return;
            }

            if (!r.Handle.IsRunning)
            {
                // The routine stopped itself (or its object) while running.
                return;
            }

            if (!moved)
            {
                // The outer iterator continues in the same frame, without waiting for the next
                // pass.
                r.Stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    // Stored as a deadline: 1.5 seconds yielded at time 10 resumes on the first
                    // pass at 11.5 or later.
                    r.Wait = new GameTimeWait(_world.Time.time + w.Seconds);
                    return;
                case WaitForSecondsRealtime w:
                    r.Wait = new RealTimeWait(_world.Time.realtimeSinceStartup + w.Seconds);
                    return;
                default:
                    r.Wait = top.Current;
                    return;
            }
        }

        Finish(r);
    }

    private void Finish(Running r)
    {
        r.Handle.IsRunning = false;
        _running.Remove(r);
    }

    private sealed class Running(Component owner, Coroutine handle)
    {
        public Component Owner { get; } = owner;

        public Coroutine Handle { get; } = handle;

        public Stack<IEnumerator> Stack { get; } = new();

        public object? Wait { get; set; }

        public long StartedFrame { get; set; }
    }

    private sealed record GameTimeWait(double Until);

    private sealed record RealTimeWait(double Until);
}
