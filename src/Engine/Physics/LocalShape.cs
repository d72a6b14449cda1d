using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Shatterhouse.Engine;

/// <summary>
/// One piece of a collider's shape in its object's frame: a convex shape at an offset, or a triangle
/// mesh already in that frame (static geometry only).
/// </summary>
internal readonly record struct LocalShape(RigidBodyShape? Convex, Vector3 Offset, TriangleMesh? Mesh);
