namespace Farmstead.Engine.Scheduling;

/// <summary>Handle of a running routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner) => Owner = owner;

    internal Component Owner { get; }

    public bool IsRunning { get; internal set; } = true;
}
