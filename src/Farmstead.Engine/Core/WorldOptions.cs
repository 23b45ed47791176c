namespace Farmstead.Engine;

/// <summary>How a host sets up a world: data folder, random seed and clock.</summary>
public sealed class WorldOptions
{
    /// <summary>Where the settings store, logs and caches live; empty means the user's data folder.</summary>
    public string DataFolder { get; init; } = "";

    public int RandomSeed { get; init; } = Environment.TickCount;

    public Func<DateTime> UtcNow { get; init; } = static () => new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
}
