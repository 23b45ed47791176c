using Farmstead.Desktop.Text;

namespace Farmstead.Desktop.Tests.Text;

public sealed class TextRasterizerTests : IClassFixture<RasterizerFixture>
{
    private readonly TextRasterizer _rasterizer;

    public TextRasterizerTests(RasterizerFixture fixture)
    {
        _rasterizer = fixture.Rasterizer;
    }

    [Theory]
    [InlineData("Farmstead")]
    [InlineData("खेती")]
    [InlineData("مزرعة")]
    [InlineData("کھیت")]
    public void Each_language_of_the_game_renders_ink_in_a_real_face(string text)
    {
        var bitmap = _rasterizer.Render(new TextRequest(text, 32f));

        Assert.Equal(bitmap.Width * bitmap.Height * 4, bitmap.Rgba.Length);
        Assert.Equal(1, bitmap.LineCount);
        Assert.True(Ink.Pixels(bitmap) > 50, $"{text}: no ink");
        Assert.All(Runs(new TextRequest(text, 32f)), run => Assert.NotNull(run.Font));
    }

    [Fact]
    public void Pixels_are_white_with_coverage_in_alpha()
    {
        var bitmap = _rasterizer.Render(new TextRequest("खेती مزرعة", 24f));

        for (var i = 0; i < bitmap.Rgba.Length; i += 4)
        {
            Assert.Equal(255, bitmap.Rgba[i]);
            Assert.Equal(255, bitmap.Rgba[i + 1]);
            Assert.Equal(255, bitmap.Rgba[i + 2]);
        }
    }

    [Fact]
    public void Arabic_letters_take_their_joined_forms()
    {
        var word = Runs(new TextRequest("مزرعة", 32f)).Single();
        Assert.NotNull(word.Font);
        Assert.True(word.Font.Shaper.TryGetNominalGlyph('م', out var isolatedMeem));
        Assert.True(word.Font.Shaper.TryGetNominalGlyph('ة', out var isolatedTehMarbuta));

        // Meem starts the word (initial form), teh marbuta ends it after a joining letter (final form).
        Assert.NotEqual(isolatedMeem, word.Glyphs[Array.IndexOf(word.Clusters, 0)]);
        Assert.NotEqual(isolatedTehMarbuta, word.Glyphs[Array.IndexOf(word.Clusters, 4)]);

        // Lam followed by alef is one ligature glyph.
        Assert.Single(Runs(new TextRequest("لا", 32f)).Single().Glyphs);
    }

    [Fact]
    public void Devanagari_forms_conjuncts_and_puts_the_i_sign_before_its_consonant()
    {
        var conjunct = Runs(new TextRequest("क्ष", 32f)).Single();
        Assert.True(conjunct.Glyphs.Length < 3, "क + virama + ष should not stay three glyphs");

        var ki = Runs(new TextRequest("कि", 32f)).Single();
        Assert.NotNull(ki.Font);
        Assert.True(ki.Font.Shaper.TryGetNominalGlyph('क', out var ka));
        Assert.NotEqual(ka, ki.Glyphs[0]);
        Assert.Equal(ka, ki.Glyphs[1]);
    }

    [Fact]
    public void Right_to_left_text_starts_on_the_right()
    {
        var run = Runs(new TextRequest("مزرعة", 32f)).Single();
        var first = Array.IndexOf(run.Clusters, 0);
        Assert.Equal(run.Glyphs.Length - 1, first);

        // Heavy meems first (logically), a lone alef last: the ink mass must sit on the right.
        var bitmap = _rasterizer.Render(new TextRequest("مممم      ا", 32f));
        var (left, right) = Ink.SplitAt(bitmap, bitmap.Width / 2);
        Assert.True(right > 2 * left, $"ink left {left}, right {right}");
    }

    [Theory]
    [InlineData("Farm مزرعة", "Farm|مزرعة")]
    [InlineData("مزرعة Farm", "Farm|مزرعة")]
    [InlineData("مزرعة 12 Farm", "Farm|12|مزرعة")]
    [InlineData("Level 2 (مزرعة)", "Level 2 (|مزرعة|)")]
    public void Runs_of_a_line_are_in_visual_order(string text, string expected)
    {
        var runs = Runs(new TextRequest(text, 32f));

        var visual = string.Join("|", runs.Select(r => text.Substring(r.Start, r.Length).Trim()).Where(s => s.Length > 0));
        Assert.Equal(expected, visual);
    }

