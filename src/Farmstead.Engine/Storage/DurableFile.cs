using System.Diagnostics;
using System.Globalization;

namespace Farmstead.Engine;

/// <summary>
/// Replaces a small file so that a crash, a kill or a power cut leaves either the old content or the
/// new one, whole: the bytes go to a temporary file of this process beside the target, reach the
/// device, are renamed over the target, and then the folder itself is flushed so the rename cannot
/// be rolled back either.
/// </summary>
/// <remarks>
/// Temporary files are named <c>&lt;file&gt;.&lt;process id&gt;.&lt;n&gt;.tmp</c>, so two processes never write
/// through the same one, and <see cref="RemoveLeftovers"/> only ever removes those of processes that
/// are no longer running.
/// </remarks>
public static class DurableFile
{
    private static int _sequence;

    /// <summary>Writes <paramref name="bytes"/> over <paramref name="path"/>; throws the I/O error when that failed.</summary>
    /// <param name="beforeRename">Runs with the flushed temporary file just before the rename (tests crash there).</param>
    public static void Replace(string path, ReadOnlySpan<byte> bytes, Action<string>? beforeRename = null)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        var temp = TemporaryPathFor(full);
        try
        {
            // A file of this name can only be a dead process's whose id this one now has.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                stream.Write(bytes);
                // On the device before the rename, or a power cut could leave a renamed empty file.
                stream.Flush(flushToDisk: true);
            }

            beforeRename?.Invoke(temp);
            // rename(2): readers see the old file or the new one, never a mix.
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }

        FlushFolder(folder);
    }

    /// <summary>A temporary file name beside <paramref name="path"/> that no other process and no other write uses.</summary>
    public static string TemporaryPathFor(string path) =>
        string.Create(CultureInfo.InvariantCulture, $"{path}.{Environment.ProcessId}.{Interlocked.Increment(ref _sequence)}.tmp");

    /// <summary>
    /// Removes the temporary files beside <paramref name="path"/> that a process left when it was
    /// killed mid-write. Those of running processes (this one included) are left alone. Returns how
    /// many were removed.
    /// </summary>
    public static int RemoveLeftovers(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        var prefix = Path.GetFileName(full) + ".";
        var removed = 0;
        try
        {
            foreach (var candidate in Directory.EnumerateFiles(folder, prefix + "*.tmp"))
            {
                if (OwnerOf(Path.GetFileName(candidate), prefix) is { } pid && pid != Environment.ProcessId && !IsRunning(pid) && TryDelete(candidate))
                {
                    removed++;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder: the leftovers stay, and they are never read.
        }

        return removed;
    }

    /// <summary>The process id in "&lt;name&gt;.&lt;pid&gt;.&lt;n&gt;.tmp", or null for a name of another shape.</summary>
    private static int? OwnerOf(string fileName, string prefix)
    {
        var middle = fileName[prefix.Length..^".tmp".Length].Split('.');
        return middle.Length == 2
            && int.TryParse(middle[0], NumberStyles.None, CultureInfo.InvariantCulture, out var pid)
            && int.TryParse(middle[1], NumberStyles.None, CultureInfo.InvariantCulture, out _)
            ? pid
            : null;
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (Exception ex) when (ex is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            // Cannot tell: leave its file alone.
            return true;
        }
    }

    private static void FlushFolder(string folder)
    {
        if (!Posix.IsAvailable)
        {
            return;
        }

        var errno = Posix.FlushFolder(folder);
        // Some file systems cannot flush a folder at all; there the rename is as durable as it gets.
        if (errno is not (0 or Posix.EINVAL or Posix.ENOTSUP or Posix.EROFS))
        {
            throw new IOException($"the folder {folder} could not be flushed after the rename ({Posix.Describe(errno)})");
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A leftover that cannot be removed is harmless: it is never read.
            return false;
        }
    }
}
