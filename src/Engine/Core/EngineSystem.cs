namespace Shatterhouse.Engine;

/// <summary>
/// A subsystem of the engine (physics, UI events, animation, audio, visibility) that takes part in
/// fixed steps of the frame. Override only the phases the system needs.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>
    /// Systems this one runs after, in every phase both take part in. A named system the runtime does
    /// not have yet orders nothing until it joins; systems with no order between them keep the order
    /// in which they joined.
    /// </summary>
    public virtual Type[] RunsAfter => Array.Empty<Type>();

    /// <summary>Systems this one runs before, in every phase both take part in (see <see cref="RunsAfter"/>).</summary>
    public virtual Type[] RunsBefore => Array.Empty<Type>();

    /// <summary>Frame step 2, after the host fed the input state.</summary>
    public virtual void AfterInput() { }

    /// <summary>Frame step 4, once per fixed step, after the physics-step hooks.</summary>
    public virtual void PhysicsStep(float step) { }

    /// <summary>Frame step 5: pointer events for UI widgets.</summary>
    public virtual void PointerEvents() { }

    /// <summary>Frame step 6, after the frame hooks: animators, audio and the like.</summary>
    public virtual void AfterFrame() { }

    /// <summary>Frame step 8: visibility notices.</summary>
    public virtual void Visibility() { }

    /// <summary>Called when a scene has been built, its creation hooks run, and made the active scene.</summary>
    public virtual void SceneLoaded(Scene scene) { }

    /// <summary>Called when a scene's objects have been destroyed.</summary>
    public virtual void SceneUnloaded(Scene scene) { }
}
