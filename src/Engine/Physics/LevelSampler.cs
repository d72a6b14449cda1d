namespace Shatterhouse.Engine;

/// <summary>
/// The level geometry of a physics world gathered once and sorted into square bins over the ground
/// plane, for a bake that samples thousands of points: each ray and box then meets only the shapes
/// whose boxes cover its bin, instead of walking the whole tree (dynamic bodies included) every time.
/// Answers what <see cref="PhysicsWorld"/>'s level queries answer while the world does not change,
/// and, holding no scratch state of its own, answers them from several threads at once.
/// </summary>
internal sealed class LevelSampler
{
    private readonly Vector2 origin;
    private readonly float bin;
    private readonly int columns;
    private readonly int rows;
    private readonly RigidBodyShape[][] bins;

    /// <param name="shapes">The level geometry.</param>
    /// <param name="origin">Ground-plane corner of the first bin.</param>
    /// <param name="bin">Edge of a bin in world units.</param>
    /// <param name="columns">Bins along X.</param>
    /// <param name="rows">Bins along Z.</param>
    public LevelSampler(List<RigidBodyShape> shapes, Vector2 origin, float bin, int columns, int rows)
    {
        this.origin = origin;
        this.bin = bin;
        this.columns = columns;
        this.rows = rows;
        bins = Sort(shapes);
    }

    private RigidBodyShape[][] Sort(List<RigidBodyShape> shapes)
    {
        var lists = new List<RigidBodyShape>?[columns * rows];
        foreach (var shape in shapes)
        {
            var box = shape.WorldBoundingBox;
            int x0 = Column(box.Min.X), x1 = Column(box.Max.X), z0 = Row(box.Min.Z), z1 = Row(box.Max.Z);
            for (var z = z0; z <= z1; z++)
                for (var x = x0; x <= x1; x++) (lists[z * columns + x] ??= new List<RigidBodyShape>()).Add(shape);
        }
        var sorted = new RigidBodyShape[lists.Length][];
        for (var i = 0; i < lists.Length; i++) sorted[i] = lists[i]?.ToArray() ?? Array.Empty<RigidBodyShape>();
        return sorted;
    }

    // Points beyond the binned area fall into the edge bins, which hold every shape reaching past
    // that edge, so no shape is lost to a point just outside.
    private int Column(float x) => Math.Clamp((int)MathF.Floor((x - origin.X) / bin), 0, columns - 1);

    private int Row(float z) => Math.Clamp((int)MathF.Floor((z - origin.Y) / bin), 0, rows - 1);

    private RigidBodyShape[] BinAt(float x, float z) => bins[Row(z) * columns + Column(x)];

    /// <summary>Same as <see cref="PhysicsWorld.SurfacesBelow"/>.</summary>
    public int SurfacesBelow(Vector3 top, float depth, Span<float> heights, Span<float> normalY)
    {
        var o = top.ToJ();
        var down = (-Vector3.UnitY).ToJ();
        var shapes = BinAt(top.X, top.Z);
        var count = 0;
        for (var i = 0; i < shapes.Length && count < heights.Length; i++)
        {
            var shape = shapes[i];
            var box = shape.WorldBoundingBox;
            if (top.X < box.Min.X || top.X > box.Max.X || top.Z < box.Min.Z || top.Z > box.Max.Z || top.Y < box.Min.Y) continue;
            if (!shape.RayCast(in o, in down, out var normal, out var lambda) || lambda <= 0f || lambda > depth) continue;
            count = PhysicsWorld.InsertByHeight(top.Y - lambda, normal.Y, heights, normalY, count);
        }
        return count;
    }

    /// <summary>Same as <see cref="PhysicsWorld.LevelOverlapsBox"/>, for a box inside one bin.</summary>
    public bool OverlapsBox(Vector3 centre, Vector3 halfExtents)
    {
        var min = centre - halfExtents;
        var max = centre + halfExtents;
        var probe = new SupportPrimitives.Box(halfExtents.ToJ());
        var identity = JQuaternion.Identity;
        var position = centre.ToJ();
        var c0 = Column(min.X);
        var c1 = Column(max.X);
        var r0 = Row(min.Z);
        var r1 = Row(max.Z);
        for (var r = r0; r <= r1; r++)
            for (var c = c0; c <= c1; c++)
                if (OverlapsIn(bins[r * columns + c], min, max, probe, identity, position)) return true;
        return false;
    }

    private static bool OverlapsIn(RigidBodyShape[] shapes, Vector3 min, Vector3 max, SupportPrimitives.Box probe, JQuaternion identity, JVector position)
    {
        for (var i = 0; i < shapes.Length; i++)
        {
            var shape = shapes[i];
            var box = shape.WorldBoundingBox;
            if (max.X < box.Min.X || min.X > box.Max.X || max.Y < box.Min.Y || min.Y > box.Max.Y || max.Z < box.Min.Z || min.Z > box.Max.Z) continue;
            var body = shape.RigidBody;
            var rotation = body.Orientation;
            var bodyPosition = body.Position;
            if (NarrowPhase.Overlap(in probe, in shape, in identity, in rotation, in position, in bodyPosition)) return true;
        }
        return false;
    }
}
