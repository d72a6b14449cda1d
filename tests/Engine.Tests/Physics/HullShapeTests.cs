/*
 * Checks that a convex hull built from mesh points becomes a box shape exactly when the scaled
 * points form a box, and that the chosen shape fills the same space as the points. Hulls supplies
 * the point sets, made mostly by BoxCorners, and MeshOf wraps them as meshes for HullCache. The
 * theory compares the shape's reach with that of the points in many directions. The last test
 * takes a turned box through the whole simulation and a ray query.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Shatterhouse.Engine.Tests.Physics;

/// <summary>A convex mesh collider takes the cheapest shape that is exactly its hull.</summary>
public class HullShapeTests
{
    private static readonly Quaternion Turn = Quaternion.CreateFromYawPitchRoll(0.5f, 0.3f, -0.2f);

    private static Vector3[] BoxCorners(Vector3 centre, Vector3 size, Quaternion rotation)
    {
        var corners = new Vector3[8];
        for (var n = 0; n < 8; n++)
        {
            // The three low bits of n pick the sign on X, Y and Z: n = 5 (binary 101) gives +X,
            // -Y, +Z. Size is applied before the rotation, so the result is a true box turned
            // about its centre.
            var local = new Vector3((n & 1) != 0 ? 0.5f : -0.5f, (n & 2) != 0 ? 0.5f : -0.5f, (n & 4) != 0 ? 0.5f : -0.5f) * size;
            corners[n] = centre + Vector3.Transform(local, rotation);
        }
        return corners;
    }

    private static readonly Vector3 Uneven = new(1f, 2f, 0.5f);

    /// <summary>
    /// Each row is a name, the mesh points, the scale and whether a box is expected. Scaling along
    /// a box's own axes keeps it a box, as does an even scale on a turned one; an uneven scale on a
    /// turned box skews its right angles.
    /// </summary>
    public static TheoryData<string, Vector3[], Vector3, bool> Hulls => new()
    {
        { "box off its origin, scaled unevenly", BoxCorners(new Vector3(0.3f, -1f, 2f), new Vector3(0.4f, 0.1f, 0.7f), Quaternion.Identity), Uneven, true },
        { "box turned in its mesh", BoxCorners(new Vector3(-0.2f, 0.5f, 0f), new Vector3(1f, 0.2f, 0.4f), Turn), new Vector3(1.5f), true },
        { "box turned in its mesh, scaled unevenly: sheared", BoxCorners(new Vector3(-0.2f, 0.5f, 0f), new Vector3(1f, 0.2f, 0.4f), Turn), Uneven, false },
        { "flat-shaded box, each corner once per face", new MeshBuilder().Box(new Vector3(0.1f, 0.2f, 0.3f), new Vector3(0.5f, 0.25f, 1f), Color.White).Build("Box").Positions, Uneven, true },
        { "sheared box", BoxCorners(Vector3.Zero, Vector3.One, Quaternion.Identity).Select(p => p + new Vector3(p.Y * 0.3f, 0, 0)).ToArray(), Vector3.One, false },
        { "frustum", BoxCorners(Vector3.Zero, Vector3.One, Quaternion.Identity).Select(p => p.Y > 0 ? p * new Vector3(0.5f, 1f, 0.5f) : p).ToArray(), Vector3.One, false },
        { "wedge", new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 1, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 1), new Vector3(0, 1, 1) }, Uneven, false },
    };

    // Whatever shape is chosen, it must reach exactly as far as the points in every direction.
    [Theory]
    [MemberData(nameof(Hulls))]
    public void ConvexCollider_TakesABoxShapeExactlyWhenItsHullIsABox_AndReachesAsFarAsItsPoints(string name, Vector3[] points, Vector3 scale, bool box)
    {
        var hull = new HullCache().Get(MeshOf(name, points), scale) ?? throw new InvalidOperationException("no hull");
        Assert.Equal(box, hull.Convex is BoxShape);
        var distinct = points.Select(p => p * scale).Distinct().ToArray();
        // The fixed seed gives the same 200 directions on each run, so a failure can be repeated.
        var random = new Random(3);
        for (var i = 0; i < 200; i++)
        {
            var direction = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
            // The shape lies in its own frame, placed by hull.Offset and hull.Rotation. The
            // direction is turned into that frame for the query, and the support point is turned
            // back and shifted before it is measured.
            var turnedBack = Vector3.Transform(direction, Quaternion.Inverse(hull.Rotation));
            hull.Convex!.SupportMap(turnedBack.ToJ(), out var support);
            var reach = Vector3.Dot(hull.Offset + Vector3.Transform(support.ToV(), hull.Rotation), direction);
            // The farthest a convex hull reaches along a direction is the largest dot product over
            // its points, so this holds for boxes and other hulls alike.
            Assert.Equal(distinct.Max(p => Vector3.Dot(p, direction)), reach, 3);
        }
    }

    // A bar turned a quarter round inside its piece's mesh: it must stand in the world as turned,
    // the part of it off the object's axes included, both at rest on the floor and struck by a ray.
    [Fact]
    public void PieceWhoseMeshIsATurnedBox_LiesAsTurned()
    {
        // π/4 is 45 degrees about Y, so the bar lies diagonally between the X and Z axes.
        var quarter = Quaternion.CreateFromYawPitchRoll(MathF.PI / 4f, 0f, 0f);
        var bar = MeshOf("Bar", BoxCorners(Vector3.Zero, new Vector3(2f, 0.2f, 0.2f), quarter));
        Transform piece = null!;
        using var world = PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r);
            var obj = r.Create("Bar");
            obj.Transform.Position = new Vector3(0f, 0.3f, 0f);
            obj.AddComponent(new MeshCollider { Mesh = bar, Convex = true });
            obj.AddComponent(new RigidBody { Mass = 1f });
            piece = obj.Transform;
        });
        world.StepFor(2f);
        Assert.InRange(piece.Position.Y, 0.08f, 0.12f);
        var physics = world.Runtime.Physics();
        physics.PrepareQueries();
        // This point is 0.85 m along the bar's 1 m half length, about (0.6, 0, -0.6) in the mesh.
        // A bar left along X would reach only 0.1 m in Z there, and the ray would meet the floor
        // instead.
        var end = piece.Position + Vector3.Transform(Vector3.Transform(new Vector3(0.85f, 0f, 0f), quarter), piece.Rotation);
        Assert.True(physics.Raycast(end + Vector3.UnitY, -Vector3.UnitY, out var hit, 2f));
        Assert.Equal("Bar", hit.Collider.Name);
    }

    private static Mesh MeshOf(string name, Vector3[] points)
    {
        var indices = new List<int>();
        // A fan from point 0 that uses every point: 8 points give 6 triangles, (0, 1, 2) to (0, 6,
        // 7). They are not the solid's real faces, so these meshes suit only uses that depend on
        // the points.
        for (var i = 2; i < points.Length; i++) indices.AddRange(new[] { 0, i - 1, i });
        return new Mesh(name, points, new Vector3[points.Length], Enumerable.Repeat(Color.White, points.Length).ToArray(), indices.ToArray());
    }
}
