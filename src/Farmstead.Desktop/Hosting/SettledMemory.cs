using System.Runtime;

namespace Farmstead.Desktop.Hosting;

/// <summary>
/// What building a scene leaves behind once it is on screen: the large pixel, mip and mesh arrays
/// made while it loaded are garbage in the large-object heap, which an ordinary collection neither
/// reaches soon nor compacts, so they would stay resident for the whole level. One full collection
/// with that heap compacted, then the C heap's free pages handed back, brings the process down to
/// what the scene really holds. It costs one short pause a few frames after the scene appears.
/// </summary>
internal static class SettledMemory
{
    public static void Settle()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        NativeHeap.ReturnFreePages();
    }
}
