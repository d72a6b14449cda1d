using Jitter2;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Shatterhouse.Engine;

/// <summary>
/// The simulation side of a character joint: a ball socket with a swing cone and a twist range, and the
/// anchor in each body's frame for measuring and projecting drift.
/// </summary>
internal sealed class JointLink
{
    private readonly BallSocket socket;
    private readonly ConeLimit? cone;
    private readonly TwistAngle twist;
    private readonly Vector3 anchorOnConnected;
    private readonly Vector3 anchorOnOwn;
    private readonly JBody connectedHandle;

    private JointLink(CharacterJoint joint, PhysicsBody own, PhysicsBody? connected, JBody connectedHandle,
        BallSocket socket, ConeLimit? cone, TwistAngle twist, Vector3 anchorOnConnected, Vector3 anchorOnOwn)
    {
        Joint = joint;
        Own = own;
        Connected = connected;
        this.connectedHandle = connectedHandle;
        this.socket = socket;
        this.cone = cone;
        this.twist = twist;
        this.anchorOnConnected = anchorOnConnected;
        this.anchorOnOwn = anchorOnOwn;
        for (var t = own.Transform.Parent; t != null; t = t.Parent) Depth++;
    }

    public CharacterJoint Joint { get; }
    public PhysicsBody Own { get; }
    public PhysicsBody? Connected { get; }

    /// <summary>Depth of the jointed part in its hierarchy; parents are projected before children.</summary>
    public int Depth { get; }

    public static JointLink Create(World world, CharacterJoint joint, PhysicsBody own, PhysicsBody? connected)
    {
        var b1 = connected?.Handle ?? world.NullBody;
        var b2 = own.Handle!;
        var anchor = joint.Transform.TransformPoint(joint.Anchor);
        var axis = TwistAxis(joint, b2.Position.ToV(), anchor);
        var socket = world.CreateConstraint<BallSocket>(b1, b2);
        socket.Initialize(anchor.ToJ());
        ConeLimit? cone = null;
        if (joint.SwingLimit < 179f)
        {
            cone = world.CreateConstraint<ConeLimit>(b1, b2);
            cone.Initialize(axis.ToJ(), AngularLimit.FromDegree(0f, Math.Clamp(joint.SwingLimit, 0.5f, 179f)));
        }
        var twist = world.CreateConstraint<TwistAngle>(b1, b2);
        var range = Math.Clamp(joint.TwistLimit, 0f, 179f);
        twist.Initialize(axis.ToJ(), axis.ToJ(), AngularLimit.FromDegree(-range, range));
        own.Ignored.Add(connected ?? own);
        connected?.Ignored.Add(own);
        if (connected != null) JointGroup.Join(own, connected);
        return new JointLink(joint, own, connected, b1, socket, cone, twist,
            ToLocal(b1, anchor), ToLocal(b2, anchor));
    }

    private static Vector3 TwistAxis(CharacterJoint joint, Vector3 centre, Vector3 anchor)
    {
        var axis = joint.Axis.LengthSquared() > 1e-12f ? joint.Transform.TransformDirection(joint.Axis) : centre - anchor;
        if (axis.LengthSquared() < 1e-8f) axis = joint.Transform.Up;
        return Vector3.Normalize(axis);
    }

    private static Vector3 ToLocal(JBody body, Vector3 world) =>
        Vector3.Transform(world - body.Position.ToV(), Quaternion.Inverse(body.Orientation.ToQ()));

    private static Vector3 ToWorld(JBody body, Vector3 local) =>
        body.Position.ToV() + Vector3.Transform(local, body.Orientation.ToQ());

    public bool Touches(PhysicsBody body) => Own == body || Connected == body;

    /// <summary>How far apart the two bodies' copies of the anchor are.</summary>
    public float Separation()
    {
        var own = Own.Handle;
        if (own == null) return 0f;
        return Vector3.Distance(ToWorld(connectedHandle, anchorOnConnected), ToWorld(own, anchorOnOwn));
    }

    /// <summary>Moves the jointed part back onto its anchor when it drifted too far.</summary>
    public void Project()
    {
        var own = Own.Handle;
        if (!Joint.EnableProjection || own == null || !Own.IsDynamic) return;
        var gap = ToWorld(connectedHandle, anchorOnConnected) - ToWorld(own, anchorOnOwn);
        var limit = MathF.Max(Joint.ProjectionDistance, 1e-4f);
        if (gap.LengthSquared() <= limit * limit) return;
        own.Position = (own.Position.ToV() + gap).ToJ();
    }

    /// <summary>Takes the joint's share of the part's spin relative to the body it hangs from.</summary>
    public void Damp()
    {
        var own = Own.Handle;
        var damping = Joint.Damping;
        if (damping <= 0f || own == null || !Own.IsDynamic || !own.IsActive) return;
        var relative = (own.AngularVelocity - connectedHandle.AngularVelocity).ToV();
        // Setting a body's spin wakes it: a part that barely turns is left alone, so that it can rest.
        var still = Own.Component!.SleepThreshold.Angular * MathX.Deg2Rad;
        if (relative.LengthSquared() < still * still) return;
        own.AngularVelocity = (own.AngularVelocity.ToV() - relative * damping).ToJ();
    }

    public void Destroy(World world)
    {
        Remove(world, socket);
        if (cone != null) Remove(world, cone);
        Remove(world, twist);
        Own.Ignored.Remove(Connected ?? Own);
        Connected?.Ignored.Remove(Own);
    }

    private static void Remove(World world, Constraint constraint)
    {
        if (constraint.IsValid) world.Remove(constraint);
    }
}
