using Farmstead.Desktop.Text;
using Farmstead.Engine;
using Farmstead.Packages.Localisation;

namespace Farmstead.Desktop.Rendering;

/// <summary>The reading direction of the language the interface is in now.</summary>
internal static class LanguageDirection
{
    public static TextDirection Of(string language) =>
        language is LocalizationManager.Arabic or LocalizationManager.Urdu ? TextDirection.RightToLeft : TextDirection.LeftToRight;

    /// <summary>The running world's language; left to right when no world runs.</summary>
    public static TextDirection Current() =>
        World.HasCurrent ? Of(LocalizationManager.CurrentLanguage) : TextDirection.LeftToRight;
}
