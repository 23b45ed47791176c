/*
 * Holds one world's language, checking names against the supported list both when loading and when
 * setting, so an unknown name never becomes current.
 */
using Farmstead.Engine;

namespace Farmstead.Packages.Localisation;

/// <summary>One world's current language, loaded from and saved to its settings store.</summary>
internal sealed class LanguageState
{
    private readonly World _world;

    public LanguageState(World world)
    {
        _world = world;
        var stored = world.Settings.GetString(LocalizationManager.SettingsKey, LocalizationManager.English);
        var known = Find(stored);
        if (known is null)
        {
            // Only memory falls back to English; the stored name stays until SetLanguage saves a
            // known one.
            world.Log.Warning($"Stored language '{stored}' is not one the game speaks; using {LocalizationManager.English}");
            known = LocalizationManager.English;
        }

        Language = known;
    }

    public string Language { get; private set; }

    public event Action? Changed;

    public void SetLanguage(string? name)
    {
        var known = Find(name ?? "");
        if (known is null)
        {
            _world.Log.Warning($"Language '{name}' is not one the game speaks; staying with {Language}");
            return;
        }

        // Saved before the equality check: if "French" was stored and English is in use, choosing
        // English still replaces the stored name, without raising Changed.
        _world.Settings.SetString(LocalizationManager.SettingsKey, known);
        if (known == Language)
        {
            return;
        }

        // Assigned before the event, so handlers that read Language see the new value.
        Language = known;
        Changed?.Invoke();
    }

    /// <summary>
    /// Matching is exact, so "hindi" does not find "Hindi".
    /// </summary>
    private static string? Find(string name)
    {
        foreach (var language in LocalizationManager.Languages)
        {
            if (string.Equals(language, name, StringComparison.Ordinal))
            {
                return language;
            }
        }

        return null;
    }
}
