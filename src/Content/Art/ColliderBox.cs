namespace Shatterhouse.Content.Art;

/// <summary>A box for a static or trigger collider, in the local space of the mesh it belongs to.</summary>
public readonly record struct ColliderBox(Vector3 Center, Vector3 Size);
