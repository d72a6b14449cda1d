namespace Shatterhouse.Game.Play;

/// <summary>The one item the player carries; empty at each scene start.</summary>
public sealed class Inventory : Component
{
    /// <summary>The inventory of a runtime, or null; test it with <see cref="Component.Live"/>.</summary>
    public static Inventory? Of(Runtime runtime) => runtime.Services.Find<Inventory>();

    public Item? currentItem;

    protected override void OnCreated() => Runtime.Services.Set(this);

    public void Add(Item item) => currentItem = item;

    public void Remove() => currentItem = null;

    /// <summary>True when <paramref name="item"/> is the carried item; a destroyed item counts as none.</summary>
    public bool CompareItems(Item? item) => AsLive(item) == AsLive(currentItem);

    private static Item? AsLive(Item? item) => Live(item) ? item : null;
}
