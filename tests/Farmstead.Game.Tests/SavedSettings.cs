using Farmstead.Engine;

namespace Farmstead.Game.Tests;

/// <summary>Writes a test's player (cash, crop, level reached and the like) into a settings store before a scene loads.</summary>
internal static class SavedSettings
{
    /// <summary>Each value as an int setting when it is one, otherwise as a string setting.</summary>
    public static void Write(SettingsStore store, IEnumerable<(string Key, object Value)> settings)
    {
        foreach (var (key, value) in settings)
        {
            if (value is int number)
            {
                store.SetInt(key, number);
            }
            else
            {
                store.SetString(key, (string)value);
            }
        }
    }
}
