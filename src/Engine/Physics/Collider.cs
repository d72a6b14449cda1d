namespace Shatterhouse.Engine;

/// <summary>
/// Base of every collider. An enabled collider on an active object takes part in the physics world:
/// as part of the nearest rigid body up its hierarchy, as a static shape when there is none, or as a
/// trigger volume. Switching it off, deactivating or destroying its object takes it out of the world.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Action<SceneObject>? layerChanged;

    internal PhysicsWorld? world;
    internal PhysicsBody? attachedTo;
    internal TriggerVolume? trigger;
    internal bool dirtyQueued;
    internal bool refusalLogged;
    internal int id;
    internal bool carriedByAgent;

    /// <summary>A trigger volume reports bodies entering and leaving it and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            Changed();
        }
    }

    /// <summary>World-space axis-aligned box around the collider, whether or not it is in the world.</summary>
    public Bounds WorldBounds => LocalBounds.Transformed(Transform.LocalToWorld);

    /// <summary>The rigid body this collider moves with: the nearest enabled one on its object or an ancestor.</summary>
    public RigidBody? AttachedBody
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var body = t.SceneObject.GetComponent<RigidBody>();
                if (body != null && body.EnabledInTree) return body;
            }
            return null;
        }
    }

    /// <summary>Box around the shape in the object's local space, before its transform.</summary>
    internal abstract Bounds LocalBounds { get; }

    /// <summary>A short description for log lines ("box collider").</summary>
    internal abstract string Kind { get; }

    /// <summary>
    /// Builds the shape in the object's local frame with <paramref name="scale"/> applied. Returns null
    /// on success, or why the collider cannot take part.
    /// </summary>
    internal abstract string? Build(Vector3 scale, bool allowTriangles, List<LocalShape> into);

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        layerChanged ??= _ => Changed();
        SceneObject.LayerChanged += layerChanged;
        Runtime.System<PhysicsWorld>().Register(this);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (layerChanged != null) SceneObject.LayerChanged -= layerChanged;
        world?.Unregister(this);
    }

    /// <summary>A value that shapes the collider changed: it is rebuilt before the next query or step.</summary>
    private protected void Changed() => world?.MarkDirty(this);
}
