/*
 * Checks that AssetCache makes a texture or sound once, reads it back on later runs, and makes it
 * again when the stored entry is damaged or came from other code. Recipes count how often they
 * run, which shows whether an answer was read or made. A new AssetCache on the same folder plays
 * the part of a later run. Damage is done by editing the entry files directly, and Bake fills a
 * second folder that a cache can read from as shipped.
 */
using Farmstead.Game.Assets;

namespace Farmstead.Game.Tests.Assets;

/// <summary>Generated assets kept in the data folder between runs, and never trusted when damaged.</summary>
public sealed class AssetCacheTests : IDisposable
{
    /// <summary>
    /// The random names keep tests and runs apart. Neither folder is created here, so a test can
    /// also start without one.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "farmstead-asset-cache-" + Guid.NewGuid().ToString("N"));
    private readonly string _baked = Path.Combine(Path.GetTempPath(), "farmstead-asset-baked-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        foreach (var folder in new[] { _folder, _baked })
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>
    /// The flag says whether the first start has to run the recipe, because the baked entry is
    /// missing or unusable.
    /// </summary>
    public static TheoryData<string, bool> BakedStates => new()
    {
        { "baked and sound", false },
        { "never baked", true },
        { "baked, then a payload byte flipped", true },
        { "baked, then cut short", true },
        { "baked by other code under the same name", true },
        { "no baked folder at all", true },
    };

    [Theory]
    [MemberData(nameof(BakedStates))]
    public void A_first_start_reads_a_sound_baked_texture_and_makes_any_other(string state, bool makes)
    {
        var made = 0;
        var recipe = Counting("Checker", () => made++);
        if (state != "never baked" && state != "no baked folder at all")
        {
            // Same name, different generator: the baked entry exists and is undamaged, but must
            // not be taken for this recipe.
            var baker = state == "baked by other code under the same name"
                ? new TextureRecipe("Checker", () => Solid(9), Tileable: true, Transparent: false)
                : recipe;
            Assert.Equal(1, new AssetCache(_baked).Bake([baker]));
        }
        else if (state == "never baked")
        {
            Directory.CreateDirectory(_baked);
        }

        var bakedFiles = Directory.Exists(_baked) ? Directory.GetFiles(_baked) : [];
        if (state.Contains("flipped", StringComparison.Ordinal))
        {
            File.WriteAllBytes(bakedFiles[0], Flip(File.ReadAllBytes(bakedFiles[0]), 200));
        }
        else if (state.Contains("cut short", StringComparison.Ordinal))
        {
            File.WriteAllBytes(bakedFiles[0], File.ReadAllBytes(bakedFiles[0])[..^3]);
        }

        // Copies of the baked bytes, taken after any damage, show at the end that the cache did
        // not repair or remove anything in that folder.
        var before = bakedFiles.Select(File.ReadAllBytes).ToArray();
        // Baking may have run the same recipe, so the count starts again before the part under
        // test.
        made = 0;
        var cache = new AssetCache(_folder, shipped: _baked);
        var image = cache.Image(recipe);

        Assert.True(makes == (made == 1), $"{state}: made {made}");
        // Generate runs the recipe once more and raises the count, so this has to come after the
        // check on made.
        Assert.Equal(recipe.Generate().Rgba, image.Rgba);
        // What had to be made goes into the data folder; the baked folder is only ever read.
        Assert.Equal(makes ? 1 : 0, Directory.Exists(_folder) ? Directory.GetFiles(_folder).Length : 0);
        Assert.Equal(before, (Directory.Exists(_baked) ? Directory.GetFiles(_baked) : []).Select(File.ReadAllBytes).ToArray());
        // A missing or damaged baked entry is an ordinary reason to make the texture, not a
        // problem to report.
        Assert.Null(cache.LastProblem);
    }

    [Fact]
    public void Baking_makes_only_what_is_missing_or_damaged()
    {
        // Baking makes its textures in parallel, so the counts are kept under a lock.
        var made = new Dictionary<string, int>();
        var recipes = new[] { "Checker", "Stripes", "Dots" }
            .Select(name => Counting(name, () =>
            {
                lock (made)
                {
                    made[name] = made.GetValueOrDefault(name) + 1;
                }
            }))
            .ToArray();
        var baker = new AssetCache(_baked);

        Assert.Equal(3, baker.Bake(recipes));
        var stripes = Directory.GetFiles(_baked, "Stripes.*.asset").Single();
        // One damaged entry out of three: the next bake makes just that one, and the bake after it
        // makes none.
        File.WriteAllBytes(stripes, Flip(File.ReadAllBytes(stripes), 90));

        Assert.Equal(1, baker.Bake(recipes));
        Assert.Equal(0, baker.Bake(recipes));
        Assert.Equal(new Dictionary<string, int> { ["Checker"] = 1, ["Stripes"] = 2, ["Dots"] = 1 }, made);
        // The repaired entry took the place of the damaged one; a fourth file would mean it was
        // added beside it.
        Assert.Equal(3, Directory.GetFiles(_baked).Length);
    }

    [Fact]
    public void A_texture_is_made_once_and_read_back_the_same_on_later_runs()
    {
        var made = 0;
        var recipe = Counting("Checker", () => made++);

        var first = new AssetCache(_folder).Image(recipe);
        // A second cache object holds nothing in memory from the first, so the picture can come
        // only from the folder.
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
        // Samples are compared without a tolerance, so what is read back must match what the first
        // call returned exactly.
        Assert.Equal(first, again);
    }

    /// <summary>
    /// An offset of 0 or more is the byte to change. -1 and -2 are markers for cutting the end off
    /// and for emptying the file.
    /// </summary>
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
        // The sound bytes are kept, since the rewritten file is later compared with them.
        var bytes = File.ReadAllBytes(path);
        var damaged = offset switch
        {
            -1 => bytes[..^7],
            -2 => [],
            _ => Flip(bytes, offset),
        };
        File.WriteAllBytes(path, damaged);

        // A fresh cache has to go to the damaged file; the one above has already handed out the
        // good picture.
        var again = new AssetCache(_folder).Image(recipe);

        Assert.True(made == 2, $"{what}: the entry was trusted");
        Assert.Equal(good.Rgba, again.Rgba);
        // The rewritten entry matches byte for byte, so storing the same texture twice must give
        // the same file.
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
        // Single also checks the clean-up: it throws if the old entry is still beside the new one.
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
            // The parent of this folder is a file, so creating the folder fails, and the cache
            // must fall back on the picture it has just made.
            var cache = new AssetCache(Path.Combine(_folder, "assets"));
            var image = cache.Image(Counting("Checker", () => { }));
            Assert.Equal(16, image.Width);
            Assert.NotNull(cache.LastProblem);
        }
        finally
        {
            // Dispose removes directories only and would leave this file behind.
            File.Delete(_folder);
        }
    }

    /// <summary>
    /// Builds a recipe that calls made on each run. The picture is 16x8, so swapped sides would be
    /// noticed, and its bytes step by 7 and wrap at 256: index 37 gives 259, stored as 3.
    /// Neighbouring bytes differ, so shifted data shows up too.
    /// </summary>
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

    /// <summary>
    /// Fills all four channels with one value, so two shades give pictures of equal size that
    /// differ in each byte.
    /// </summary>
    private static PixelImage Solid(byte shade)
    {
        var image = new PixelImage(4, 4);
        Array.Fill(image.Rgba, shade);
        return image;
    }

    /// <summary>
    /// Changes one byte in a copy, leaving the caller's array intact for later comparison. XOR with
    /// a non-zero value cannot leave the byte as it was; 0x00 becomes 0x5A. The offset must lie
    /// inside the array.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int offset)
    {
        var copy = (byte[])bytes.Clone();
        copy[offset] ^= 0x5A;
        return copy;
    }
}
