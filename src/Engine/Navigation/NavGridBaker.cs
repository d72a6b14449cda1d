namespace Shatterhouse.Engine;

/// <summary>
/// Builds a <see cref="NavGrid"/> from the static colliders of the loaded level: for each cell the
/// lowest upward surface with head room above it is the floor; cells without one, and cells at a drop
/// or a step too tall to climb, are obstacles; a distance transform then gives every cell its
/// clearance.
/// </summary>
internal static class NavGridBaker
{
    private const int MaxCells = 512 * 512;
    private const int MaxSurfaces = 16;

    // Cells per edge of a bin of the whole-grid bake's level sampler: big enough that a bin holds a
    // wall or a table whole, small enough that a ray meets few shapes besides the ones above it.
    private const int BinCells = 8;

    public static NavGrid? Bake(PhysicsWorld physics, NavigationSettings settings)
    {
        var bounds = physics.LevelBounds();
        if (bounds is not { } b) return null;
        var cell = MathF.Max(settings.CellSize, 0.05f);
        var size = new Vector2(b.Size.X, b.Size.Z);
        if (size.X * size.Y / (cell * cell) > MaxCells) cell = MathF.Sqrt(size.X * size.Y / MaxCells);
        var width = Math.Max(1, (int)MathF.Ceiling(size.X / cell));
        var depth = Math.Max(1, (int)MathF.Ceiling(size.Y / cell));
        var grid = new NavGrid(new Vector2(b.Min.X, b.Min.Z), cell, width, depth, settings.MaxClimb)
        {
            RayTop = b.Max.Y + 1f,
            RayDepth = b.Size.Y + 2f,
        };
        FindFloors(physics, grid, b, settings);
        MeasureClearance(grid);
        return grid;
    }

    /// <summary>
    /// Re-bakes the cells under <paramref name="area"/> (level geometry there left or joined the world)
    /// instead of the whole grid: their floors, the clearance of every cell near enough to feel the
    /// change, and the grid's cached moves and regions. Clearance further than
    /// <see cref="ClearanceReach"/> from the area is left as it was; agents are never that wide.
    /// </summary>
    public static void Refresh(PhysicsWorld physics, NavGrid grid, Bounds area, NavigationSettings settings)
    {
        int x0 = grid.CellX(area.Min.X - grid.Cell), x1 = grid.CellX(area.Max.X + grid.Cell);
        int z0 = grid.CellZ(area.Min.Z - grid.Cell), z1 = grid.CellZ(area.Max.Z + grid.Cell);
        var floors = new Rect(x0, z0, x1, z1);
        FindFloors(physics, grid, grid.RayTop, grid.RayDepth, settings, floors);
        var reach = (int)MathF.Ceiling(ClearanceReach / grid.Cell);
        var window = new Rect(Math.Max(x0 - reach, 0), Math.Max(z0 - reach, 0), Math.Min(x1 + reach, grid.Width - 1), Math.Min(z1 + reach, grid.Depth - 1));
        MeasureClearance(grid, window);
        grid.Refresh(window.X0, window.Z0, window.X1, window.Z1);
    }

    /// <summary>How far from a changed area clearances are measured again, in world units.</summary>
    public const float ClearanceReach = 2f;

    private readonly record struct Rect(int X0, int Z0, int X1, int Z1);

    // The whole grid samples every cell: the level's shapes are gathered and binned once for it.
    private static void FindFloors(PhysicsWorld physics, NavGrid grid, Bounds bounds, NavigationSettings settings)
    {
        var columns = (grid.Width + BinCells - 1) / BinCells;
        var rows = (grid.Depth + BinCells - 1) / BinCells;
        var sampler = physics.LevelSampler(bounds, grid.Origin, grid.Cell * BinCells, columns, rows);
        float top = grid.RayTop, depth = grid.RayDepth;
        // Cells are sampled independently against the sampler's fixed shapes (the physics solver's
        // scratch is per thread), so bands of rows go to the worker pool; each cell's floor is what
        // one thread would have found.
        Parallel.For(0, rows, band =>
        {
            var z0 = band * BinCells;
            var z1 = Math.Min(z0 + BinCells, grid.Depth) - 1;
            FindFloors(physics, sampler, grid, top, depth, settings, new Rect(0, z0, grid.Width - 1, z1));
        });
    }

    private static void FindFloors(PhysicsWorld physics, NavGrid grid, float top, float depth, NavigationSettings settings, Rect cells) =>
        FindFloors(physics, null, grid, top, depth, settings, cells);

    private static void FindFloors(PhysicsWorld physics, LevelSampler? sampler, NavGrid grid, float top, float depth, NavigationSettings settings, Rect cells)
    {
        Span<float> heights = stackalloc float[MaxSurfaces];
        Span<float> normals = stackalloc float[MaxSurfaces];
        for (var cz = cells.Z0; cz <= cells.Z1; cz++)
            for (var cx = cells.X0; cx <= cells.X1; cx++)
                grid.Height[cz * grid.Width + cx] = Floor(physics, sampler, grid, cz * grid.Width + cx, top, depth, settings, heights, normals);
    }

