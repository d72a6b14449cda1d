namespace Shatterhouse.Game.Tests;

/// <summary>
/// Tests that count the bytes their thread allocates run on their own, after the others: a collection
/// or a pool worker inlined onto their thread by the tests beside them would show up in their count.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation counts";

    /// <summary>
    /// The bytes this thread allocates while <paramref name="work"/> runs. The garbage the tests before
    /// left behind is collected first: a collection that it would otherwise set off inside the count
    /// showed up there as a few kilobytes the work itself never allocates.
    /// </summary>
    public static long BytesAllocatedBy(Action work)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
