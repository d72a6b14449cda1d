using System.Numerics;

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
            if (body.Transform.Version != body.SyncedVersion) Teleport(body);
            if (body.Component != null) ApplyForces(body, step);
            if (body.Component != null) WatchDrift(body, step);
        }
    }

    // A body that has stayed near one pose for its rest delay is marked ready to rest; the library
    // puts its group to rest once every body in it is ready, and wakes it as it would any other.
    private static void WatchDrift(PhysicsBody body, float step)
    {
        var (distance, angle) = body.Component!.SleepDrift;
        var handle = body.Handle!;
        if (distance <= 0f || !body.IsDynamic || !handle.IsActive)
        {
            body.StillFor = -1f;
            return;
        }
        var position = handle.Position.ToV();
        var rotation = handle.Orientation.ToQ();
        if (body.StillFor < 0f || Vector3.DistanceSquared(position, body.StillPosition) > distance * distance
            || AngleBetween(rotation, body.StillRotation) > angle)
        {
            body.StillPosition = position;
            body.StillRotation = rotation;
            body.StillFor = 0f;
            return;
        }
        body.StillFor += step;
        if (body.StillFor >= body.Component.SleepDelay) handle.SetActivationState(false);
    }

    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * MathX.Rad2Deg;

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
