using System.Numerics;
using Shatterhouse.Engine;

namespace Shatterhouse.Content;

/// <summary>One pre-split piece: its mesh, centred on its own origin, and where it sits under the breakable.</summary>
public sealed record BreakablePiece(Mesh Mesh, Vector3 LocalPosition, Quaternion LocalRotation);
