using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Shatterhouse.Engine;

/// <summary>Collects tree query results into a reused list, so queries allocate nothing.</summary>
internal struct ProxySink : ISink<IDynamicTreeProxy>
{
    public ProxySink(List<IDynamicTreeProxy> items) => Items = items;

    public List<IDynamicTreeProxy> Items;

    public void Add(in IDynamicTreeProxy item) => Items.Add(item);
}
