using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Shatterhouse.Engine;

/// <summary>
/// One body of the physics library's world and the transform it is tied to. The library body sits at
/// the centre of mass; <see cref="CenterOfMass"/> is that point in the transform's rotated frame.
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(BodyKind kind, Transform transform, RigidBody? component)
    {
        Kind = kind;
        Transform = transform;
        Component = component;
    }

    public BodyKind Kind { get; }
    public Transform Transform { get; }
    public RigidBody? Component { get; }
    public JBody? Handle { get; set; }
    public List<Collider> Colliders { get; } = new(1);
    public List<RigidBodyShape> Shapes { get; } = new(1);

    /// <summary>The bodies this one is jointed to, directly or through others; they never collide with it.</summary>
    public JointGroup? Group;

    /// <summary>Bodies joined to this one by a joint; they never collide with it.</summary>
    public List<PhysicsBody> Ignored { get; } = new(0);

    public Vector3 CenterOfMass;
    public int SyncedVersion = int.MinValue;
    public bool DirtyQueued;
    public bool PoseRefused;

    /// <summary>A static body being carried to its moved pose by the current step's velocity.</summary>
    public bool Gliding;
    public int Depth;

    /// <summary>The rest delay last handed to the library body (NaN until the first step).</summary>
    public float SleepDelay = float.NaN;

    /// <summary>The still-speeds last handed to the library body.</summary>
    public (float Linear, float Angular) SleepThreshold = (float.NaN, float.NaN);

    /// <summary>The pose the body has stayed near, and for how long, while it is watched for drift.</summary>
    public Vector3 StillPosition;
    public Quaternion StillRotation;
    public float StillFor = -1f;

    public bool IsDynamic => Handle != null && Handle.MotionType == MotionType.Dynamic;

    /// <summary>World pose the library body should have for the transform's current pose.</summary>
    public void TargetPose(out Vector3 position, out Quaternion rotation)
    {
        rotation = Transform.Rotation;
        position = Transform.Position + Vector3.Transform(CenterOfMass, rotation);
    }

    /// <summary>Rebuilds every shape from the attached colliders and recomputes mass and centre of mass.</summary>
    public void Rebuild(PhysicsWorld world)
    {
        var handle = Handle!;
        handle.ClearShapes(MassInertiaUpdateMode.Preserve);
        Shapes.Clear();
        var placed = world.PlacedScratch;
        PlaceParts(world, placed);
        CenterOfMass = Kind == BodyKind.Rigid ? ComputeCenterOfMass(placed) : Vector3.Zero;
        foreach (var (shape, owner, position, rotation) in placed) AddShape(shape, owner, position, rotation);
        placed.Clear();
        if (Shapes.Count > 0) handle.AddShapes(Shapes, MassInertiaUpdateMode.Preserve);
        if (Kind == BodyKind.Rigid) ApplyMass(world);
        TargetPose(out var p, out var r);
        handle.Position = p.ToJ();
        handle.Orientation = r.ToJ();
        SyncedVersion = Transform.Version;
    }

    private void PlaceParts(PhysicsWorld world, List<(LocalShape shape, Collider owner, Vector3 position, Quaternion rotation)> placed)
    {
        var parts = world.PartsScratch;
        var bodyRotation = Transform.Rotation;
        var inverse = Quaternion.Inverse(bodyRotation);
        var bodyPosition = Transform.Position;
        foreach (var collider in Colliders)
        {
            var t = collider.Transform;
            var rotation = inverse * t.Rotation;
            var position = Vector3.Transform(t.Position - bodyPosition, inverse);
            parts.Clear();
            var error = collider.Build(t.LossyScale, Kind == BodyKind.Static, parts);
            if (error != null)
            {
                world.Refuse(collider, error);
                continue;
            }
            foreach (var part in parts) placed.Add((part, collider, position, rotation));
        }
        parts.Clear();
    }

    private static Vector3 ComputeCenterOfMass(List<(LocalShape shape, Collider owner, Vector3 position, Quaternion rotation)> placed)
    {
        var sum = Vector3.Zero;
        var total = 0f;
        foreach (var (shape, _, position, rotation) in placed)
        {
            if (shape.Convex == null) continue;
            shape.Convex.CalculateMassInertia(out _, out var com, out var mass);
            if (!(mass > 0f)) continue;
            sum += (position + Vector3.Transform(shape.Offset + Vector3.Transform(com.ToV(), shape.Rotation), rotation)) * mass;
            total += mass;
        }
        return total > 0f ? sum / total : Vector3.Zero;
    }

    private void AddShape(LocalShape part, Collider owner, Vector3 position, Quaternion rotation)
    {
        if (part.Mesh != null)
        {
            for (var i = 0; i < part.Mesh.Indices.Length; i++) Shapes.Add(new OwnedTriangle(part.Mesh, i, owner, this));
            return;
        }
        var translation = position + Vector3.Transform(part.Offset, rotation) - CenterOfMass;
        Shapes.Add(new OwnedShape(part.Convex!, translation.ToJ(), (rotation * part.Rotation).ToMatrix(), owner, this));
    }

    private void ApplyMass(PhysicsWorld world)
    {
        var handle = Handle!;
        var component = Component!;
        try
        {
            handle.SetMassInertia(component.Mass);
        }
        catch (ArgumentException)
        {
            world.Log.Error($"Physics: rigid body on \"{component.Name}\" has shapes without volume; using a unit inertia.");
            var unit = JSymmetricMatrix.Identity;
            handle.SetMassInertia(in unit, component.Mass);
        }
    }
}
