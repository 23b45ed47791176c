namespace Farmstead.Engine.UI;

/// <summary>
/// A list of handlers a widget calls (a button's click). A handler that throws is logged and the
/// others still run. Handlers added or removed while the event runs take effect from the next call.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();
    private Action[]? _snapshot;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _snapshot = null;
    }

    public void RemoveListener(Action listener)
    {
        if (_listeners.Remove(listener))
        {
            _snapshot = null;
        }
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _snapshot = null;
    }

    public void Invoke()
    {
        var listeners = _snapshot ??= _listeners.ToArray();
        foreach (var listener in listeners)
        {
            try
            {
                listener();
            }
            catch (Exception ex) when (World.HasCurrent)
            {
                World.Current.Log.Exception(ex, UiEventListeners.Describe(listener));
            }
        }
    }
}
