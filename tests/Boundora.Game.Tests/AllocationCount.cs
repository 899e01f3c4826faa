using System.Runtime;

namespace Boundora.Game.Tests;

/// <summary>
/// Managed bytes a piece of work allocates on this thread. A collection in the middle makes the thread's counter
/// take in the rest of its allocation buffer, about 8 KB that was never used, so the work runs where no collection
/// can start (tests running beside it allocate plenty).
/// </summary>
internal static class AllocationCount
{
    private const long NoCollectionBudgetBytes = 64L * 1024 * 1024;

    // The region is the whole process's: one measurement at a time.
    private static readonly Lock Gate = new();

    public static long Of(Action work)
    {
        lock (Gate)
        {
            var quiet = GC.TryStartNoGCRegion(NoCollectionBudgetBytes);
            try
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                work();
                return GC.GetAllocatedBytesForCurrentThread() - before;
            }
            finally
            {
                if (quiet && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
            }
        }
    }
}
