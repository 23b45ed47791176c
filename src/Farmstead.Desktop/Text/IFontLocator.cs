namespace Farmstead.Desktop.Text;

/// <summary>Finds font files on this machine. Answers may be slow (a process or a folder scan): callers cache.</summary>
internal interface IFontLocator : IDisposable
{
    /// <summary>A face of exactly this family, the bold one if asked and present; null if the family is not installed.</summary>
    FontFile? FindFamily(string family, bool bold);

    /// <summary>Any face that has a glyph for the code point, preferring sans faces of the asked weight.</summary>
    FontFile? FindCovering(int codepoint, bool bold);
}
