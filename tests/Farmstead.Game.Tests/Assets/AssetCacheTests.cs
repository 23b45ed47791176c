using Farmstead.Game.Assets;

namespace Farmstead.Game.Tests.Assets;

/// <summary>Generated assets kept in the data folder between runs, and never trusted when damaged.</summary>
public sealed class AssetCacheTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "farmstead-asset-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void A_texture_is_made_once_and_read_back_the_same_on_later_runs()
    {
        var made = 0;
        var recipe = Counting("Checker", () => made++);

        var first = new AssetCache(_folder).Image(recipe);
        var again = new AssetCache(_folder).Image(recipe);

        Assert.Equal(1, made);
        Assert.Equal((first.Width, first.Height), (again.Width, again.Height));
        Assert.Equal(first.Rgba, again.Rgba);
        Assert.Single(Directory.GetFiles(_folder, "Checker.*.asset"));
    }

    [Fact]
    public void A_sound_is_made_once_and_read_back_the_same()
    {
        var made = 0;
        var recipe = new SoundRecipe("Blip", () =>
        {
            made++;
            return new PcmSound(Synth.Rate, Enumerable.Range(0, Synth.Samples(0.01)).Select(i => MathF.Sin(i * 0.3f) * 0.5f).ToArray(), loop: false);
        }, 0.01);

        var first = new AssetCache(_folder).Samples(recipe);
        var again = new AssetCache(_folder).Samples(recipe);

        Assert.Equal(1, made);
        Assert.Equal(first, again);
    }

    public static TheoryData<string, int> Damage => new()
    {
        { "cut short", -1 },
        { "a payload byte flipped", 100 },
        { "the kind overwritten", 8 },
        { "the magic overwritten", 0 },
        { "the width overwritten", 12 },
        { "the payload length overwritten", 21 },
        { "emptied", -2 },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_entry_is_made_again_and_rewritten(string what, int offset)
    {
        var made = 0;
        var recipe = Counting("Checker", () => made++);
        var cache = new AssetCache(_folder);
        var good = cache.Image(recipe);
        var path = Directory.GetFiles(_folder, "*.asset").Single();
        var bytes = File.ReadAllBytes(path);
        var damaged = offset switch
        {
            -1 => bytes[..^7],
            -2 => [],
            _ => Flip(bytes, offset),
        };
        File.WriteAllBytes(path, damaged);

        var again = new AssetCache(_folder).Image(recipe);

        Assert.True(made == 2, $"{what}: the entry was trusted");
        Assert.Equal(good.Rgba, again.Rgba);
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void Code_that_changed_files_a_new_entry_and_the_old_one_goes()
    {
        var cache = new AssetCache(_folder);
        cache.Image(new TextureRecipe("Checker", () => Solid(10), Tileable: true, Transparent: false));
        var old = Directory.GetFiles(_folder).Single();

        // Another generator under the same name (a different shade): its fingerprint differs.
        var changed = cache.Image(new TextureRecipe("Checker", () => Solid(200), Tileable: true, Transparent: false));

        Assert.Equal(200, changed.Rgba[0]);
        var now = Directory.GetFiles(_folder).Single();
        Assert.NotEqual(old, now);
    }

    [Fact]
    public void A_cache_that_cannot_be_written_still_answers_and_says_why()
    {
        // A file where the folder should be: nothing can be stored under it.
        File.WriteAllText(_folder, "not a folder");
        try
        {
            var cache = new AssetCache(Path.Combine(_folder, "assets"));
            var image = cache.Image(Counting("Checker", () => { }));
            Assert.Equal(16, image.Width);
            Assert.NotNull(cache.LastProblem);
        }
        finally
        {
            File.Delete(_folder);
        }
    }

    private static TextureRecipe Counting(string name, Action made) =>
        new(name, () =>
        {
            made();
            var image = new PixelImage(16, 8);
            for (var i = 0; i < image.Rgba.Length; i++)
            {
                image.Rgba[i] = (byte)(i * 7);
            }

            return image;
        }, Tileable: true, Transparent: false);

    private static PixelImage Solid(byte shade)
    {
        var image = new PixelImage(4, 4);
        Array.Fill(image.Rgba, shade);
        return image;
    }

    private static byte[] Flip(byte[] bytes, int offset)
    {
        var copy = (byte[])bytes.Clone();
        copy[offset] ^= 0x5A;
        return copy;
    }
}
