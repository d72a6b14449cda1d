namespace Shatterhouse.Engine;

/// <summary>
/// A list of scheduled components with O(1) removal: a removed slot is left empty and the list is
/// compacted when nobody iterates it, so hooks may disable components while the loop runs.
/// </summary>
internal sealed class HookList
{
    private Component?[] items = new Component?[64];
    private int count;
    private int holes;
    private int iterating;
    private readonly bool forFrames;

    /// <param name="forFrames">Which slot field of the component this list maintains.</param>
    public HookList(bool forFrames) => this.forFrames = forFrames;

    /// <summary>Live entries.</summary>
    public int Count => count - holes;

    /// <summary>Slots in use including holes; the bound for iteration.</summary>
    public int SlotCount => count;

    public Component? this[int index] => items[index];

    /// <summary>The backing slots, for the hot loops; valid up to <see cref="SlotCount"/>.</summary>
    public Component?[] Items => items;

    public void Add(Component c, ref int slot)
    {
        if (slot >= 0) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        slot = count;
        items[count++] = c;
    }

    public void Remove(ref int slot)
    {
        if (slot < 0) return;
        items[slot] = null;
        slot = -1;
        holes++;
        if (iterating == 0) Compact();
    }

    public void BeginIteration() => iterating++;

    public void EndIteration()
    {
        iterating--;
        if (iterating == 0 && holes > 0) Compact();
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var c = items[read];
            if (c == null) continue;
            items[write] = c;
            if (forFrames) c.frameSlot = write;
            else c.physicsSlot = write;
            write++;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
