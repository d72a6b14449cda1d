using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Shatterhouse.Bench;

/// <summary>
/// Our physics step (transform sync, forces, joint projection, triggers around the simulation step)
/// against a bare simulation world holding copies of the same bodies, shapes and joints. Both are
/// stepped alternately from the same starting state, so they pass through the same phases (the fall,
/// the pile settling, bodies falling asleep) side by side. The pile is the real breakables' pieces,
/// with the shapes their colliders take in the game. The bytes a steady step allocates are counted
/// without the library's rebuilds of its table of overlapping pairs, which are reported beside them.
/// </summary>
public sealed class PhysicsStepBenchmark : IBenchmark
{
    private const float Step = 0.02f;
    private const int Pieces = 500;
    private const int Ragdolls = 20;

    public string Name => "physics";

    public void Run(BenchContext context)
    {
        // A pile of its own falls for a while first, so that the measured pile meets optimised code;
        // the measured one must start from rest, so it cannot warm itself.
        var (_, warmPhysics, warmBare) = Load();
        BenchContext.WarmUp(() =>
        {
            warmPhysics.PhysicsStep(Step);
            warmBare.Step(Step, multiThread: false);
        }, context.Quick);
        var (_, physics, bare) = Load();

        var warmup = 20;
        var measured = context.Quick ? 600 : 1500;
        // The pile falls and settles in the first half (bodies meet, contacts are made, then most fall
        // asleep); steady-state allocations are counted in the second half, the settling ones apart.
        var settle = measured / 2;
        var ours = new double[measured];
        var theirs = new double[measured];
        long bytes = 0, bareBytes = 0, settlingBytes = 0, bareSettlingBytes = 0, pairTableBytes = 0;
        for (var i = 0; i < warmup + measured; i++)
        {
            var slots = PairTableSlots(physics);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            physics.PhysicsStep(Step);
            var ourTime = Stopwatch.GetElapsedTime(start).TotalSeconds;
            var middle = GC.GetAllocatedBytesForCurrentThread();
            var resized = PairTableSlots(physics) == slots ? 0 : PairTableBytes(PairTableSlots(physics));
            start = Stopwatch.GetTimestamp();
            bare.Step(Step, multiThread: false);
            var bareTime = Stopwatch.GetElapsedTime(start).TotalSeconds;
            var after = GC.GetAllocatedBytesForCurrentThread();
            if (i < warmup) continue;
            ours[i - warmup] = ourTime;
            theirs[i - warmup] = bareTime;
            if (i - warmup < settle)
            {
                settlingBytes += middle - before;
                bareSettlingBytes += after - middle;
                continue;
            }
            bytes += middle - before - resized;
            pairTableBytes += resized;
            bareBytes += after - middle;
        }

        context.Report("physics-bodies", physics.Simulation.RigidBodies.Count, "");
        context.Report("physics-box-shapes", CountShapes<BoxShape>(physics.Simulation), "");
        context.Report("physics-hull-shapes", CountShapes<PointCloudShape>(physics.Simulation), "");
        context.Report("physics-step-median-ms", Median(ours) * 1e3, "ms");
        context.Report("physics-bare-step-median-ms", Median(theirs) * 1e3, "ms");
        context.Report("physics-step-ratio", ours.Sum() / theirs.Sum(), "x");
        context.Report("physics-settling-step-ratio", ours.Take(settle).Sum() / theirs.Take(settle).Sum(), "x");
        context.Report("physics-steady-step-ratio", ours.Skip(settle).Sum() / theirs.Skip(settle).Sum(), "x");
        context.Report("physics-bytes-per-step", bytes / (double)(measured - settle), "B");
        context.Report("physics-pair-table-bytes-per-step", pairTableBytes / (double)(measured - settle), "B");
        context.Report("physics-bare-bytes-per-step", bareBytes / (double)(measured - settle), "B");
        context.Report("physics-settling-bytes-per-step", settlingBytes / (double)settle, "B");
        context.Report("physics-bare-settling-bytes-per-step", bareSettlingBytes / (double)settle, "B");
        context.Report("physics-awake-bodies-at-end", AwakeCount(physics.Simulation), "");
        context.Report("physics-bare-awake-bodies-at-end", AwakeCount(bare), "");
    }

