namespace Shatterhouse.Engine;

/// <summary>
/// The walkable surfaces of a level as a grid seen from above: one floor height per cell, and each
/// cell's clearance (distance to the nearest wall, furniture or drop) for agents of any radius.
/// </summary>
internal sealed class NavGrid
{
    private readonly Dictionary<int, int[]> regions = new();
    private readonly Dictionary<int, byte[]> moves = new();
    private int[]? labelQueue;

    public NavGrid(Vector2 origin, float cell, int width, int depth, float maxClimb)
    {
        Origin = origin;
        Cell = cell;
        Width = width;
        Depth = depth;
        MaxClimb = maxClimb;
        Height = new float[width * depth];
        Clearance = new float[width * depth];
        Distances = new int[width * depth];
    }

    /// <summary>World X/Z of the corner of cell (0, 0).</summary>
    public Vector2 Origin { get; }
    public float Cell { get; }
    public int Width { get; }
    public int Depth { get; }
    public float MaxClimb { get; }

    /// <summary>Height the floor-finding rays start from and how far down they reach, both fixed by the level at its bake.</summary>
    internal float RayTop { get; init; }
    internal float RayDepth { get; init; }
    public int Count => Width * Depth;

    /// <summary>Floor height per cell; NaN where there is no floor an agent fits on.</summary>
    public float[] Height { get; }

    /// <summary>Distance from the cell's centre to the nearest obstacle cell, in world units.</summary>
    public float[] Clearance { get; }

    /// <summary>The baker's working distances, kept so that re-baking part of the grid allocates nothing.</summary>
    public int[] Distances { get; }

    public int CellX(float x) => Math.Clamp((int)MathF.Floor((x - Origin.X) / Cell), 0, Width - 1);
    public int CellZ(float z) => Math.Clamp((int)MathF.Floor((z - Origin.Y) / Cell), 0, Depth - 1);
    public int IndexAt(Vector3 p) => CellZ(p.Z) * Width + CellX(p.X);
    public bool Contains(Vector3 p) =>
        p.X >= Origin.X && p.Z >= Origin.Y && p.X < Origin.X + Width * Cell && p.Z < Origin.Y + Depth * Cell;

    public Vector3 Centre(int index)
    {
        var x = index % Width;
        var z = index / Width;
        return new Vector3(Origin.X + (x + 0.5f) * Cell, Height[index], Origin.Y + (z + 0.5f) * Cell);
    }

    public bool Passable(int index, float radius) => Clearance[index] >= radius && !float.IsNaN(Height[index]);

    /// <summary>Whether an agent steps from one cell to a neighbour without climbing or dropping too far.</summary>
    public bool Joined(int a, int b) => MathF.Abs(Height[a] - Height[b]) <= MaxClimb;

    /// <summary>The connected region of every cell for agents of this radius (−1 where they do not fit).</summary>
    public int[] Regions(float radius)
    {
        radius = QuantiseRadius(radius);
        var key = (int)MathF.Round(radius * 100f);
        if (regions.TryGetValue(key, out var labels)) return labels;
        labels = new int[Count];
        Label(radius, labels);
        regions[key] = labels;
        return labels;
    }

    /// <summary>
    /// Brings the cached move bits and regions up to date after the cells in the rectangle from
    /// (<paramref name="x0"/>, <paramref name="z0"/>) to (<paramref name="x1"/>, <paramref name="z1"/>)
    /// changed height or clearance. Move bits are redone for those cells and their neighbours; regions,
    /// which a change can join or split anywhere, are relabelled in place.
    /// </summary>
    public void Refresh(int x0, int z0, int x1, int z1)
    {
        x0 = Math.Max(x0 - 1, 0);
        z0 = Math.Max(z0 - 1, 0);
        x1 = Math.Min(x1 + 1, Width - 1);
        z1 = Math.Min(z1 + 1, Depth - 1);
        foreach (var (key, bits) in moves)
        {
            var radius = key / 100f;
            for (var z = z0; z <= z1; z++)
                for (var x = x0; x <= x1; x++) bits[z * Width + x] = MoveBits(z * Width + x, radius);
        }
        foreach (var (key, labels) in regions) Label(key / 100f, labels);
    }

    /// <summary>
    /// For agents of this radius, one bit per direction and cell: whether <see cref="Step"/> goes
    /// there. Worked out once per radius, so the path search tests a bit instead of clearances,
    /// heights and corners.
    /// </summary>
    public byte[] Moves(float radius)
    {
        radius = QuantiseRadius(radius);
        var key = (int)MathF.Round(radius * 100f);
        if (moves.TryGetValue(key, out var bits)) return bits;
        bits = new byte[Count];
        for (var i = 0; i < Count; i++) bits[i] = MoveBits(i, radius);
        moves[key] = bits;
        return bits;
    }

    private byte MoveBits(int cell, float radius)
    {
        if (!Passable(cell, radius)) return 0;
        var b = 0;
        for (var d = 0; d < 8; d++)
            if (Step(cell, d, radius) >= 0) b |= 1 << d;
        return (byte)b;
    }

    /// <summary>Index offset of the neighbour in each of the eight directions of <see cref="Step"/>.</summary>
    public int Offset(int direction) => Dz[direction] * Width + Dx[direction];

    /// <summary>Agent radius to the centimetre, never negative.</summary>
    public static float QuantiseRadius(float radius) => MathF.Round(MathF.Max(radius, 0f) * 100f) / 100f;

    private void Label(float radius, int[] labels)
    {
        Array.Fill(labels, -1);
        var queue = labelQueue ??= new int[Count];
        var next = 0;
        for (var seed = 0; seed < Count; seed++)
        {
            if (labels[seed] >= 0 || !Passable(seed, radius)) continue;
            labels[seed] = next;
            int head = 0, tail = 0;
            queue[tail++] = seed;
            while (head < tail)
            {
                var c = queue[head++];
                for (var d = 0; d < 8; d++)
                {
                    var n = Step(c, d, radius);
                    if (n < 0 || labels[n] >= 0) continue;
                    labels[n] = next;
                    queue[tail++] = n;
                }
            }
            next++;
        }
    }

    private static readonly int[] Dx = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] Dz = { 0, 0, 1, -1, 1, -1, 1, -1 };

    /// <summary>
    /// The neighbour of a cell in one of eight directions (the first four straight) when an agent of
    /// this radius can step there, else −1. Diagonal steps need both straight cells free, so paths
    /// never cut a corner.
    /// </summary>
    public int Step(int from, int direction, float radius)
    {
        var x = from % Width + Dx[direction];
        var z = from / Width + Dz[direction];
        if ((uint)x >= (uint)Width || (uint)z >= (uint)Depth) return -1;
        var to = z * Width + x;
        if (!Passable(to, radius) || !Joined(from, to)) return -1;
        if (direction < 4) return to;
        var sideA = (from / Width) * Width + x;
        var sideB = z * Width + from % Width;
        return Passable(sideA, radius) && Passable(sideB, radius) ? to : -1;
    }
}
