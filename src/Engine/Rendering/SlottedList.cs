namespace Shatterhouse.Engine;

/// <summary>A member of a <see cref="SlottedList"/>: it keeps its own place in the list, -1 while out of it.</summary>
internal interface ISlotted
{
    int ListSlot { get; set; }
}

/// <summary>
/// Lists whose members know their place, so adding and removing one costs the same however long the
/// list is: removal swaps the last member into the gap, for lists whose order carries no meaning
/// (the renderers and the particle effects a frame walks).
/// </summary>
internal static class SlottedList
{
    public static void Add<T>(List<T> list, T item) where T : class, ISlotted
    {
        if (item.ListSlot >= 0) return;
        item.ListSlot = list.Count;
        list.Add(item);
    }

    public static void Remove<T>(List<T> list, T item) where T : class, ISlotted
    {
        var slot = item.ListSlot;
        if (slot < 0 || slot >= list.Count || list[slot] != item) return;
        var last = list.Count - 1;
        item.ListSlot = -1;
        if (slot != last)
        {
            list[slot] = list[last];
            list[slot].ListSlot = slot;
        }
        list.RemoveAt(last);
    }

    /// <summary>Takes out the members destroyed or gone with their scene.</summary>
    public static void Prune<T>(List<T> list) where T : Component, ISlotted
    {
        for (var i = list.Count - 1; i >= 0; i--)
            if (!list[i].IsAlive) Remove(list, list[i]);
    }
}
