/*
 * Checks each generated texture against the catalog and against measured properties of its pixels.
 * Declared is a hand-written table of sizes and colour counts, while Names and TileableNames are
 * drawn from the catalog, and the first test holds the two name lists equal. Most tests fetch
 * pictures through Image, which generates a texture on first request and then shares it, so a test
 * must not write to the pixels it receives. The helpers at the end reduce columns, rows and pixels
 * to average differences that the seam and sky tests compare.
 */
using System.Collections.Concurrent;
using Farmstead.Game.Assets;

namespace Farmstead.Game.Tests.Assets;

public class TextureGeneratorTests
{
    // Generated once for the checks that only read the result; the determinism test makes its own.
    private static readonly ConcurrentDictionary<string, PixelImage> Generated = new();

    // name, width, height, fewest distinct colours a correct texture has
    public static TheoryData<string, int, int, int> Declared => new()
    {
        { "Grass", 256, 256, 500 },
        { "DirtRoad", 256, 256, 500 },
        { "PloughedSoil", 256, 256, 500 },
        { "UnworkedField", 256, 256, 500 },
        { "CultivatedField", 256, 256, 500 },
        { "Water", 256, 256, 500 },
        { "SownSoil", 256, 256, 500 },
        { "SproutedField", 256, 256, 500 },
        { "YoungCrop", 256, 256, 500 },
        { "SprayFilm", 256, 256, 100 },
        { "WetPatch", 256, 256, 100 },
        { "WateredField", 256, 256, 500 },
        { "FallingWater", 256, 256, 500 },
        { "Wheat", 256, 256, 500 },
        { "Corn", 256, 256, 500 },
        { "WoodPlanks", 256, 256, 500 },
        { "BarnBoards", 256, 256, 500 },
        { "RoofTiles", 256, 256, 500 },
        { "FarmhouseWall", 256, 256, 40 },
        { "Thatch", 256, 256, 500 },
        { "StoneWall", 256, 256, 500 },
        { "TimberFrame", 256, 256, 100 },
        { "CowHide", 256, 256, 100 },
        { "Foliage", 256, 256, 500 },
        { "Bark", 256, 256, 500 },
        { "DaySky", 256, 256, 100 },
        { "NightSky", 256, 256, 100 },
        { "RedTractorPaint", 128, 128, 50 },
        { "GreenTractorPaint", 128, 128, 50 },
        { "BlueTractorPaint", 128, 128, 50 },
        { "OrangeTractorPaint", 128, 128, 50 },
        { "TyreTread", 128, 128, 50 },
        { "CardBakery", 256, 320, 500 },
        { "CardForge", 256, 320, 500 },
        { "CardWeaver", 256, 320, 500 },
        { "CardShop", 256, 320, 500 },
        { "CardPotter", 256, 320, 500 },
        { "RoundedPanel", 64, 64, 4 },
        { "RoundButton", 128, 128, 10 },
        { "SoftCircle", 128, 128, 50 },
        { "Vignette", 256, 256, 50 },
        { "White", 64, 64, 1 },
        { "HandPointer", 128, 128, 10 },
        { "Arrow", 128, 128, 10 },
        { "Coin", 128, 128, 50 },
        { "Pause", 128, 128, 10 },
        { "Restart", 128, 128, 10 },
        { "Home", 128, 128, 10 },
        { "SoundOn", 128, 128, 10 },
        { "SoundOff", 128, 128, 10 },
        { "Headlights", 128, 128, 10 },
        { "EngineKey", 128, 128, 10 },
        { "Camera", 128, 128, 10 },
        { "Next", 128, 128, 10 },
        { "Settings", 128, 128, 10 },
        { "Star", 128, 128, 10 },
        { "Exit", 128, 128, 10 },
        { "Plus", 128, 128, 10 },
        { "More", 128, 128, 10 },
        { "Lock", 128, 128, 10 },
        { "Tick", 128, 128, 10 },
        { "Video", 128, 128, 10 },
        { "Play", 128, 128, 10 },
        { "Globe", 128, 128, 10 },
        { "Tilt", 128, 128, 10 },
        { "Wheel", 128, 128, 10 },
        { "Pads", 128, 128, 10 },
        { "Tractor", 128, 128, 10 },
        { "WheatCrop", 128, 128, 50 },
        { "CornCrop", 128, 128, 50 },
        { "RiceCrop", 128, 128, 50 },
        { "CottonCrop", 128, 128, 50 },
        { "Emblem", 256, 256, 200 },
    };

    /// <summary>
    /// Taken from the catalog, so a new recipe is covered by these tests without being listed here.
    /// </summary>
    public static TheoryData<string> Names => new(TextureCatalog.All.Select(t => t.Name));

    public static TheoryData<string> TileableNames => new(TextureCatalog.All.Where(t => t.Tileable).Select(t => t.Name));

    [Fact]
    public void Catalog_lists_each_declared_texture_once()
    {
        // Sorting both sides makes catalog order irrelevant, while a missing, extra or repeated
        // name still makes the arrays differ.
        var declared = Declared.Select(row => (string)row[0]).OrderBy(n => n).ToArray();
        var listed = TextureCatalog.All.Select(t => t.Name).OrderBy(n => n).ToArray();
        Assert.Equal(declared, listed);
    }

