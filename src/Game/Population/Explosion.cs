namespace Shatterhouse.Game.Population;

/// <summary>
/// Detaches a breakable's pieces and pushes them away from its centre, or, when the breaking blow is
/// known, away from the side it came from: pieces blown back at the striker would fly through the
/// camera and fill the view. The side is the striker's when known: a player pressed up against what
/// they strike has the blade past its middle when the blow lands.
/// </summary>
public sealed class Explosion : Component
{
    /// <summary>How far on the striker's side of the blow the blast starts.</summary>
    public const float BlastBehindBlow = 0.5f;

    public float force = 1000f;
    public float radius = 100f;
    public List<MeshCollider> colliders = new();

    /// <summary>Where the breaking blow landed, if a blow broke it.</summary>
    internal Vector3? blow;

    /// <summary>Where the one who struck it stood, if known.</summary>
    internal Vector3? striker;

    public void AddCollider(MeshCollider collider) => colliders.Add(collider);

    public void Explode()
    {
        var centre = BlastCentre();
        foreach (var collider in colliders)
        {
            collider.Transform.SetParent(null, keepWorldPose: true);
            var body = collider.GetComponent<RigidBody>();
            body?.AddExplosionForce(force, centre, radius);
        }
    }

    internal Vector3 BlastCentre()
    {
        var centre = Transform.Position;
        if (blow is not { } at) return centre;
        var reach = new Vector3(at.X - centre.X, 0, at.Z - centre.Z);
        var back = striker is { } from ? new Vector3(from.X - centre.X, 0, from.Z - centre.Z) : reach;
        if (back.LengthSquared() < 1e-6f) return centre;
        return centre + Vector3.Normalize(back) * (reach.Length() + BlastBehindBlow);
    }
}