    // The lowest upward surface under the cell's centre, not too steep, with head room above it.
    private static float Floor(PhysicsWorld physics, LevelSampler? sampler, NavGrid grid, int i, float top, float depth, NavigationSettings settings,
        Span<float> heights, Span<float> normals)
    {
        var minNormal = MathF.Cos(settings.MaxSlope * MathX.Deg2Rad);
        var room = MathF.Max(settings.AgentHeight - settings.MaxClimb, 0.1f);
        var half = new Vector3(grid.Cell * 0.45f, room * 0.5f, grid.Cell * 0.45f);
        var centre = grid.Centre(i);
        var from = new Vector3(centre.X, top, centre.Z);
        var count = sampler?.SurfacesBelow(from, depth, heights, normals) ?? physics.SurfacesBelow(from, depth, heights, normals);
        for (var s = 0; s < count; s++)
        {
            if (normals[s] < minNormal) continue;
            var headRoom = new Vector3(centre.X, heights[s] + settings.MaxClimb + half.Y, centre.Z);
            var blocked = sampler?.OverlapsBox(headRoom, half) ?? physics.LevelOverlapsBox(headRoom, half);
            if (!blocked) return heights[s];
        }
        return float.NaN;
    }

    // Chamfer distance (3 for a straight step, 4 for a diagonal) to the nearest obstacle: a cell with no
    // floor, a cell next to a drop, or the grid's border.
    private static void MeasureClearance(NavGrid grid) => MeasureClearance(grid, new Rect(0, 0, grid.Width - 1, grid.Depth - 1));

    // Inside the window the distances start afresh; cells round it keep what they measured before and
    // count as sources, so a window no wider than the change still sees obstacles beyond its edge.
    private static void MeasureClearance(NavGrid grid, Rect window)
    {
        int w = grid.Width, d = grid.Depth;
        var dist = grid.Distances;
        for (var z = 0; z < d; z++)
            for (var x = 0; x < w; x++)
            {
                var i = z * w + x;
                var inside = x >= window.X0 && x <= window.X1 && z >= window.Z0 && z <= window.Z1;
                dist[i] = !inside ? (int)MathF.Round(grid.Clearance[i] / grid.Cell * 3f) : IsObstacle(grid, i) ? 0 : int.MaxValue / 2;
            }
        for (var z = window.Z0; z <= window.Z1; z++)
            for (var x = window.X0; x <= window.X1; x++)
            {
                var i = z * w + x;
                dist[i] = Math.Min(dist[i], Math.Min(Near(dist, w, d, x - 1, z, 3), Near(dist, w, d, x, z - 1, 3)));
                dist[i] = Math.Min(dist[i], Math.Min(Near(dist, w, d, x - 1, z - 1, 4), Near(dist, w, d, x + 1, z - 1, 4)));
            }
        for (var z = window.Z1; z >= window.Z0; z--)
            for (var x = window.X1; x >= window.X0; x--)
            {
                var i = z * w + x;
                dist[i] = Math.Min(dist[i], Math.Min(Near(dist, w, d, x + 1, z, 3), Near(dist, w, d, x, z + 1, 3)));
                dist[i] = Math.Min(dist[i], Math.Min(Near(dist, w, d, x + 1, z + 1, 4), Near(dist, w, d, x - 1, z + 1, 4)));
            }
        for (var z = window.Z0; z <= window.Z1; z++)
            for (var x = window.X0; x <= window.X1; x++) grid.Clearance[z * w + x] = dist[z * w + x] / 3f * grid.Cell;
    }

    // Outside the grid counts as an obstacle one step beyond the border.
    private static int Near(int[] dist, int w, int d, int x, int z, int cost) =>
        (uint)x < (uint)w && (uint)z < (uint)d ? dist[z * w + x] + cost : cost;

    private static bool IsObstacle(NavGrid grid, int i)
    {
        var h = grid.Height[i];
        if (float.IsNaN(h)) return true;
        int x = i % grid.Width, z = i / grid.Width;
        return Drop(grid, h, x + 1, z) || Drop(grid, h, x - 1, z) || Drop(grid, h, x, z + 1) || Drop(grid, h, x, z - 1);
    }

    // Only the top of a drop is an obstacle: from below, the cells of a tall block or a wall are what
    // agents keep clear of, so they may walk right up to its face; from above, they keep back from the edge.
    private static bool Drop(NavGrid grid, float h, int x, int z)
    {
        if ((uint)x >= (uint)grid.Width || (uint)z >= (uint)grid.Depth) return false;
        var other = grid.Height[z * grid.Width + x];
        return !float.IsNaN(other) && h - other > grid.MaxClimb;
    }
}
