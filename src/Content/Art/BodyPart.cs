namespace Shatterhouse.Content.Art;

/// <summary>
/// One part of a person's jointed figure. The part's origin is its joint with <see cref="Parent"/> (the
/// root part has none and is placed relative to the person's feet), so an animator turns it about the
/// joint and a ragdoll joint's anchor is <see cref="JointAnchor"/> in the part's space. The capsule
/// (axis Y, in the part's space) is the part's ragdoll collider.
/// </summary>
public sealed record BodyPart(
    string Name,
    string? Parent,
    Mesh Mesh,
    Vector3 LocalPosition,
    Quaternion LocalRotation,
    Vector3 CapsuleCenter,
    float CapsuleRadius,
    float CapsuleHeight,
    Vector3 JointAnchor,
    float SwingLimit,
    float TwistLimit);
