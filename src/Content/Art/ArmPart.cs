using System.Numerics;
using Shatterhouse.Engine;

namespace Shatterhouse.Content.Art;

/// <summary>
/// One movable part of the first-person arms. Its origin is the joint it turns about (elbow or wrist)
/// and it extends along +Z; the pose is relative to <see cref="Parent"/>, or to the arms' root (the camera) when null.
/// </summary>
public sealed record ArmPart(string Name, string? Parent, Mesh Mesh, Vector3 LocalPosition, Quaternion LocalRotation);
