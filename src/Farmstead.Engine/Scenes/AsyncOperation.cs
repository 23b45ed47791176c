namespace Farmstead.Engine;

/// <summary>A scene load in progress: progress rises to 0.9 over several frames, then the scene activates.</summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(SceneDefinition target) => Target = target;

    internal SceneDefinition Target { get; }

    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    /// <summary>Raised on the frame the new scene became active.</summary>
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
