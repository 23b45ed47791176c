/*
 * Keeps a list of methods to call by name at a later game time, once or repeatedly. Schedule finds
 * the method by reflection and adds an Entry; RunDue collects the entries whose time has come,
 * sorts them, and removes each one before invoking it through World.Guard. Cancel and IsPending
 * match entries by owner and, if given, name.
 */
using System.Reflection;

namespace Farmstead.Engine.Scheduling;

/// <summary>
/// Named delayed calls in game time. They fire while the component is disabled or its object
/// inactive (as the game's timed steps expect), and never after the component is destroyed.
/// </summary>
internal sealed class DelayedCalls
{
    private readonly World _world;
    private readonly List<Entry> _entries = new();
    /// <summary>
    /// Numbers each entry, repeats included, so that equal due times fire in the order they were
    /// added.
    /// </summary>
    private long _sequence;

    public DelayedCalls(World world) => _world = world;

    public void Schedule(Component owner, string methodName, float delay, float repeatRate)
    {
        if (owner.destroyed)
        {
            return;
        }

        var method = MethodLookup.Find(owner.GetType(), methodName);
        if (method is null)
        {
            _world.Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }

        // A negative delay counts as 0. Scheduling the same method twice adds two independent
        // entries.
        _entries.Add(new Entry(owner, methodName, method, _world.Time.time + Math.Max(0f, delay), repeatRate, ++_sequence));
    }

    /// <summary>
    /// A null name cancels all of the owner's calls.
    /// </summary>
    public void Cancel(Component owner, string? methodName)
    {
        _entries.RemoveAll(e => e.Owner == owner && (methodName is null || e.Name == methodName));
    }

    public bool IsPending(Component owner, string? methodName) =>
        _entries.Exists(e => e.Owner == owner && (methodName is null || e.Name == methodName));

    public int Count => _entries.Count;

    /// <summary>Fires every call that is due, earliest first; calls scheduled now wait for a later pass.</summary>
    public void RunDue()
    {
        if (_entries.Count == 0)
        {
            return;
        }

        var now = _world.Time.time;
        // The due entries are copied out because the invoked methods may schedule or cancel, which
        // would break a loop over _entries.
        var due = new List<Entry>();
        foreach (var e in _entries)
        {
            if (e.DueTime <= now)
            {
                due.Add(e);
            }
        }

        if (due.Count == 0)
        {
            return;
        }

        due.Sort(static (a, b) => a.DueTime != b.DueTime ? a.DueTime.CompareTo(b.DueTime) : a.Sequence.CompareTo(b.Sequence));
        foreach (var e in due)
        {
            if (!_entries.Remove(e) || e.Owner.destroyed)
            {
                // Cancelled by an earlier call in this pass, or its owner is gone.
                continue;
            }

            if (e.RepeatRate > 0f)
            {
                // Added before the call, so the method can cancel its own repeat. The next time
                // counts from DueTime, not from now, so late frames cause no drift: due at 1.0
                // with rate 0.5 and run at 2.2, it is next due at 1.5 and fires in the following
                // pass.
                _entries.Add(e with { DueTime = e.DueTime + e.RepeatRate, Sequence = ++_sequence });
            }

            _world.Guard(e.Owner, e.Name, () => e.Method.Invoke(e.Owner, null));
        }
    }

    private sealed record Entry(Component Owner, string Name, MethodInfo Method, float DueTime, float RepeatRate, long Sequence);

    private static class MethodLookup
    {
        private static readonly Dictionary<(Type, string), MethodInfo?> Cache = new();
        private static readonly Lock Gate = new();

        public static MethodInfo? Find(Type type, string name)
        {
            lock (Gate)
            {
                if (!Cache.TryGetValue((type, name), out var m))
                {
                    // Walks up the base types one by one, because reflection doesn't return a base
                    // class's private methods when asked on the derived type. The most derived
                    // match wins.
                    for (var t = type; t is not null && m is null; t = t.BaseType)
                    {
                        m = t.GetMethod(
                            name,
                            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                            Type.EmptyTypes);
                    }

                    // Misses are stored as null too, so an unknown name is searched for only once
                    // per type.
                    Cache[(type, name)] = m;
                }

                return m;
            }
        }
    }
}
