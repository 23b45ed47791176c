using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Packages.Localisation;

/// <summary>
/// Keeps a label in the current language. The label's English text is its key: a scene builder
/// writes the English text into the label (or into <see cref="term"/>) and this component replaces it
/// with the translation, and again whenever the language changes. Code that later writes a new English
/// text straight into the label (a notice, a status line) has it translated by the end of the frame.
/// Texts without a translation stay as written; "Level 3" is found through the entry "Level {0}".
/// </summary>
public sealed class LocalizedText : Component
{
    /// <summary>The English text; taken from the label when the component wakes if left empty.</summary>
    public string term = "";

    /// <summary>The label to fill; the object's own label when left empty.</summary>
    public Text? label;

    /// <summary>What this component last wrote into the label; anything else there is a new English text.</summary>
    private string? _written;

    protected override void Awake()
    {
        label ??= GetComponent<Text>();
        if (string.IsNullOrEmpty(term) && label is not null)
        {
            term = label.text ?? "";
        }
    }

    protected override void OnEnable()
    {
        LocalizationManager.LanguageChanged += Refresh;
        AdoptWrittenText();
        Refresh();
    }

    protected override void OnDisable() => LocalizationManager.LanguageChanged -= Refresh;

    protected override void LateUpdate()
    {
        if (AdoptWrittenText())
        {
            Refresh();
        }
    }

    /// <summary>Changes the English text (a counter, a level number) and shows it translated.</summary>
    public void SetTerm(string english)
    {
        term = english ?? "";
        Refresh();
    }

    /// <summary>Takes a text that other code wrote into the label (also while it was hidden) as the new English text.</summary>
    private bool AdoptWrittenText()
    {
        if (_written is null || !label.IsAlive() || ReferenceEquals(label!.text, _written) || label.text == _written)
        {
            return false;
        }

        term = label.text;
        return true;
    }

    /// <summary>
    /// Writes the translation of <see cref="term"/> into the label. A text the current language has no
    /// entry for stays in English and keeps English's direction (<see cref="Text.directionFromText"/>),
    /// so its full stop does not jump to the left in an Arabic or Urdu interface.
    /// </summary>
    public void Refresh()
    {
        if (label.IsAlive())
        {
            var language = LocalizationManager.CurrentLanguage;
            var translated = LocalizationManager.TryGetTranslation(term, language, out var text);
            _written = text;
            label!.text = text;
            label.directionFromText = !translated && language != LocalizationManager.English;
        }
    }
}
