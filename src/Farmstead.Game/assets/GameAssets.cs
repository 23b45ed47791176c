using System.Collections.Concurrent;
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Assets;

/// <summary>
/// The generated textures, sprites and sounds as engine objects, made on first use and kept for the
/// rest of the process. With a cache folder (<see cref="UseCache"/>) each is made once per version of
/// its recipe's code and read back on later runs; <see cref="PrewarmTextures"/> makes them on the
/// thread pool ahead of the first scene. A sound's samples are made only when something plays it, so a
/// machine without an audio device never makes the music. Safe to call from any thread (each asset
/// is made once). A name that is not in the catalogues is logged as an error and answered with a
/// plain stand-in, never an exception.
/// </summary>
public static class GameAssets
{
    private static readonly Dictionary<string, TextureRecipe> TextureRecipes =
        TextureCatalog.All.ToDictionary(r => r.Name, StringComparer.Ordinal);

    private static readonly Dictionary<string, SoundRecipe> SoundRecipes =
        SoundCatalog.All.ToDictionary(r => r.Name, StringComparer.Ordinal);

    private static readonly ConcurrentDictionary<string, Lazy<Texture2D>> Textures = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<(string Name, Vector4 Border), Lazy<Sprite>> Sprites = new();
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Clips = new(StringComparer.Ordinal);
    private static AssetCache? _cache;

    /// <summary>
    /// A few workers are enough: the generators' scratch buffers add up, and when nothing is cached
    /// the first start should not outgrow the game's memory for the sake of a few tenths of a second.
    /// </summary>
    private static readonly ParallelOptions Workers = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) };

    /// <summary>Names of every texture that can be asked for.</summary>
    public static IEnumerable<string> TextureNames => TextureRecipes.Keys;

    /// <summary>Names of every sound that can be asked for.</summary>
    public static IEnumerable<string> SoundNames => SoundRecipes.Keys;

    /// <summary>The cache in use, if any.</summary>
    public static AssetCache? Cache => _cache;

    /// <summary>
    /// Keeps generated assets in <paramref name="folder"/> between runs (null: make them every run),
    /// reading the textures baked into <paramref name="shipped"/> (beside the game's files) when the
    /// folder has none yet. Set before the first asset is asked for; assets already made stay as they are.
    /// </summary>
    public static void UseCache(string? folder, string? shipped = null) => _cache = folder is null ? null : new AssetCache(folder, shipped);

    /// <summary>
    /// Makes every texture on the thread pool; a scene that asks for one still being made waits for
    /// that one only.
    /// </summary>
    public static Task PrewarmTextures() => Task.Run(() => Parallel.ForEach(TextureRecipes.Keys, Workers, name => Texture(name)));

    /// <summary>Makes every sound's samples on the thread pool, for an audio device that will play them.</summary>
    public static Task PrewarmSounds() => Task.Run(() => Parallel.ForEach(SoundRecipes.Keys, Workers, name => _ = Clip(name).samples));

    /// <summary>
    /// The texture of a <see cref="TextureCatalog"/> recipe. Tileable ones repeat; the others clamp at
    /// their edges so UI shapes and the paint sheets do not bleed from the opposite side.
    /// </summary>
    public static Texture2D Texture(string recipeName)
    {
        if (!TextureRecipes.TryGetValue(recipeName, out var recipe))
        {
            Report($"No texture recipe '{recipeName}'; a magenta stand-in is used. Textures: {string.Join(", ", TextureRecipes.Keys)}");
            return Textures.GetOrAdd("?missing:" + recipeName, static n => new Lazy<Texture2D>(() => Texture2D.Solid(new Color(1f, 0f, 1f), n))).Value;
        }

        return Textures.GetOrAdd(recipeName, _ => new Lazy<Texture2D>(() => Make(recipe))).Value;
    }

    /// <summary>
    /// A UI sprite over a whole texture. <paramref name="border"/> (left, bottom, right, top pixels)
    /// makes it nine-sliced; the rounded panel gets its own border when none is given.
    /// </summary>
    public static Sprite Sprite(string recipeName, Vector4? border = null)
    {
        var b = border ?? (recipeName == "RoundedPanel" ? new Vector4(UiTextures.PanelBorder) : Vector4.Zero);
        return Sprites.GetOrAdd((recipeName, b), key => new Lazy<Sprite>(() => new Sprite(Texture(key.Name), border: key.Border, name: key.Name))).Value;
    }

    /// <summary>A mono clip of a <see cref="SoundCatalog"/> recipe at the rate it was generated; its samples are made on first use.</summary>
    public static AudioClip Clip(string soundName)
    {
        if (!SoundRecipes.TryGetValue(soundName, out var recipe))
        {
            Report($"No sound recipe '{soundName}'; a silent clip is used. Sounds: {string.Join(", ", SoundRecipes.Keys)}");
            return Clips.GetOrAdd("?missing:" + soundName, static n => new Lazy<AudioClip>(() => AudioClip.Create(n, new float[Synth.Rate / 10], 1, Synth.Rate))).Value;
        }

        return Clips.GetOrAdd(soundName, _ => new Lazy<AudioClip>(() => AudioClip.CreateLazy(recipe.Name, recipe.FrameCount, 1, Synth.Rate, () => Samples(recipe)))).Value;
    }

    /// <summary>Whether a texture has been generated already (for tests of the lazy cache).</summary>
    public static bool IsTextureMade(string recipeName) =>
        Textures.TryGetValue(recipeName, out var lazy) && lazy.IsValueCreated;

    private static Texture2D Make(TextureRecipe recipe)
    {
        var image = Image(recipe);
        return new Texture2D(image.Width, image.Height, image.Rgba, recipe.Name)
        {
            wrapMode = recipe.Tileable ? TextureWrapMode.Repeat : TextureWrapMode.Clamp,
        };
    }

    private static PixelImage Image(TextureRecipe recipe) => _cache?.Image(recipe) ?? recipe.Generate();

    private static float[] Samples(SoundRecipe recipe) => _cache?.Samples(recipe) ?? recipe.Generate().Samples;

    private static void Report(string message)
    {
        if (World.HasCurrent)
        {
            World.Current.Log.Error(message);
        }
    }
}
