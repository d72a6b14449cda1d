using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Shatterhouse.Engine;

/// <summary>
/// Convex hulls by mesh and scale, one cache for each physics world. Making a hull samples its mass
/// and inertia (half a millisecond for a piece of furniture), so a breakable with ten pieces would
/// stall the frame it breaks in; a copy of a made hull costs a microsecond. Meshes are not changed
/// after they are built, so a hull made once stays right for its mesh. The cache belongs to its
/// world, like the rest of a runtime's state: two runtimes never share a hull or wait on each
/// other's worker.
/// Each hull takes the cheapest shape that is exactly it: a box shape when its points are a box's
/// corners, else a point cloud of the mesh's distinct points (a flat-shaded mesh repeats each corner
/// once per face that meets there, and a point cloud pays for every point on every contact query).
/// </summary>
internal sealed class HullCache
{
    private readonly ConditionalWeakTable<Mesh, ConcurrentDictionary<Vector3, Lazy<Hull?>>> hulls = new();

    /// <summary>The hull's shape, and where it stands in the mesh's frame.</summary>
    private sealed record Hull(RigidBodyShape Shape, Vector3 Centre, Quaternion Rotation);

    /// <summary>A hull of the mesh scaled, of its own (a shape belongs to one body); null for a flat or degenerate mesh, which has none.</summary>
    public LocalShape? Get(Mesh mesh, Vector3 scale) => Entry(mesh, scale).Value is { } hull
        ? new LocalShape(Copy(hull.Shape), hull.Centre, hull.Rotation)
        : null;

    private static RigidBodyShape Copy(RigidBodyShape shape) => shape switch
    {
        BoxShape box => new BoxShape(box.Size),
        PointCloudShape cloud => cloud.Clone(),
        _ => throw new NotSupportedException(shape.GetType().Name),
    };

    /// <summary>
    /// Makes the hulls on a worker thread, so that their first use costs only a copy. A hull asked
    /// for while the worker is still making it waits for it rather than making it twice.
    /// </summary>
    public Task WarmInBackground(List<(Mesh Mesh, Vector3 Scale)> wanted)
    {
        var entries = new List<Lazy<Hull?>>(wanted.Count);
        foreach (var (mesh, scale) in wanted)
        {
            var entry = Entry(mesh, scale);
            if (!entry.IsValueCreated) entries.Add(entry);
        }
        return entries.Count == 0 ? Task.CompletedTask : Task.Run(() =>
        {
            foreach (var entry in entries) _ = entry.Value;
        });
    }

    private Lazy<Hull?> Entry(Mesh mesh, Vector3 scale) =>
        hulls.GetValue(mesh, _ => new ConcurrentDictionary<Vector3, Lazy<Hull?>>())
            .GetOrAdd(scale, s => new Lazy<Hull?>(() => Make(Points(mesh, s))));

    private static Hull? Make(JVector[] points)
    {
        if (!SpansVolume(points)) return null;
        var distinct = Distinct(points);
        var corners = new Vector3[distinct.Length];
        for (var i = 0; i < corners.Length; i++) corners[i] = distinct[i].ToV();
        if (BoxFit.TryFit(corners, out var centre, out var rotation, out var size)) return new Hull(new BoxShape(size.ToJ()), centre, rotation);
        return new Hull(new PointCloudShape(distinct), Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>
    /// The points with repeats dropped, in their first order. A flat-shaded mesh repeats each corner
    /// once per face that meets there (a box lists 24 for its 8), and a hull pays for every point it
    /// holds each time a contact asks which of them lies furthest out.
    /// </summary>
    internal static JVector[] Distinct(JVector[] points)
    {
        var seen = new HashSet<Vector3>(points.Length);
        var kept = new List<JVector>(points.Length);
        foreach (var p in points)
            if (seen.Add(p.ToV())) kept.Add(p);
        return kept.ToArray();
    }

    /// <summary>The mesh's positions scaled, in the simulation's vector type.</summary>
    public static JVector[] Points(Mesh mesh, Vector3 scale)
    {
        var points = new JVector[mesh.Positions.Length];
        for (var i = 0; i < points.Length; i++) points[i] = (mesh.Positions[i] * scale).ToJ();
        return points;
    }

    // A hull needs four points that are not on one plane; thinner than a millimetre counts as flat.
    private static bool SpansVolume(JVector[] points)
    {
        var a = points[0].ToV();
        var far = a;
        foreach (var p in points)
            if (Vector3.DistanceSquared(p.ToV(), a) > Vector3.DistanceSquared(far, a)) far = p.ToV();
        var axis = far - a;
        if (axis.LengthSquared() < 1e-6f) return false;
        var side = a;
        var best = 0f;
        foreach (var p in points)
        {
            var d = Vector3.Cross(axis, p.ToV() - a).LengthSquared();
            if (d > best) { best = d; side = p.ToV(); }
        }
        var normal = Vector3.Cross(axis, side - a);
        if (normal.LengthSquared() < 1e-10f) return false;
        normal = Vector3.Normalize(normal);
        foreach (var p in points)
            if (MathF.Abs(Vector3.Dot(p.ToV() - a, normal)) > 1e-3f) return true;
        return false;
    }
}