    [Theory]
    [MemberData(nameof(Declared))]
    public void Texture_has_its_size_and_enough_colour_variety(string name, int width, int height, int minColours)
    {
        PixelImage image = Image(name);

        Assert.Equal(width, image.Width);
        Assert.Equal(height, image.Height);
        Assert.Equal(width * height * 4, image.Rgba.Length);
        // Each group of four bytes is packed into one number, so a colour is the whole RGBA value
        // and two pixels that differ only in alpha count as two.
        int colours = image.Rgba.Chunk(4).Select(p => BitConverter.ToUInt32(p)).Distinct().Count();
        Assert.True(colours >= minColours, $"{name} has only {colours} distinct colours, expected at least {minColours}.");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Alpha_is_used_only_by_transparent_textures(string name)
    {
        TextureRecipe recipe = Recipe(name);
        PixelImage image = Image(name);
        // Bytes run R, G, B, A, so alpha sits at indexes 3, 7, 11 and so on.
        byte[] alphas = image.Rgba.Where((_, i) => i % 4 == 3).ToArray();

        if (recipe.Transparent)
        {
            // A transparent texture needs both nearly clear and nearly solid pixels; one uniform
            // alpha, whatever its value, fails one of these two checks.
            Assert.Contains(alphas, a => a < 10);
            Assert.Contains(alphas, a => a > 200);
            // Corners of every UI shape and icon are clear, so they sit cleanly on any background.
            Assert.True(image.GetPixel(0, 0).A < 10 || name == "Vignette", $"{name} top-left corner is not clear.");
        }
        else
        {
            Assert.All(alphas, a => Assert.Equal(255, a));
        }
    }

    [Theory]
    [MemberData(nameof(TileableNames))]
    public void Tileable_texture_edges_meet_like_neighbouring_pixels(string name)
    {
        PixelImage image = Image(name);
        int w = image.Width;
        int h = image.Height;

        // Across the wrap the step between the last and first column (row) should look like any
        // other step between neighbours; a seam shows up as a much larger jump.
        double seamX = ColumnDifference(image, w - 1, 0);
        // For 256 columns x runs from 1 to 254, which averages the 254 steps from columns 0-1 up
        // to 253-254. The wrap step is not among them, so a bad seam cannot raise its own
        // yardstick.
        double innerX = Enumerable.Range(1, w - 2).Average(x => ColumnDifference(image, x - 1, x));
        double seamY = RowDifference(image, h - 1, 0);
        double innerY = Enumerable.Range(1, h - 2).Average(y => RowDifference(image, y - 1, y));

        // The limit scales with how busy the texture is: a typical step of 10 allows a seam of 18.
        // The added 2 keeps a nearly flat texture, whose typical step is close to 0, from failing
        // on a tiny difference.
        Assert.True(seamX <= (innerX * 1.6) + 2, $"{name}: left/right seam {seamX:F1} vs typical {innerX:F1}");
        Assert.True(seamY <= (innerY * 1.6) + 2, $"{name}: top/bottom seam {seamY:F1} vs typical {innerY:F1}");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Texture_is_the_same_on_every_call(string name)
    {
        TextureRecipe recipe = Recipe(name);
        // Only the left side comes from the shared store; the right side is generated anew. Using
        // Image for both would compare a picture with itself and prove nothing.
        Assert.Equal(Image(name).Rgba, recipe.Generate().Rgba);
    }

    [Theory]
    [InlineData("DaySky")]
    [InlineData("NightSky")]
    public void Sky_is_darkest_at_the_top_row(string name)
    {
        // Row 0 is the zenith and the last row the horizon, so a sky generated upside down fails
        // here.
        PixelImage sky = Image(name);
        double top = RowBrightness(sky, 0);
        double horizon = RowBrightness(sky, sky.Height - 1);
        Assert.True(top < horizon, $"{name}: zenith {top:F0} should be darker than horizon {horizon:F0}");
    }

    [Fact]
    public void Pixel_image_rejects_a_buffer_of_the_wrong_length()
    {
        // A 4 by 4 image needs 4 * 4 * 4 = 64 bytes, so 63 is one short. Assert.Throws accepts
        // only the exact exception type, so the more specific one expected below would not pass
        // here.
        Assert.Throws<ArgumentException>(() => new PixelImage(4, 4, new byte[63]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new PixelImage(0, 4));
    }

    /// <summary>
    /// Single throws when a name is absent or listed twice, so a wrong name stops the test instead
    /// of picking some other recipe.
    /// </summary>
    private static TextureRecipe Recipe(string name) => TextureCatalog.All.Single(t => t.Name == name);

    /// <summary>
    /// Tests running at the same time may both generate a missing picture, but GetOrAdd keeps one
    /// and hands it to both.
    /// </summary>
    private static PixelImage Image(string name) => Generated.GetOrAdd(name, n => Recipe(n).Generate());

    /// <summary>
    /// Compares two columns row by row and averages the result, so one odd pixel weighs little but
    /// a visible line along the edge counts in full.
    /// </summary>
    private static double ColumnDifference(PixelImage image, int a, int b) =>
        Enumerable.Range(0, image.Height).Average(y => Distance(image.GetPixel(a, y), image.GetPixel(b, y)));

    private static double RowDifference(PixelImage image, int a, int b) =>
        Enumerable.Range(0, image.Width).Average(x => Distance(image.GetPixel(x, a), image.GetPixel(x, b)));

    /// <summary>
    /// Mean absolute difference of the three colour channels, from 0 to 255, with alpha left out.
    /// For example (10, 20, 30) against (13, 20, 24) gives (3 + 0 + 6) / 3 = 3.
    /// </summary>
    private static double Distance((byte R, byte G, byte B, byte A) p, (byte R, byte G, byte B, byte A) q) =>
        (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B)) / 3.0;

    /// <summary>
    /// Averages the plain channel sum, so the result lies between 0 for black and 765 for white.
    /// </summary>
    private static double RowBrightness(PixelImage image, int y) =>
        Enumerable.Range(0, image.Width).Average(x =>
        {
            var p = image.GetPixel(x, y);
            return p.R + p.G + p.B;
        });
}
