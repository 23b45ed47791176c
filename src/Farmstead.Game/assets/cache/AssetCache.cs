using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Farmstead.Game.Assets;

/// <summary>
/// Generated textures and sounds kept on disk between runs, one file per asset, named after its
/// recipe and the fingerprint of the recipe's code (<see cref="RecipeHash"/>). A file is trusted only
/// when its header, its size and the checksum of its contents all agree; anything else is read as
/// missing, so the asset is made again and the file rewritten. Files are written whole to a
/// temporary name and then moved into place, so a run that stops half way leaves no torn entry.
/// A second, read-only folder (<see cref="Shipped"/>) holds the textures baked when the game was
/// built; it is asked after the data folder and checked the same way, so a first start reads them
/// instead of making them, and a baked file that is missing, damaged or from other code is simply
/// made afresh into the data folder.
/// </summary>
public sealed class AssetCache
{
    /// <summary>Largest entry read back: a 4096 x 4096 texture.</summary>
    public const int MaxPayloadBytes = 4096 * 4096 * 4;

    private const uint Magic = 0x43415346; // "FSAC"
    private const int FormatVersion = 1;
    private const int HeaderBytes = 4 + 4 + 4 + 4 + 4 + 4 + 32;

    public AssetCache(string folder, string? shipped = null)
    {
        Folder = folder;
        Shipped = shipped;
    }

    public string Folder { get; }

    /// <summary>The textures baked beside the game's files, read but never written; null when there are none.</summary>
    public string? Shipped { get; }

    /// <summary>Set when reading or writing failed (the game goes on without the cache); null while all is well.</summary>
    public string? LastProblem { get; private set; }

    /// <summary>The texture of <paramref name="recipe"/>: read back when an entry for its code is here, else made and stored.</summary>
    public PixelImage Image(TextureRecipe recipe)
    {
        var hash = HashOf(recipe);
        if (ReadTexture(recipe.Name, hash) is { } cached)
        {
            return cached;
        }

        if (Shipped is not null && ReadTexture(Shipped, recipe.Name, hash) is { } baked)
        {
            return baked;
        }

        var image = recipe.Generate();
        WriteTexture(recipe.Name, hash, image);
        return image;
    }

    /// <summary>The samples of <paramref name="recipe"/>: read back when a sound entry of the promised length is here, else made and stored.</summary>
    public float[] Samples(SoundRecipe recipe)
    {
        var hash = HashOf(recipe);
        if (ReadSound(recipe.Name, hash) is { } cached && cached.SampleRate == Synth.Rate && cached.Samples.Length == recipe.FrameCount)
        {
            return cached.Samples;
        }

        var pcm = recipe.Generate();
        WriteSound(recipe.Name, hash, pcm.SampleRate, pcm.Samples);
        return pcm.Samples;
    }

    /// <summary>The fingerprint a texture recipe's entry is filed under.</summary>
    public static string HashOf(TextureRecipe recipe) => RecipeHash.Of(recipe.Generate, recipe.Name, recipe.Tileable, recipe.Transparent);

    /// <summary>The fingerprint a sound recipe's entry is filed under.</summary>
    public static string HashOf(SoundRecipe recipe) => RecipeHash.Of(recipe.Generate, recipe.Name, recipe.FrameCount, Synth.Rate);

    /// <summary>
    /// Makes and stores every texture of <paramref name="recipes"/> that has no good entry in the folder yet
    /// (on all cores): the folder a build ships beside the game. The number made.
    /// </summary>
    public int Bake(IEnumerable<TextureRecipe> recipes)
    {
        var made = 0;
        Parallel.ForEach(recipes, recipe =>
        {
            var hash = HashOf(recipe);
            if (ReadTexture(recipe.Name, hash) is null)
            {
                WriteTexture(recipe.Name, hash, recipe.Generate());
                Interlocked.Increment(ref made);
            }
        });
        return made;
    }

    /// <summary>A cached texture, or null when there is none fit to use.</summary>
    public PixelImage? ReadTexture(string name, string hash) => ReadTexture(Folder, name, hash);

    private PixelImage? ReadTexture(string folder, string name, string hash)
    {
        var entry = Read(folder, name, hash, Kind.Texture);
        if (entry is not { } e || e.A <= 0 || e.B <= 0 || (long)e.A * e.B * 4 != e.Payload.Length)
        {
            return null;
        }

        return new PixelImage(e.A, e.B, e.Payload);
    }

