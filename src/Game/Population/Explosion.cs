using Shatterhouse.Engine;

namespace Shatterhouse.Game.Population;

/// <summary>Detaches a breakable's pieces and pushes them away from its centre.</summary>
public sealed class Explosion : Component
{
    public float force = 1000f;
    public float radius = 100f;
    public List<MeshCollider> colliders = new();

    public void AddCollider(MeshCollider collider) => colliders.Add(collider);

    public void Explode()
    {
        var centre = Transform.Position;
        foreach (var collider in colliders)
        {
            collider.Transform.SetParent(null, keepWorldPose: true);
            var body = collider.GetComponent<RigidBody>();
            body?.AddExplosionForce(force, centre, radius);
        }
    }
}
