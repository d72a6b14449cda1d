namespace Shatterhouse.Engine;

/// <summary>
/// The managers and services of one runtime, one of each type. A manager claims its slot when it is
/// created; code reads it through the runtime it has at hand, so two runtimes, on one thread or on
/// many, never see each other's.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> entries = new();
    private readonly Runtime runtime;

    internal ServiceRegistry(Runtime runtime) => this.runtime = runtime;

    /// <summary>
    /// The entry of a type, or null. A manager's entry stays after its scene is unloaded; test it with
    /// <see cref="Component.Live"/>, so that a manager whose scene is gone counts as absent.
    /// </summary>
    public T? Find<T>() where T : class => entries.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>The entry of a type, made by <paramref name="create"/> on first ask.</summary>
    public T Get<T>(Func<Runtime, T> create) where T : class
    {
        if (entries.TryGetValue(typeof(T), out var found)) return (T)found;
        var made = create(runtime);
        entries[typeof(T)] = made;
        return made;
    }

    /// <summary>Makes <paramref name="value"/> the entry of its type, replacing any other.</summary>
    public void Set<T>(T value) where T : class => entries[typeof(T)] = value;

    /// <summary>
    /// Claims the entry of a manager's type for <paramref name="manager"/>: false, and nothing
    /// changed, when another live one already holds it.
    /// </summary>
    public bool Claim<T>(T manager) where T : Component
    {
        var holder = Find<T>();
        if (Component.Live(holder) && holder != manager) return false;
        entries[typeof(T)] = manager;
        return true;
    }
}
