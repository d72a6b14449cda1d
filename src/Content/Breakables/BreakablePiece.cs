namespace Shatterhouse.Content;

/// <summary>
/// One pre-split piece: its mesh, centred on its own origin, and where it sits under the breakable.
/// <see cref="ColliderSize"/>, when given, is a box centred on the origin that the piece collides as;
/// without it the piece collides as the hull of its mesh.
/// </summary>
public sealed record BreakablePiece(Mesh Mesh, Vector3 LocalPosition, Quaternion LocalRotation, Vector3? ColliderSize = null);
