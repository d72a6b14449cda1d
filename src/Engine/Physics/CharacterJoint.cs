namespace Shatterhouse.Engine;

/// <summary>
/// A ball-and-socket joint for ragdolls, between the rigid body on this object and
/// <see cref="ConnectedBody"/> (the world when none). Swing is limited to a cone around the twist
/// axis, and twist about that axis to ± <see cref="TwistLimit"/>. With projection, a part that drifts
/// from its anchor is put back, so a ragdoll stays in one piece however hard it is thrown.
/// </summary>
public sealed class CharacterJoint : Component
{
    private RigidBody? connectedBody;

    internal PhysicsWorld? world;
    internal JointLink? link;
    internal bool dirtyQueued;
    internal bool refusalLogged;

    /// <summary>The body this part hangs from (its parent limb).</summary>
    public RigidBody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            world?.MarkDirty(this);
        }
    }

    /// <summary>The joint's pivot in this object's local space.</summary>
    public Vector3 Anchor;

    /// <summary>Twist axis in this object's local space; zero means from the anchor towards the body's centre.</summary>
    public Vector3 Axis;

    /// <summary>Largest swing away from the twist axis, in degrees.</summary>
    public float SwingLimit = 45f;

    /// <summary>Largest twist either way about the axis, in degrees.</summary>
    public float TwistLimit = 30f;

    /// <summary>Put the part back onto its anchor when the solver lets it drift further than <see cref="ProjectionDistance"/>.</summary>
    public bool EnableProjection;

    /// <summary>Drift, in world units, beyond which projection acts.</summary>
    public float ProjectionDistance = 0.05f;

    /// <summary>
    /// Share of the part's spin relative to the body it hangs from that is lost in each physics step,
    /// 0 to 1; default 0. A limp limb swings and rocks against its neighbours long after it has landed;
    /// a little of this makes it lie still sooner, while the whole figure still falls freely.
    /// </summary>
    public float Damping
    {
        get => damping;
        set => damping = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : damping;
    }

    private float damping;

    /// <summary>Distance between the two bodies' copies of the anchor: how far the joint is pulled apart.</summary>
    public float Separation => link?.Separation() ?? 0f;

    /// <inheritdoc />
    protected override void OnEnabled() => Runtime.System<PhysicsWorld>().Register(this);

    /// <inheritdoc />
    protected override void OnDisabled() => world?.Unregister(this);
}
