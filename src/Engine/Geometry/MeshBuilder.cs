namespace Shatterhouse.Engine;

/// <summary>
/// Builds flat-shaded low-poly meshes from primitives: boxes, cylinders, spheres and capsules, each
/// with its own colour and local pose, merged into one mesh. Every primitive is a closed solid whose
/// triangles wind clockwise seen from outside, so <see cref="Triangle"/>'s normal points outwards.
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

    /// <summary>Adds an upright truncated cone: bottom radius, top radius, height along Y. A radius of 0 makes a cone.</summary>
    public MeshBuilder Frustum(Vector3 center, float bottomRadius, float topRadius, float height, Color color, int sides = 10, Quaternion? rotation = null)
    {
        var hy = height * 0.5f;
        ReadOnlySpan<Vector2> profile = [new(0, -hy), new(bottomRadius, -hy), new(topRadius, hy), new(0, hy)];
        return Revolve(center, rotation ?? Quaternion.Identity, profile, sides, color);
    }

    /// <summary>Adds a low-poly sphere.</summary>
    public MeshBuilder Sphere(Vector3 center, float radius, Color color, int rings = 6, int segments = 10)
    {
        Span<Vector2> profile = stackalloc Vector2[rings + 1];
        for (var ring = 0; ring <= rings; ring++) profile[ring] = Latitude(radius, MathF.PI * ring / rings - MathF.PI / 2, 0);
        return Revolve(center, Quaternion.Identity, profile, segments, color);
    }

    /// <summary>Adds a capsule along Y (or along the rotated Y): a cylinder between two half-sphere caps, total length <paramref name="height"/>.</summary>
    public MeshBuilder Capsule(Vector3 center, float radius, float height, Color color, int segments = 10, Quaternion? rotation = null)
    {
        var body = MathF.Max(0, height - 2 * radius) * 0.5f;
        const int capRings = 3;
        Span<Vector2> profile = stackalloc Vector2[2 * capRings + 2];
        for (var i = 0; i <= capRings; i++)
        {
            var angle = MathF.PI / 2 * i / capRings;
            profile[i] = Latitude(radius, angle - MathF.PI / 2, -body);
            profile[2 * capRings + 1 - i] = Latitude(radius, MathF.PI / 2 - angle, body);
        }
        // A capsule no longer than its diameter is a sphere: its two equator points coincide and add no faces.
        return Revolve(center, rotation ?? Quaternion.Identity, profile, segments, color);
    }

    /// <summary>
    /// Adds a solid of revolution around Y (or the rotated Y): <paramref name="profile"/> holds (radius, height)
    /// points running from the bottom on the axis, outwards and up the outside, back to the axis at the top.
    /// </summary>
    public MeshBuilder Lathe(Vector3 center, ReadOnlySpan<Vector2> profile, Color color, int sides = 10, Quaternion? rotation = null)
        => Revolve(center, rotation ?? Quaternion.Identity, profile, sides, color);

    /// <summary>Appends another mesh under a local transform; a mirroring transform keeps the faces outward.</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 transform, Color? tint = null)
    {
        var start = positions.Count;
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            positions.Add(Vector3.Transform(mesh.Positions[i], transform));
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)));
            colors.Add(tint.HasValue ? mesh.Colors[i] * tint.Value : mesh.Colors[i]);
        }
        var mirrored = transform.GetDeterminant() < 0;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            indices.Add(start + mesh.Indices[i]);
            indices.Add(start + mesh.Indices[mirrored ? i + 2 : i + 1]);
            indices.Add(start + mesh.Indices[mirrored ? i + 1 : i + 2]);
        }
        return this;
    }

    public Mesh Build(string name) =>
        new(name, positions.ToArray(), normals.ToArray(), colors.ToArray(), indices.ToArray());

    private static Vector2 Latitude(float radius, float angle, float offset) =>
        MathF.Abs(MathF.Abs(angle) - MathF.PI / 2) < 1e-6f
            ? new Vector2(0, MathF.Sign(angle) * radius + offset)
            : new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle) + offset);

    /// <summary>
    /// Sweeps a profile of (radius, height) points around the Y axis. The profile runs from the bottom
    /// up the outside (as a closed solid's outline seen in a half-plane); points on the axis close the
    /// ends with fans instead of degenerate quads. The seam reuses angle 0 exactly so the solid is watertight.
    /// </summary>
    private MeshBuilder Revolve(Vector3 center, Quaternion rotation, ReadOnlySpan<Vector2> profile, int sides, Color color)
    {
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.Tau * i / sides;
            var a1 = i + 1 == sides ? 0f : MathF.Tau * (i + 1) / sides;
            for (var k = 0; k + 1 < profile.Length; k++)
            {
                Vector2 p = profile[k], q = profile[k + 1];
                if (p == q || (p.X == 0 && q.X == 0)) continue;
                var pa = Around(center, rotation, p, a0);
                var qa = Around(center, rotation, q, a0);
                var qb = Around(center, rotation, q, a1);
                var pb = Around(center, rotation, p, a1);
                if (p.X == 0) Triangle(pa, qa, qb, color);
                else if (q.X == 0) Triangle(pa, qa, pb, color);
                else Quad(pa, qa, qb, pb, color);
            }
        }
        return this;
    }

    private static Vector3 Around(Vector3 center, Quaternion rotation, Vector2 point, float angle) =>
        center + Vector3.Transform(new Vector3(point.X * MathF.Cos(angle), point.Y, point.X * MathF.Sin(angle)), rotation);
}
