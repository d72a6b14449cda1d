namespace Shatterhouse.Engine.Tests.Art;

/// <summary>
/// Geometry checks shared by the art tests: finite values, no sliver triangles, stored normals that
/// agree with the winding, and closed solids whose every part winds outwards.
/// </summary>
internal static class MeshChecks
{
    private const float Grid = 1e4f;

    /// <summary>Every fault found in a mesh, described; empty when the mesh is clean.</summary>
    public static List<string> Problems(Mesh mesh)
    {
        var problems = new List<string>();
        CheckTriangles(mesh, problems);
        if (problems.Count == 0) CheckClosedAndOutward(mesh, problems);
        return problems;
    }

    private static void CheckTriangles(Mesh mesh, List<string> problems)
    {
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = Corners(mesh, t);
            if (!Finite(a) || !Finite(b) || !Finite(c)) { problems.Add($"triangle {t}: non-finite corner"); continue; }
            var cross = Vector3.Cross(b - a, c - a);
            var longest = MathF.Max((b - a).LengthSquared(), MathF.Max((c - b).LengthSquared(), (a - c).LengthSquared()));
            // Twice the area against the longest edge squared: small means a needle or a collapsed triangle.
            if (cross.Length() < 1e-7f || cross.Length() / longest < 1e-4f) { problems.Add($"triangle {t}: degenerate {a} {b} {c}"); continue; }
            var face = Vector3.Normalize(cross);
            for (var k = 0; k < 3; k++)
            {
                var n = mesh.Normals[mesh.Indices[3 * t + k]];
                if (!Finite(n) || Vector3.Dot(n, face) < 0.999f) problems.Add($"triangle {t}: normal {n} disagrees with winding {face}");
            }
        }
    }

    /// <summary>
    /// Each directed edge must be met by as many opposite edges (closed, consistently wound), and each
    /// connected part must enclose a positive volume (wound outwards, not inside out).
    /// </summary>
    private static void CheckClosedAndOutward(Mesh mesh, List<string> problems)
    {
        var edges = new Dictionary<(Key, Key), List<int>>();
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = Corners(mesh, t);
            AddEdge(edges, a, b, t);
            AddEdge(edges, b, c, t);
            AddEdge(edges, c, a, t);
        }
        var parent = Enumerable.Range(0, mesh.TriangleCount).ToArray();
        foreach (var ((from, to), owners) in edges)
        {
            var opposite = edges.TryGetValue((to, from), out var list) ? list : null;
            if (opposite is null || opposite.Count != owners.Count)
            {
                problems.Add($"edge {from}->{to}: {owners.Count} uses, {opposite?.Count ?? 0} opposite");
                continue;
            }
            foreach (var t in opposite) Union(parent, owners[0], t);
        }
        if (problems.Count > 0) return;
        var volumes = new Dictionary<int, double>();
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = Corners(mesh, t);
            var root = Find(parent, t);
            volumes[root] = volumes.GetValueOrDefault(root) + Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
        }
        foreach (var (root, volume) in volumes)
            if (volume <= 0) problems.Add($"part holding triangle {root} is inside out (volume {volume:g3})");
    }

    private static (Vector3, Vector3, Vector3) Corners(Mesh mesh, int t) =>
        (mesh.Positions[mesh.Indices[3 * t]], mesh.Positions[mesh.Indices[3 * t + 1]], mesh.Positions[mesh.Indices[3 * t + 2]]);

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static void AddEdge(Dictionary<(Key, Key), List<int>> edges, Vector3 a, Vector3 b, int t)
    {
        var key = (Key.Of(a), Key.Of(b));
        if (!edges.TryGetValue(key, out var list)) edges[key] = list = new List<int>();
        list.Add(t);
    }

    private static int Find(int[] parent, int i)
    {
        while (parent[i] != i) i = parent[i] = parent[parent[i]];
        return i;
    }

    private static void Union(int[] parent, int a, int b) => parent[Find(parent, a)] = Find(parent, b);

    private readonly record struct Key(long X, long Y, long Z)
    {
        public static Key Of(Vector3 p) => new((long)MathF.Round(p.X * Grid), (long)MathF.Round(p.Y * Grid), (long)MathF.Round(p.Z * Grid));

        public override string ToString() => $"({X / Grid:0.###}, {Y / Grid:0.###}, {Z / Grid:0.###})";
    }
}
