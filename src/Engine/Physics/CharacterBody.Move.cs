namespace Shatterhouse.Engine;

// Collide-and-slide. A move is split into three passes: up by the step height (only when walking on
// floor), across with sliding along walls, then down by the step height plus any downward part of
// the move. The down pass finds the floor, which is what makes steps climbable and keeps the body on
// the ground when walking down a slope.
public sealed partial class CharacterBody
{
    private const int SlideIterations = 4;
    private bool nonFiniteLogged;
    private float startBottom;

    /// <summary>
    /// Moves the body by <paramref name="displacement"/> (world units, not scaled by time), stopping at
    /// and sliding along solid geometry. Returns where it touched something.
    /// </summary>
    public CollisionFlags Move(Vector3 displacement)
    {
        var world = this.world;
        if (world == null || !world.IsRegistered(this)) return CollisionFlags.None;
        if (!JitterMath.IsFinite(displacement))
        {
            if (!nonFiniteLogged) Log.Error($"Physics: character body on \"{Name}\" was asked to move by {displacement}; the move is ignored.");
            nonFiniteLogged = true;
            return CollisionFlags.None;
        }
        world.PrepareQueries();
        if (attachedTo?.Handle == null)
        {
            Transform.Position += displacement;
            return CollisionFlags.None;
        }
        var start = CapsuleCentre();
        startBottom = start.Y - CapsuleHalfLength - CapsuleRadius;
        var flags = CollisionFlags.None;
        var position = world.Depenetrate(this, start);
        var grounded = Run(world, ref position, displacement, ref flags);
        position = world.Depenetrate(this, position);
        Transform.Position += position - start;
        world.PlaceCharacter(this);
        var dt = Time.DeltaTime;
        Velocity = dt > 0f ? (position - start) / dt : Vector3.Zero;
        IsGrounded = grounded;
        CollisionFlags = flags;
        return flags;
    }

    private bool Run(PhysicsWorld world, ref Vector3 position, Vector3 displacement, ref CollisionFlags flags)
    {
        var across = new Vector3(displacement.X, 0f, displacement.Z);
        var walking = across.LengthSquared() > 1e-12f;
        var lift = walking && IsGrounded ? Rise(world, ref position, MathF.Max(StepOffset, 0f), ref flags, report: false) : 0f;
        if (displacement.Y > 0f) Rise(world, ref position, displacement.Y, ref flags, report: true);
        if (walking) Slide(world, ref position, across, ref flags);
        return Descend(world, ref position, lift + MathF.Max(-displacement.Y, 0f), ref flags);
    }

    private float Rise(PhysicsWorld world, ref Vector3 position, float distance, ref CollisionFlags flags, bool report)
    {
        if (distance <= 0f) return 0f;
        var travel = distance;
        if (world.SweepCapsule(this, position, Vector3.UnitY, distance + Skin, out var hit, out _))
        {
            travel = MathF.Min(distance, MathF.Max(hit - Skin, 0f));
            if (report) flags |= CollisionFlags.Above;
        }
        position.Y += travel;
        return travel;
    }

    private void Slide(PhysicsWorld world, ref Vector3 position, Vector3 motion, ref CollisionFlags flags)
    {
        var floor = MathF.Cos(SlopeLimit * MathX.Deg2Rad);
        for (var i = 0; i < SlideIterations; i++)
        {
            var length = motion.Length();
            if (length < 1e-6f) return;
            var dir = motion / length;
            if (!world.SweepCapsule(this, position, dir, length + Skin, out var hit, out var normal))
            {
                position += motion;
                return;
            }
            var travel = MathF.Min(length, MathF.Max(hit - Skin, 0f));
            position += dir * travel;
            motion -= dir * travel;
            if (normal.Y < floor)
            {
                // A wall (or a slope too steep to walk): slide along it without being lifted.
                flags |= normal.Y < -0.3f ? CollisionFlags.Above : CollisionFlags.Sides;
                normal = Flatten(normal, dir);
            }
            var into = Vector3.Dot(motion, normal);
            if (into < 0f) motion -= normal * into;
        }
    }

    private static Vector3 Flatten(Vector3 normal, Vector3 dir)
    {
        var flat = new Vector3(normal.X, 0f, normal.Z);
        return flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : -new Vector3(dir.X, 0f, dir.Z);
    }

    private bool Descend(PhysicsWorld world, ref Vector3 position, float distance, ref CollisionFlags flags)
    {
        var floor = MathF.Cos(SlopeLimit * MathX.Deg2Rad);
        var motion = new Vector3(0f, -distance, 0f);
        for (var i = 0; i < SlideIterations; i++)
        {
            // Probe a little past the move so that a body resting on the floor still finds it.
            var length = motion.Length();
            var dir = length > 1e-6f ? motion / length : -Vector3.UnitY;
            if (!world.SweepCapsule(this, position, dir, length + 2f * Skin, out var hit, out var normal, out var contact))
            {
                position += motion;
                return false;
            }
            var travel = MathF.Min(length, MathF.Max(hit - Skin, 0f));
            position += dir * travel;
            motion -= dir * travel;
            flags |= CollisionFlags.Below;
            if (normal.Y >= floor || OnStepEdge(world, position, contact, floor)) return true;
            // Too steep to stand on: slide down along it.
            var into = Vector3.Dot(motion, normal);
            if (into < 0f) motion -= normal * into;
            if (motion.LengthSquared() < 1e-12f) return false;
        }
        return false;
    }

    // The capsule's round bottom meets the edge of a step at a slant; what counts is the surface just
    // beyond that edge, and only within step height of where the capsule's bottom started the move.
    private bool OnStepEdge(PhysicsWorld world, Vector3 centre, Vector3 contact, float floor)
    {
        if (contact.Y - startBottom > StepOffset + Skin) return false;
        var outward = new Vector3(contact.X - centre.X, 0f, contact.Z - centre.Z);
        if (outward.LengthSquared() < 1e-10f) return false;
        var probe = contact + Vector3.Normalize(outward) * 0.02f + new Vector3(0f, 0.05f, 0f);
        return world.SurfaceBelow(this, probe, 0.1f, out var below) && below.Y >= floor;
    }

    private Vector3 CapsuleCentre() => Transform.Position + Vector3.Transform(Center, Transform.Rotation);
}
