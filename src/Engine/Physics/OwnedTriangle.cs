namespace Shatterhouse.Engine;

/// <summary>One triangle of a static mesh collider, tagged with the collider that made it.</summary>
internal sealed class OwnedTriangle : TriangleShape, IOwnedShape
{
    public OwnedTriangle(TriangleMesh mesh, int index, Collider owner, PhysicsBody body) : base(mesh, index)
    {
        Owner = owner;
        Body = body;
    }

    public Collider Owner { get; }
    public PhysicsBody Body { get; }
}
