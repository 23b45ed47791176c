namespace Farmstead.Engine.Physics;

/// <summary>
/// Finds overlapping trigger pairs each step and sends Enter (first step), Stay (each following step)
/// and Exit (first step apart). A pair needs a rigid body on at least one side and a trigger on at least
/// one side. Each callback goes to every component of the collider's object and, when different, of its
/// body's object, on both sides; a collider that left the simulation drops its pairs without Exit.
/// </summary>
internal sealed class TriggerTracker
{
    /// <summary>Colliders this close count as touching, so a body resting on a trigger's surface does not flicker.</summary>
    private const float Skin = 1e-3f;

    private readonly Log _log;
    private List<TriggerPair> _previous = new();
    private List<TriggerPair> _current = new();
    private HashSet<TriggerPair> _previousSet = new();
    private HashSet<TriggerPair> _currentSet = new();

    public TriggerTracker(Log log) => _log = log;

    private enum Kind
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>Finds this step's pairs among <paramref name="live"/>; <paramref name="withBody"/> are those on a body.</summary>
    public void Step(List<Collider> live, List<Collider> withBody)
    {
        _current.Clear();
        _currentSet.Clear();
        foreach (var x in withBody)
        {
            ref readonly var xs = ref x.shape;
            foreach (var y in live)
            {
                if (y == x || !(x.isTrigger || y.isTrigger))
                {
                    continue;
                }

                if (y.stepBody is not null && (y.stepBody == x.stepBody || y.liveIndex < x.liveIndex))
                {
                    // Same body, or a bodied pair already tested from the other side.
                    continue;
                }

                if (!xs.ReachOverlaps(y.shape, Skin) || !ShapeTests.Test(xs, y.shape, Skin, out _, out _))
                {
                    continue;
                }

                var pair = TriggerPair.Of(x, y);
                if (_currentSet.Add(pair))
                {
                    _current.Add(pair);
                }
            }
        }

        // Exits first, so leaving one zone is heard before entering the next.
        foreach (var pair in _previous)
        {
            if (!_currentSet.Contains(pair) && pair.IsCurrent)
            {
                Deliver(pair, Kind.Exit);
            }
        }

        foreach (var pair in _current)
        {
            if (pair.IsCurrent)
            {
                Deliver(pair, _previousSet.Contains(pair) ? Kind.Stay : Kind.Enter);
            }
        }

        (_previous, _current) = (_current, _previous);
        (_previousSet, _currentSet) = (_currentSet, _previousSet);
    }

    /// <summary>Forgets every pair (a world being torn down).</summary>
    public void Clear()
    {
        _previous.Clear();
        _previousSet.Clear();
    }

    private void Deliver(TriggerPair pair, Kind kind)
    {
        DeliverSide(pair.A, pair.B, kind);
        DeliverSide(pair.B, pair.A, kind);
    }

    private void DeliverSide(Collider self, Collider other, Kind kind)
    {
        var own = self.gameObject;
        DeliverTo(own, other, kind);
        var bodyObject = self.stepBody?.gameObject;
        if (bodyObject is not null && bodyObject != own)
        {
            DeliverTo(bodyObject, other, kind);
        }
    }

    private void DeliverTo(GameObject target, Collider other, Kind kind)
    {
        if (!target.activeInHierarchy)
        {
            return;
        }

        // Disabled components hear triggers too; components added by a callback wait for the next step.
        var list = target.components;
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (c is Transform || c.destroyed || !c.awoken)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case Kind.Enter:
                        c.OnTriggerEnter(other);
                        break;
                    case Kind.Stay:
                        c.OnTriggerStay(other);
                        break;
                    default:
                        c.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception ex)
            {
                _log.Exception(ex, $"{c} OnTrigger{kind}");
            }
        }
    }
}
