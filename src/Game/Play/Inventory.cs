using Shatterhouse.Engine;

namespace Shatterhouse.Game.Play;

/// <summary>The one item the player carries; empty at each scene start.</summary>
public sealed class Inventory : Component
{
    [ThreadStatic]
    public static Inventory? Instance;

    public Item? currentItem;

    protected override void OnCreated() => Instance = this;

    public void Add(Item item) => currentItem = item;

    public void Remove() => currentItem = null;

    /// <summary>True when <paramref name="item"/> is the carried item; a destroyed item counts as none.</summary>
    public bool CompareItems(Item? item) => AsLive(item) == AsLive(currentItem);

    private static Item? AsLive(Item? item) => Live(item) ? item : null;
}
