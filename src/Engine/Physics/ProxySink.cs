using Jitter2.DataStructures;

namespace Shatterhouse.Engine;

/// <summary>Collects tree query results into a reused list, so queries allocate nothing.</summary>
internal struct ProxySink : ISink<IDynamicTreeProxy>
{
    private static readonly Comparison<IDynamicTreeProxy> ByCreation = static (a, b) => Id(a).CompareTo(Id(b));

    public ProxySink(List<IDynamicTreeProxy> items) => Items = items;

    public List<IDynamicTreeProxy> Items;

    public void Add(in IDynamicTreeProxy item) => Items.Add(item);

    /// <summary>
    /// Puts query results in the order their shapes were made. The tree gives them in the order of its
    /// layout, which follows the order the library met overlapping pairs in, and that changes from one
    /// launch to the next; one world makes its shapes in the same order every run.
    /// </summary>
    public static void InCreationOrder(List<IDynamicTreeProxy> items) => items.Sort(ByCreation);

    /// <summary>Whether shape <paramref name="a"/> was made before <paramref name="b"/>; the tie-break between two equally near hits.</summary>
    public static bool MadeBefore(IDynamicTreeProxy a, IDynamicTreeProxy b) => Id(a) < Id(b);

    // Shape numbers come from one process-wide counter, so only their order means anything.
    private static ulong Id(IDynamicTreeProxy proxy) => proxy is Shape shape ? shape.ShapeId : ulong.MaxValue;
}
