namespace Shatterhouse.Engine;

/// <summary>
/// A* over a <see cref="NavGrid"/> with an octile heuristic in integer costs (10 straight, 14
/// diagonal), followed by string pulling so that agents walk straight lines between corners. Every
/// buffer is sized once per grid: a query allocates nothing.
/// </summary>
internal sealed class NavPathfinder
{
    private const int StraightCost = 10;
    private const int DiagonalCost = 14;
    private readonly NavGrid grid;
    // The search state of a cell kept together: a cell's neighbours are looked at together with it.
    private readonly Node[] nodes;
    private readonly NavOpenList open;
    private readonly int[] offsets = new int[8];
    private readonly int[] stepCost = { StraightCost, StraightCost, StraightCost, StraightCost, DiagonalCost, DiagonalCost, DiagonalCost, DiagonalCost };
    private readonly int[] cells;
    private int generation;

    public NavPathfinder(NavGrid grid)
    {
        this.grid = grid;
        var n = grid.Count;
        nodes = new Node[n];
        open = new NavOpenList(n * 2);
        for (var d = 0; d < 8; d++) offsets[d] = grid.Offset(d);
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
            Array.Clear(nodes);
            generation = 1;
        }
        var moves = grid.Moves(radius);
        int goalX = to % grid.Width, goalZ = to / grid.Width;
        open.Clear(Estimate(from, goalX, goalZ));
        Open(from, -1, 0, goalX, goalZ);
        while (!open.IsEmpty)
        {
            var current = open.Take();
            if (nodes[current].Closed == generation) continue;
            nodes[current].Closed = generation;
            if (current == to) break;
            var m = moves[current];
            var g0 = nodes[current].Cost;
            for (var d = 0; d < 8; d++)
            {
                if ((m & (1 << d)) == 0) continue;
                var next = current + offsets[d];
                var g = g0 + stepCost[d];
                if (nodes[next].Seen == generation && g >= nodes[next].Cost) continue;
                Open(next, current, g, goalX, goalZ);
            }
        }
        var count = 0;
        if (nodes[to].Seen != generation) to = from;
        for (var c = to; c >= 0 && count < cells.Length; c = nodes[c].Parent) cells[count++] = c;
        Array.Reverse(cells, 0, count);
        return count;
    }

    private void Open(int cell, int from, int g, int goalX, int goalZ)
    {
        nodes[cell].Seen = generation;
        nodes[cell].Cost = g;
        nodes[cell].Parent = from;
        open.Add(cell, g + Estimate(cell, goalX, goalZ));
    }

    private int Estimate(int cell, int goalX, int goalZ)
    {
        var z = cell / grid.Width;
        var dx = Math.Abs(cell - z * grid.Width - goalX);
        var dz = Math.Abs(z - goalZ);
        return StraightCost * Math.Max(dx, dz) + (DiagonalCost - StraightCost) * Math.Min(dx, dz);
    }

    private struct Node
    {
        public int Seen;
        public int Closed;
        public int Cost;
        public int Parent;
    }

    // Keeps only the cells where the path must turn: from each corner, the farthest turning cell of
    // the grid path in a straight, clear line becomes the next corner. Only cells where the grid path
    // changes direction can be corners of the pulled path, so only they are tested; that keeps the
    // line tests few on long straight runs.
    private void StringPull(int count, float radius, List<Vector3> corners)
    {
        var anchor = 0;
        var lastTurn = 0;
        for (var i = 1; i < count; i++)
        {
            var end = i == count - 1;
            if (!end && cells[i + 1] - cells[i] == cells[i] - cells[i - 1]) continue;
            if (!Clear(cells[anchor], cells[i], radius))
            {
                anchor = lastTurn;
                corners.Add(grid.Centre(cells[anchor]));
                // The turn just kept always sees this one: both lie on the grid path's straight run.
            }
            lastTurn = i;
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
