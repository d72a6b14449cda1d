using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Shatterhouse.Engine;

/// <summary>
/// Compiles the physics library's contact and joint solvers ahead of the first break. The library
/// asks for those methods to be compiled fully optimised on their first call, which ahead-of-time
/// compiled builds leave to that call too: without this, the frame in which the first pieces touch
/// pays 18–32 ms (the first-break figure of the playthrough benchmark, published ReadyToRun). It
/// steps a bare world of the library for a moment: no runtime, no scene, no game state.
/// </summary>
public static class PhysicsWarmup
{
    private const float Step = 1f / 50f;

    /// <summary>Runs the warm-up here and now; returns the height the dropped box came to rest at, on a floor at 0.</summary>
    public static float Run()
    {
        // The settings of the game's world, so that the same solver paths are the ones compiled.
        var world = new World { SubstepCount = 2, SolveMode = SolveMode.Deterministic, Gravity = new JVector(0f, -9.81f, 0f) };
        Body(world, new BoxShape(20f, 1f, 20f), new JVector(0f, -0.5f, 0f), MotionType.Static);
        var box = Body(world, new BoxShape(1f), new JVector(0f, 0.6f, 0f), MotionType.Dynamic);
        Body(world, new SphereShape(0.4f), new JVector(1.2f, 0.5f, 0f), MotionType.Dynamic);
        var upper = Body(world, new CapsuleShape(0.2f, 0.6f), new JVector(-1.2f, 1.5f, 0f), MotionType.Dynamic);
        var lower = Body(world, Hull(), new JVector(-1.2f, 0.4f, 0f), MotionType.Dynamic);
        Joint(world, lower, upper, new JVector(-1.2f, 1f, 0f));
        for (var i = 0; i < 30; i++) world.Step(Step, multiThread: false);
        SweepCapsule(world);
        return box.Position.Y;
    }

    // A character's capsule is swept through the world on every move; the library's sweep code for a
    // capsule was compiled on the second frame of a level (8 methods, about 1.5 ms).
    private static void SweepCapsule(World world)
    {
        var rotation = JQuaternion.Identity;
        var from = new JVector(0f, 3f, 0f);
        var down = new JVector(0f, -1f, 0f);
        world.DynamicTree.SweepCastCapsule(0.3f, 0.6f, in rotation, in from, in down, 5f, null, null, out _, out _, out _, out _, out _);
    }

    private static JBody Body(World world, RigidBodyShape shape, JVector position, MotionType motion)
    {
        var body = world.CreateRigidBody();
        body.AddShape(shape);
        body.Position = position;
        body.MotionType = motion;
        return body;
    }

    // Pieces are hulls of their corners, as the hull cache makes them.
    private static PointCloudShape Hull()
    {
        Span<JVector> corners = stackalloc JVector[8];
        for (var i = 0; i < 8; i++) corners[i] = new JVector((i & 1) - 0.5f, ((i >> 1) & 1) * 0.4f - 0.2f, ((i >> 2) & 1) - 0.5f);
        return new PointCloudShape(corners);
    }

    // A ragdoll's joint: ball socket, swing cone and twist limit.
    private static void Joint(World world, JBody first, JBody second, JVector anchor)
    {
        world.CreateConstraint<BallSocket>(first, second).Initialize(anchor);
        world.CreateConstraint<ConeLimit>(first, second).Initialize(JVector.UnitY, AngularLimit.FromDegree(0f, 40f));
        world.CreateConstraint<TwistAngle>(first, second).Initialize(JVector.UnitY, JVector.UnitY, AngularLimit.FromDegree(-20f, 20f));
    }
}
