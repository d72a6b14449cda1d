namespace Shatterhouse.Engine;

/// <summary>
/// One piece of a collider's shape in its object's frame: a convex shape at an offset (turned, when
/// its own axes are not the object's), or a triangle mesh already in that frame (static geometry only).
/// </summary>
internal readonly record struct LocalShape(RigidBodyShape? Convex, Vector3 Offset, TriangleMesh? Mesh)
{
    public LocalShape(RigidBodyShape convex, Vector3 offset, Quaternion rotation)
        : this(convex, offset, null) => Rotation = rotation;

    /// <summary>The convex shape's rotation in the object's frame.</summary>
    public Quaternion Rotation { get; } = Quaternion.Identity;
}
