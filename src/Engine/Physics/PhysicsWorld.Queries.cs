namespace Shatterhouse.Engine;

// Ray casts. The tree holds every solid shape; trigger volumes are tested on the side when the
// global setting asks for them. A ray that starts inside a shape does not report that shape.
public sealed partial class PhysicsWorld
{
    private DynamicTree.RayCastFilterPre? rayPre;
    private DynamicTree.RayCastFilterPost? rayPost;
    private int rayMask;
    private DynamicTree.RayCastResult nearestRay;

    /// <summary>
    /// Casts a ray and reports the nearest collider on the layers of <paramref name="layerMask"/>
    /// within <paramref name="maxDistance"/>.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        hit = default;
        if (!ValidRay(origin, direction, maxDistance)) return false;
        PrepareQueries();
        var dir = Vector3.Normalize(direction);
        var limit = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        rayMask = layerMask;
        var found = false;
        if (NearestRay(origin, dir, limit) && nearestRay.Entity is IOwnedShape owned)
        {
            var lambda = nearestRay.Lambda;
            hit = new RaycastHit(owned.Owner, origin + dir * lambda, nearestRay.Normal.ToV(), lambda);
            limit = lambda;
            found = true;
        }
        if (QueriesHitTriggers && NearestTrigger(origin, dir, limit, layerMask, out var triggerHit))
        {
            hit = triggerHit;
            found = true;
        }
        return found;
    }

    /// <summary>
    /// Casts a ray and fills <paramref name="results"/> (cleared first) with every collider it meets
    /// within <paramref name="maxDistance"/>, nearest first, one hit per collider. Returns the count.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> results)
    {
        results.Clear();
        if (!ValidRay(origin, direction, maxDistance)) return 0;
        PrepareQueries();
        var dir = Vector3.Normalize(direction);
        var o = origin.ToJ();
        var d = dir.ToJ();
        var found = CandidatesAlong(in o, in d);
        rayMask = layerMask;
        for (var i = 0; i < found.Count; i++)
        {
            if (!AcceptRayProxy(found[i])) continue;
            var shape = (RigidBodyShape)found[i];
            if (!RayHits(shape, in o, in d, maxDistance, out var normal, out var lambda)) continue;
            Insert(results, new RaycastHit(((IOwnedShape)shape).Owner, origin + dir * lambda, normal.ToV(), lambda));
        }
        candidates.Clear();
        if (QueriesHitTriggers) AllTriggers(origin, dir, maxDistance, layerMask, results);
        return results.Count;
    }

    // The nearest solid hit within the limit, left in nearestRay; between two equally near shapes the
    // one made first. The library keeps the first of equally near hits it meets, and the order it meets
    // them in follows its tree's layout, which differs between launches; so every hit is turned down,
    // and the nearest is kept here.
    private bool NearestRay(Vector3 origin, Vector3 dir, float limit)
    {
        rayPre ??= AcceptRayProxy;
        rayPost ??= KeepNearestRay;
        nearestRay = default;
        world.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), limit, rayPre, rayPost, out _, out _, out _);
        return nearestRay.Entity != null;
    }

    private bool KeepNearestRay(DynamicTree.RayCastResult result)
    {
        if (result.Lambda <= 0f) return false;
        var best = nearestRay.Entity;
        if (best == null || result.Lambda < nearestRay.Lambda || (result.Lambda == nearestRay.Lambda && ProxySink.MadeBefore(result.Entity!, best)))
            nearestRay = result;
        return false;
    }

    private static bool ValidRay(Vector3 origin, Vector3 direction, float maxDistance) =>
        JitterMath.IsFinite(origin) && JitterMath.IsFinite(direction) && direction.LengthSquared() > 1e-12f && maxDistance > 0f;

    private bool AcceptRayProxy(IDynamicTreeProxy proxy) =>
        proxy is IOwnedShape owned && (rayMask & (1 << owned.Owner.SceneObject.Layer)) != 0;

    // One hit per collider, the nearest, in distance order.
    private static void Insert(List<RaycastHit> results, RaycastHit hit)
    {
        for (var i = 0; i < results.Count; i++)
        {
            if (results[i].Collider != hit.Collider) continue;
            if (results[i].Distance <= hit.Distance) return;
            results.RemoveAt(i);
            break;
        }
        var index = results.Count;
        while (index > 0 && results[index - 1].Distance > hit.Distance) index--;
        results.Insert(index, hit);
    }

    private bool NearestTrigger(Vector3 origin, Vector3 dir, float limit, int layerMask, out RaycastHit hit)
    {
        hit = default;
        var found = false;
        for (var i = 0; i < triggers.Count; i++)
        {
            if (!TriggerRay(triggers[i], origin, dir, layerMask, out var distance, out var normal) || distance >= limit) continue;
            limit = distance;
            hit = new RaycastHit(triggers[i].Collider, origin + dir * distance, normal, distance);
            found = true;
        }
        return found;
    }

    private void AllTriggers(Vector3 origin, Vector3 dir, float maxDistance, int layerMask, List<RaycastHit> results)
    {
        for (var i = 0; i < triggers.Count; i++)
        {
            if (!TriggerRay(triggers[i], origin, dir, layerMask, out var distance, out var normal) || distance > maxDistance) continue;
            Insert(results, new RaycastHit(triggers[i].Collider, origin + dir * distance, normal, distance));
        }
    }

    private static bool TriggerRay(TriggerVolume volume, Vector3 origin, Vector3 dir, int layerMask, out float distance, out Vector3 normal)
    {
        distance = float.MaxValue;
        normal = default;
        var collider = volume.Collider;
        if ((layerMask & (1 << collider.SceneObject.Layer)) == 0) return false;
        var rotation = collider.Transform.Rotation;
        var inverse = Quaternion.Inverse(rotation);
        var localOrigin = Vector3.Transform(origin - collider.Transform.Position, inverse).ToJ();
        var localDir = Vector3.Transform(dir, inverse).ToJ();
        var found = false;
        foreach (var shape in volume.Shapes)
        {
            if (!shape.LocalRayCast(in localOrigin, in localDir, out var n, out var lambda) || lambda <= 0f || lambda >= distance) continue;
            distance = lambda;
            normal = Vector3.Transform(n.ToV(), rotation);
            found = true;
        }
        return found;
    }
}
