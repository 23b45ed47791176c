namespace Farmstead.Engine;

/// <summary>The current date-time in UTC, as the engine reports it (tests set it).</summary>
public static class Clock
{
    public static DateTime UtcNow => World.Current.UtcNow();
}
