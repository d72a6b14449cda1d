using Jitter2.Collision.Shapes;

namespace Shatterhouse.Engine;

/// <summary>
/// A trigger collider. Triggers stay out of the simulation: each step their shapes are tested against
/// the world's shapes at the trigger's current pose.
/// </summary>
internal sealed class TriggerVolume
{
    public TriggerVolume(Collider collider) => Collider = collider;

    public Collider Collider { get; }
    public List<RigidBodyShape> Shapes { get; } = new(1);
}
