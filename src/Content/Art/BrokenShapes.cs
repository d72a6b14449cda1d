namespace Shatterhouse.Content.Art;

/// <summary>
/// Shapes with broken edges: flat slabs cut along jagged cracks (planks of a table top, shards of a
/// screen) and bands of a round wall split along zigzag seams (pot sherds). Neighbouring pieces share
/// their crack exactly, so put back together they show the whole, unbroken object. The cracks are
/// drawn from a fixed seed, so every start breaks things the same way.
/// </summary>
internal static class BrokenShapes
{
    /// <summary>
    /// A slab: a simple polygon (convex or not) in a plane, extruded by <paramref name="thickness"/>
    /// along the plane's normal. Corners are given as (u, v) coordinates in the plane spanned by
    /// <paramref name="u"/> and <paramref name="v"/> from <paramref name="origin"/>, in either winding.
    /// </summary>
    public static void Slab(MeshBuilder b, Vector3 origin, Vector3 u, Vector3 v, IReadOnlyList<Vector2> outline, float thickness, Color color)
    {
        var corners = new List<Vector2>(outline);
        if (SignedArea(corners) < 0) corners.Reverse();
        var n = Vector3.Normalize(Vector3.Cross(u, v)) * (thickness * 0.5f);
        Vector3 P(Vector2 p, float side) => origin + u * p.X + v * p.Y + n * side;
        foreach (var (i, j, k) in Triangulate(corners))
        {
            b.Triangle(P(corners[i], 1), P(corners[j], 1), P(corners[k], 1), color);
            b.Triangle(P(corners[i], -1), P(corners[k], -1), P(corners[j], -1), color);
        }
        for (var i = 0; i < corners.Count; i++)
        {
            var p = corners[i];
            var q = corners[(i + 1) % corners.Count];
            b.Quad(P(p, -1), P(q, -1), P(q, 1), P(p, 1), color);
        }
    }

    /// <summary>
    /// A crack across a slab at the given stations along u: its v wanders around a straight line from
    /// <paramref name="v0"/> to <paramref name="v1"/> by up to <paramref name="jag"/> either way, the
    /// ends kept on the line so the crack meets the slab's edges where it should.
    /// </summary>
    public static Vector2[] Crack(IReadOnlyList<float> stations, float v0, float v1, float jag, int seed)
    {
        var rng = new NoiseSource((uint)seed * 2654435761u + 1);
        var points = new Vector2[stations.Count];
        for (var i = 0; i < points.Length; i++)
        {
            var t = i / (float)(points.Length - 1);
            var wobble = i == 0 || i == points.Length - 1 ? 0f : rng.Range(-jag, jag);
            points[i] = new Vector2(stations[i], v0 + (v1 - v0) * t + wobble);
        }
        return points;
    }

    /// <summary>Stations from <paramref name="from"/> to <paramref name="to"/>, spaced unevenly by a fixed seed.</summary>
    public static float[] Stations(float from, float to, int count, int seed)
    {
        var rng = new NoiseSource((uint)seed * 40503u + 7);
        var stations = new float[count + 1];
        for (var i = 0; i <= count; i++)
        {
            var step = (to - from) / count;
            stations[i] = i == 0 || i == count ? from + step * i : from + step * (i + rng.Range(-0.3f, 0.3f));
        }
        return stations;
    }

    /// <summary>
    /// The outline between a lower and an upper boundary, both running left to right (a straight edge
    /// is given by its two ends), closed across the ends by <paramref name="leftCut"/> and
    /// <paramref name="rightCut"/> (inner points from lower to upper), or by straight sides when null.
    /// </summary>
    public static List<Vector2> Strip(IReadOnlyList<Vector2> lower, IReadOnlyList<Vector2> upper,
        IReadOnlyList<Vector2>? leftCut = null, IReadOnlyList<Vector2>? rightCut = null)
    {
        var outline = new List<Vector2>();
        outline.AddRange(lower);
        if (rightCut != null) outline.AddRange(rightCut);
        for (var i = upper.Count - 1; i >= 0; i--) outline.Add(upper[i]);
        if (leftCut != null)
            for (var i = leftCut.Count - 1; i >= 0; i--) outline.Add(leftCut[i]);
        return outline;
    }

