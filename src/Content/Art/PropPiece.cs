namespace Shatterhouse.Content.Art;

/// <summary>
/// One pre-split piece of a breakable prop. Its mesh is centred on its own origin so it tumbles about
/// its middle; placed at <see cref="LocalPosition"/> and <see cref="LocalRotation"/> under the prop it
/// sits exactly where it was in the intact mesh.
/// </summary>
public sealed record PropPiece(string Name, Mesh Mesh, Vector3 LocalPosition, Quaternion LocalRotation);
