/*
 * Tests text drawing and font lookup where fonts are missing: with no locator at all, with only a
 * Latin folder, and with a folder that has no usable font. Layout must still give runs, drawn as
 * boxes where no face covers the text, and the locator must answer null or zero instead of
 * throwing. Two of the tests need the DejaVu fonts to be installed in the folder named below.
 */
using Farmstead.Desktop.Text;

namespace Farmstead.Desktop.Tests.Text;

/// <summary>Machines without fontconfig, or without any fonts.</summary>
public sealed class FontFallbackTests
{
    private const string DejaVuFolder = "/usr/share/fonts/truetype/dejavu";

    [Fact]
    public void Without_fonts_every_character_is_a_box_and_the_problem_is_logged_once()
    {
        var log = new List<string>();
        using var rasterizer = new TextRasterizer(null, log.Add);

        var first = rasterizer.Render(new TextRequest("Farm खेती", 24f));
        var second = rasterizer.Render(new TextRequest("Farm खेती", 24f));

        Assert.True(Ink.Pixels(first) > 50);
        Assert.Equal(first.Rgba, second.Rgba);
        // Text is still split by script when neither part has a font: one run for the Latin word
        // and one for the Hindi.
        Assert.Equal(2, rasterizer.Layout(new TextRequest("Farm खेती", 24f), out _)!.Lines.Single().Runs.Count);
        // Two renders and a layout meet the same missing fonts, yet no message may come twice;
        // different messages may.
        Assert.Equal(log.Distinct().Count(), log.Count);
        Assert.NotEmpty(log);
    }

    [Fact]
    public void A_font_folder_scan_finds_families_by_weight_and_coverage()
    {
        using var locator = new FontFolderLocator([DejaVuFolder]);

        Assert.True(locator.FaceCount > 0);
        Assert.EndsWith("DejaVuSans-Bold.ttf", locator.FindFamily("DejaVu Sans", bold: true)?.Path);
        Assert.EndsWith("DejaVuSans.ttf", locator.FindFamily("DejaVu Sans", bold: false)?.Path);
        Assert.NotNull(locator.FindCovering('A', bold: false));
        // A family that is not in the folder gives null, not the nearest match.
        Assert.Null(locator.FindFamily("Noto Sans Devanagari", bold: false));
    }

    [Fact]
    public void With_only_a_latin_folder_latin_draws_in_the_face_and_hindi_as_boxes()
    {
        using var rasterizer = new TextRasterizer(new FontFolderLocator([DejaVuFolder]), static _ => { });

        var runs = rasterizer.Layout(new TextRequest("Farm खेती", 24f), out _)!.Lines.Single().Runs;

        Assert.NotNull(runs[0].Font);
        Assert.Null(runs[^1].Font);
        // ख with its vowel sign and त with its vowel sign: one box per cluster, not per code point.
        Assert.Equal(2, runs[^1].Positions.Length);
    }

    [Fact]
    public void An_empty_font_folder_finds_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("farmstead-fonts-");
        try
        {
            // The second folder is never created, and naming it must not throw.
            using var locator = new FontFolderLocator([folder.FullName, Path.Combine(folder.FullName, "missing")]);
            File.WriteAllText(Path.Combine(folder.FullName, "broken.ttf"), "not a font");

            Assert.Equal(0, locator.FaceCount);
            Assert.Null(locator.FindCovering('A', bold: false));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
