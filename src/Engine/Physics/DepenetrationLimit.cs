namespace Shatterhouse.Engine;

/// <summary>
/// Shapes the contacts the simulation found before the solver sees them.
/// <para>
/// A contact between a moving body and anything but a character or a kinematic body is shown to the
/// solver no deeper than <see cref="MaxDepth"/>. The solver pushes overlapping bodies apart at a speed
/// that grows with the depth, so bodies that start out deep inside each other (a ragdoll let go beside
/// a desk, a crowd falling at once, the pieces of one object) flew apart at many metres a second, far
/// enough to be thrown through a wall. Capped, they part at about a metre a second and still never
/// sink further into each other. A character shoves what it wades into at its full depth.
/// </para>
/// <para>
/// A character only shoves sideways what its layer does not collide with (a piece kicked when walked
/// into): such a body lying under its feet or landing on its head passes through it, as it would with
/// no contact at all.
/// </para>
/// </summary>
internal sealed class DepenetrationLimit : INarrowPhaseFilter
{
    /// <summary>Deepest overlap the solver is shown, in world units.</summary>
    public const float MaxDepth = 0.06f;

    // Contacts steeper than this (the normal's vertical share) are a body above or below a character.
    private const float Upright = 0.6f;

    private readonly PhysicsWorld world;

    public DepenetrationLimit(PhysicsWorld world) => this.world = world;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is not IOwnedShape a || shapeB is not IOwnedShape b) return true;
        var character = a.Body.Kind == BodyKind.Character || b.Body.Kind == BodyKind.Character;
        if (character && !world.LayersCollide(a.Owner.SceneObject.Layer, b.Owner.SceneObject.Layer))
            return MathF.Abs(normal.Y) < Upright;
        if (penetration <= MaxDepth || character || IsKinematicRigid(a.Body) || IsKinematicRigid(b.Body)) return true;
        // The contact points are moved towards each other along the normal; the solver reads the depth from them.
        var excess = (penetration - MaxDepth) * 0.5f;
        pointA -= normal * excess;
        pointB += normal * excess;
        penetration = MaxDepth;
        return true;
    }

    private static bool IsKinematicRigid(PhysicsBody body) => body.Kind == BodyKind.Rigid && !body.IsDynamic;
}
