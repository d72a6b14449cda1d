namespace Shatterhouse.Engine;

// The broad phase every query starts from: the solid shapes whose tree boxes a box or a ray meets,
// gathered into one reused list so that no query allocates; each query clears it when done, so it
// keeps no shape alive. One list serves them all because no query runs another while it walks its
// candidates. Where the result depends on the order they are visited in, they come in creation order
// (see ProxySink).
public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> candidates = new();

    private List<IDynamicTreeProxy> CandidatesIn(in JBoundingBox box, bool inCreationOrder)
    {
        candidates.Clear();
        var sink = new ProxySink(candidates);
        world.DynamicTree.Query(ref sink, in box);
        if (inCreationOrder) ProxySink.InCreationOrder(candidates);
        return candidates;
    }

    // Along a ray the candidates always come in creation order: hits are kept by distance, and of two
    // equally near the first met stays.
    private List<IDynamicTreeProxy> CandidatesAlong(in JVector origin, in JVector direction)
    {
        candidates.Clear();
        var sink = new ProxySink(candidates);
        world.DynamicTree.Query(ref sink, in origin, in direction);
        ProxySink.InCreationOrder(candidates);
        return candidates;
    }

    private static JBoundingBox BoxAround(Vector3 centre, Vector3 halfExtents) =>
        new((centre - halfExtents).ToJ(), (centre + halfExtents).ToJ());

    // A candidate's ray hit, ahead of the origin and within reach.
    private static bool RayHits(RigidBodyShape shape, in JVector origin, in JVector direction, float reach, out JVector normal, out float lambda) =>
        shape.RayCast(in origin, in direction, out normal, out lambda) && lambda > 0f && lambda <= reach;

    // Where a candidate's body stands, for the narrow phase.
    private static void PoseOf(RigidBodyShape shape, out JQuaternion orientation, out JVector position)
    {
        var body = shape.RigidBody;
        orientation = body.Orientation;
        position = body.Position;
    }
}
