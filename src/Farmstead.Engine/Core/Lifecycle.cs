/*
 * Takes components from creation to destruction, recording progress in flags on each one so that a
 * repeated request raises no callback twice. Adding a component, activating an object or closing
 * the outermost defer scope leads to Awake and then Enable, which queues a first Start for
 * RunPendingStarts. Destroy requests only fill queues, which FlushDestroys empties at the end of
 * the frame through DestroyNow and DestroyComponentNow. Both end in Retire, which undoes the
 * registration made in OnComponentAdded. Callbacks go through World.Guard and may re-enter this
 * class, so the loops work on copies or re-read the count.
 */
using System.Reflection;

namespace Farmstead.Engine;

/// <summary>
/// Drives components through Awake, OnEnable, Start, the per-frame calls, OnDisable and OnDestroy.
/// Changes to the object lists (destroys) happen at frame boundaries; per-frame lists only hold
/// components whose type overrides that method.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Component> _startQueue = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    /// <summary>
    /// DueTime is an absolute game time, not a remaining delay.
    /// </summary>
    private readonly List<(GameObject Target, float DueTime)> _timedDestroys = new();
    /// <summary>
    /// An object appears here once per component added and again when activated; the awoken check
    /// in EndDefer makes the duplicates harmless.
    /// </summary>
    private readonly List<GameObject> _deferred = new();
    private int _deferDepth;

    /// <summary>
    /// Membership depends on the type's overrides alone, so disabled and unstarted components are
    /// listed too; Component.CanRunFrame tells whether one may be called.
    /// </summary>
    internal readonly List<Component> fixedUpdates = new();
    internal readonly List<Component> updates = new();
    internal readonly List<Component> lateUpdates = new();
    internal readonly List<Component> guis = new();

    public Lifecycle(World world) => _world = world;

    public bool IsDeferring => _deferDepth > 0;

    /// <summary>
    /// Objects built inside this scope wake only when the outermost scope ends, after the builder has
    /// wired their references, as a scene loaded from a file would.
    /// </summary>
    public DeferScope Defer()
    {
        _deferDepth++;
        return new DeferScope(this);
    }

    internal void EndDefer()
    {
        // With two nested scopes the depth goes from 2 to 1 here and nothing wakes; the outer
        // scope then takes it to 0 and wakes both batches.
        if (--_deferDepth > 0)
        {
            return;
        }

        // The list is copied and cleared first because an Awake below may open and close a scope
        // of its own, which comes back into this method.
        var pending = _deferred.ToArray();
        _deferred.Clear();
        var toEnable = new List<Component>();
        foreach (var obj in pending)
        {
            // Inactive objects can be dropped: RefreshActivation wakes their components when they
            // first become active.
            if (obj.destroyed || !obj.activeInHierarchy)
            {
                continue;
            }

            foreach (var c in obj.components.ToArray())
            {
                if (!c.awoken && !c.destroyed)
                {
                    // Set before the call, so anything Awake triggers sees the component as awake
                    // and does not wake it again.
                    c.awoken = true;
                    _world.Guard(c, nameof(Component.Awake), c.Awake);
                    toEnable.Add(c);
                }
            }
        }

        // A second pass, so that one component's OnEnable can rely on the whole batch having had
        // Awake. An Awake may have disabled, destroyed or already enabled a component, hence the
        // fresh checks.
        foreach (var c in toEnable)
        {
            if (c.enabled && !c.destroyed && c.gameObject.activeInHierarchy && !c.onEnableCalled)
            {
                Enable(c);
            }
        }
    }

    public void OnComponentAdded(Component c)
    {
        // Done even for inactive or deferred components, since nothing adds them to the frame
        // lists later.
        AddToFrameLists(c);
        if (IsDeferring)
        {
            _deferred.Add(c.gameObject);
            return;
        }

        if (!c.gameObject.activeInHierarchy)
        {
            return;
        }

        c.awoken = true;
        _world.Guard(c, nameof(Component.Awake), c.Awake);
        if (c.enabled && !c.destroyed && c.gameObject.activeInHierarchy && !c.onEnableCalled)
        {
            Enable(c);
        }
    }

    public void Enable(Component c)
    {
        // Set before the callback, so that an OnEnable which disables its own component leaves the
        // flag false, as Disable set it.
        c.onEnableCalled = true;
        _world.Guard(c, nameof(Component.OnEnable), c.OnEnable);
        // Disabling leaves the queue entry in place, so startQueued keeps an off-and-on toggle
        // from queuing a second one.
        if (!c.started && !c.startQueued)
        {
            c.startQueued = true;
            _startQueue.Add(c);
        }
    }

    public void Disable(Component c)
    {
        c.onEnableCalled = false;
        _world.Guard(c, nameof(Component.OnDisable), c.OnDisable);
    }

    /// <summary>Recomputes activity below <paramref name="obj"/> and raises the matching callbacks.</summary>
    public void RefreshActivation(GameObject obj)
    {
        // A root has no parent and counts as having an active one.
        var parentActive = obj.transform.parent?.gameObject.activeInHierarchyCache ?? true;
        var becameActive = new List<GameObject>();
        var becameInactive = new List<GameObject>();
        // The whole subtree gets its new state before any callback runs, so callbacks never see it
        // half updated.
        Propagate(obj, parentActive, becameActive, becameInactive);

        foreach (var o in becameInactive)
        {
            _world.Routines.StopAllOn(o);
            foreach (var c in o.components.ToArray())
            {
                if (c.awoken && c.enabled && c.onEnableCalled && !c.destroyed && c is not Transform)
                {
                    Disable(c);
                }
            }
        }

        if (becameActive.Count == 0)
        {
            return;
        }

        if (IsDeferring)
        {
            // OnDisable calls above are not deferred; only waking and enabling wait for the scope
            // to end.
            _deferred.AddRange(becameActive);
            return;
        }

        foreach (var o in becameActive)
        {
            foreach (var c in o.components.ToArray())
            {
                // Activity is tested again for each component because an earlier callback may have
                // switched the object off.
                if (c is Transform || c.destroyed || !o.activeInHierarchy)
                {
                    continue;
                }

                // Unlike in EndDefer, each component gets Awake and OnEnable together, before the
                // next component's Awake.
                if (!c.awoken)
                {
                    c.awoken = true;
                    _world.Guard(c, nameof(Component.Awake), c.Awake);
                }

                if (c.enabled && !c.onEnableCalled && !c.destroyed && o.activeInHierarchy)
                {
                    Enable(c);
                }
            }
        }
    }

    private static void Propagate(GameObject obj, bool parentActive, List<GameObject> on, List<GameObject> off)
    {
        var now = parentActive && obj.activeSelf && !obj.destroyed;
        if (now != obj.activeInHierarchyCache)
        {
            obj.activeInHierarchyCache = now;
            (now ? on : off).Add(obj);
        }

        // The child receives this object's new state: under an active parent, a child with
        // activeSelf false stays off, and so does everything below it.
        foreach (var child in obj.transform.children.ToArray())
        {
            Propagate(child.gameObject, now, on, off);
        }
    }

    /// <summary>Runs the Starts due this frame, including those queued by other Starts.</summary>
    public void RunPendingStarts()
    {
        var i = 0;
        // Count is read on each turn, so a Start that enables another component has that one
        // started in this same pass.
        while (i < _startQueue.Count)
        {
            var c = _startQueue[i++];
            // Cleared even when the entry is skipped, otherwise Enable could not queue the
            // component again.
            c.startQueued = false;
            if (c.started || c.destroyed)
            {
                continue;
            }

            if (!c.isActiveAndEnabled)
            {
                // Disabled again before it started: it starts when next enabled.
                continue;
            }

            c.started = true;
            _world.Guard(c, nameof(Component.Start), c.Start);
        }

        _startQueue.Clear();
    }

    public void QueueDestroy(GameObject target)
    {
        if (target.destroyed || target.destroyQueued)
        {
            return;
        }

        target.destroyQueued = true;
        _destroyQueue.Add(target);
    }

    /// <summary>
    /// At time 10 with a delay of 3 the object goes in the first flush where time is at least 13.
    /// </summary>
    public void QueueDestroy(GameObject target, float seconds) => _timedDestroys.Add((target, _world.Time.time + seconds));

    public void QueueDestroy(Component target)
    {
        if (target is Transform)
        {
            QueueDestroy(target.gameObject);
            return;
        }

        // Duplicates are allowed here; DestroyComponentNow ignores a component already destroyed.
        _componentDestroyQueue.Add(target);
    }

    /// <summary>End of frame: objects destroyed during the frame go now.</summary>
    public void FlushDestroys()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (_timedDestroys[i].DueTime <= _world.Time.time)
            {
                QueueDestroy(_timedDestroys[i].Target);
                _timedDestroys.RemoveAt(i);
            }
        }

        // Repeats because OnDisable and OnDestroy may queue further destroys, which then go in the
        // same flush.
        while (_componentDestroyQueue.Count > 0 || _destroyQueue.Count > 0)
        {
            var components = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (var c in components)
            {
                DestroyComponentNow(c);
            }

            var objects = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var obj in objects)
            {
                DestroyNow(obj);
            }
        }
    }

    /// <summary>Destroys an object and its children at once (used at frame end and by scene loads).</summary>
    public void DestroyNow(GameObject obj)
    {
        if (obj.destroyed)
        {
            return;
        }

        // Children go first, and from a copy, because each one removes itself from this list.
        foreach (var child in obj.transform.children.ToArray())
        {
            DestroyNow(child.gameObject);
        }

        // Read before any callback. Every OnDisable on the object then precedes the first
        // OnDestroy.
        var wasActive = obj.activeInHierarchy;
        foreach (var c in obj.components.ToArray())
        {
            if (c is Transform)
            {
                continue;
            }

            if (wasActive && c.awoken && c.enabled && c.onEnableCalled)
            {
                Disable(c);
            }
        }

        foreach (var c in obj.components.ToArray())
        {
            if (c is not Transform)
            {
                Retire(c);
            }
        }

        // Marked only after the callbacks, so OnDestroy still finds an object that is not yet
        // destroyed.
        obj.transform.destroyed = true;
        obj.destroyed = true;
        obj.activeInHierarchyCache = false;
        obj.transform.parent?.children.Remove(obj.transform);
        _world.Objects.Remove(obj);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.destroyed)
        {
            return;
        }

        if (c.awoken && c.enabled && c.onEnableCalled && c.gameObject.activeInHierarchy)
        {
            Disable(c);
        }

        Retire(c);
        // The object lives on here, so the component must leave its list.
        c.gameObject.components.Remove(c);
        _world.Objects.RemoveComponent(c);
    }

    /// <summary>OnDestroy, then the component is gone: no delayed calls, routines or frame calls.</summary>
    private void Retire(Component c)
    {
        // A component that never woke gets no OnDestroy.
        if (c.awoken)
        {
            _world.Guard(c, nameof(Component.OnDestroy), c.OnDestroy);
        }

        // Comes after OnDestroy, as does the cancelling, so calls scheduled or routines started in
        // that callback are dropped too.
        c.destroyed = true;
        _world.DelayedCalls.Cancel(c, null);
        _world.Routines.StopAll(c);
        RemoveFromFrameLists(c);
    }

    private void AddToFrameLists(Component c)
    {
        foreach (var list in FrameListsOf(c))
        {
            list.Add(c);
        }
    }

    private void RemoveFromFrameLists(Component c)
    {
        foreach (var list in FrameListsOf(c))
        {
            list.Remove(c);
        }
    }

    /// <summary>
    /// Adding and removing both use this, so a component leaves exactly the lists it joined.
    /// </summary>
    private IEnumerable<List<Component>> FrameListsOf(Component c)
    {
        var o = Overrides.Of(c.GetType());
        if (o.Fixed)
        {
            yield return fixedUpdates;
        }

        if (o.Update)
        {
            yield return updates;
        }

        if (o.Late)
        {
            yield return lateUpdates;
        }

        if (o.Gui)
        {
            yield return guis;
        }
    }

    internal readonly struct DeferScope : IDisposable
    {
        private readonly Lifecycle _owner;

        public DeferScope(Lifecycle owner) => _owner = owner;

        /// <summary>
        /// Each call lowers the shared depth by one, so a scope must be disposed exactly once.
        /// </summary>
        public void Dispose() => _owner.EndDefer();
    }

    private readonly record struct Overrides(bool Fixed, bool Update, bool Late, bool Gui)
    {
        /// <summary>
        /// Static, so shared by all worlds; the lock guards it across threads.
        /// </summary>
        private static readonly Dictionary<Type, Overrides> Cache = new();
        private static readonly Lock Gate = new();

        public static Overrides Of(Type type)
        {
            lock (Gate)
            {
                if (!Cache.TryGetValue(type, out var o))
                {
                    o = new Overrides(
                        IsOverridden(type, nameof(Component.FixedUpdate)),
                        IsOverridden(type, nameof(Component.Update)),
                        IsOverridden(type, nameof(Component.LateUpdate)),
                        IsOverridden(type, nameof(Component.OnGUI)));
                    Cache[type] = o;
                }

                return o;
            }
        }

        private static bool IsOverridden(Type type, string method)
        {
            var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            // AudioSource declares its own Update, so it passes; its FixedUpdate resolves to
            // Component's empty one and fails. An override inherited from a class in between
            // counts as well.
            return m is not null && m.DeclaringType != typeof(Component);
        }
    }
}
