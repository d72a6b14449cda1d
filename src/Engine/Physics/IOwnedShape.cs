namespace Shatterhouse.Engine;

/// <summary>A physics-library shape that knows which of our colliders and bodies it stands for.</summary>
internal interface IOwnedShape
{
    Collider Owner { get; }
    PhysicsBody Body { get; }
}
