using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Packages.Localisation;

namespace Farmstead.Game.Menus;

/// <summary>
/// The language list of the settings: it starts on the language in use, and choosing an entry makes
/// that language current (the localisation package remembers it for the next run).
/// </summary>
#pragma warning disable CS8981 // keeps the design's lower-case name
public sealed class selectLanguage : Component
#pragma warning restore CS8981
{
    /// <summary>The names the start-up test knows, by option: the language names as the package has them.</summary>
    private static readonly string[] KnownNames = ["English (United States)", "Hindi", "Arabic (Egypt)", "Urdu"];

    /// <summary>The language names as the localisation package knows them, one per option of the list.</summary>
    public List<string> gameLanguage = new();

    public Dropdown? langdropDown;

    /// <summary>The list's change handler: the language of the chosen option becomes current.</summary>
    public void ChooseLanguage()
    {
        if (!langdropDown.IsAlive())
        {
            return;
        }

        var option = langdropDown!.value;
        if (option < 0 || option >= gameLanguage.Count)
        {
            Debug.LogError($"{name}: the language list has no name for option {option}");
            return;
        }

        LocalizationManager.CurrentLanguage = gameLanguage[option];
    }

    protected override void Start()
    {
        if (!langdropDown.IsAlive())
        {
            return;
        }

        var current = LocalizationManager.CurrentLanguage;
        for (var option = 0; option < KnownNames.Length; option++)
        {
            if (current.Contains(KnownNames[option], StringComparison.Ordinal))
            {
                langdropDown!.SetValueWithoutNotify(option);
                return;
            }
        }
    }
}
