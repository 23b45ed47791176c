namespace Farmstead.Desktop.Text;

/// <summary>
/// One label to rasterise. A record so that equal requests are equal keys for <see cref="TextCache"/>.
/// </summary>
/// <param name="Text">The label; '\n' starts a new paragraph ("\r\n", '\r' and the Unicode line and paragraph separators count as one). Null reads as empty.</param>
/// <param name="FontSize">Em size in pixels; values outside 1..512 are clamped (and logged once).</param>
/// <param name="Bold">Bold face where the font has one, otherwise a synthesised bold.</param>
/// <param name="MaxWidth">Wrap width in pixels; 0 (or less) means lines never wrap.</param>
/// <param name="Align">Horizontal placement of each line within the block.</param>
/// <param name="LineSpacing">Line box height as a multiple of the fonts' natural line height (1 = natural).</param>
/// <param name="Direction">Each paragraph's base direction: the interface language's for texts in that language, the text's own otherwise.</param>
public sealed record TextRequest(
    string Text,
    float FontSize,
    bool Bold = false,
    int MaxWidth = 0,
    TextAlign Align = TextAlign.Left,
    float LineSpacing = 1f,
    TextDirection Direction = TextDirection.FirstStrong);
