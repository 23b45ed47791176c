using Farmstead.Engine;

namespace Farmstead.Packages.Localisation;

/// <summary>
/// The game's language. <see cref="CurrentLanguage"/> is remembered across runs in the settings
/// store under <see cref="SettingsKey"/>; the game never saves it itself. Labels follow the language
/// through <see cref="LocalizedText"/> and the <see cref="LanguageChanged"/> event. The translations
/// themselves are the game's: it hands its tables over with <see cref="AddTranslations"/>, keyed by
/// the English text.
/// </summary>
/// <remarks>
/// Each running world keeps its own language state, read from its settings store on first use, so
/// two runs on one data folder see each other's choice as two launches of the game would.
/// </remarks>
public static class LocalizationManager
{
    public const string SettingsKey = "Localization.Language";

    public const string English = "English (United States)";
    public const string Hindi = "Hindi";
    public const string Arabic = "Arabic (Egypt)";
    public const string Urdu = "Urdu";

    /// <summary>The languages the game's texts are translated into, English first.</summary>
    public static IReadOnlyList<string> Languages { get; } = [English, Hindi, Arabic, Urdu];

    /// <summary>The language labels show now; setting an unknown name is reported and changes nothing.</summary>
    public static string CurrentLanguage
    {
        get => State.Language;
        set => State.SetLanguage(value);
    }

    /// <summary>Raised on the main thread after <see cref="CurrentLanguage"/> changed.</summary>
    public static event Action? LanguageChanged
    {
        add => State.Changed += value;
        remove => State.Changed -= value;
    }

    /// <summary>
    /// Adds translations into <paramref name="language"/>, keyed by the English text. An English text
    /// that already has a different translation keeps the first one; those texts are returned.
    /// </summary>
    public static IReadOnlyList<string> AddTranslations(string language, IEnumerable<KeyValuePair<string, string>> texts)
    {
        lock (Registration)
        {
            return Translations.Add(language, texts);
        }
    }

    /// <summary>
    /// The text in the current language. <paramref name="english"/> is the label's English text; a
    /// text the tables do not know is returned as given.
    /// </summary>
    public static string GetTranslation(string english) => Translations.Translate(english, CurrentLanguage);

    /// <summary>The text in <paramref name="language"/>, or false when that language has no entry for it.</summary>
    public static bool TryGetTranslation(string english, string language, out string translated) =>
        Translations.TryTranslate(english, language, out translated);

    private static readonly object Registration = new();

    private static LanguageState State => WorldLocal<LanguageState>.For(World.Current, static w => new LanguageState(w));
}
