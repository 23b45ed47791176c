namespace Farmstead.Engine;

/// <summary>How a host sets up a world: data folder, random seed and clock.</summary>
public sealed class WorldOptions
{
    /// <summary>Where the settings store, logs and caches live; empty means the user's data folder.</summary>
    public string DataFolder { get; init; } = "";

    /// <summary>
    /// False when another copy of the game holds the data folder (see <see cref="DataFolderClaim"/>):
    /// this run then reads its settings but writes nothing there.
    /// </summary>
    public bool OwnsDataFolder { get; init; } = true;

    public int RandomSeed { get; init; } = Environment.TickCount;

    public Func<DateTime> UtcNow { get; init; } = static () => new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
}
