using System.Numerics;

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

    public static NavGrid? Bake(PhysicsWorld physics, NavigationSettings settings)
    {
        var bounds = physics.LevelBounds();
        if (bounds is not { } b) return null;
        var cell = MathF.Max(settings.CellSize, 0.05f);
        var size = new Vector2(b.Size.X, b.Size.Z);
        if (size.X * size.Y / (cell * cell) > MaxCells) cell = MathF.Sqrt(size.X * size.Y / MaxCells);
        var width = Math.Max(1, (int)MathF.Ceiling(size.X / cell));
        var depth = Math.Max(1, (int)MathF.Ceiling(size.Y / cell));
        var grid = new NavGrid(new Vector2(b.Min.X, b.Min.Z), cell, width, depth, settings.MaxClimb);
        FindFloors(physics, grid, b, settings);
        MeasureClearance(grid);
        return grid;
    }

    private static void FindFloors(PhysicsWorld physics, NavGrid grid, Bounds bounds, NavigationSettings settings)
    {
        Span<float> heights = stackalloc float[MaxSurfaces];
        Span<float> normals = stackalloc float[MaxSurfaces];
        var top = bounds.Max.Y + 1f;
        var depth = bounds.Size.Y + 2f;
        var minNormal = MathF.Cos(settings.MaxSlope * MathX.Deg2Rad);
        var room = MathF.Max(settings.AgentHeight - settings.MaxClimb, 0.1f);
        var half = new Vector3(grid.Cell * 0.45f, room * 0.5f, grid.Cell * 0.45f);
        for (var i = 0; i < grid.Count; i++)
        {
            var centre = grid.Centre(i);
            var count = physics.SurfacesBelow(new Vector3(centre.X, top, centre.Z), depth, heights, normals);
            var floor = float.NaN;
            for (var s = 0; s < count && float.IsNaN(floor); s++)
            {
                if (normals[s] < minNormal) continue;
                var headRoom = new Vector3(centre.X, heights[s] + settings.MaxClimb + half.Y, centre.Z);
                if (!physics.LevelOverlapsBox(headRoom, half)) floor = heights[s];
            }
            grid.Height[i] = floor;
        }
    }

    // Chamfer distance (3 for a straight step, 4 for a diagonal) to the nearest obstacle: a cell with no
    // floor, a cell next to a drop, or the grid's border.
    private static void MeasureClearance(NavGrid grid)
    {
        int w = grid.Width, d = grid.Depth;
        var dist = new int[grid.Count];
        for (var i = 0; i < grid.Count; i++) dist[i] = IsObstacle(grid, i) ? 0 : int.MaxValue / 2;
        for (var z = 0; z < d; z++)
            for (var x = 0; x < w; x++)
            {
                var i = z * w + x;
                dist[i] = Math.Min(dist[i], Math.Min(Near(dist, w, d, x - 1, z, 3), Near(dist, w, d, x, z - 1, 3)));
                dist[i] = Math.Min(dist[i], Math.Min(Near(dist, w, d, x - 1, z - 1, 4), Near(dist, w, d, x + 1, z - 1, 4)));
            }
        for (var z = d - 1; z >= 0; z--)
            for (var x = w - 1; x >= 0; x--)
            {
                var i = z * w + x;
                dist[i] = Math.Min(dist[i], Math.Min(Near(dist, w, d, x + 1, z, 3), Near(dist, w, d, x, z + 1, 3)));
                dist[i] = Math.Min(dist[i], Math.Min(Near(dist, w, d, x + 1, z + 1, 4), Near(dist, w, d, x - 1, z + 1, 4)));
            }
        for (var i = 0; i < grid.Count; i++) grid.Clearance[i] = dist[i] / 3f * grid.Cell;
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
