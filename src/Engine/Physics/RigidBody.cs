namespace Shatterhouse.Engine;

/// <summary>
/// Makes its object a body of the physics world. A physical body is moved by the simulation and drives
/// its transform; a kinematic one follows its transform and pushes others. The colliders of the object
/// and of descendants without a rigid body of their own make up its shape.
/// </summary>
public sealed class RigidBody : Component
{
    private float mass = 1f;
    private Vector3 storedVelocity;
    private Vector3 storedAngularVelocity;

    internal PhysicsWorld? world;
    internal PhysicsBody? body;
    internal Vector3 pendingForce;
    internal Vector3 pendingVelocityChange;

    /// <summary>Mass in kilograms; values at or below zero are raised to a small positive mass.</summary>
    public float Mass
    {
        get => mass;
        set => mass = value > 1e-4f && float.IsFinite(value) ? value : 1e-4f;
    }

    /// <summary>A kinematic body follows its transform and ignores forces.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (!SimulatedWhileKinematic) world?.QueueRigidBody(this);
        }
    }

    /// <summary>
    /// Whether the body takes part in the simulation while it is kinematic (it does by default, and
    /// pushes what it meets). Off, a kinematic body and its colliders stay out of the world until it is
    /// made physical, and enter it then at their object's pose: a ragdoll that only follows its
    /// figure's animation until it falls costs nothing until then.
    /// </summary>
    public bool SimulatedWhileKinematic = true;

    private bool isKinematic;

    /// <summary>Kept out of the world for now (kinematic and not simulated while so).</summary>
    internal bool IsDormant => isKinematic && !SimulatedWhileKinematic;

    /// <summary>Whether the world's gravity pulls this body.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Coefficient of friction against what it touches (0 slides freely); default 0.2.</summary>
    public float Friction
    {
        get => friction;
        set => friction = float.IsFinite(value) ? Math.Max(0f, value) : friction;
    }

    /// <summary>How much of its speed into a surface it keeps on the way back out, 0 to 1; default 0.</summary>
    public float Bounciness
    {
        get => bounciness;
        set => bounciness = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : bounciness;
    }

    /// <summary>
    /// Whether the body is swept from pose to pose in each step in which it moves more than
    /// <see cref="PhysicsWorld.SweepDistance"/> or spins faster than <see cref="PhysicsWorld.SweepSpin"/>,
    /// so that a small body thrown fast cannot pass through a wall between two steps. It costs more to
    /// simulate while fast; off by default.
    /// </summary>
    public bool ContinuousCollision { get; set; }

    /// <summary>
    /// Whether the body is debris: two debris bodies pass through each other, though each still meets
    /// everything else its layer meets. The bits of broken things lie in heaps whose every touching
    /// pair would otherwise cost a contact each step, and keep the whole heap awake; off by default.
    /// </summary>
    public bool IsDebris { get; set; }

    /// <summary>Seconds the body must stay almost still before the simulation puts it to rest; default 1.</summary>
    public float SleepDelay
    {
        get => sleepDelay;
        set => sleepDelay = float.IsFinite(value) ? Math.Max(0f, value) : sleepDelay;
    }

    /// <summary>
    /// Share of the spin lost in each physics step, 0 to 1; default 0.005. A jointed body's light parts
    /// need more to come to rest instead of trembling against their limits.
    /// </summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : angularDrag;
    }

    private float angularDrag = 0.005f;
    /// <summary>
    /// Speeds under which the body counts as still: metres a second and degrees a second; default
    /// about 0.32 m/s and 18°/s. A jointed body trembles a little against its limits as it lies, and
    /// needs a looser bound to come to rest at all.
    /// </summary>
    public (float Linear, float Angular) SleepThreshold
    {
        get => sleepThreshold;
        set
        {
            if (float.IsFinite(value.Linear) && float.IsFinite(value.Angular))
                sleepThreshold = (Math.Max(0f, value.Linear), Math.Max(0f, value.Angular));
        }
    }

    private (float Linear, float Angular) sleepThreshold = (0.316f, 18.1f);

    /// <summary>
    /// How far, in metres and degrees, the body may wander and still count as lying still; default
    /// (0, 0): off, and the body rests only on its speed. A body that stays this close to one pose for
    /// <see cref="SleepDelay"/> is ready to rest though its speed flickers above
    /// <see cref="SleepThreshold"/> for a step at a time, as a jointed part's contacts and limits settle
    /// against each other; its group still rests only when every body in it is ready.
    /// </summary>
    public (float Distance, float Angle) SleepDrift
    {
        get => sleepDrift;
        set
        {
            if (float.IsFinite(value.Distance) && float.IsFinite(value.Angle))
                sleepDrift = (Math.Max(0f, value.Distance), Math.Max(0f, value.Angle));
        }
    }

    private (float Distance, float Angle) sleepDrift;

    private float friction = 0.2f;
    private float bounciness;
    private float sleepDelay = 1f;

    /// <summary>Velocity of the centre of mass, world units per second.</summary>
    public Vector3 Velocity
    {
        get => body?.Handle != null ? body.Handle.Velocity.ToV() : storedVelocity;
        set
        {
            storedVelocity = value;
            if (body?.Handle != null && !IsKinematic && JitterMath.IsFinite(value)) body.Handle.Velocity = value.ToJ();
        }
    }

    /// <summary>Angular velocity in degrees per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => body?.Handle != null ? body.Handle.AngularVelocity.ToV() * MathX.Rad2Deg : storedAngularVelocity;
        set
        {
            storedAngularVelocity = value;
            if (body?.Handle != null && !IsKinematic && JitterMath.IsFinite(value))
                body.Handle.AngularVelocity = (value * MathX.Deg2Rad).ToJ();
        }
    }

    /// <summary>True while the simulation has put the body to rest.</summary>
    public bool IsSleeping => body?.Handle != null && !body.Handle.IsActive;

    /// <summary>
    /// Pushes the body. A <see cref="ForceMode.Force"/> acts during the next physics step only; the
    /// other modes change the velocity at once. Kinematic bodies ignore it.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!JitterMath.IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force:
                pendingForce += force;
                break;
            case ForceMode.Impulse:
                pendingVelocityChange += force / mass;
                break;
            default:
                pendingVelocityChange += force;
                break;
        }
    }

    /// <summary>
    /// An explosion at <paramref name="center"/>: a force of <paramref name="force"/> at the centre that
    /// falls linearly to nothing at <paramref name="radius"/>, pointing from the centre to the body's
    /// centre of mass, acting for the next physics step. There is no extra upward lift.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius)
    {
        if (radius <= 0f || !float.IsFinite(force) || !JitterMath.IsFinite(center)) return;
        var away = WorldCenterOfMass - center;
        var distance = away.Length();
        if (distance >= radius || distance < 1e-6f) return;
        pendingForce += away / distance * (force * (1f - distance / radius));
    }

    /// <summary>World position of the centre of mass (the transform's position until the body is built).</summary>
    public Vector3 WorldCenterOfMass => body?.Handle != null ? body.Handle.Position.ToV() : Transform.Position;

    internal Vector3 StoredVelocity => storedVelocity;

    internal Vector3 StoredAngularVelocity => storedAngularVelocity;

    /// <inheritdoc />
    protected override void OnEnabled() => Runtime.System<PhysicsWorld>().Register(this);

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        // A body that comes back starts at rest, like a newly created one.
        storedVelocity = default;
        storedAngularVelocity = default;
        pendingForce = default;
        pendingVelocityChange = default;
        world?.Unregister(this);
    }
}
