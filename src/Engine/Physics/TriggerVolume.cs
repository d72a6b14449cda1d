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

    /// <summary>
    /// Whether the volume is carried by something that moves (a rigid body or a character body up its
    /// hierarchy). A volume that does not move ignores static colliders, which it would otherwise
    /// report from the moment a level starts. Asked at every step, not once: a weapon's blade is made
    /// on its own and only then put into the player's hand.
    /// </summary>
    public bool Moves => Collider.AttachedBody != null || Collider.FindInAncestors<CharacterBody>() != null;
}
