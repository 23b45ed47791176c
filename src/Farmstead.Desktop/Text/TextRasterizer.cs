using System.Globalization;
using System.Numerics;
using System.Text;

namespace Farmstead.Desktop.Text;

/// <summary>
/// Turns labels in any of the game's languages (English, Hindi, Arabic, Urdu) into white RGBA bitmaps:
/// one face per script run found through fontconfig, HarfBuzz shaping, bidi ordering and line-break
/// opportunities from ICU, greedy word wrap.
/// </summary>
/// <remarks>
/// Fonts come from fontconfig's tools when they are installed, otherwise from a scan of the usual
/// font folders; with no font files at all every character is drawn as a box. Characters no face
/// covers are drawn as boxes too. None of this throws: each problem is logged once. Only a machine
/// without ICU cannot have a rasteriser: the constructor throws <see cref="DllNotFoundException"/>.
/// Main thread only (the shaping buffer and the font caches are shared). Wrap in a
/// <see cref="TextCache"/> to ask every frame.
/// </remarks>
public sealed class TextRasterizer : IDisposable
{
    /// <summary>Bitmaps are clipped to this many pixels a side, so a runaway label cannot exhaust memory.</summary>
    public const int MaxBitmapSide = 4096;

    private const float MinFontSize = 1f;
    private const float MaxFontSize = 512f;

    private readonly TextLog _log;
    private readonly FontCatalog _catalog;
    private readonly TextLayoutEngine _layout;
    private bool _disposed;

    /// <param name="log">Where to report problems (once each); standard error when null.</param>
    public TextRasterizer(Action<string>? log = null)
        : this(WithIcu(new TextLog(log)))
    {
    }

    /// <param name="locator">The font source; null means a machine without fonts (boxes only).</param>
    internal TextRasterizer(IFontLocator? locator, Action<string>? log)
        : this(WithIcu(new TextLog(log)), locator)
    {
    }

    private TextRasterizer(TextLog log)
        : this(log, DefaultLocator(log))
    {
    }

    private TextRasterizer(TextLog log, IFontLocator? locator)
    {
        _log = log;
        _catalog = new FontCatalog(locator, log);
        _layout = new TextLayoutEngine(_catalog);
    }

    /// <summary>
    /// Lays out and draws a label in the regular and the bold face and throws the bitmaps away: the
    /// fonts, the shaper and the line breaker are loaded and their code compiled before a frame
    /// waits for them.
    /// </summary>
    public void Warm()
    {
        _ = Render(new TextRequest("Farm 0123 ready!", 24f, MaxWidth: 200));
        _ = Render(new TextRequest("Level 1", 24f, Bold: true, Align: TextAlign.Center));
    }

    /// <summary>The bitmap of a label; see <see cref="TextBitmap"/> for the pixel format.</summary>
    public TextBitmap Render(TextRequest request)
    {
        var layout = Layout(request, out var maxWidth);
        if (layout is null)
        {
            return new TextBitmap(1, 1, new byte[4], 0);
        }

        // Lines align in the wrap width (or the widest line); the bitmap grows to the ink on the right,
        // where a last glyph's stroke may reach past its advance by a pixel or two.
        var boxWidth = Math.Max(layout.Width, maxWidth);
        var inkRight = layout.Lines.Max(line => line.OffsetIn(boxWidth, request.Align) + line.InkRight);
        // One clear column after overhanging ink keeps the antialiased edge whole.
        var width = Math.Max(1, (int)MathF.Ceiling(inkRight > boxWidth ? inkRight + 1f : boxWidth));
        var height = Math.Max(1, (int)MathF.Ceiling(layout.Height));
        if (width > MaxBitmapSide || height > MaxBitmapSide)
        {
            _log.Once("too-large", $"a label of {width}x{height} px is larger than {MaxBitmapSide} px a side; clipping it");
            width = Math.Min(width, MaxBitmapSide);
            height = Math.Min(height, MaxBitmapSide);
        }

        var rgba = GlyphPainter.Paint(layout, width, height, boxWidth, request.Align);
        return new TextBitmap(width, height, rgba, layout.Lines.Count);
    }