    // The library keeps the pairs of shapes whose broadphase boxes overlap in a table of its own, which
    // it makes anew at twice the size when more than half full and at half the size when less than an
    // eighth full (never under 16384 slots). As a pile settles and its bodies fall asleep their pairs
    // are dropped, and the table halves once: 128 KiB of pairs (eight bytes each) in one step, in the
    // library's own pruning inside its step, with no setting to size the table or keep it. Such a
    // step's new table is counted apart, as the library's; everything else the step allocates is ours
    // to remove, and counted against the target.
    private static int PairTableSlots(PhysicsWorld physics) => physics.Simulation.DynamicTree.HashSetInfo.TotalSize;

    // An array of eight-byte pairs: its slots and the runtime's 24-byte array header.
    private static long PairTableBytes(int slots) => 24L + 8L * slots;

    private static (Runtime, PhysicsWorld, World) Load()
    {
        var runtime = new Runtime(new RuntimeOptions { Log = new Log() });
        runtime.Scenes.Register("Physics Bench", Build);
        runtime.Scenes.LoadNow("Physics Bench");
        var physics = runtime.Physics();
        physics.PrepareQueries();
        return (runtime, physics, BareCopy.Of(physics.Simulation));
    }

    private static int CountShapes<T>(World world) where T : RigidBodyShape
    {
        var count = 0;
        foreach (var body in world.RigidBodies)
            foreach (var shape in body.Shapes)
                if (shape is TransformedShape { OriginalShape: T }) count++;
        return count;
    }

