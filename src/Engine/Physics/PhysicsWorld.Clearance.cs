namespace Shatterhouse.Engine;

// Distance queries: how far a point is from the nearest solid shape, for views that must keep clear
// of what they look at.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The distance from <paramref name="point"/> to the nearest solid collider on the layers of
    /// <paramref name="layerMask"/>, 0 inside one; <paramref name="reach"/> when none is nearer than that.
    /// Trigger volumes never count.
    /// </summary>
    public float Clearance(Vector3 point, float reach, int layerMask) => Clearance(point, reach, layerMask, out _);

    /// <inheritdoc cref="Clearance(Vector3, float, int)"/>
    /// <param name="point">Where to measure from.</param>
    /// <param name="reach">The farthest distance looked at.</param>
    /// <param name="layerMask">Layers whose colliders count.</param>
    /// <param name="nearest">The collider met, or null when none is within reach.</param>
    public float Clearance(Vector3 point, float reach, int layerMask, out Collider? nearest)
    {
        nearest = null;
        if (!JitterMath.IsFinite(point) || !(reach > 0f)) return MathF.Max(reach, 0f);
        PrepareQueries();
        var found = CandidatesIn(BoxAround(point, new Vector3(reach)), inCreationOrder: false);
        var best = reach;
        var probe = SupportPrimitives.CreatePoint();
        var at = point.ToJ();
        var identity = JQuaternion.Identity;
        for (var i = 0; i < found.Count; i++)
        {
            if (found[i] is not RigidBodyShape shape || shape is not IOwnedShape owned) continue;
            if ((layerMask & (1 << owned.Owner.SceneObject.Layer)) == 0) continue;
            PoseOf(shape, out var orientation, out var position);
            var distance = NarrowPhase.Distance(in probe, in shape, in identity, in orientation, in at, in position,
                out _, out _, out _, out var gap) ? (float)gap : 0f;
            if (distance >= best) continue;
            best = distance;
            nearest = owned.Owner;
        }
        candidates.Clear();
        return best;
    }
}