    [Theory]
    [InlineData("Harvest the wheat, then deliver it to the silo before dark", 200)]
    [InlineData("گندم کی کٹائی کریں اور اسے گودام تک پہنچائیں", 200)]
    [InlineData("खेत में गेहूँ की कटाई करें और उसे गोदाम तक पहुँचाएँ", 200)]
    [InlineData("Supercalifragilisticexpialidocious", 100)]
    public void Wrapping_keeps_every_line_within_the_width(string text, int maxWidth)
    {
        var request = new TextRequest(text, 28f, MaxWidth: maxWidth);
        var layout = _rasterizer.Layout(request, out _)!;
        var bitmap = _rasterizer.Render(request);

        Assert.True(layout.Lines.Count >= 2, $"{layout.Lines.Count} line(s)");
        Assert.All(layout.Lines, line => Assert.InRange(line.Width, 1f, maxWidth));
        Assert.Equal(layout.Lines.Count, bitmap.LineCount);
        Assert.InRange(bitmap.Width, maxWidth, maxWidth + 4);
        Assert.True(bitmap.Height > _rasterizer.Render(new TextRequest("x", 28f)).Height * 1.5);
    }

    [Fact]
    public void A_word_wider_than_the_line_breaks_between_clusters_only()
    {
        var layout = _rasterizer.Layout(new TextRequest("क्षत्रियक्षत्रियक्षत्रियक्षत्रिय", 28f, MaxWidth: 60), out _)!;

        Assert.True(layout.Lines.Count >= 3);
        foreach (var line in layout.Lines.Skip(1))
        {
            var start = line.Runs.Min(r => r.Start);
            var first = "क्षत्रियक्षत्रियक्षत्रियक्षत्रिय"[start];
            Assert.False(first is '\u094D' or '\u093F', $"a line starts inside a cluster at {start}");
        }
    }

    [Fact]
    public void Forced_breaks_make_lines_and_empty_lines_keep_their_height()
    {
        var one = _rasterizer.Render(new TextRequest("a", 20f));
        var four = _rasterizer.Render(new TextRequest("a\r\nb\n\nc", 20f));

        Assert.Equal(4, four.LineCount);
        Assert.Equal(one.Height * 4, four.Height, tolerance: 4);
    }

    [Theory]
    [InlineData(TextAlign.Left, 0, 100)]
    [InlineData(TextAlign.Center, 100, 200)]
    [InlineData(TextAlign.Right, 200, 300)]
    public void Lines_are_aligned_inside_the_wrap_width(TextAlign align, int from, int to)
    {
        var bitmap = _rasterizer.Render(new TextRequest("ab", 24f, MaxWidth: 300, Align: align));

        var (first, last) = Ink.Columns(bitmap);
        Assert.InRange(first, from, to);
        Assert.InRange(last, from, to);
    }

    [Fact]
    public void Measure_matches_the_bitmap_and_empty_text_is_one_clear_pixel()
    {
        // The closing ी reaches past its advance: the bitmap keeps that ink rather than cutting it.
        var request = new TextRequest("Farmstead مزرعة किताब ही", 30f, Bold: true);
        var size = _rasterizer.Measure(request);
        var bitmap = _rasterizer.Render(request);
        Assert.InRange(bitmap.Width, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.X) + 4);
        Assert.Equal((int)MathF.Ceiling(size.Y), bitmap.Height);
        var (_, lastInk) = Ink.Columns(bitmap);
        Assert.True(lastInk < bitmap.Width - 1, "ink touches the right edge, so some was cut");

        var empty = _rasterizer.Render(new TextRequest(string.Empty, 30f));
        Assert.Equal((1, 1, 0), (empty.Width, empty.Height, empty.LineCount));
        Assert.Equal(0, empty.Rgba[3]);
        Assert.Equal(System.Numerics.Vector2.Zero, _rasterizer.Measure(new TextRequest(string.Empty, 30f)));
    }

    [Theory]
    [InlineData("ひらがな")]
    [InlineData("\U00011900\U00011901 ok")]
    [InlineData("a\uD800b\0c\td")]
    public void Text_no_face_can_draw_still_shows_something(string text)
    {
        var bitmap = _rasterizer.Render(new TextRequest(text, 24f));

        Assert.True(Ink.Pixels(bitmap) > 20);
    }

    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(100000f, 1f)]
    [InlineData(20f, -2f)]
    [InlineData(20f, float.PositiveInfinity)]
    public void Bad_sizes_are_clamped_not_thrown(float fontSize, float lineSpacing)
    {
        var bitmap = _rasterizer.Render(new TextRequest("Farm", fontSize, MaxWidth: -5, LineSpacing: lineSpacing));

        Assert.InRange(bitmap.Width, 1, TextRasterizer.MaxBitmapSide);
        Assert.InRange(bitmap.Height, 1, TextRasterizer.MaxBitmapSide);
    }

    [Fact]
    public void Both_brackets_of_a_pair_come_from_one_face()
    {
        const string text = "खेती (Farm)";
        var runs = Runs(new TextRequest(text, 32f));

        var opening = runs.Single(r => r.Start <= text.IndexOf('(') && text.IndexOf('(') < r.Start + r.Length);
        var closing = runs.Single(r => r.Start <= text.IndexOf(')') && text.IndexOf(')') < r.Start + r.Length);
        Assert.Same(opening.Font, closing.Font);
    }

    private IReadOnlyList<ShapedRun> Runs(TextRequest request) => _rasterizer.Layout(request, out _)!.Lines.Single().Runs;
}
