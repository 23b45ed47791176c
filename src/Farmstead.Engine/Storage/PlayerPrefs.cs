namespace Farmstead.Engine;

/// <summary>The settings store as the game's components call it. Every write is on disk when it returns.</summary>
public static class PlayerPrefs
{
    private static SettingsStore Store => World.Current.Settings;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Nothing to do: writes are already durable.</summary>
    public static void Save()
    {
    }
}
