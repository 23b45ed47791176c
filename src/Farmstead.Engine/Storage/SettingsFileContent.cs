namespace Farmstead.Engine;

/// <summary>
/// What a settings file held: every entry that could be read, and what was wrong with the rest.
/// <see cref="Unusable"/> says why nothing of the file can be trusted (empty, not ours, a newer format).
/// </summary>
internal sealed class SettingsFileContent
{
    public Dictionary<string, SettingsEntry> Entries { get; } = new(StringComparer.Ordinal);

    /// <summary>Keys whose values were damaged, in file order, each once.</summary>
    public List<string> BadKeys { get; } = [];

    /// <summary>Lines with neither a readable entry nor a key name.</summary>
    public int UnreadableLines { get; set; }

    /// <summary>What is wrong with the file as a whole while its entries may still be good ("it is not valid JSON from line 4").</summary>
    public List<string> Problems { get; } = [];

    /// <summary>Why none of the file is used; null when its good entries are.</summary>
    public string? Unusable { get; set; }

    public bool IsClean => Unusable is null && Problems.Count == 0 && BadKeys.Count == 0 && UnreadableLines == 0;

    public void AddBadKey(string key)
    {
        if (!BadKeys.Contains(key))
        {
            BadKeys.Add(key);
        }
    }
}
