namespace Shatterhouse.Engine;

/// <summary>
/// The open list of the grid search: a ring of buckets by integer cost estimate. With step costs of
/// 10 and 14 and a consistent estimate, a cell opened from the cheapest open cell is never estimated
/// more than 28 above it, so 32 buckets never mix two estimates; taking and adding cells is then
/// constant work instead of a heap's climb. Within a bucket the cell opened last comes out first,
/// which favours cells nearer the goal among equals. A cell opened again at a lower estimate leaves
/// its old entry behind; the search skips entries of cells it has closed.
/// </summary>
internal sealed class NavOpenList
{
    private const int Buckets = 32;
    private readonly int[] head = new int[Buckets];
    private int[] cell;
    private int[] next;
    private int used;
    private int pending;
    private int lowest;

    public NavOpenList(int capacity)
    {
        cell = new int[Math.Max(capacity, 16)];
        next = new int[cell.Length];
    }

    public bool IsEmpty => pending == 0;

    public void Clear(int startEstimate)
    {
        Array.Fill(head, -1);
        used = 0;
        pending = 0;
        lowest = startEstimate;
    }

    public void Add(int index, int estimate)
    {
        if (used == cell.Length) Grow();
        var bucket = estimate & (Buckets - 1);
        cell[used] = index;
        next[used] = head[bucket];
        head[bucket] = used++;
        pending++;
    }

    /// <summary>A cell with the lowest estimate; the list must not be empty.</summary>
    public int Take()
    {
        while (true)
        {
            var bucket = lowest & (Buckets - 1);
            var entry = head[bucket];
            if (entry < 0)
            {
                lowest++;
                continue;
            }
            head[bucket] = next[entry];
            pending--;
            return cell[entry];
        }
    }

    // Only a search wider than any before it gets here; the list then keeps its larger size.
    private void Grow()
    {
        Array.Resize(ref cell, cell.Length * 2);
        Array.Resize(ref next, cell.Length);
    }
}
