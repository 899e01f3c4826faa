namespace Boundora.Game.Tests;

/// <summary>
/// Managed bytes a piece of work allocates on this thread. A collection in the middle makes the thread's counter take in
/// the rest of its allocation buffer, about 8 KB never used; starting from a fresh collection, with the measuring tests
/// kept apart from the others (<see cref="AllocationCountCollection"/>), work that allocates nothing triggers none.
/// </summary>
internal static class AllocationCount
{
    public static long Of(Action work)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

/// <summary>Tests that count allocations run on their own, so no other test's garbage starts a collection mid-count.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCountCollection
{
    public const string Name = "Allocation counts";
}
