namespace Shatterhouse.Engine;

// Keeping transforms and bodies in step: before the simulation step, what the game moved goes into
// the simulation; after it, what the simulation moved goes back into the transforms.
public sealed partial class PhysicsWorld
{
    private void PushTransforms(float step)
    {
        SortRigidBodiesByDepth();
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.Kind == BodyKind.Rigid) ApplySettings(body);
            if (body.Transform.Version != body.SyncedVersion) Teleport(body, inStep: true);
            else if (body.Gliding) StopGliding(body);
            if (body.Component == null) continue;
            ApplyForces(body, step);
            Sweep(body, step);
            WatchDrift(body, step);
        }
    }

    /// <summary>
    /// How far a body may move in one step before it is swept: the discrete contacts find it before it
    /// is half-way through anything twice as thick.
    /// </summary>
    public const float SweepDistance = 0.03f;

    /// <summary>Spin, in radians a second, above which a body is swept whatever its speed.</summary>
    public const float SweepSpin = 4f;

    // A body asking to be swept is swept only while it moves or spins fast. A slow one cannot pass
    // through anything, and sweeping every piece of a burst as it slides and settles cost more than
    // the rest of the step; a spinning one is swept still, or it spins on in a corner it is wedged in.
    private static void Sweep(PhysicsBody body, float step)
    {
        var handle = body.Handle!;
        // Once swept, a body stays swept until it is well under the bounds, so that one hovering about
        // them is not switched to and fro.
        var bound = handle.EnableCcd ? 0.25f : 1f;
        var fast = body.Component!.ContinuousCollision && body.IsDynamic
            && (handle.Velocity.ToV().LengthSquared() * step * step > bound * SweepDistance * SweepDistance
                || handle.AngularVelocity.ToV().LengthSquared() > bound * SweepSpin * SweepSpin);
        if (handle.EnableCcd != fast) handle.EnableCcd = fast;
    }

    // A force acts over exactly this step: its velocity change is added here rather than left to the
    // simulation's accumulator, which would only apply it one step later.
    private static void ApplyForces(PhysicsBody body, float step)
    {
        var component = body.Component!;
        var handle = body.Handle!;
        var change = component.pendingVelocityChange + component.pendingForce * (step / component.Mass);
        component.pendingForce = default;
        component.pendingVelocityChange = default;
        if (change == Vector3.Zero || !body.IsDynamic) return;
        handle.Velocity = (handle.Velocity.ToV() + change).ToJ();
        handle.SetActivationState(true);
    }

    private void DampJoints()
    {
        for (var i = 0; i < links.Count; i++) links[i].Damp();
    }

    private void ProjectJoints()
    {
        for (var i = 0; i < links.Count; i++) links[i].Project();
    }

    private void PullTransforms()
    {
        for (var i = 0; i < rigidBodies.Count; i++)
        {
            var body = rigidBodies[i];
            var handle = body.Handle!;
            if (!body.IsDynamic || !handle.IsActive) continue;
            var rotation = handle.Orientation.ToQ();
            var position = handle.Position.ToV() - Vector3.Transform(body.CenterOfMass, rotation);
            if (!JitterMath.IsFinite(position) || !JitterMath.IsFinite(rotation)) continue;
            body.Transform.SetPositionAndRotation(position, rotation);
        }
        // Versions are taken after every write: moving a parent also moves its children's transforms.
        for (var i = 0; i < rigidBodies.Count; i++)
        {
            var body = rigidBodies[i];
            if (body.IsDynamic && body.Handle!.IsActive) body.SyncedVersion = body.Transform.Version;
        }
    }

    // Parents are written before their children; hierarchies change rarely, so this is nearly always
    // one pass over a sorted list.
    private void SortRigidBodiesByDepth()
    {
        for (var i = 0; i < rigidBodies.Count; i++)
        {
            var body = rigidBodies[i];
            var depth = 0;
            for (var t = body.Transform.Parent; t != null; t = t.Parent) depth++;
            body.Depth = depth;
        }
        for (var i = 1; i < rigidBodies.Count; i++)
        {
            var body = rigidBodies[i];
            var j = i - 1;
            while (j >= 0 && rigidBodies[j].Depth > body.Depth)
            {
                rigidBodies[j + 1] = rigidBodies[j];
                j--;
            }
            rigidBodies[j + 1] = body;
        }
    }
}
