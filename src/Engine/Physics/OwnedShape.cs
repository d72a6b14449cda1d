namespace Shatterhouse.Engine;

/// <summary>A convex shape placed inside its body, tagged with the collider that made it.</summary>
internal sealed class OwnedShape : TransformedShape, IOwnedShape
{
    public OwnedShape(RigidBodyShape inner, JVector translation, JMatrix rotation, Collider owner, PhysicsBody body)
        : base(inner, translation, rotation)
    {
        Owner = owner;
        Body = body;
    }

    public Collider Owner { get; }
    public PhysicsBody Body { get; }
}
