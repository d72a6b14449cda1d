namespace Shatterhouse.Engine;

// Queries against fixed level geometry only, for baking the navigation grid: static colliders that
// are not carried by a navigation agent (a person's own hit capsule is not an obstacle to it).
public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> navCandidates = new();
    private readonly List<Bounds> levelChanges = new();

    /// <summary>
    /// Whether boxes where level geometry leaves or joins the world are kept in
    /// <see cref="LevelChanges"/>: on while a navigation grid stands on that geometry.
    /// </summary>
    internal bool TrackLevelChanges
    {
        get => trackLevelChanges;
        set
        {
            trackLevelChanges = value;
            levelChanges.Clear();
        }
    }

    private bool trackLevelChanges;

    /// <summary>World boxes of static level colliders that left or joined the world since the list was last cleared.</summary>
    internal List<Bounds> LevelChanges => levelChanges;

    // Called as a static collider leaves or joins the world: a shattered breakable, a switched-off wall.
    private void NoteLevelChange(Collider collider)
    {
        if (trackLevelChanges && !collider.carriedByAgent) levelChanges.Add(collider.WorldBounds);
    }

    private static bool IsLevelGeometry(IDynamicTreeProxy proxy) =>
        proxy is IOwnedShape { Body.Kind: BodyKind.Static } owned && !owned.Owner.carriedByAgent;

    /// <summary>Box around all level geometry, or null when there is none.</summary>
    internal Bounds? LevelBounds()
    {
        PrepareQueries();
        Bounds? total = null;
        foreach (var body in bodies)
        {
            if (body.Kind != BodyKind.Static) continue;
            foreach (var collider in body.Colliders)
            {
                collider.carriedByAgent = collider.FindInAncestors<NavigationAgent>() != null;
                if (collider.carriedByAgent) continue;
                var b = collider.WorldBounds;
                total = total is { } t ? t.Encapsulate(b) : b;
            }
        }
        return total;
    }

    /// <summary>
    /// Heights and surface slopes (normal Y) of the level's upward-facing surfaces under a point, from a
    /// ray straight down from <paramref name="top"/>; returns how many were written, lowest first.
    /// </summary>
    internal int SurfacesBelow(Vector3 top, float depth, Span<float> heights, Span<float> normalY)
    {
        var origin = top.ToJ();
        var down = (-Vector3.UnitY).ToJ();
        navCandidates.Clear();
        var sink = new ProxySink(navCandidates);
        world.DynamicTree.Query(ref sink, in origin, in down);
        ProxySink.InCreationOrder(navCandidates);
        var count = 0;
        for (var i = 0; i < navCandidates.Count && count < heights.Length; i++)
        {
            if (!IsLevelGeometry(navCandidates[i])) continue;
            var shape = (RigidBodyShape)navCandidates[i];
            if (!shape.RayCast(in origin, in down, out var normal, out var lambda) || lambda <= 0f || lambda > depth) continue;
            count = InsertByHeight(top.Y - lambda, normal.Y, heights, normalY, count);
        }
        navCandidates.Clear();
        return count;
    }

    // Keeps the surfaces found so far lowest first; returns the new count.
    internal static int InsertByHeight(float y, float normal, Span<float> heights, Span<float> normalY, int count)
    {
        var at = count;
        while (at > 0 && heights[at - 1] > y)
        {
            heights[at] = heights[at - 1];
            normalY[at] = normalY[at - 1];
            at--;
        }
        heights[at] = y;
        normalY[at] = normal;
        return count + 1;
    }

    /// <summary>
    /// The level geometry inside a box, binned for many samples (see <see cref="LevelSampler"/>); valid
    /// until level geometry next leaves, joins or moves.
    /// </summary>
    internal LevelSampler LevelSampler(Bounds area, Vector2 origin, float bin, int columns, int rows)
    {
        PrepareQueries();
        var box = new JBoundingBox(area.Min.ToJ(), area.Max.ToJ());
        navCandidates.Clear();
        var sink = new ProxySink(navCandidates);
        world.DynamicTree.Query(ref sink, in box);
        ProxySink.InCreationOrder(navCandidates);
        var shapes = new List<RigidBodyShape>(navCandidates.Count);
        foreach (var proxy in navCandidates)
            if (IsLevelGeometry(proxy)) shapes.Add((RigidBodyShape)proxy);
        navCandidates.Clear();
        return new LevelSampler(shapes, origin, bin, columns, rows);
    }

    /// <summary>Whether an axis-aligned box overlaps any level geometry.</summary>
    internal bool LevelOverlapsBox(Vector3 centre, Vector3 halfExtents)
    {
        var box = new JBoundingBox((centre - halfExtents).ToJ(), (centre + halfExtents).ToJ());
        navCandidates.Clear();
        var sink = new ProxySink(navCandidates);
        world.DynamicTree.Query(ref sink, in box);
        var probe = new SupportPrimitives.Box(halfExtents.ToJ());
        var identity = JQuaternion.Identity;
        var position = centre.ToJ();
        var found = false;
        for (var i = 0; i < navCandidates.Count && !found; i++)
        {
            if (!IsLevelGeometry(navCandidates[i])) continue;
            var shape = (RigidBodyShape)navCandidates[i];
            var body = shape.RigidBody;
            var rotation = body.Orientation;
            var bodyPosition = body.Position;
            found = NarrowPhase.Overlap(in probe, in shape, in identity, in rotation, in position, in bodyPosition);
        }
        navCandidates.Clear();
        return found;
    }
}
