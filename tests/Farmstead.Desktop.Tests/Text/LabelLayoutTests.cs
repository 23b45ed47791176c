/*
 * Checks reading direction and line breaking for labels in several interface languages. The tests
 * with a world build the UI, set LocalizationManager.CurrentLanguage and step a frame before they
 * read the draw commands, so the commands reflect that language. The language is static state, so
 * each of these tests sets it for itself. The rasteriser comes from the fixture and is shared,
 * while each test has its own world.
 */
using System.Numerics;
using Farmstead.Desktop.Rendering;
using Farmstead.Desktop.Text;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Localisation;

namespace Farmstead.Desktop.Tests.Text;

/// <summary>
/// Labels of a running world laid out the way the window draws them: the label's draw command, the
/// request the UI renderer makes of it in the current language, and the rasteriser's lines.
/// </summary>
public sealed class LabelLayoutTests : IClassFixture<RasterizerFixture>, IDisposable
{
    private readonly TextRasterizer _rasterizer;
    private readonly HeadlessHost _host = new();

    public LabelLayoutTests(RasterizerFixture fixture)
    {
        _rasterizer = fixture.Rasterizer;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The last string lists the runs from left to right. With directionFromText off, the interface
    /// language decides which end comes first; with it on, the first strong letter does, so
    /// "Farmstead العب" keeps Farmstead on the left even in Arabic.
    /// </summary>
    [Theory]
    [InlineData(LocalizationManager.Arabic, false, "Farmstead العب", "العب|Farmstead")]
    [InlineData(LocalizationManager.Urdu, false, "XP 500 کھیت", "کھیت|XP 500")]
    [InlineData(LocalizationManager.Arabic, false, "500 النقود", "النقود|500")]
    [InlineData(LocalizationManager.English, false, "Farmstead العب", "Farmstead|العب")]
    [InlineData(LocalizationManager.Hindi, false, "Farmstead العب", "Farmstead|العب")]
    [InlineData(LocalizationManager.English, false, "مزرعة Farm", "مزرعة|Farm")]
    [InlineData(LocalizationManager.Arabic, true, "Farmstead العب", "Farmstead|العب")]
    [InlineData(LocalizationManager.English, true, "مزرعة Farm", "Farm|مزرعة")]
    public void A_label_takes_the_direction_of_the_interface_language_unless_it_keeps_its_own(string language, bool directionFromText, string text, string visual)
    {
        _host.Build(() => Label(text, new Vector2(600, 60), wrap: false).directionFromText = directionFromText);
        LocalizationManager.CurrentLanguage = language;

        var line = Assert.Single(LayOut().Lines);

        Assert.Equal(visual, VisualText(text, line));
    }

    [Theory]
    [InlineData(LocalizationManager.English, "Park the tractor in the barn")]
    [InlineData(LocalizationManager.Hindi, "ट्रैक्टर को खलिहान में खड़ा करें")]
    [InlineData(LocalizationManager.Arabic, "اركن الجرار في الحظيرة")]
    [InlineData(LocalizationManager.Urdu, "ٹریکٹر کو گودام میں کھڑا کریں")]
    public void The_instruction_panel_reads_in_each_language_from_its_own_side(string language, string translated)
    {
        // The panel is built with the English text but looked up below by its translation, so the
        // lookup throws if the frame did not translate it.
        _host.Build(() => InstructionPanelPrefab.Build(Ui.CreateCanvas("Canvas"), "intstPanelGoGarage", "Park the tractor in the barn", "OK", shown: true));
        LocalizationManager.CurrentLanguage = language;
        _host.StepFrames(1);

        var message = Commands().Single(c => c.Text == translated);
        // The size is worked out by FontSize with the rasteriser's own measuring, where the other
        // tests take the command's size as it is.
        var request = TextPlacement.Request(message, TextPlacement.FontSize(message, LanguageDirection.Current(), _rasterizer.Measure), LanguageDirection.Current());
        var layout = _rasterizer.Layout(request, out _)!;

        var rightToLeft = language is LocalizationManager.Arabic or LocalizationManager.Urdu;
        Assert.Equal(rightToLeft ? TextDirection.RightToLeft : TextDirection.LeftToRight, request.Direction);
        var line = Assert.Single(layout.Lines);
        // A run without a font would be drawn as boxes, so the fixture must have a face for each
        // of these scripts.
        Assert.All(line.Runs, run => Assert.NotNull(run.Font));
        Assert.InRange(line.Width, 1f, message.Rect.width);
        // The first word is read first: leftmost in a left-to-right language, rightmost otherwise.
        var first = line.Runs.MinBy(r => r.Start)!;
        // Runs stand in visual order while Start counts in the logical text, so the smallest Start
        // marks the word read first.
        Assert.Same(rightToLeft ? line.Runs[^1] : line.Runs[0], first);
    }

    [Fact]
    public void A_text_left_in_english_keeps_its_full_stop_on_the_right_in_an_arabic_interface()
    {
        const string untranslated = "Start the engine, then drive to the cultivator.";
        _host.Build(() => InstructionPanelPrefab.Build(Ui.CreateCanvas("Canvas"), "introPanel", untranslated, "OK", shown: true));
        LocalizationManager.CurrentLanguage = LocalizationManager.Arabic;
        _host.StepFrames(1);

        // Keyed by text, so this throws if the panel shows the same text twice.
        var requests = Commands().ToDictionary(c => c.Text, c => TextPlacement.Request(c, c.FontSizePx, LanguageDirection.Current()));

        Assert.Equal(TextDirection.RightToLeft, requests["حسنًا"].Direction);
        // The button was translated and follows the interface, but this text is still English and
        // takes its direction from its own first strong letter.
        Assert.Equal(TextDirection.FirstStrong, requests[untranslated].Direction);
        var last = _rasterizer.Layout(requests[untranslated], out _)!.Lines[^1];
        // Laid out right to left, the full stop would go to the left end and the line would end in
        // "cultivator" without it.
        Assert.EndsWith("cultivator.", VisualText(untranslated, last), StringComparison.Ordinal);
    }

    [Fact]
    public void A_long_hindi_panel_text_wraps_only_where_a_line_may_end()
    {
        const string text = "अब जाकर गेहूँ अपनी ट्रॉली में लादें। फिर ट्रैक्टर को खलिहान में खड़ा करें, और मुफ़्त नकद के लिए बाद में आएँ।";
        _host.Build(() => Label(text, new Vector2(260, 400), wrap: true));
        LocalizationManager.CurrentLanguage = LocalizationManager.Hindi;

        var layout = LayOut();

        Assert.True(layout.Lines.Count >= 4, $"{layout.Lines.Count} lines");
        // Runs may be out of logical order, so a line starts at the smallest Start among them.
        var starts = layout.Lines.Select(l => l.Runs.Min(r => r.Start)).ToList();
        Assert.Equal(0, starts[0]);
        foreach (var start in starts.Skip(1))
        {
            // Devanagari lines end at spaces: never inside a word, before a danda or before a comma.
            Assert.True(text[start - 1] == ' ', $"a line starts inside \"{text[Math.Max(0, start - 6)..Math.Min(text.Length, start + 6)]}\"");
            Assert.False(text[start] is '।' or ',');
        }

        Assert.All(layout.Lines, line => Assert.InRange(line.Width, 1f, 260f));
    }

    /// <summary>
    /// The second string is what the width is measured to hold, so a plain fill would break right
    /// after it. In the Hindi row that would part "हुआ" from its danda, so the whole word moves
    /// down with it.
    /// </summary>
    [Theory]
    [InlineData("Harvest the wheat-field", "Harvest the wheat-", "Harvest the wheat-|field")]
    [InlineData("काम पूरा हुआ। अब घर चलें", "काम पूरा हुआ", "काम पूरा|हुआ। अब घर|चलें")]
    [InlineData("Fuel (diesel)", "Fuel (diesel", "Fuel|(diesel)")]
    [InlineData("مزرعة - حقل", "مزرعة -", "مزرعة -|حقل")]
    public void Lines_break_after_hyphens_and_never_before_a_danda_or_a_closing_bracket(string text, string fits, string expected)
    {
        const float size = 28f;
        // Rounded up with a pixel to spare, so the measured text surely fits: 100.2 gives 102.
        var width = (int)MathF.Ceiling(_rasterizer.Measure(new TextRequest(fits, size)).X) + 1;

        var layout = _rasterizer.Layout(new TextRequest(text, size, MaxWidth: width), out _)!;

        // Cuts from the smallest start to the largest end, which gives the line in logical order.
        // The space at a break is in no run, so it is missing from the expected lines.
        var lines = layout.Lines.Select(l => text[l.Runs.Min(r => r.Start)..l.Runs.Max(r => r.Start + r.Length)]);
        Assert.Equal(expected, string.Join("|", lines));
    }

    private static Engine.UI.Text Label(string text, Vector2 size, bool wrap)
    {
        var label = Ui.CreateText("Label", Ui.CreateCanvas("Canvas"), UiPlacement.At(UiAnchor.TopLeft, new Vector2(20, 20), size), text, 28, Color.white, TextAnchor.UpperLeft);
        label.wrap = wrap;
        return label;
    }

    private TextLayout LayOut()
    {
        _host.StepFrames(1);
        // Throws unless the world shows exactly one text, so this suits tests built from Label
        // alone and not the panel, which has a button too.
        var command = Commands().Single();
        return _rasterizer.Layout(TextPlacement.Request(command, command.FontSizePx, LanguageDirection.Current()), out _)!;
    }

    private List<UiTextCommand> Commands()
    {
        // Other tests have worlds of their own, so this one is made current before its draw list
        // is built.
        _host.World.MakeCurrent();
        return [.. _host.World.Ui.BuildDrawList().OfType<UiTextCommand>()];
    }

    /// <summary>
    /// Joins the runs from left to right but keeps each run's letters in logical order, so "500
    /// النقود" in Arabic gives "النقود|500". Runs of nothing but spaces are dropped.
    /// </summary>
    private static string VisualText(string text, LayoutLine line) =>
        string.Join("|", line.Runs.Select(r => text.Substring(r.Start, r.Length).Trim()).Where(s => s.Length > 0));
}
