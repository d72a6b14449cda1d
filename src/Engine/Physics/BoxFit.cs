namespace Shatterhouse.Engine;

/// <summary>
/// Whether a set of distinct points is the eight corners of a box, at any orientation, and which box.
/// A box shape answers the simulation's contact queries in closed form, while a hull of the same
/// eight points searches them, so a convex collider whose hull is a box is simulated as one.
/// </summary>
internal static class BoxFit
{
    /// <summary>
    /// True when the points (repeats already dropped) are the corners of a box, with its centre, its
    /// rotation from the points' frame and its full size along its own axes.
    /// </summary>
    public static bool TryFit(ReadOnlySpan<Vector3> points, out Vector3 centre, out Quaternion rotation, out Vector3 size)
    {
        centre = default;
        rotation = Quaternion.Identity;
        size = default;
        if (points.Length != 8) return false;
        var corner = points[0];
        var extent = 0f;
        foreach (var p in points) extent = MathF.Max(extent, Vector3.Distance(p, corner));
        if (extent <= 0f) return false;
        // Corners closer than this, and edges further from square than this over their lengths, differ.
        var tolerance = extent * 1e-4f;
        Span<Vector3> edges = stackalloc Vector3[7];
        for (var i = 1; i < 8; i++) edges[i - 1] = points[i] - corner;
        // Of the seven other corners, three are the ends of the corner's edges: find three that are
        // square to each other and whose sums reach every other corner.
        for (var a = 0; a < 7; a++)
            for (var b = a + 1; b < 7; b++)
                for (var c = b + 1; c < 7; c++)
                {
                    var (u, v, w) = (edges[a], edges[b], edges[c]);
                    if (!Square(u, v, tolerance) || !Square(u, w, tolerance) || !Square(v, w, tolerance)) continue;
                    if (!Spans(points, corner, u, v, w, tolerance)) continue;
                    Describe(corner, u, v, w, out centre, out rotation, out size);
                    return true;
                }
        return false;
    }

    private static bool Square(Vector3 u, Vector3 v, float tolerance) => MathF.Abs(Vector3.Dot(u, v)) <= tolerance * (u.Length() + v.Length());

    // Every corner c + i u + j v + k w (i, j, k each 0 or 1) is one of the points.
    private static bool Spans(ReadOnlySpan<Vector3> points, Vector3 corner, Vector3 u, Vector3 v, Vector3 w, float tolerance)
    {
        for (var n = 0; n < 8; n++)
        {
            var expected = corner + ((n & 1) != 0 ? u : Vector3.Zero) + ((n & 2) != 0 ? v : Vector3.Zero) + ((n & 4) != 0 ? w : Vector3.Zero);
            var found = false;
            foreach (var p in points)
                if (Vector3.DistanceSquared(p, expected) <= tolerance * tolerance) { found = true; break; }
            if (!found) return false;
        }
        return true;
    }

    private static void Describe(Vector3 corner, Vector3 u, Vector3 v, Vector3 w, out Vector3 centre, out Quaternion rotation, out Vector3 size)
    {
        centre = corner + (u + v + w) / 2f;
        size = new Vector3(u.Length(), v.Length(), w.Length());
        var x = u / size.X;
        var y = v / size.Y;
        // The third axis follows from the first two, so the rotation is proper whichever way w points.
        var z = Vector3.Cross(x, y);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        rotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
