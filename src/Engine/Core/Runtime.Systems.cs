namespace Shatterhouse.Engine;

public sealed partial class Runtime
{
    // The engine's own systems exist from the start, so that no phase of a frame ever meets a system
    // list that grew while it was being walked, and no first use pays for building one.
    private void RegisterEngineSystems()
    {
        Register(new NavigationSystem(this));
        Register(new PhysicsWorld(this));
        Register(new Physics2D(this));
        Register(new UISystem(this));
        Register(new AnimationSystem(this));
        Register(new RenderWorld(this));
        Register(new TouchInput(this));
        Register(new AudioSystem(this));
    }

    private void Register(EngineSystem system) => systems.Add(system);

    /// <summary>The systems of each phase, in the order they run.</summary>
    internal SystemSchedule Systems => systems;

    /// <summary>
    /// The system of a type. The engine's systems exist from construction; any other is created on
    /// first use and takes part in the frame from the next walk of each phase.
    /// </summary>
    public T System<T>() where T : EngineSystem
    {
        var found = systems.Find<T>();
        if (found != null) return found;
        var created = (T)Activator.CreateInstance(typeof(T), this)!;
        Register(created);
        return created;
    }

    /// <summary>The system of a type if it exists, else null.</summary>
    public T? FindSystem<T>() where T : EngineSystem => systems.Find<T>();
}
