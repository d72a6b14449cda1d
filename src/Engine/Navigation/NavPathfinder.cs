using System.Numerics;

namespace Shatterhouse.Engine;

/// <summary>
/// A* over a <see cref="NavGrid"/> with an octile heuristic, followed by string pulling so that
/// agents walk straight lines between corners. Every buffer is sized once per grid: a query
/// allocates nothing.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;
    private readonly NavGrid grid;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] seen;
    private readonly int[] heapIndex;
    private readonly int[] heap;
    private readonly float[] priority;
    private readonly int[] cells;
    private int heapCount;
    private int generation;

    public NavPathfinder(NavGrid grid)
    {
        this.grid = grid;
        var n = grid.Count;
        cost = new float[n];
        parent = new int[n];
        seen = new int[n];
        heapIndex = new int[n];
        heap = new int[n];
        priority = new float[n];
        cells = new int[n];
    }

    /// <summary>
    /// Fills <paramref name="corners"/> with the corners of a path from <paramref name="start"/> to
    /// <paramref name="goal"/> (the start itself left out). An unreachable goal is replaced by the
    /// nearest reachable cell, and <paramref name="partial"/> says so. False when the start is nowhere
    /// near walkable floor.
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 goal, float radius, List<Vector3> corners, out bool partial)
    {
        corners.Clear();
        partial = false;
        // Regions are cached per centimetre of radius; search with the same radius they were labelled with.
        radius = NavGrid.QuantiseRadius(radius);
        var regions = grid.Regions(radius);
        var from = NearestPassable(grid.IndexAt(start), regions);
        if (from < 0) return false;
        var region = regions[from];
        var to = grid.IndexAt(goal);
        if (!grid.Contains(goal) || regions[to] != region)
        {
            to = NearestInRegion(goal, regions, region);
            partial = true;
        }
        var length = Search(from, to, radius);
        StringPull(length, radius, corners);
        var end = partial ? grid.Centre(to) : new Vector3(goal.X, grid.Height[to], goal.Z);
        if (corners.Count > 0) corners[^1] = end;
        else corners.Add(end);
        return true;
    }

    // A start just inside an obstacle's margin (pushed there by a neighbour) walks out to the nearest
    // free cell within two metres.
    private int NearestPassable(int index, int[] regions)
    {
        if (regions[index] >= 0) return index;
        var reach = (int)MathF.Ceiling(2f / grid.Cell);
        int cx = index % grid.Width, cz = index / grid.Width;
        for (var ring = 1; ring <= reach; ring++)
        {
            var best = -1;
            var bestDistance = int.MaxValue;
            for (var z = cz - ring; z <= cz + ring; z++)
            for (var x = cx - ring; x <= cx + ring; x++)
            {
                if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != ring || (uint)x >= (uint)grid.Width || (uint)z >= (uint)grid.Depth) continue;
                var i = z * grid.Width + x;
                var d = (x - cx) * (x - cx) + (z - cz) * (z - cz);
                if (regions[i] >= 0 && d < bestDistance) { best = i; bestDistance = d; }
            }
            if (best >= 0) return best;
        }
        return -1;
    }

    // Rings of cells around the goal, widening until no closer cell of the region can remain.
    private int NearestInRegion(Vector3 goal, int[] regions, int region)
    {
        int cx = grid.CellX(goal.X), cz = grid.CellZ(goal.Z);
        var best = -1;
        var bestDistance = float.MaxValue;
        var maxRing = Math.Max(grid.Width, grid.Depth);
        for (var ring = 0; ring <= maxRing; ring++)
        {
            var nearestPossible = (ring - 1) * grid.Cell;
            if (best >= 0 && nearestPossible * nearestPossible > bestDistance) break;
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                if ((uint)z >= (uint)grid.Depth) continue;
                var edge = z == cz - ring || z == cz + ring;
                for (var x = cx - ring; x <= cx + ring; x += edge || ring == 0 ? 1 : 2 * ring)
                {
                    if ((uint)x >= (uint)grid.Width) continue;
                    var i = z * grid.Width + x;
                    if (regions[i] != region) continue;
                    var c = grid.Centre(i);
                    var d = (c.X - goal.X) * (c.X - goal.X) + (c.Z - goal.Z) * (c.Z - goal.Z);
                    if (d < bestDistance) { best = i; bestDistance = d; }
                }
            }
        }
        return best;
    }

    /// <summary>Runs A* and writes the path's cells, start first, into <see cref="cells"/>; returns their count.</summary>
    private int Search(int from, int to, float radius)
    {
        if (++generation == int.MaxValue)
        {
            Array.Clear(seen);
            generation = 1;
        }
        heapCount = 0;
        Open(from, -1, 0f, to);
        while (heapCount > 0)
        {
            var current = Pop();
            if (current == to) break;
            for (var d = 0; d < 8; d++)
            {
                var next = grid.Step(current, d, radius);
                if (next < 0) continue;
                var g = cost[current] + (d < 4 ? 1f : Diagonal);
                if (seen[next] == generation && g >= cost[next]) continue;
                Open(next, current, g, to);
            }
        }
        var count = 0;
        if (seen[to] != generation) to = from;
        for (var c = to; c >= 0 && count < cells.Length; c = parent[c]) cells[count++] = c;
        Array.Reverse(cells, 0, count);
        return count;
    }

    private void Open(int cell, int from, float g, int goal)
    {
        var fresh = seen[cell] != generation;
        seen[cell] = generation;
        cost[cell] = g;
        parent[cell] = from;
        var f = g + Heuristic(cell, goal);
        if (fresh || heapIndex[cell] < 0)
        {
            heapIndex[cell] = heapCount;
            heap[heapCount++] = cell;
        }
        priority[cell] = f;
        SiftUp(heapIndex[cell]);
    }

    private float Heuristic(int a, int b)
    {
        var dx = Math.Abs(a % grid.Width - b % grid.Width);
        var dz = Math.Abs(a / grid.Width - b / grid.Width);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    private int Pop()
    {
        var top = heap[0];
        heapIndex[top] = -1;
        heapCount--;
        if (heapCount > 0)
        {
            heap[0] = heap[heapCount];
            heapIndex[heap[0]] = 0;
            SiftDown(0);
        }
        return top;
    }

    private void SiftUp(int i)
    {
        var cell = heap[i];
        while (i > 0)
        {
            var up = (i - 1) >> 1;
            if (priority[heap[up]] <= priority[cell]) break;
            heap[i] = heap[up];
            heapIndex[heap[i]] = i;
            i = up;
        }
        heap[i] = cell;
        heapIndex[cell] = i;
    }

    private void SiftDown(int i)
    {
        var cell = heap[i];
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && priority[heap[child + 1]] < priority[heap[child]]) child++;
            if (priority[heap[child]] >= priority[cell]) break;
            heap[i] = heap[child];
            heapIndex[heap[i]] = i;
            i = child;
        }
        heap[i] = cell;
        heapIndex[cell] = i;
    }

    // Keeps only the cells where the path must turn: from each corner, the farthest cell in a straight,
    // clear line becomes the next corner.
    private void StringPull(int count, float radius, List<Vector3> corners)
    {
        var anchor = 0;
        for (var i = 2; i < count; i++)
        {
            if (Clear(cells[anchor], cells[i], radius)) continue;
            anchor = i - 1;
            corners.Add(grid.Centre(cells[anchor]));
        }
        if (count > 1) corners.Add(grid.Centre(cells[count - 1]));
    }

    private bool Clear(int a, int b, float radius)
    {
        var pa = grid.Centre(a);
        var pb = grid.Centre(b);
        var steps = (int)MathF.Ceiling(Vector2.Distance(new Vector2(pa.X, pa.Z), new Vector2(pb.X, pb.Z)) / (grid.Cell * 0.5f));
        var previous = a;
        for (var s = 1; s <= steps; s++)
        {
            var p = Vector3.Lerp(pa, pb, s / (float)steps);
            var i = grid.IndexAt(p);
            if (i == previous) continue;
            if (!grid.Passable(i, radius) || !grid.Joined(previous, i)) return false;
            previous = i;
        }
        return true;
    }
}
