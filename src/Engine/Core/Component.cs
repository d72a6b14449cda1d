using System.Diagnostics.CodeAnalysis;

namespace Shatterhouse.Engine;

/// <summary>
/// Base of every behaviour attached to a scene object. Override only the hooks you need: the frame
/// loop schedules a component for a per-frame hook only when its type overrides that hook.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    internal Hook hooks;
    internal ComponentState state;
    internal int frameSlot = -1;
    internal int physicsSlot = -1;
    internal BuildSession? session;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The transform of the owning scene object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The engine that runs this component.</summary>
    public Runtime Runtime => SceneObject.Runtime;

    /// <summary>Frame clock of the engine.</summary>
    public GameTime Time => SceneObject.Runtime.Time;

    /// <summary>Shortcut to the owning object's name.</summary>
    public string Name => SceneObject.Name;

    /// <summary>Shortcut to the owning object's tag.</summary>
    public string Tag => SceneObject.Tag;

    /// <summary>Whether the component wants its hooks to run. Toggling runs the enabled and disabled hooks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SceneObject?.Runtime.Lifecycle.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>True when the component is enabled and its object is active in the hierarchy.</summary>
    public bool EnabledInTree => enabled && state != ComponentState.Destroyed && SceneObject.ActiveInTree;

    /// <summary>
    /// False once the component or its object was destroyed, or its scene was unloaded. A singleton
    /// whose scene is gone therefore counts as absent.
    /// </summary>
    public bool IsAlive => state != ComponentState.Destroyed && SceneObject.IsAlive;

    /// <summary>Where the component is in its life (see <see cref="ComponentState"/>).</summary>
    public ComponentState LifeState => state;

    /// <summary>Whether the creation hook ran and the component is not destroyed.</summary>
    internal bool IsCreated => state is ComponentState.Created or ComponentState.AwaitingStart or ComponentState.Running or ComponentState.Stopped;

    /// <summary>Whether its enabled hook ran last (of enabled and disabled): it is on.</summary>
    internal bool IsOn => state is ComponentState.AwaitingStart or ComponentState.Running;

    /// <summary>Moves the life state; a move the life cycle does not have is a fault of the engine and throws.</summary>
    internal void MoveTo(ComponentState next)
    {
        var allowed = next switch
        {
            ComponentState.Created => state is ComponentState.NotCreated or ComponentState.AwaitingStart,
            ComponentState.AwaitingStart => state == ComponentState.Created,
            ComponentState.Running => state is ComponentState.AwaitingStart or ComponentState.Stopped,
            ComponentState.Stopped => state == ComponentState.Running,
            ComponentState.Destroyed => state != ComponentState.Destroyed,
            _ => false,
        };
        if (!allowed) throw new InvalidOperationException($"{this} cannot go from {state} to {next}.");
        state = next;
    }

    /// <summary>Null-safe liveness test for a reference that may be stale.</summary>
    public static bool Live([NotNullWhen(true)] Component? component) => component != null && component.IsAlive;

    /// <summary>Runs once when the object first becomes active (for a scene, before any start hook).</summary>
    protected virtual void OnCreated() { }

    /// <summary>Runs each time the component becomes active and enabled.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Runs once before the component's first frame.</summary>
    protected virtual void OnStart() { }

    /// <summary>Runs every frame while active and enabled.</summary>
    protected virtual void OnFrame() { }

    /// <summary>Runs every fixed physics step while active and enabled.</summary>
    protected virtual void OnPhysicsStep() { }

    /// <summary>Another collider entered a trigger volume on this object, or this object entered one.</summary>
    protected virtual void OnTriggerEntered(Collider other) { }

    /// <summary>Another collider left a trigger volume on this object, or this object left one.</summary>
    protected virtual void OnTriggerLeft(Collider other) { }

    /// <summary>A renderer of this object left the view of every camera.</summary>
    protected virtual void OnBecameInvisible() { }

    /// <summary>Runs each time the component stops being active and enabled.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>Runs once when the component is destroyed.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Starts a timed routine owned by this component; it runs until its first wait at once.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine) => Runtime.Routines.Start(this, routine);

    /// <summary>Stops a routine; stopping a finished or empty handle is harmless.</summary>
    public void StopRoutine(RoutineHandle handle) => Runtime.Routines.Stop(handle);

    /// <summary>Stops every routine this component owns.</summary>
    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>First component of a type on the same object.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>First component of a type on this object or its ancestors.</summary>
    public T? FindInAncestors<T>() where T : class => SceneObject.FindInAncestors<T>();

    /// <summary>First component of a type on this object or its active descendants.</summary>
    public T? FindInDescendants<T>(bool includeInactive = false) where T : class =>
        SceneObject.FindInDescendants<T>(includeInactive);

    /// <summary>The first live component of a type among active objects of the loaded scenes.</summary>
    public T? FindFirst<T>() where T : class => Runtime.Scenes.FindFirst<T>();

    /// <summary>Instantiates a template at a pose under a parent, or at the root of the active scene.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        parent != null ? Runtime.Resources.Instantiate(template, parent, position, rotation) : Runtime.Resources.Instantiate(template, Runtime.Scenes.Active, position, rotation);

    /// <summary>Destroys an object at the end of the frame, or after a delay in seconds of scaled time.</summary>
    public void Destroy(SceneObject target, float delay = 0f) => Runtime.Lifecycle.Destroy(target, delay);

    /// <summary>Destroys a single component at the end of the frame.</summary>
    public void Destroy(Component target) => Runtime.Lifecycle.DestroyComponent(target);

    /// <summary>The debug log.</summary>
    public Log Log => Runtime.Log;


    // Hooks are protected so that game code overrides them in any assembly; the engine calls them here.
    // A hook that throws is reported and the caller goes on: one broken component must not stop the
    // frame, nor leave the loop that called it half-way (its lists and flags stay consistent).
    internal void InvokeCreated()
    {
        try { OnCreated(); }
        catch (Exception e) { Fail(nameof(OnCreated), e); }
    }

    internal void InvokeEnabled()
    {
        try { OnEnabled(); }
        catch (Exception e) { Fail(nameof(OnEnabled), e); }
    }

    internal void InvokeStart()
    {
        try { OnStart(); }
        catch (Exception e) { Fail(nameof(OnStart), e); }
    }

    // The two per-frame hooks are guarded by the loops that call them (see Lifecycle.RunHookList), so
    // that these stay small enough to be inlined into those loops.
    internal void InvokeFrame() => OnFrame();

    internal void InvokePhysicsStep() => OnPhysicsStep();

    internal void InvokeTriggerEntered(Collider other)
    {
        try { OnTriggerEntered(other); }
        catch (Exception e) { Fail(nameof(OnTriggerEntered), e); }
    }

    internal void InvokeTriggerLeft(Collider other)
    {
        try { OnTriggerLeft(other); }
        catch (Exception e) { Fail(nameof(OnTriggerLeft), e); }
    }

    internal void InvokeBecameInvisible()
    {
        try { OnBecameInvisible(); }
        catch (Exception e) { Fail(nameof(OnBecameInvisible), e); }
    }

    internal void InvokeDisabled()
    {
        try { OnDisabled(); }
        catch (Exception e) { Fail(nameof(OnDisabled), e); }
    }

    internal void InvokeDestroyed()
    {
        try { OnDestroyed(); }
        catch (Exception e) { Fail(nameof(OnDestroyed), e); }
    }

    internal void Fail(string hook, Exception e) => Runtime.ReportFailure(this, hook, e);

    public override string ToString() => $"{GetType().Name} on {SceneObject?.Name}";
}
