namespace Farmstead.Desktop.Text;

/// <summary>A map that keeps the most recently used entries and drops the least recently used past its capacity.</summary>
internal sealed class LruMap<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, LinkedListNode<KeyValuePair<TKey, TValue>>> _nodes = [];
    private readonly LinkedList<KeyValuePair<TKey, TValue>> _order = new();

    public LruMap(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        Capacity = capacity;
    }

    public int Capacity { get; }

    public int Count => _nodes.Count;

    public bool TryGet(TKey key, out TValue value)
    {
        if (_nodes.TryGetValue(key, out var node))
        {
            _order.Remove(node);
            _order.AddFirst(node);
            value = node.Value.Value;
            return true;
        }

        value = default!;
        return false;
    }

    /// <summary>Adds or replaces; returns the entry pushed out to make room, if any.</summary>
    public KeyValuePair<TKey, TValue>? Add(TKey key, TValue value)
    {
        if (_nodes.TryGetValue(key, out var existing))
        {
            _order.Remove(existing);
            _nodes.Remove(key);
        }

        _nodes[key] = _order.AddFirst(new KeyValuePair<TKey, TValue>(key, value));
        if (_nodes.Count <= Capacity)
        {
            return null;
        }

        var oldest = _order.Last!;
        _order.RemoveLast();
        _nodes.Remove(oldest.Value.Key);
        return oldest.Value;
    }

    /// <summary>Empties the map; returns what it held, most recently used first.</summary>
    public List<KeyValuePair<TKey, TValue>> Clear()
    {
        var values = _order.ToList();
        _nodes.Clear();
        _order.Clear();
        return values;
    }
}
