namespace Shatterhouse.Engine;

// Shape casts for character bodies: a capsule swept or tested against every solid shape that its
// layer meets, except its own.
public sealed partial class PhysicsWorld
{
    private DynamicTree.SweepCastFilterPre? sweepPre;
    private DynamicTree.SweepCastFilterPost? sweepPost;
    private PhysicsBody? sweepSelf;
    private int sweepLayer;
    private JVector sweepDirection;
    private DynamicTree.SweepCastResult nearestSweep;

    /// <summary>
    /// Sweeps the capsule from <paramref name="centre"/> along the unit <paramref name="direction"/>
    /// for at most <paramref name="distance"/>; reports the distance to the first hit and a normal
    /// facing back against the motion.
    /// </summary>
    internal bool SweepCapsule(CharacterBody body, Vector3 centre, Vector3 direction, float distance, out float hitDistance, out Vector3 normal)
        => SweepCapsule(body, centre, direction, distance, out hitDistance, out normal, out _);

    /// <inheritdoc cref="SweepCapsule(CharacterBody, Vector3, Vector3, float, out float, out Vector3)"/>
    internal bool SweepCapsule(CharacterBody body, Vector3 centre, Vector3 direction, float distance, out float hitDistance, out Vector3 normal, out Vector3 contact)
    {
        sweepSelf = body.attachedTo;
        sweepLayer = body.SceneObject.Layer;
        sweepPre ??= AcceptCharacterProxy;
        sweepPost ??= KeepNearestSweep;
        var rotation = JQuaternion.Identity;
        // A sweep that starts exactly touching a surface does not see it, and a body resting on the
        // floor (or spawned standing on it) would fall through on a long move. Starting a skin's width
        // back keeps what is touched ahead of the sweep.
        var position = (centre - direction * CharacterBody.Skin).ToJ();
        var dir = direction.ToJ();
        sweepDirection = dir;
        nearestSweep = default;
        world.DynamicTree.SweepCastCapsule(body.CapsuleRadius, body.CapsuleHalfLength, in rotation, in position, in dir,
            distance + CharacterBody.Skin, sweepPre, sweepPost, out _, out _, out var pointB, out var n, out var lambda);
        var hit = nearestSweep.Entity != null;
        if (hit)
        {
            pointB = nearestSweep.PointB;
            n = nearestSweep.Normal;
            lambda = nearestSweep.Lambda;
        }
        hitDistance = MathF.Max(lambda - CharacterBody.Skin, 0f);
        // The reported point is at the sweep's start; the contact is where the hit object is met.
        contact = pointB.ToV();
        normal = n.ToV();
        if (!hit) return false;
        if (Vector3.Dot(normal, direction) > 0f) normal = -normal;
        if (normal.LengthSquared() < 1e-12f) normal = -direction;
        return true;
    }

    /// <summary>
    /// Pushes the capsule at <paramref name="centre"/> out of whatever it overlaps; returns the
    /// corrected centre.
    /// </summary>
    internal Vector3 Depenetrate(CharacterBody body, Vector3 centre)
    {
        sweepSelf = body.attachedTo;
        sweepLayer = body.SceneObject.Layer;
        var capsule = new SupportPrimitives.Capsule(body.CapsuleRadius, body.CapsuleHalfLength);
        var identity = JQuaternion.Identity;
        for (var iteration = 0; iteration < 4; iteration++)
        {
            var moved = false;
            var extent = new Vector3(body.CapsuleRadius, body.CapsuleRadius + body.CapsuleHalfLength, body.CapsuleRadius) + new Vector3(CharacterBody.Skin);
            // Each push moves the capsule for the next test, so the order is part of the result.
            var found = CandidatesIn(BoxAround(centre, extent), inCreationOrder: true);
            for (var i = 0; i < found.Count; i++)
            {
                if (!AcceptCharacterProxy(found[i])) continue;
                var shape = (RigidBodyShape)found[i];
                PoseOf(shape, out var otherRotation, out var otherPosition);
                var position = centre.ToJ();
                if (!NarrowPhase.MprEpa(in capsule, in shape, in identity, in otherRotation, in position, in otherPosition,
                        out _, out _, out var normal, out var penetration) || penetration <= 1e-4f) continue;
                centre -= normal.ToV() * (penetration + CharacterBody.Skin * 0.5f);
                moved = true;
            }
            if (!moved) break;
        }
        candidates.Clear();
        return centre;
    }

    // As for rays (see NearestRay): every hit is turned down and the nearest kept, the one made first
    // on a tie. The candidate's normal points from the capsule to what it touches; touching something
    // the capsule moves away from is not a hit.
    private bool KeepNearestSweep(DynamicTree.SweepCastResult result)
    {
        if (result.Lambda <= 0f || JVector.Dot(result.Normal, sweepDirection) <= 0f) return false;
        var best = nearestSweep.Entity;
        if (best == null || result.Lambda < nearestSweep.Lambda || (result.Lambda == nearestSweep.Lambda && ProxySink.MadeBefore(result.Entity!, best)))
            nearestSweep = result;
        return false;
    }

    private bool AcceptCharacterProxy(IDynamicTreeProxy proxy) =>
        proxy is IOwnedShape owned && owned.Body != sweepSelf && LayersCollide(sweepLayer, owned.Owner.SceneObject.Layer);

    /// <summary>
    /// The normal of the surface under a point, from a short ray straight down against what the
    /// character body collides with. Used to tell the top of a step from the edge the capsule rests on.
    /// </summary>
    internal bool SurfaceBelow(CharacterBody body, Vector3 point, float depth, out Vector3 normal)
    {
        normal = default;
        rayMask = (int)layerMasks[body.SceneObject.Layer];
        if (!NearestRay(point, -Vector3.UnitY, depth)) return false;
        normal = nearestRay.Normal.ToV();
        return true;
    }

    /// <summary>Places a character body's simulation capsule after a move.</summary>
    internal void PlaceCharacter(CharacterBody body)
    {
        var handle = body.attachedTo?.Handle;
        if (handle == null) return;
        body.attachedTo!.TargetPose(out var position, out var rotation);
        handle.Position = position.ToJ();
        handle.Orientation = rotation.ToJ();
        body.attachedTo.SyncedVersion = body.Transform.Version;
    }
}
