namespace Shatterhouse.Game.Tests;

/// <summary>
/// Tests that count the bytes their thread allocates run on their own, after the others: a collection
/// or a pool worker inlined onto their thread by the tests beside them would show up in their count.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation counts";
}