    /// <summary>
    /// The text block's own size in pixels: the widest line (at most the wrap width, unless one cluster
    /// is wider) by the sum of the line boxes. (0, 0) for an empty label.
    /// </summary>
    public Vector2 Measure(TextRequest request)
    {
        var layout = Layout(request, out _);
        return layout is null ? Vector2.Zero : new Vector2(layout.Width, layout.Height);
    }

    /// <summary>The shaped lines of a label, or null for an empty one. Tests read glyphs and runs here.</summary>
    internal TextLayout? Layout(TextRequest request, out float maxWidth)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ArgumentNullException.ThrowIfNull(request);
        var (text, size, wrap, spacing, direction) = Sanitise(request);
        maxWidth = wrap;
        return text.Length == 0 ? null : _layout.Layout(text, size, request.Bold, wrap, spacing, direction);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _layout.Dispose();
        _catalog.Dispose();
    }

    /// <summary>Checks for ICU before anything else is opened, so a failure leaves nothing behind.</summary>
    private static TextLog WithIcu(TextLog log)
    {
        IcuRuntime.EnsureLoaded();
        return log;
    }

    private static IFontLocator? DefaultLocator(TextLog log)
    {
        if (FontconfigLocator.TryCreate() is { } fontconfig)
        {
            return fontconfig;
        }

        var folders = FontFolderLocator.DefaultFolders();
        var scan = new FontFolderLocator(folders);
        if (scan.FaceCount > 0)
        {
            log.Once("no-fontconfig", $"fontconfig's fc-match is not available; using the {scan.FaceCount} font files under {string.Join(", ", folders)}");
            return scan;
        }

        scan.Dispose();
        log.Once("no-fonts", "no fontconfig and no font files found; labels are drawn as boxes");
        return null;
    }

    private (string Text, float Size, float MaxWidth, float Spacing, TextDirection Direction) Sanitise(TextRequest request)
    {
        var size = request.FontSize;
        if (!float.IsFinite(size) || size < MinFontSize || size > MaxFontSize)
        {
            _log.Once("font-size", $"font size {size.ToString(CultureInfo.InvariantCulture)} is outside {MinFontSize}..{MaxFontSize} px; clamping");
            size = float.IsFinite(size) ? Math.Clamp(size, MinFontSize, MaxFontSize) : 16f;
        }

        var spacing = request.LineSpacing;
        if (!float.IsFinite(spacing) || spacing <= 0f)
        {
            _log.Once("line-spacing", $"line spacing {spacing.ToString(CultureInfo.InvariantCulture)} is not positive; using 1");
            spacing = 1f;
        }

        var direction = request.Direction;
        if (!Enum.IsDefined(direction))
        {
            _log.Once("direction", $"text direction {(int)direction} is not one of {string.Join(", ", Enum.GetNames<TextDirection>())}; using {TextDirection.FirstStrong}");
            direction = TextDirection.FirstStrong;
        }

        var maxWidth = Math.Clamp(request.MaxWidth, 0, MaxBitmapSide);
        return (Clean(request.Text ?? string.Empty), size, maxWidth, spacing, direction);
    }

    /// <summary>
    /// One line-break form ('\n'), tabs as spaces, other control characters dropped, lone surrogates
    /// replaced: the layout can then assume well-formed UTF-16 with no break a line must take inside
    /// a paragraph.
    /// </summary>
    internal static string Clean(string text)
    {
        var builder = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\r')
            {
                builder.Append('\n');
                if (i + 1 < text.Length && text[i + 1] == '\n')
                {
                    i++;
                }
            }
            else if (c == '\t')
            {
                builder.Append(' ');
            }
            else if (c is '\n' or '\u2028' or '\u2029')
            {
                builder.Append('\n');
            }
            else if (char.IsControl(c))
            {
                continue;
            }
            else if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                builder.Append(c).Append(text[i + 1]);
                i++;
            }
            else if (char.IsSurrogate(c))
            {
                builder.Append('\uFFFD');
            }
            else
            {
                builder.Append(c);
            }
        }

        return builder.ToString();
    }
}
