namespace Shatterhouse.Content.Art;

/// <summary>Closed shapes the mesh builder has no primitive for: shell shards, prisms, faceted stars, tiled slabs.</summary>
internal static class ArtShapes
{
    /// <summary>Turns a primitive's Y axis onto Z (a disc facing forward).</summary>
    public static readonly Quaternion YToZ = MathX.FromEuler(90, 0, 0);

    /// <summary>Turns a primitive's Y axis onto X (a rod lying sideways).</summary>
    public static readonly Quaternion YToX = MathX.FromEuler(0, 0, 90);

    /// <summary>
    /// A shard of a thin wall of revolution around Y: the band between two heights (outer and inner
    /// radius at each) over the angles [<paramref name="angle0"/>, <paramref name="angle1"/>] in radians,
    /// closed with end caps so it stands alone as a solid.
    /// </summary>
    public static void ShellShard(MeshBuilder b, Vector3 center, Vector2 outerBottom, Vector2 outerTop, float thickness,
        float angle0, float angle1, int steps, Color color)
    {
        Span<Vector2> loop = [outerBottom - new Vector2(thickness, 0), outerBottom, outerTop, outerTop - new Vector2(thickness, 0)];
        for (var i = 0; i < steps; i++)
        {
            var a0 = angle0 + (angle1 - angle0) * i / steps;
            var a1 = angle0 + (angle1 - angle0) * (i + 1) / steps;
            for (var k = 0; k < 4; k++)
            {
                Vector2 p = loop[k], q = loop[(k + 1) % 4];
                b.Quad(Around(center, p, a0), Around(center, q, a0), Around(center, q, a1), Around(center, p, a1), color);
            }
        }
        b.Quad(Around(center, loop[3], angle0), Around(center, loop[2], angle0), Around(center, loop[1], angle0), Around(center, loop[0], angle0), color);
        b.Quad(Around(center, loop[0], angle1), Around(center, loop[1], angle1), Around(center, loop[2], angle1), Around(center, loop[3], angle1), color);
    }

    /// <summary>
    /// A convex outline in the XY plane (corners counter-clockwise seen from -Z), extruded along Z by
    /// <paramref name="depth"/> around <paramref name="center"/>, optionally rotated.
    /// </summary>
    public static void Prism(MeshBuilder b, Vector3 center, ReadOnlySpan<Vector2> outline, float depth, Color color, Quaternion? rotation = null)
    {
        var r = rotation ?? Quaternion.Identity;
        Vector3 P(Vector2 p, float z) => center + Vector3.Transform(new Vector3(p.X, p.Y, z), r);
        var h = depth * 0.5f;
        for (var i = 1; i + 1 < outline.Length; i++)
        {
            b.Triangle(P(outline[0], -h), P(outline[i + 1], -h), P(outline[i], -h), color);
            b.Triangle(P(outline[0], h), P(outline[i], h), P(outline[i + 1], h), color);
        }
        for (var i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Length];
            b.Quad(P(p, -h), P(q, -h), P(q, h), P(p, h), color);
        }
    }

    /// <summary>A faceted star in the XY plane: a ring of points raised to an apex on each face.</summary>
    public static void Star(MeshBuilder b, Vector3 center, float outerRadius, float innerRadius, float depth, int points, Color front, Color back)
    {
        var apexFront = center - new Vector3(0, 0, depth * 0.5f);
        var apexBack = center + new Vector3(0, 0, depth * 0.5f);
        for (var i = 0; i < 2 * points; i++)
        {
            var p = center + new Vector3(StarPoint(i, points, outerRadius, innerRadius), 0);
            var q = center + new Vector3(StarPoint(i + 1, points, outerRadius, innerRadius), 0);
            b.Triangle(apexFront, q, p, front);
            b.Triangle(apexBack, p, q, back);
        }
    }

    /// <summary>
    /// A slab from <paramref name="min"/> to <paramref name="max"/> whose top is a checker of square tiles.
    /// The sides and bottom are cut on the same grid, so the slab stays watertight.
    /// </summary>
    public static void TiledSlab(MeshBuilder b, Vector3 min, Vector3 max, float tile, Color a, Color c, Color under)
    {
        var nx = Math.Max(1, (int)MathF.Round((max.X - min.X) / tile));
        var nz = Math.Max(1, (int)MathF.Round((max.Z - min.Z) / tile));
        float X(int i) => i == nx ? max.X : min.X + (max.X - min.X) * i / nx;
        float Z(int k) => k == nz ? max.Z : min.Z + (max.Z - min.Z) * k / nz;
        for (var i = 0; i < nx; i++)
            for (var k = 0; k < nz; k++)
            {
                b.Quad(new(X(i), max.Y, Z(k)), new(X(i), max.Y, Z(k + 1)), new(X(i + 1), max.Y, Z(k + 1)), new(X(i + 1), max.Y, Z(k)), (i + k) % 2 == 0 ? a : c);
                b.Quad(new(X(i), min.Y, Z(k + 1)), new(X(i), min.Y, Z(k)), new(X(i + 1), min.Y, Z(k)), new(X(i + 1), min.Y, Z(k + 1)), under);
            }
        for (var i = 0; i < nx; i++)
        {
            b.Quad(new(X(i), min.Y, min.Z), new(X(i), max.Y, min.Z), new(X(i + 1), max.Y, min.Z), new(X(i + 1), min.Y, min.Z), under);
            b.Quad(new(X(i + 1), min.Y, max.Z), new(X(i + 1), max.Y, max.Z), new(X(i), max.Y, max.Z), new(X(i), min.Y, max.Z), under);
        }
        for (var k = 0; k < nz; k++)
        {
            b.Quad(new(min.X, min.Y, Z(k + 1)), new(min.X, max.Y, Z(k + 1)), new(min.X, max.Y, Z(k)), new(min.X, min.Y, Z(k)), under);
            b.Quad(new(max.X, min.Y, Z(k)), new(max.X, max.Y, Z(k)), new(max.X, max.Y, Z(k + 1)), new(max.X, min.Y, Z(k + 1)), under);
        }
    }

    /// <summary>A box from two corners.</summary>
    public static MeshBuilder BoxBetween(this MeshBuilder b, Vector3 min, Vector3 max, Color color) =>
        b.Box((min + max) * 0.5f, max - min, color);

    private static Vector2 StarPoint(int i, int points, float outer, float inner)
    {
        var angle = MathF.PI / 2 + MathF.PI * i / points;
        var radius = i % 2 == 0 ? outer : inner;
        return new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
    }

    private static Vector3 Around(Vector3 center, Vector2 point, float angle) =>
        center + new Vector3(point.X * MathF.Cos(angle), point.Y, point.X * MathF.Sin(angle));
}