    /// <summary>The points of <paramref name="line"/> between indices <paramref name="from"/> and <paramref name="to"/>, both included.</summary>
    public static Vector2[] Part(IReadOnlyList<Vector2> line, int from, int to)
    {
        var part = new Vector2[to - from + 1];
        for (var i = from; i <= to; i++) part[i - from] = line[i];
        return part;
    }

    /// <summary>A jagged cut from <paramref name="a"/> to <paramref name="b"/> through <paramref name="count"/> inner points (the ends excluded).</summary>
    public static Vector2[] Cut(Vector2 a, Vector2 b, int count, float jag, int seed)
    {
        var rng = new NoiseSource((uint)seed * 97u + 13);
        var dir = b - a;
        var side = Vector2.Normalize(new Vector2(-dir.Y, dir.X));
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var t = (i + 1f) / (count + 1f) + rng.Range(-0.15f, 0.15f) / (count + 1f);
            points[i] = a + dir * t + side * rng.Range(-jag, jag);
        }
        return points;
    }

    /// <summary>
    /// A rectangle (half-sizes <paramref name="half"/>) shattered from an impact point into shards:
    /// jagged rays run from the point to the given places on the rim (as fractions 0–1 around it,
    /// counter-clockwise from the lower left corner), and each shard lies between two rays.
    /// </summary>
    public static List<List<Vector2>> Shatter(Vector2 half, Vector2 impact, IReadOnlyList<float> rim, float jag, int seed)
    {
        var ends = new Vector2[rim.Count];
        var rays = new Vector2[rim.Count][];
        for (var i = 0; i < rim.Count; i++)
        {
            ends[i] = OnRim(half, rim[i]);
            rays[i] = Cut(impact, ends[i], 2, jag, seed + i);
        }
        var shards = new List<List<Vector2>>(rim.Count);
        for (var i = 0; i < rim.Count; i++)
        {
            var next = (i + 1) % rim.Count;
            var shard = new List<Vector2> { impact };
            shard.AddRange(rays[i]);
            shard.Add(ends[i]);
            var from = rim[i];
            var to = next == 0 ? rim[0] + 1f : rim[next];
            for (var c = MathF.Floor(from * 4f) / 4f + 0.25f; c < to; c += 0.25f)
                if (c > from) shard.Add(OnRim(half, c));
            shard.Add(ends[next]);
            for (var k = rays[next].Length - 1; k >= 0; k--) shard.Add(rays[next][k]);
            shards.Add(shard);
        }
        return shards;
    }

    // The rim of the rectangle by a fraction of the way round: 0 the lower left corner, then the
    // lower edge, the right, the upper and the left, each a quarter.
    private static Vector2 OnRim(Vector2 half, float t)
    {
        t -= MathF.Floor(t);
        var side = (int)(t * 4f);
        var f = t * 4f - side;
        return side switch
        {
            0 => new Vector2(-half.X + 2 * half.X * f, -half.Y),
            1 => new Vector2(half.X, -half.Y + 2 * half.Y * f),
            2 => new Vector2(half.X - 2 * half.X * f, half.Y),
            _ => new Vector2(-half.X, half.Y - 2 * half.Y * f),
        };
    }

    /// <summary>
    /// A sherd of a round wall around Y: the band from <paramref name="bottom"/> to <paramref name="top"/>
    /// (radius and height of the outside at each end) between two seams. Each seam is a list of angles
    /// in radians, one per row from bottom to top, so it zigzags up the wall; the wall is
    /// <paramref name="thickness"/> thick inwards.
    /// </summary>
    public static void Sherd(MeshBuilder b, Vector3 center, Vector2 bottom, Vector2 top, float thickness,
        IReadOnlyList<float> seam0, IReadOnlyList<float> seam1, int steps, Color color)
    {
        var rows = seam0.Count;
        Vector3 At(int row, float angle, bool inner)
        {
            var t = row / (float)(rows - 1);
            var p = Vector2.Lerp(bottom, top, t);
            var r = inner ? p.X - thickness : p.X;
            return center + new Vector3(r * MathF.Cos(angle), p.Y, r * MathF.Sin(angle));
        }
        float Angle(int row, int k) => seam0[row] + (seam1[row] - seam0[row]) * k / steps;
        for (var row = 0; row + 1 < rows; row++)
            for (var k = 0; k < steps; k++)
            {
                b.Quad(At(row, Angle(row, k), false), At(row + 1, Angle(row + 1, k), false),
                    At(row + 1, Angle(row + 1, k + 1), false), At(row, Angle(row, k + 1), false), color);
                b.Quad(At(row, Angle(row, k + 1), true), At(row + 1, Angle(row + 1, k + 1), true),
                    At(row + 1, Angle(row + 1, k), true), At(row, Angle(row, k), true), color);
            }
        for (var k = 0; k < steps; k++)
        {
            var last = rows - 1;
            b.Quad(At(0, Angle(0, k), true), At(0, Angle(0, k), false), At(0, Angle(0, k + 1), false), At(0, Angle(0, k + 1), true), color);
            b.Quad(At(last, Angle(last, k + 1), true), At(last, Angle(last, k + 1), false), At(last, Angle(last, k), false), At(last, Angle(last, k), true), color);
        }
        for (var row = 0; row + 1 < rows; row++)
        {
            b.Quad(At(row, seam0[row], true), At(row + 1, seam0[row + 1], true), At(row + 1, seam0[row + 1], false), At(row, seam0[row], false), color);
            b.Quad(At(row, seam1[row], false), At(row + 1, seam1[row + 1], false), At(row + 1, seam1[row + 1], true), At(row, seam1[row], true), color);
        }
    }

    /// <summary>A zigzag seam up a round wall: <paramref name="rows"/> angles around <paramref name="angle"/>, each off by up to <paramref name="jag"/> radians.</summary>
    public static float[] Seam(float angle, int rows, float jag, int seed)
    {
        var rng = new NoiseSource((uint)seed * 7919u + 3);
        var seam = new float[rows];
        for (var i = 0; i < rows; i++) seam[i] = angle + rng.Range(-jag, jag);
        return seam;
    }

    private static float SignedArea(List<Vector2> polygon)
    {
        var area = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Count];
            area += p.X * q.Y - q.X * p.Y;
        }
        return area * 0.5f;
    }

    /// <summary>
    /// Ear clipping of a counter-clockwise simple polygon. Of the ears open at each step it cuts the
    /// one with the widest smallest angle, so a long jagged outline does not fill with slivers.
    /// </summary>
    private static List<(int, int, int)> Triangulate(List<Vector2> polygon)
    {
        var left = new List<int>(polygon.Count);
        for (var i = 0; i < polygon.Count; i++) left.Add(i);
        var triangles = new List<(int, int, int)>(polygon.Count - 2);
        while (left.Count > 3)
        {
            var best = -1;
            var bestScore = float.NegativeInfinity;
            for (var i = 0; i < left.Count; i++)
            {
                var a = left[(i + left.Count - 1) % left.Count];
                var b = left[i];
                var c = left[(i + 1) % left.Count];
                if (!IsEar(polygon, left, a, b, c)) continue;
                var score = SmallestAngle(polygon[a], polygon[b], polygon[c]);
                if (score > bestScore) { bestScore = score; best = i; }
            }
            if (best < 0) throw new InvalidOperationException("The outline is not a simple polygon.");
            triangles.Add((left[(best + left.Count - 1) % left.Count], left[best], left[(best + 1) % left.Count]));
            left.RemoveAt(best);
        }
        triangles.Add((left[0], left[1], left[2]));
        return triangles;
    }

    private static bool IsEar(List<Vector2> polygon, List<int> left, int a, int b, int c)
    {
        Vector2 pa = polygon[a], pb = polygon[b], pc = polygon[c];
        var cross = Cross(pb - pa, pc - pa);
        if (cross <= 1e-9f) return false;
        foreach (var i in left)
        {
            if (i == a || i == b || i == c) continue;
            if (Inside(polygon[i], pa, pb, pc)) return false;
        }
        return true;
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static float SmallestAngle(Vector2 a, Vector2 b, Vector2 c)
    {
        static float Angle(Vector2 at, Vector2 p, Vector2 q)
        {
            var u = Vector2.Normalize(p - at);
            var w = Vector2.Normalize(q - at);
            return MathF.Acos(Math.Clamp(Vector2.Dot(u, w), -1f, 1f));
        }
        return MathF.Min(Angle(a, b, c), MathF.Min(Angle(b, c, a), Angle(c, a, b)));
    }

    /// <summary>
    /// A board top (a desk's, a table's) broken into four planks along its length: two jagged cracks
    /// run from end to end, and the front strip is broken across as well. The planks are started on
    /// the sketch as "Top Plank 1" to "Top Plank 4" (front left, front right, middle, back) and
    /// returned so that what lies on them can be added; <paramref name="frontBreak"/> is where the
    /// cross break meets the front edge.
    /// </summary>
    public static MeshBuilder[] Planks(PropSketch s, Vector3 centre, Vector2 half, float thickness, Color color, int seed, out float frontBreak)
    {
        var stations = Stations(-half.X, half.X, 11, seed);
        var jag = half.Y * 0.14f;
        var front = Crack(stations, -half.Y * 0.36f, -half.Y * 0.3f, jag, seed + 1);
        var back = Crack(stations, half.Y * 0.3f, half.Y * 0.38f, jag, seed + 2);
        Vector2[] frontEdge = [new(-half.X, -half.Y), new(half.X, -half.Y)];
        Vector2[] backEdge = [new(-half.X, half.Y), new(half.X, half.Y)];
        var k = stations.Length / 2 + 1;
        frontBreak = front[k].X + half.X * 0.06f;
        var split = new Vector2(frontBreak, -half.Y);
        var across = Cut(split, front[k], 2, jag * 0.6f, seed + 3);
        List<Vector2>[] outlines =
        [
            Strip([frontEdge[0], split], Part(front, 0, k), rightCut: across),
            Strip([split, frontEdge[1]], Part(front, k, front.Length - 1), leftCut: across),
            Strip(front, back),
            Strip(back, backEdge),
        ];
        var planks = new MeshBuilder[outlines.Length];
        for (var i = 0; i < outlines.Length; i++)
        {
            planks[i] = s.Piece($"Top Plank {i + 1}");
            Slab(planks[i], centre, Vector3.UnitX, Vector3.UnitZ, outlines[i], thickness, color);
        }
        return planks;
    }

    /// <summary>
    /// A rectangle of half-sizes <paramref name="half"/> broken in two by a jagged crack that runs from
    /// its lower edge to its upper edge around x = <paramref name="at"/>: the left part, then the right.
    /// </summary>
    public static (List<Vector2> Left, List<Vector2> Right) Halves(Vector2 half, float at, float jag, int seed)
    {
        var along = Crack(Stations(-half.Y, half.Y, 6, seed), at, at, jag, seed + 1);
        var crack = new Vector2[along.Length];
        for (var i = 0; i < along.Length; i++) crack[i] = new Vector2(along[i].Y, along[i].X);
        var left = new List<Vector2> { new(-half.X, -half.Y) };
        left.AddRange(crack);
        left.Add(new Vector2(-half.X, half.Y));
        var right = new List<Vector2> { new(half.X, -half.Y), new(half.X, half.Y) };
        for (var i = crack.Length - 1; i >= 0; i--) right.Add(crack[i]);
        return (left, right);
    }

    /// <summary>
    /// A round wall around Y broken into sherds between zigzag seams that start at the given angles
    /// (radians, increasing); each sherd is started on the sketch under its name.
    /// </summary>
    public static void Sherds(PropSketch s, string name, Vector3 center, Vector2 bottom, Vector2 top, float thickness,
        IReadOnlyList<float> angles, int rows, float jag, int steps, Color color, int seed)
    {
        var seams = new float[angles.Count][];
        for (var i = 0; i < angles.Count; i++) seams[i] = Seam(angles[i], rows, jag, seed + i);
        var closing = new float[rows];
        for (var r = 0; r < rows; r++) closing[r] = seams[0][r] + MathF.Tau;
        for (var i = 0; i < angles.Count; i++)
        {
            var to = i + 1 < angles.Count ? seams[i + 1] : closing;
            Sherd(s.Piece($"{name} {i + 1}"), center, bottom, top, thickness, seams[i], to, steps, color);
        }
    }
}
