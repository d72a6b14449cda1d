/*
 * Brings the simulation into line with the registered components in four passes: rigid bodies,
 * colliders, body rebuilds, joints. Each pass can queue work for a later one, so a single call to
 * EnsureUpToDate carries a change through: a new rigid body marks the colliders below it,
 * attaching those queues bodies, and rebuilding a body marks its joints. Colliders and joints are
 * handled by taking down what they had and building again if they are still registered.
 * ApplySettings stands apart from the queues and runs for each rigid body in every step.
 */
using Jitter2.Dynamics;

namespace Shatterhouse.Engine;

// Turning registrations and changed colliders into simulation bodies. Work is queued by the
// components and done here, before a step or a query, so that the order in which a scene's
// components were enabled does not matter.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Shared by all callers, so its contents last only for one build; AttachTrigger empties it
    /// before use and on both ways out.
    /// </summary>
    internal List<LocalShape> PartsScratch { get; } = new();

    internal List<(LocalShape shape, Collider owner, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)> PlacedScratch { get; } = new();

    /// <summary>Applies queued registrations, removals and shape changes.</summary>
    internal void EnsureUpToDate()
    {
        if (pendingRigidBodies.Count == 0 && dirtyColliders.Count == 0 && dirtyBodies.Count == 0 && dirtyJoints.Count == 0)
            return;
        // The order matters: colliders look for a body that already exists, rebuilding needs the
        // colliders attached, and joints need both ends in place.
        ProcessRigidBodies();
        ProcessColliders();
        ProcessBodies();
        ProcessJoints();
    }

    private void ProcessRigidBodies()
    {
        for (var i = 0; i < pendingRigidBodies.Count; i++)
        {
            var component = pendingRigidBodies[i];
            // Only the final state counts: a component switched off and on again before this runs
            // still has its body, so neither branch is taken.
            var wanted = registeredRigidBodies.Contains(component) && !component.IsDormant;
            if (wanted && component.body == null) AddRigidBody(component);
            else if (!wanted && component.body != null) RemoveRigidBody(component);
        }
        pendingRigidBodies.Clear();
        queuedRigidBodies.Clear();
    }

    private void AddRigidBody(RigidBody component)
    {
        var body = CreateBody(BodyKind.Rigid, component.Transform, component);
        component.body = body;
        var handle = body.Handle!;
        handle.AffectedByGravity = component.UseGravity;
        // Stored spin is in degrees a second and the simulation's in radians, so 180 becomes about
        // 3.14. A kinematic body does not get the stored velocities.
        if (!component.IsKinematic)
        {
            handle.Velocity = component.StoredVelocity.ToJ();
            handle.AngularVelocity = (component.StoredAngularVelocity * MathX.Deg2Rad).ToJ();
        }
        QueueBody(body);
        // Colliders below may stand in the world as static bodies of their own; marking them makes
        // the next pass look up their owner again. Those under a nested rigid body find that
        // nearer one once more.
        colliderScratch.Clear();
        component.SceneObject.FindAllInDescendants(colliderScratch);
        foreach (var collider in colliderScratch) MarkDirty(collider);
        colliderScratch.Clear();
        MarkJointsOf(component);
    }

    private void RemoveRigidBody(RigidBody component)
    {
        var body = component.body!;
        // The link is cleared here, so the later Detach finds no body and leaves this one alone.
        // If still registered, the collider then joins a rigid body further up or becomes static.
        foreach (var collider in body.Colliders)
        {
            collider.attachedTo = null;
            MarkDirty(collider);
        }
        body.Colliders.Clear();
        RemoveBody(body);
        component.body = null;
        MarkJointsOf(component);
    }

    private void MarkJointsOf(RigidBody component)
    {
        foreach (var joint in joints)
            if (joint.SceneObject == component.SceneObject || joint.ConnectedBody == component) MarkDirty(joint);
    }

    private void ProcessColliders()
    {
        for (var i = 0; i < dirtyColliders.Count; i++)
        {
            var collider = dirtyColliders[i];
            collider.dirtyQueued = false;
            Detach(collider);
            if (registeredColliders.Contains(collider)) Attach(collider);
        }
        dirtyColliders.Clear();
    }

    private void Detach(Collider collider)
    {
        if (collider.trigger != null)
        {
            triggers.Remove(collider.trigger);
            collider.trigger = null;
        }
        var body = collider.attachedTo;
        if (body == null) return;
        collider.attachedTo = null;
        // Static and character bodies are made for one collider and go with it; a rigid body
        // outlives the collider and is only rebuilt.
        if (body.Kind != BodyKind.Rigid)
        {
            if (body.Kind == BodyKind.Static) NoteLevelChange(collider);
            RemoveBody(body);
            return;
        }
        body.Colliders.Remove(collider);
        QueueBody(body);
    }

    private void Attach(Collider collider)
    {
        if (!JitterMath.IsFinite(collider.Transform.Position))
        {
            Refuse(collider, "its position is not a number");
            return;
        }
        // A character body is never treated as a trigger, and below it always gets a body of its
        // own, even under a rigid body.
        if (collider.IsTrigger && collider is not CharacterBody)
        {
            AttachTrigger(collider);
            return;
        }
        if (collider is not CharacterBody && UnderDormantBody(collider)) return;
        var owner = collider is CharacterBody ? null : FindRigidBody(collider);
        var body = owner?.body ?? CreateBody(collider is CharacterBody ? BodyKind.Character : BodyKind.Static, collider.Transform, null);
        if (body.Kind == BodyKind.Static)
        {
            // Set before NoteLevelChange, which reads it; Detach later relies on the same value.
            collider.carriedByAgent = collider.FindInAncestors<NavigationAgent>() != null;
            NoteLevelChange(collider);
        }
        body.Colliders.Add(collider);
        collider.attachedTo = body;
        QueueBody(body);
    }

    /// <summary>
    /// The nearest registered body that is in the world, starting at the collider's own object.
    /// Components without a body are passed over and the search goes on upwards.
    /// </summary>
    private RigidBody? FindRigidBody(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var component = t.SceneObject.GetComponent<RigidBody>();
            if (component != null && component.body != null && registeredRigidBodies.Contains(component)) return component;
        }
        return null;
    }

    // The collider's own body is waiting outside the world; it joins with the body, not as a static shape.
    private bool UnderDormantBody(Collider collider)
    {
        // The nearest registered rigid body decides alone: a collider under an active body is not
        // held back by a dormant one higher up.
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var component = t.SceneObject.GetComponent<RigidBody>();
            if (component != null && registeredRigidBodies.Contains(component)) return component.IsDormant;
        }
        return false;
    }

    private void AttachTrigger(Collider collider)
    {
        PartsScratch.Clear();
        // Scale is built into the shapes, because overlap and ray tests apply only the trigger's
        // position and rotation. Triangles are refused since each part is used as a convex shape.
        var error = collider.Build(collider.Transform.LossyScale, allowTriangles: false, PartsScratch);
        if (error != null)
        {
            PartsScratch.Clear();
            Refuse(collider, error);
            return;
        }
        var volume = new TriggerVolume(collider);
        foreach (var part in PartsScratch)
            volume.Shapes.Add(new TransformedShape(part.Convex!, part.Offset.ToJ(), JMatrix.Identity));
        PartsScratch.Clear();
        collider.refusalLogged = false;
        collider.trigger = volume;
        triggers.Add(volume);
    }

    private void ProcessBodies()
    {
        for (var i = 0; i < dirtyBodies.Count; i++)
        {
            var body = dirtyBodies[i];
            body.DirtyQueued = false;
            if (body.Handle == null) continue;
            body.Rebuild(this);
            // A static or character body without shapes is dropped and its collider let go. A
            // rigid body stays, as its component still holds it.
            if (body.Kind != BodyKind.Rigid && body.Shapes.Count == 0)
            {
                foreach (var collider in body.Colliders) collider.attachedTo = null;
                RemoveBody(body);
                continue;
            }
            // Only colliders that gave a shape may log a refusal again; one that is still refused
            // keeps its flag.
            foreach (var collider in body.Colliders)
                if (ShapesOf(body, collider)) collider.refusalLogged = false;
            if (body.Component != null) MarkJointsOf(body.Component);
        }
        dirtyBodies.Clear();
    }

    private static bool ShapesOf(PhysicsBody body, Collider collider)
    {
        foreach (var shape in body.Shapes)
            if (((IOwnedShape)shape).Owner == collider) return true;
        return false;
    }

    private void ProcessJoints()
    {
        for (var i = 0; i < dirtyJoints.Count; i++)
        {
            var joint = dirtyJoints[i];
            joint.dirtyQueued = false;
            // No rebuild is asked for, since the next line already builds the joint again if it is
            // registered.
            if (joint.link != null) DestroyLink(joint.link, rebuild: false);
            if (registeredJoints.Contains(joint)) BuildLink(joint);
        }
        dirtyJoints.Clear();
    }

    private void BuildLink(CharacterJoint joint)
    {
        var own = joint.GetComponent<RigidBody>();
        // A dormant part is joined up when it enters the world.
        if (own != null && own.IsDormant && registeredRigidBodies.Contains(own)) return;
        if (own?.body == null || !registeredRigidBodies.Contains(own))
        {
            RefuseJoint(joint, "it needs an enabled rigid body on the same object");
            return;
        }
        PhysicsBody? connected = null;
        // Without a connected body, null goes on to JointLink.Create; a connected body that is set
        // but absent ends the attempt instead.
        if (joint.ConnectedBody != null)
        {
            connected = joint.ConnectedBody.body;
            // The connected body is not in the world (yet); the joint is built when it arrives.
            if (connected == null) return;
            if (connected == own.body)
            {
                RefuseJoint(joint, "it is connected to its own body");
                return;
            }
        }
        joint.refusalLogged = false;
        var link = JointLink.Create(world, joint, own.body, connected);
        joint.link = link;
        InsertByDepth(link);
    }

    /// <summary>
    /// Keeps links in rising depth, which is the order damping and projection walk them. Equal
    /// depths keep their order of arrival: into 0, 1, 1, 2 a new 1 goes at index 3.
    /// </summary>
    private void InsertByDepth(JointLink link)
    {
        var index = links.Count;
        while (index > 0 && links[index - 1].Depth > link.Depth) index--;
        links.Insert(index, link);
    }

    private void RefuseJoint(CharacterJoint joint, string reason)
    {
        // Logged once until the joint is next built, which clears the flag.
        if (joint.refusalLogged) return;
        joint.refusalLogged = true;
        Log.Error($"Physics: character joint on \"{joint.Name}\" is left out of the world: {reason}.");
    }

    private void DestroyLink(JointLink link, bool rebuild)
    {
        link.Destroy(world);
        links.Remove(link);
        link.Joint.link = null;
        if (rebuild) MarkDirty(link.Joint);
    }

    // Kinematic flags, gravity, surface and mass are read from the components every step, so the game can set
    // them at any time without a rebuild.
    private static void ApplySettings(PhysicsBody body)
    {
        var handle = body.Handle!;
        var component = body.Component!;
        var wanted = component.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // Switching either way drops the velocities, so a body released from kinematic starts at
        // rest, and wakes it.
        if (handle.MotionType != wanted)
        {
            handle.MotionType = wanted;
            handle.Velocity = default;
            handle.AngularVelocity = default;
            handle.SetActivationState(true);
        }
        if (handle.AffectedByGravity != component.UseGravity) handle.AffectedByGravity = component.UseGravity;
        if (handle.Friction != component.Friction) handle.Friction = component.Friction;
        if (handle.Restitution != component.Bounciness) handle.Restitution = component.Bounciness;
        if (handle.Damping.angular != component.AngularDrag) handle.Damping = (handle.Damping.linear, component.AngularDrag);
        // Compared with a copy in the component's own units, as the handle holds the angle in
        // radians and takes it first.
        if (body.SleepThreshold != component.SleepThreshold)
        {
            body.SleepThreshold = component.SleepThreshold;
            handle.DeactivationThreshold = (component.SleepThreshold.Angular * MathX.Deg2Rad, component.SleepThreshold.Linear);
        }
        if (body.SleepDelay != component.SleepDelay)
        {
            body.SleepDelay = component.SleepDelay;
            handle.DeactivationTime = TimeSpan.FromSeconds(component.SleepDelay);
        }
        // The tolerance is relative: at mass 50, differences up to 0.00005 are ignored.
        if (wanted == MotionType.Dynamic && MathF.Abs(handle.Mass - component.Mass) > 1e-6f * component.Mass)
            handle.SetMassInertia(component.Mass);
    }
}
