namespace Farmstead.Engine;

/// <summary>
/// Reads the game's small files (settings, identifiers) whole, safely: only a file is read, never a
/// folder, named pipe or device, and never more than the caller's limit. A named pipe in place of a
/// settings file would otherwise hold the game before its first scene, and a huge file would take
/// all its memory.
/// </summary>
public static class RegularFile
{
    /// <summary>Reads <paramref name="path"/> if it is a file of at most <paramref name="maxBytes"/> bytes. Never throws for what it finds.</summary>
    public static FileRead Read(string path, long maxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(maxBytes, (long)Array.MaxLength);
        try
        {
            if (Directory.Exists(path))
            {
                return FileRead.NotAFile("it is a folder");
            }

            if (!File.Exists(path))
            {
                return FileRead.Missing;
            }

            using var stream = Open(path, out var failure);
            if (stream is null)
            {
                return failure;
            }

            // Pipes, sockets and terminals cannot seek; a file always can.
            if (!stream.CanSeek)
            {
                return FileRead.NotAFile("it is a named pipe or socket, not a file");
            }

            var length = stream.Length;
            if (length > maxBytes)
            {
                return FileRead.TooLarge(length, maxBytes);
            }

            return ReadBounded(stream, length, maxBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return FileRead.Failed(ex.Message);
        }
    }

    private static FileStream? Open(string path, out FileRead failure)
    {
        failure = default;
        if (!Posix.IsAvailable)
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        }

        var result = Posix.OpenForReadNonBlocking(path, out var handle);
        if (result < 0)
        {
            var errno = -result;
            failure = errno switch
            {
                Posix.ENOENT => FileRead.Missing,
                Posix.ENXIO => FileRead.NotAFile("it is a socket or a device, not a file"),
                _ => FileRead.Failed(Posix.Describe(errno)),
            };
            return null;
        }

        return new FileStream(handle!, FileAccess.Read, bufferSize: 1);
    }

    // The length is only a hint: a device such as /dev/zero reports 0 and never ends, so the read
    // itself stops one byte past the limit.
    private static FileRead ReadBounded(FileStream stream, long length, long maxBytes)
    {
        var buffer = new byte[Math.Min(Math.Max(length, 4096), maxBytes + 1)];
        var filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (filled > maxBytes)
                {
                    return FileRead.TooLarge(null, maxBytes);
                }

                Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, maxBytes + 1));
            }

            var read = stream.Read(buffer, filled, buffer.Length - filled);
            if (read == 0)
            {
                break;
            }

            filled += read;
        }

        if (filled > maxBytes)
        {
            return FileRead.TooLarge(null, maxBytes);
        }

        Array.Resize(ref buffer, filled);
        return FileRead.Of(buffer);
    }
}
