namespace Farmstead.Engine.Scheduling;

/// <summary>Yielded from a routine: resume after this many seconds of game time (held by a pause).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
