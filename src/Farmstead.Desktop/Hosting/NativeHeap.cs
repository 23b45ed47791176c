using System.Runtime.InteropServices;

namespace Farmstead.Desktop.Hosting;

/// <summary>
/// The C heap's habits. A software rasteriser allocates its vertex and bin buffers anew for every
/// draw and frees them when the frame is on screen; by default glibc hands large blocks back to the
/// system at once and the next frame pays again to have fresh pages mapped and zeroed. Told to keep
/// what it has, the heap reuses the same memory frame after frame.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1; // M_TRIM_THRESHOLD
    private const int TopPad = -2; // M_TOP_PAD
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD

    /// <summary>Keeps freed memory for reuse (glibc only; elsewhere nothing changes). True when it took.</summary>
    public static bool KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            // Blocks up to 64 MB come from the heap rather than their own mapping, and up to 256 MB
            // of free heap stays mapped.
            return mallopt(MmapThreshold, 64 << 20) == 1 & mallopt(TrimThreshold, 256 << 20) == 1 & mallopt(TopPad, 16 << 20) == 1;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Gives the system back the pages of the heap that are free now (what the next frames need
    /// again is kept from then on); false where there is no glibc.
    /// </summary>
    public static bool ReturnFreePages()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            _ = malloc_trim(0);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int param, int value);
}
