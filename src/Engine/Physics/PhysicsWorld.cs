using Jitter2;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Shatterhouse.Engine;

/// <summary>
/// The 3D physics world of a runtime. Colliders, rigid bodies, joints and character bodies register
/// here while they are enabled; each fixed step pushes moved transforms into the simulation, steps it
/// once, writes the bodies it moved back into their transforms and raises trigger events. Stepping is
/// single-threaded, so the same inputs give the same motion.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem, IDisposable
{
    private readonly Runtime runtime;
    private readonly World world;
    private readonly List<PhysicsBody> bodies = new();
    private readonly List<PhysicsBody> rigidBodies = new();
    private readonly List<TriggerVolume> triggers = new();
    private readonly List<JointLink> links = new();
    private readonly List<CharacterJoint> joints = new();
    private readonly List<RigidBody> pendingRigidBodies = new();
    private readonly List<Collider> dirtyColliders = new();
    private readonly List<PhysicsBody> dirtyBodies = new();
    private readonly List<CharacterJoint> dirtyJoints = new();
    private readonly List<Collider> colliderScratch = new();
    private readonly HashSet<RigidBody> registeredRigidBodies = new();
    private readonly HashSet<Collider> registeredColliders = new();
    private readonly HashSet<CharacterJoint> registeredJoints = new();
    private readonly HullCache hulls = new();
    private int nextColliderId;
    private float currentStep = 0.02f;

    public PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        world = new World
        {
            // Our fixed step can be 1/50 s; two substeps keep stacks and ragdolls at or below 1/100 s.
            SubstepCount = 2,
            // The library meets overlapping pairs in the order of a table hashed with the process's
            // own seed; solving its contacts in that order would give every launch other motion.
            SolveMode = SolveMode.Deterministic,
            // A swept body needs its first contact found before it passes through something thin, and
            // a second pass catches the one its response throws it into (off the floor into a wall);
            // the library's default of four passes cost more than the rest of the step in a burst of
            // flying pieces.
            CcdIterations = 2,
            Gravity = new Vector3(0f, -9.81f, 0f).ToJ(),
        };
        world.BroadPhaseFilter = new PairFilter(this);
        world.NarrowPhaseFilter = new DepenetrationLimit(this);
        InitLayers();
    }

    /// <summary>Frees the simulation's memory, which the library keeps outside the managed heap.</summary>
    public void Dispose() => world.Dispose();

    /// <summary>Gravity for every body that uses it, and for character bodies that ask for it; default (0, −9.81, 0).</summary>
    public Vector3 Gravity
    {
        get => world.Gravity.ToV();
        set
        {
            if (JitterMath.IsFinite(value)) world.Gravity = value.ToJ();
        }
    }

    /// <summary>Whether ray casts report trigger volumes (off by default).</summary>
    public bool QueriesHitTriggers { get; set; }

    /// <summary>Number of bodies in the simulation (static shapes, character bodies and rigid bodies).</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Number of trigger volumes being watched.</summary>
    public int TriggerCount => triggers.Count;

    internal Log Log => runtime.Log;

    internal World Simulation => world;

    internal float CurrentStep => currentStep;

    /// <inheritdoc />
    public override void PhysicsStep(float step)
    {
        currentStep = step;
        EnsureUpToDate();
        // Every runtime has a physics world from the start; one with nothing in it (a menu, a UI test)
        // skips the empty simulation step. Overlaps left from removed volumes still get their leave events.
        if (bodies.Count == 0 && OverlapCount == 0) return;
        PushTransforms(step);
        DampJoints();
        world.Step(step, multiThread: false);
        ProjectJoints();
        PullTransforms();
        UpdateTriggers();
    }

    /// <summary>Brings the world up to date with transforms moved since the last step, before a query.</summary>
    internal void PrepareQueries()
    {
        EnsureUpToDate();
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.Transform.Version != body.SyncedVersion) Teleport(body);
        }
    }

    /// <summary>
    /// Readies a scene that has just been built: the hulls of colliders not yet in the world (a
    /// breakable's hidden pieces) are made on a worker, so that the first break does not stall a frame.
    /// </summary>
    internal Task WarmBuiltScene(Scene scene)
    {
        var colliders = new List<MeshCollider>();
        foreach (var root in scene.Roots) root.FindAllInDescendants(colliders, includeInactive: true);
        var wanted = new List<(Mesh, Vector3)>();
        foreach (var collider in colliders)
            if (collider.PendingHull(out var hull)) wanted.Add(hull);
        return hulls.WarmInBackground(wanted);
    }

    /// <summary>Puts the activated scene's bodies into the simulation and places them, before the first step.</summary>
    internal void WarmActiveScene() => PrepareQueries();

    /// <summary>The hull of a mesh scaled, of its own; null for a flat or degenerate mesh (see <see cref="HullCache"/>).</summary>
    internal LocalShape? HullOf(Mesh mesh, Vector3 scale) => hulls.Get(mesh, scale);

    internal void Register(Collider collider)
    {
        collider.world = this;
        if (collider.id == 0) collider.id = ++nextColliderId;
        registeredColliders.Add(collider);
        MarkDirty(collider);
    }

    internal void Unregister(Collider collider)
    {
        registeredColliders.Remove(collider);
        MarkDirty(collider);
    }

    internal void Register(RigidBody body)
    {
        body.world = this;
        registeredRigidBodies.Add(body);
        QueueRigidBody(body);
    }

    internal void Unregister(RigidBody body)
    {
        registeredRigidBodies.Remove(body);
        QueueRigidBody(body);
    }

    internal void Register(CharacterJoint joint)
    {
        joint.world = this;
        registeredJoints.Add(joint);
        joints.Add(joint);
        MarkDirty(joint);
    }

    internal void Unregister(CharacterJoint joint)
    {
        registeredJoints.Remove(joint);
        joints.Remove(joint);
        MarkDirty(joint);
    }

    internal void MarkDirty(Collider collider)
    {
        if (collider.dirtyQueued) return;
        collider.dirtyQueued = true;
        dirtyColliders.Add(collider);
    }

    internal void MarkDirty(CharacterJoint joint)
    {
        if (joint.dirtyQueued) return;
        joint.dirtyQueued = true;
        dirtyJoints.Add(joint);
    }

    private void QueueBody(PhysicsBody body)
    {
        if (body.DirtyQueued) return;
        body.DirtyQueued = true;
        dirtyBodies.Add(body);
    }

    private readonly HashSet<RigidBody> queuedRigidBodies = new();

    internal void QueueRigidBody(RigidBody body)
    {
        if (queuedRigidBodies.Add(body)) pendingRigidBodies.Add(body);
    }

    /// <summary>One error line per refused collider until it is fixed.</summary>
    internal void Refuse(Collider collider, string reason)
    {
        if (collider.refusalLogged) return;
        collider.refusalLogged = true;
        Log.Error($"Physics: {collider.Kind} on \"{collider.Name}\" is left out of the world: {reason}.");
    }

    internal bool IsRegistered(Collider collider) => registeredColliders.Contains(collider);

    private PhysicsBody CreateBody(BodyKind kind, Transform transform, RigidBody? component)
    {
        var body = new PhysicsBody(kind, transform, component) { Handle = world.CreateRigidBody() };
        body.Handle.Tag = body;
        body.Handle.MotionType = kind switch
        {
            BodyKind.Static => MotionType.Static,
            BodyKind.Character => MotionType.Kinematic,
            _ => component!.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic,
        };
        bodies.Add(body);
        if (kind == BodyKind.Rigid) rigidBodies.Add(body);
        return body;
    }

    private void RemoveBody(PhysicsBody body)
    {
        for (var i = links.Count - 1; i >= 0; i--)
            if (links[i].Touches(body)) DestroyLink(links[i], rebuild: true);
        if (body.Handle != null) world.Remove(body.Handle);
        body.Handle = null;
        JointGroup.Leave(body);
        bodies.Remove(body);
        if (body.Kind == BodyKind.Rigid) rigidBodies.Remove(body);
    }

    private static bool IsPoseFinite(Transform t) => JitterMath.IsFinite(t.Position) && JitterMath.IsFinite(t.Rotation);

    private void Teleport(PhysicsBody body, bool inStep = false)
    {
        var handle = body.Handle!;
        body.TargetPose(out var position, out var rotation);
        if (!JitterMath.IsFinite(position) || !JitterMath.IsFinite(rotation))
        {
            if (!body.PoseRefused) Log.Error($"Physics: \"{body.Transform.SceneObject.Name}\" has a position that is not a number; its body stays where it was.");
            body.PoseRefused = true;
            body.SyncedVersion = body.Transform.Version;
            return;
        }
        body.PoseRefused = false;
        if (!inStep || !Glide(body, position, rotation))
        {
            SetPose(handle, position, rotation);
            if (handle.MotionType == MotionType.Kinematic) StopGliding(body);
        }
        body.SyncedVersion = body.Transform.Version;
    }

    // Each of the library's pose setters takes the body's shapes out of the broadphase tree and puts
    // them back. What did not change is not written; a static body that both moved and turned (the
    // hit capsule of a person following its agent) takes the rotation straight into its data and then
    // one such update with the position. A static body has no inertia for the rotation to turn.
    private static void SetPose(JBody handle, Vector3 position, Quaternion rotation)
    {
        var moved = handle.Position.ToV() != position;
        var turned = handle.Orientation.ToQ() != rotation;
        if (moved && turned && handle.MotionType == MotionType.Static)
        {
            handle.Data.Orientation = rotation.ToJ();
            turned = false;
        }
        if (turned) handle.Orientation = rotation.ToJ();
        if (moved) handle.Position = position.ToJ();
    }
}
