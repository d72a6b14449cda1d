using Jitter2.Dynamics;

namespace Shatterhouse.Engine;

// Fixed geometry that moves a little every step (the hit capsule a person carries as they walk): set
// to its new pose, a body leaves the library's broadphase tree and is put back, every step. Given the
// velocity that carries it there over the step instead, it moves with the step and is put back in the
// tree only when it leaves the margin the tree keeps round each moving box. Between steps, for a query,
// a moved body is still set to its pose at once.
public sealed partial class PhysicsWorld
{
    // Farther or more sharply turned in one step than this, the body is set to its pose, not carried.
    private const float MaxGlide = 0.5f;
    private const float MaxGlideTurn = 0.5f;

    /// <summary>Carries a moved static body to its pose over the coming step; false when it must be set there at once.</summary>
    private bool Glide(PhysicsBody body, Vector3 position, Quaternion rotation)
    {
        var handle = body.Handle!;
        if (body.Kind != BodyKind.Static || currentStep <= 0f) return false;
        var travel = position - handle.Position.ToV();
        var turn = rotation * Quaternion.Conjugate(handle.Orientation.ToQ());
        if (turn.W < 0f) turn = -turn;
        var angle = 2f * MathF.Acos(MathF.Min(turn.W, 1f));
        if (travel.LengthSquared() > MaxGlide * MaxGlide || angle > MaxGlideTurn) return false;
        if (handle.MotionType == MotionType.Static) handle.MotionType = MotionType.Kinematic;
        var sin = MathF.Sqrt(MathF.Max(1f - turn.W * turn.W, 0f));
        var axis = sin > 1e-6f ? new Vector3(turn.X, turn.Y, turn.Z) / sin : Vector3.Zero;
        handle.Velocity = (travel / currentStep).ToJ();
        handle.AngularVelocity = (axis * (angle / currentStep)).ToJ();
        body.Gliding = true;
        return true;
    }

    // A body carried last step that did not move since stops where the step left it.
    private static void StopGliding(PhysicsBody body)
    {
        var handle = body.Handle!;
        handle.Velocity = default;
        handle.AngularVelocity = default;
        body.Gliding = false;
    }
}
