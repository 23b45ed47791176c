using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Farmstead.Engine;

/// <summary>
/// The few Linux calls that .NET's file API does not offer: opening without blocking (a named pipe
/// would otherwise hang the open), locking a file for the whole run, and flushing a folder after a
/// rename. Elsewhere, or where the C library cannot be loaded, <see cref="IsAvailable"/> is false and
/// callers fall back to the managed API.
/// </summary>
internal static class Posix
{
    private const string Libc = "libc.so.6";

    // Linux values; the same on x86-64 and arm64.
    private const int ReadOnly = 0x0;
    private const int ReadWrite = 0x2;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;

    public const int ENOENT = 2;
    public const int EINTR = 4;

    /// <summary>Opening a socket, or a device with nothing behind it.</summary>
    public const int ENXIO = 6;
    public const int EWOULDBLOCK = 11;
    public const int EINVAL = 22;
    public const int EROFS = 30;
    public const int ENOTSUP = 95;

    private static readonly Lazy<bool> Available = new(Probe);

    public static bool IsAvailable => Available.Value;

    /// <summary>Opens <paramref name="path"/> for reading without waiting for a writer; a negative errno on failure.</summary>
    public static int OpenForReadNonBlocking(string path, out SafeFileHandle? handle) =>
        Open(path, ReadOnly | NonBlocking | CloseOnExec, out handle);

    /// <summary>Opens an existing file for reading and writing; a negative errno on failure.</summary>
    public static int OpenExisting(string path, out SafeFileHandle? handle) =>
        Open(path, ReadWrite | CloseOnExec, out handle);

    /// <summary>Takes an exclusive lock on the open file without waiting: 0, or the errno (<see cref="EWOULDBLOCK"/> when held).</summary>
    public static int TryLockExclusive(SafeFileHandle handle) =>
        CallUninterrupted(handle, fd => flock(fd, LockExclusive | LockNonBlocking));

    /// <summary>Flushes a folder's entries (a rename in it) to the device: 0, or the errno.</summary>
    public static int FlushFolder(string folder)
    {
        var result = Open(folder, ReadOnly | CloseOnExec, out var handle);
        if (result < 0)
        {
            return -result;
        }

        using (handle)
        {
            return CallUninterrupted(handle!, fsync);
        }
    }

    public static string Describe(int errno) => Marshal.GetPInvokeErrorMessage(errno);

    private static int Open(string path, int flags, out SafeFileHandle? handle)
    {
        handle = null;
        var bytes = NullTerminated(path);
        while (true)
        {
            var fd = open(bytes, flags);
            if (fd >= 0)
            {
                handle = new SafeFileHandle(fd, ownsHandle: true);
                return 0;
            }

            var errno = Marshal.GetLastPInvokeError();
            if (errno != EINTR)
            {
                return -errno;
            }
        }
    }

    /// <summary>
    /// Calls <paramref name="call"/> on the handle's descriptor, again while a signal interrupts it,
    /// keeping the handle from being closed meanwhile: 0, or the errno.
    /// </summary>
    private static int CallUninterrupted(SafeFileHandle handle, Func<int, int> call)
    {
        var added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            while (true)
            {
                if (call((int)handle.DangerousGetHandle()) == 0)
                {
                    return 0;
                }

                var errno = Marshal.GetLastPInvokeError();
                if (errno != EINTR)
                {
                    return errno;
                }
            }
        }
        finally
        {
            if (added)
            {
                handle.DangerousRelease();
            }
        }
    }

    private static byte[] NullTerminated(string path)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(path) + 1];
        Encoding.UTF8.GetBytes(path, bytes);
        return bytes;
    }

    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            return getpid() > 0;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (a musl system, say): the managed fallbacks serve.
            return false;
        }
    }

    // The mode argument of open(2) is only read with O_CREAT, which is never passed here, so the
    // two-argument form is exact.
    [DllImport(Libc, SetLastError = true)]
    private static extern int open(byte[] path, int flags);

    [DllImport(Libc, SetLastError = true)]
    private static extern int flock(int fd, int operation);

    [DllImport(Libc, SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport(Libc)]
    private static extern int getpid();
}
