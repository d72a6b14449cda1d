using System.Numerics;

namespace Shatterhouse.Engine;

/// <summary>
/// Builds flat-shaded low-poly meshes from primitives: boxes, cylinders, spheres and capsules, each
/// with its own colour and local pose, merged into one mesh.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();

    public int VertexCount => positions.Count;

    /// <summary>Adds one flat-shaded triangle (corners in clockwise order seen from outside, left-handed).</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
        var start = positions.Count;
        positions.Add(a); positions.Add(b); positions.Add(c);
        normals.Add(n); normals.Add(n); normals.Add(n);
        colors.Add(color); colors.Add(color); colors.Add(color);
        indices.Add(start); indices.Add(start + 1); indices.Add(start + 2);
        return this;
    }

    /// <summary>Adds a quad a-b-c-d as two triangles.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Triangle(a, b, c, color);
        return Triangle(a, c, d, color);
    }

    /// <summary>Adds a box of a size centred at a point, with an optional rotation.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var r = rotation ?? Quaternion.Identity;
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), r);
        // Faces listed so that the cross product of (b-a, c-a) points outwards.
        Quad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), color); // back (-Z)
        Quad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), color);     // front (+Z)
        Quad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), color); // left (-X)
        Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), color);     // right (+X)
        Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), color);     // top (+Y)
        Quad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), color); // bottom (-Y)
        return this;
    }

    /// <summary>Adds an upright cylinder (axis along Y) with a number of sides.</summary>
    public MeshBuilder Cylinder(Vector3 center, float radius, float height, Color color, int sides = 10, Quaternion? rotation = null)
        => Frustum(center, radius, radius, height, color, sides, rotation);

    /// <summary>Adds an upright truncated cone: bottom radius, top radius, height along Y.</summary>
    public MeshBuilder Frustum(Vector3 center, float bottomRadius, float topRadius, float height, Color color, int sides = 10, Quaternion? rotation = null)
    {
        var r = rotation ?? Quaternion.Identity;
        Vector3 P(float x, float y, float z) => center + Vector3.Transform(new Vector3(x, y, z), r);
        var hy = height * 0.5f;
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.Tau * i / sides;
            var a1 = MathF.Tau * (i + 1) / sides;
            float c0 = MathF.Cos(a0), s0 = MathF.Sin(a0), c1 = MathF.Cos(a1), s1 = MathF.Sin(a1);
            var b0 = P(c0 * bottomRadius, -hy, s0 * bottomRadius);
            var b1 = P(c1 * bottomRadius, -hy, s1 * bottomRadius);
            var t0 = P(c0 * topRadius, hy, s0 * topRadius);
            var t1 = P(c1 * topRadius, hy, s1 * topRadius);
            Quad(b0, t0, t1, b1, color);
            Triangle(P(0, hy, 0), t1, t0, color);
            Triangle(P(0, -hy, 0), b0, b1, color);
        }
        return this;
    }

    /// <summary>Adds a low-poly sphere.</summary>
    public MeshBuilder Sphere(Vector3 center, float radius, Color color, int rings = 6, int segments = 10)
    {
        for (var ring = 0; ring < rings; ring++)
        {
            var p0 = MathF.PI * ring / rings - MathF.PI / 2;
            var p1 = MathF.PI * (ring + 1) / rings - MathF.PI / 2;
            for (var seg = 0; seg < segments; seg++)
            {
                var y0 = MathF.Tau * seg / segments;
                var y1 = MathF.Tau * (seg + 1) / segments;
                Vector3 S(float p, float y) => center + radius * new Vector3(MathF.Cos(p) * MathF.Cos(y), MathF.Sin(p), MathF.Cos(p) * MathF.Sin(y));
                var a = S(p0, y0);
                var b = S(p1, y0);
                var c = S(p1, y1);
                var d = S(p0, y1);
                if (ring == 0) Triangle(a, b, c, color);
                else if (ring == rings - 1) Triangle(a, b, d, color);
                else Quad(a, b, c, d, color);
            }
        }
        return this;
    }

    /// <summary>Adds a capsule standing along Y: a cylinder with two half-sphere caps.</summary>
    public MeshBuilder Capsule(Vector3 center, float radius, float height, Color color, int segments = 10)
    {
        var body = MathF.Max(0, height - 2 * radius);
        Cylinder(center, radius, body, color, segments);
        Sphere(center + new Vector3(0, body / 2, 0), radius, color, 6, segments);
        Sphere(center - new Vector3(0, body / 2, 0), radius, color, 6, segments);
        return this;
    }

    /// <summary>Appends another mesh under a local transform.</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 transform, Color? tint = null)
    {
        var start = positions.Count;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            positions.Add(Vector3.Transform(mesh.Positions[i], transform));
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], transform)));
            colors.Add(tint.HasValue ? mesh.Colors[i] * tint.Value : mesh.Colors[i]);
        }
        foreach (var index in mesh.Indices) indices.Add(start + index);
        return this;
    }

    public Mesh Build(string name) =>
        new(name, positions.ToArray(), normals.ToArray(), colors.ToArray(), indices.ToArray());
}
