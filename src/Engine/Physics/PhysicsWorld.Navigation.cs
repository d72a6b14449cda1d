namespace Shatterhouse.Engine;

// Queries against fixed level geometry only, for baking the navigation grid: static colliders that
// are not carried by a navigation agent (a person's own hit capsule is not an obstacle to it).
public sealed partial class PhysicsWorld
{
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
        var found = CandidatesAlong(in origin, in down);
        var count = 0;
        for (var i = 0; i < found.Count && count < heights.Length; i++)
        {
            if (!IsLevelGeometry(found[i])) continue;
            if (!RayHits((RigidBodyShape)found[i], in origin, in down, depth, out var normal, out var lambda)) continue;
            count = InsertByHeight(top.Y - lambda, normal.Y, heights, normalY, count);
        }
        candidates.Clear();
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
        var found = CandidatesIn(new JBoundingBox(area.Min.ToJ(), area.Max.ToJ()), inCreationOrder: true);
        var shapes = new List<RigidBodyShape>(found.Count);
        foreach (var proxy in found)
            if (IsLevelGeometry(proxy)) shapes.Add((RigidBodyShape)proxy);
        candidates.Clear();
        return new LevelSampler(shapes, origin, bin, columns, rows);
    }

    /// <summary>Whether an axis-aligned box overlaps any level geometry.</summary>
    internal bool LevelOverlapsBox(Vector3 centre, Vector3 halfExtents)
    {
        var found = CandidatesIn(BoxAround(centre, halfExtents), inCreationOrder: false);
        var probe = new SupportPrimitives.Box(halfExtents.ToJ());
        var identity = JQuaternion.Identity;
        var position = centre.ToJ();
        var overlaps = false;
        for (var i = 0; i < found.Count && !overlaps; i++)
        {
            if (!IsLevelGeometry(found[i])) continue;
            var shape = (RigidBodyShape)found[i];
            PoseOf(shape, out var rotation, out var bodyPosition);
            overlaps = NarrowPhase.Overlap(in probe, in shape, in identity, in rotation, in position, in bodyPosition);
        }
        candidates.Clear();
        return overlaps;
    }
}
