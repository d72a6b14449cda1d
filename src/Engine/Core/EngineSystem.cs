namespace Shatterhouse.Engine;

/// <summary>
/// A subsystem of the engine (physics, UI events, animation, audio, visibility) that takes part in
/// fixed steps of the frame. Override only the phases the system needs.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Order among systems in the same phase; lower runs first.</summary>
    public virtual int Order => 0;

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

    /// <summary>Called when a scene's objects have been destroyed.</summary>
    public virtual void SceneUnloaded(Scene scene) { }
}