    public void WriteTexture(string name, string hash, PixelImage image) =>
        Write(name, hash, Kind.Texture, image.Width, image.Height, image.Rgba);

    /// <summary>A cached sound's sample rate and samples, or null when there is none fit to use.</summary>
    public (int SampleRate, float[] Samples)? ReadSound(string name, string hash)
    {
        var entry = Read(Folder, name, hash, Kind.Sound);
        if (entry is not { } e || e.A <= 0 || e.Payload.Length % 4 != 0 || e.B != e.Payload.Length / 4)
        {
            return null;
        }

        var samples = new float[e.B];
        Buffer.BlockCopy(e.Payload, 0, samples, 0, e.Payload.Length);
        return (e.A, samples);
    }

    public void WriteSound(string name, string hash, int sampleRate, float[] samples)
    {
        var bytes = new byte[samples.Length * 4];
        Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length);
        Write(name, hash, Kind.Sound, sampleRate, samples.Length, bytes);
    }

    /// <summary>The file an entry lives in.</summary>
    public string PathOf(string name, string hash) => PathIn(Folder, name, hash);

    private static string PathIn(string folder, string name, string hash) => System.IO.Path.Combine(folder, $"{Safe(name)}.{hash}.asset");

    private (int A, int B, byte[] Payload)? Read(string folder, string name, string hash, Kind kind)
    {
        var path = PathIn(folder, name, hash);
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            var length = file.Length;
            if (length < HeaderBytes || length > HeaderBytes + (long)MaxPayloadBytes)
            {
                return null;
            }

            var header = new byte[HeaderBytes];
            file.ReadExactly(header);
            var span = header.AsSpan();
            var payloadLength = BinaryPrimitives.ReadInt32LittleEndian(span[20..]);
            if (BinaryPrimitives.ReadUInt32LittleEndian(span) != Magic
                || BinaryPrimitives.ReadInt32LittleEndian(span[4..]) != FormatVersion
                || BinaryPrimitives.ReadInt32LittleEndian(span[8..]) != (int)kind
                || payloadLength < 0 || HeaderBytes + (long)payloadLength != length)
            {
                return null;
            }

            var payload = new byte[payloadLength];
            file.ReadExactly(payload);
            var a = BinaryPrimitives.ReadInt32LittleEndian(span[12..]);
            var b = BinaryPrimitives.ReadInt32LittleEndian(span[16..]);
            return span[24..].SequenceEqual(Checksum(hash, kind, a, b, payload)) ? (a, b, payload) : null;
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            LastProblem = $"reading {path}: {ex.Message}";
            return null;
        }
    }

    private void Write(string name, string hash, Kind kind, int a, int b, byte[] payload)
    {
        var path = PathOf(name, hash);
        var temporary = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            var header = new byte[HeaderBytes];
            var span = header.AsSpan();
            BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(span[4..], FormatVersion);
            BinaryPrimitives.WriteInt32LittleEndian(span[8..], (int)kind);
            BinaryPrimitives.WriteInt32LittleEndian(span[12..], a);
            BinaryPrimitives.WriteInt32LittleEndian(span[16..], b);
            BinaryPrimitives.WriteInt32LittleEndian(span[20..], payload.Length);
            Checksum(hash, kind, a, b, payload).CopyTo(span[24..]);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(header);
                file.Write(payload);
            }

            File.Move(temporary, path, overwrite: true);
            RemoveOlder(name, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            LastProblem = $"writing {path}: {ex.Message}";
            TryDelete(temporary);
        }
    }

    /// <summary>Entries of the same recipe made by older code are dead weight once the new one is in.</summary>
    private void RemoveOlder(string name, string keep)
    {
        foreach (var old in Directory.EnumerateFiles(Folder, $"{Safe(name)}.*.asset"))
        {
            if (!string.Equals(old, keep, StringComparison.Ordinal))
            {
                TryDelete(old);
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static byte[] Checksum(string hash, Kind kind, int a, int b, byte[] payload)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(Encoding.UTF8.GetBytes($"{hash}/{(int)kind}/{a}/{b}/"));
        sha.AppendData(payload);
        return sha.GetHashAndReset();
    }

    private static string Safe(string name) =>
        string.Concat(name.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_'));

    private enum Kind
    {
        Texture = 1,
        Sound = 2,
    }
}
