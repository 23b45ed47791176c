using Microsoft.Win32.SafeHandles;

namespace Farmstead.Engine;

/// <summary>
/// One run's hold on its data folder. The first copy of the game to start takes an exclusive lock on
/// <c>&lt;folder&gt;/farmstead.lock</c> and keeps it until it exits (the system drops it when the process
/// dies, however it dies); a second copy on the same folder finds it held, so it leaves the settings,
/// the log and the other files alone and runs without saving.
/// </summary>
public sealed class DataFolderClaim : IDisposable
{
    public const string LockFileName = "farmstead.lock";

    private SafeFileHandle? _handle;
    private FileStream? _managedLock;

    private DataFolderClaim(string folder, bool isOwner, string? problem)
    {
        Folder = folder;
        IsOwner = isOwner;
        Problem = problem;
    }

    public string Folder { get; }

    /// <summary>Whether this run may write in the folder: no other running copy holds it.</summary>
    public bool IsOwner { get; }

    /// <summary>One line on why the folder is not this run's, or why it could not be locked; null when all is well.</summary>
    public string? Problem { get; }

    /// <summary>Claims <paramref name="folder"/> (which must exist). Never throws for what it finds.</summary>
    public static DataFolderClaim Acquire(string folder)
    {
        var full = Path.GetFullPath(folder);
        var lockPath = Path.Combine(full, LockFileName);
        return Posix.IsAvailable ? AcquireNative(full, lockPath) : AcquireManaged(full, lockPath);
    }

    public void Dispose()
    {
        _handle?.Dispose();
        _handle = null;
        _managedLock?.Dispose();
        _managedLock = null;
    }

    private static DataFolderClaim AcquireNative(string folder, string lockPath)
    {
        try
        {
            if (!File.Exists(lockPath))
            {
                // Created through .NET because open(2) with O_CREAT takes a variadic mode argument.
                using (new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete))
                {
                }
            }
        }
        catch (IOException)
        {
            // Another copy created it a moment ago and holds it; the lock below says which.
        }
        catch (UnauthorizedAccessException ex)
        {
            return Unlocked(folder, ex.Message);
        }

        var opened = Posix.OpenExisting(lockPath, out var handle);
        if (opened < 0)
        {
            return Unlocked(folder, Posix.Describe(-opened));
        }

        var locked = Posix.TryLockExclusive(handle!);
        if (locked == 0)
        {
            return new DataFolderClaim(folder, isOwner: true, problem: null) { _handle = handle };
        }

        handle!.Dispose();
        return locked == Posix.EWOULDBLOCK ? HeldElsewhere(folder) : Unlocked(folder, Posix.Describe(locked));
    }

    private static DataFolderClaim AcquireManaged(string folder, string lockPath)
    {
        try
        {
            var stream = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderClaim(folder, isOwner: true, problem: null) { _managedLock = stream };
        }
        catch (IOException) when (File.Exists(lockPath))
        {
            return HeldElsewhere(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Unlocked(folder, ex.Message);
        }
    }

    private static DataFolderClaim HeldElsewhere(string folder) =>
        new(folder, isOwner: false, $"another copy of the game is using the data folder {folder}; this copy runs without saving progress.");

    // The lock file cannot even be made, so the folder is not writable: nobody can save there, and this
    // run finds that out (and says so) at its first save.
    private static DataFolderClaim Unlocked(string folder, string why) =>
        new(folder, isOwner: true, $"could not lock the data folder {folder} ({why}); a second copy of the game would not be noticed.");
}
