namespace Farmstead.Engine.Scheduling;

/// <summary>Yielded from a routine: resume after this many seconds of real time, also while paused.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
