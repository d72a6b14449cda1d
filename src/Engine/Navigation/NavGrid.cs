using System.Numerics;

namespace Shatterhouse.Engine;

/// <summary>
/// The walkable surfaces of a level as a grid seen from above: one floor height per cell, and each
/// cell's clearance (distance to the nearest wall, furniture or drop) for agents of any radius.
/// </summary>
internal sealed class NavGrid
{
    private readonly Dictionary<int, int[]> regions = new();
    private readonly Dictionary<int, byte[]> moves = new();

    public NavGrid(Vector2 origin, float cell, int width, int depth, float maxClimb)
    {
        Origin = origin;
        Cell = cell;
        Width = width;
        Depth = depth;
        MaxClimb = maxClimb;
        Height = new float[width * depth];
        Clearance = new float[width * depth];
    }

    /// <summary>World X/Z of the corner of cell (0, 0).</summary>
    public Vector2 Origin { get; }
    public float Cell { get; }
    public int Width { get; }
    public int Depth { get; }
    public float MaxClimb { get; }
    public int Count => Width * Depth;

    /// <summary>Floor height per cell; NaN where there is no floor an agent fits on.</summary>
    public float[] Height { get; }

    /// <summary>Distance from the cell's centre to the nearest obstacle cell, in world units.</summary>
    public float[] Clearance { get; }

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
        labels = Label(radius);
        regions[key] = labels;
        return labels;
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
        for (var i = 0; i < Count; i++)
        {
            if (!Passable(i, radius)) continue;
            var b = 0;
            for (var d = 0; d < 8; d++)
                if (Step(i, d, radius) >= 0) b |= 1 << d;
            bits[i] = (byte)b;
        }
        moves[key] = bits;
        return bits;
    }

    /// <summary>Index offset of the neighbour in each of the eight directions of <see cref="Step"/>.</summary>
    public int Offset(int direction) => Dz[direction] * Width + Dx[direction];

    /// <summary>Agent radius to the centimetre, never negative.</summary>
    public static float QuantiseRadius(float radius) => MathF.Round(MathF.Max(radius, 0f) * 100f) / 100f;

    private int[] Label(float radius)
    {
        var labels = new int[Count];
        Array.Fill(labels, -1);
        var queue = new int[Count];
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
        return labels;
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
