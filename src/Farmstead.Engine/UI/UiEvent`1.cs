namespace Farmstead.Engine.UI;

/// <summary>
/// A list of handlers a widget calls with its new value (a toggle's state, a slider's value). A
/// handler that throws is logged and the others still run.
/// </summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[]? _snapshot;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _snapshot = null;
    }

    public void RemoveListener(Action<T> listener)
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

    public void Invoke(T value)
    {
        var listeners = _snapshot ??= _listeners.ToArray();
        foreach (var listener in listeners)
        {
            try
            {
                listener(value);
            }
            catch (Exception ex) when (World.HasCurrent)
            {
                World.Current.Log.Exception(ex, UiEventListeners.Describe(listener));
            }
        }
    }
}
