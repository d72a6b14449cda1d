namespace Shatterhouse.Engine;

/// <summary>
/// A collider made from a mesh. Convex, it is the convex hull of the mesh's points; otherwise it is the
/// triangle mesh itself, which only static geometry can be: on a rigid body or as a trigger volume the
/// hull is used.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? mesh;
    private bool convex;

    /// <summary>The mesh whose shape this collider takes.</summary>
    public Mesh? Mesh
    {
        get => mesh;
        set { mesh = value; Changed(); }
    }

    /// <summary>Use the convex hull of the mesh instead of its triangles.</summary>
    public bool Convex
    {
        get => convex;
        set
        {
            if (convex == value) return;
            convex = value;
            Changed();
        }
    }

    internal override Bounds LocalBounds => mesh?.Bounds ?? default;

    internal override string Kind => "mesh collider";

    internal override string? Build(Vector3 scale, bool allowTriangles, List<LocalShape> into)
    {
        if (mesh == null) return "it has no mesh";
        if (mesh.Positions.Length < 3 || mesh.TriangleCount == 0) return $"its mesh \"{mesh.Name}\" has no triangles";
        return UsesHull(allowTriangles) ? BuildHull(scale, into) : BuildTriangles(HullCache.Points(mesh, scale), into);
    }

    private bool UsesHull(bool allowTriangles) => convex || !allowTriangles;

    /// <summary>
    /// The mesh and scale of the hull this collider will take, for one that is built as a hull
    /// (convex, or on a rigid body) and is not in the world yet, such as a breakable's hidden pieces.
    /// </summary>
    internal bool PendingHull(out (Mesh Mesh, Vector3 Scale) hull)
    {
        hull = default;
        if (mesh == null || attachedTo != null || !UsesHull(FindInAncestors<RigidBody>() == null)) return false;
        if (mesh.Positions.Length < 4 || mesh.TriangleCount == 0) return false;
        hull = (mesh, Transform.LossyScale);
        return true;
    }

    private string? BuildHull(Vector3 scale, List<LocalShape> into)
    {
        if (world!.HullOf(mesh!, scale) is not { } hull) return $"its mesh \"{mesh!.Name}\" is flat or degenerate and has no hull";
        into.Add(hull);
        return null;
    }

    private string? BuildTriangles(JVector[] points, List<LocalShape> into)
    {
        TriangleMesh triangles;
        try
        {
            triangles = new TriangleMesh(points, mesh!.Indices, ignoreDegenerated: true);
        }
        catch (ArgumentException)
        {
            return $"its mesh \"{mesh!.Name}\" has indices outside its vertices";
        }
        if (triangles.Indices.Length == 0) return $"every triangle of its mesh \"{mesh.Name}\" is degenerate";
        into.Add(new LocalShape(null, Vector3.Zero, triangles));
        return null;
    }
}