    private static int AwakeCount(World world)
    {
        var awake = 0;
        foreach (var body in world.RigidBodies)
            if (body.IsActive && body.MotionType == MotionType.Dynamic) awake++;
        return awake;
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    // A floor, a pile of 500 broken pieces falling onto it, and 20 ragdolls let go around the pile.
    private static void Build(Scene scene)
    {
        var floor = scene.Create("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        var random = new Random(7);
        var pieces = RealPieces();
        for (var i = 0; i < Pieces; i++)
        {
            var (mesh, mass) = pieces[i % pieces.Count];
            var piece = scene.Create("Piece");
            piece.Layer = LayerNames.Pieces;
            piece.Transform.Position = new Vector3(i % 10 * 0.6f - 3f, 0.4f + i / 100 * 0.6f, i / 10 % 10 * 0.6f - 3f);
            piece.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 3f, random.NextSingle(), random.NextSingle());
            piece.AddComponent(new MeshCollider { Mesh = mesh });
            piece.AddComponent<Engine.RigidBody>().Mass = mass;
        }
        for (var i = 0; i < Ragdolls; i++)
        {
            var angle = i * MathF.Tau / Ragdolls;
            var ragdoll = PhysicsDemoRagdoll.Build(scene, "Ragdoll", new Vector3(MathF.Cos(angle) * 9f, 0.5f + i % 3, MathF.Sin(angle) * 9f));
            PhysicsDemoRagdoll.SetKinematic(ragdoll, false);
        }
    }

    // Every breakable kind's pieces, each with the mesh its collider takes in the game (a box of the
    // piece's collider size where it has one, else its own mesh) and its kind's piece mass.
    private static List<(Mesh Mesh, float Mass)> RealPieces()
    {
        var pieces = new List<(Mesh, float)>();
        var boxes = new Dictionary<Vector3, Mesh>();
        foreach (var prop in BreakableKinds.Props)
        {
            var kind = BreakableKinds.Get(prop);
            foreach (var piece in kind.Pieces)
            {
                var mesh = piece.Mesh;
                if (piece.ColliderSize is { } size && !boxes.TryGetValue(size, out mesh))
                    boxes[size] = mesh = new MeshBuilder().Box(Vector3.Zero, size, Color.White).Build("Collider");
                pieces.Add((mesh, kind.PieceMass));
            }
        }
        return pieces;
    }

    /// <summary>A plain simulation world with copies of another world's bodies and joints, solving its contacts in the same order mode.</summary>
    private static class BareCopy
    {
        public static World Of(World source)
        {
            var world = new World { SubstepCount = source.SubstepCount, Gravity = source.Gravity, SolveMode = source.SolveMode };
            var copies = new Dictionary<JBody, JBody>();
            foreach (var body in source.RigidBodies) copies[body] = CopyBody(world, body);
            var joined = new JoinedPairs();
            world.BroadPhaseFilter = joined;
            world.NarrowPhaseFilter = new DepthCap();
            foreach (var joint in FindJoints(source))
                Join(world, joined, copies[joint.ConnectedBody!.SceneObject.GetComponent<Engine.RigidBody>()!.body!.Handle!], copies[joint.GetComponent<Engine.RigidBody>()!.body!.Handle!], joint);
            return world;
        }

        private static JBody CopyBody(World world, JBody source)
        {
            var copy = world.CreateRigidBody();
            foreach (var shape in source.Shapes)
            {
                var placed = (TransformedShape)shape;
                copy.AddShape(new TransformedShape(CopyShape(placed.OriginalShape), placed.Translation, placed.Transformation), MassInertiaUpdateMode.Preserve);
            }
            copy.Position = source.Position;
            copy.Orientation = source.Orientation;
            var component = (source.Tag as PhysicsBody)?.Component;
            copy.MotionType = component == null ? MotionType.Static : component.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            if (copy.MotionType == MotionType.Dynamic) copy.SetMassInertia(component!.Mass);
            copy.AffectedByGravity = source.AffectedByGravity;
            copy.Friction = source.Friction;
            copy.Restitution = source.Restitution;
            // Our world hands a rigid body's settings to the simulation at its first step, after this
            // copy is made: the copy takes them from the component, so that it comes to rest as ours does.
            if (component != null && !component.IsKinematic)
            {
                copy.Friction = component.Friction;
                copy.Restitution = component.Bounciness;
                copy.EnableCcd = component.ContinuousCollision;
                copy.Damping = (copy.Damping.linear, component.AngularDrag);
                copy.DeactivationThreshold = (component.SleepThreshold.Angular * MathX.Deg2Rad, component.SleepThreshold.Linear);
                copy.DeactivationTime = TimeSpan.FromSeconds(component.SleepDelay);
            }
            return copy;
        }

        private static RigidBodyShape CopyShape(RigidBodyShape shape) => shape switch
        {
            BoxShape box => new BoxShape(box.Size),
            CapsuleShape capsule => new CapsuleShape(capsule.Radius, capsule.Length),
            SphereShape sphere => new SphereShape(sphere.Radius),
            PointCloudShape cloud => cloud.Clone(),
            _ => throw new NotSupportedException(shape.GetType().Name),
        };

        private static List<CharacterJoint> FindJoints(World source)
        {
            var joints = new List<CharacterJoint>();
            foreach (var body in source.RigidBodies)
            {
                var joint = (body.Tag as PhysicsBody)?.Component?.GetComponent<CharacterJoint>();
                if (joint?.ConnectedBody != null) joints.Add(joint);
            }
            return joints;
        }

        // The same constraints as a character joint: a ball socket, a swing cone and a twist range
        // about the axis from the socket to the part's centre.
        private static void Join(World world, JoinedPairs joined, JBody parent, JBody part, CharacterJoint joint)
        {
            var anchor = joint.Transform.TransformPoint(joint.Anchor).ToJ();
            var axis = JVector.Normalize(part.Position - anchor);
            world.CreateConstraint<BallSocket>(parent, part).Initialize(anchor);
            world.CreateConstraint<ConeLimit>(parent, part).Initialize(axis, AngularLimit.FromDegree(0f, joint.SwingLimit));
            world.CreateConstraint<TwistAngle>(parent, part).Initialize(axis, axis, AngularLimit.FromDegree(-joint.TwistLimit, joint.TwistLimit));
            joined.Add(parent, part);
        }
    }

    /// <summary>
    /// Our world shows the solver no contact deeper than a few centimetres between moving bodies (pieces
    /// made inside one another part slowly rather than fly); the copy does the same, so that its pile
    /// settles and falls asleep as ours does. The bench has no characters, whose contacts ours leaves alone.
    /// </summary>
    private sealed class DepthCap : INarrowPhaseFilter
    {
        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
        {
            if (penetration <= DepenetrationLimit.MaxDepth || Kinematic(shapeA.RigidBody) || Kinematic(shapeB.RigidBody)) return true;
            var excess = (penetration - DepenetrationLimit.MaxDepth) * 0.5f;
            pointA -= normal * excess;
            pointB += normal * excess;
            penetration = DepenetrationLimit.MaxDepth;
            return true;
        }

        private static bool Kinematic(JBody body) => body.MotionType == MotionType.Kinematic;
    }

    /// <summary>Joined parts of a ragdoll do not collide, as in any ragdoll built on the simulation.</summary>
    private sealed class JoinedPairs : IBroadPhaseFilter
    {
        private readonly HashSet<(JBody, JBody)> pairs = new();

        public void Add(JBody a, JBody b)
        {
            pairs.Add((a, b));
            pairs.Add((b, a));
        }

        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
            return !pairs.Contains((a.RigidBody, b.RigidBody));
        }
    }
}
