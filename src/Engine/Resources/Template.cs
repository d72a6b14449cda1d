namespace Shatterhouse.Engine;

/// <summary>
/// A named object template: a build function that fills a fresh root object. The store keeps one
/// inactive prototype per template so that its components can be read without running any hook.
/// </summary>
public sealed class Template
{
    internal Template(ResourceStore store, string path, Action<SceneObject> build)
    {
        Store = store;
        Path = path;
        Build = build;
    }

    internal ResourceStore Store { get; }

    /// <summary>The resource path, such as "Characters/Player" or "Weapons/Bat".</summary>
    public string Path { get; }

    internal Action<SceneObject> Build { get; }

    /// <summary>The template's name: the last part of its path.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>The inactive prototype, built on first use; read its components, never run it.</summary>
    public SceneObject Prototype => Store.PrototypeOf(this);

    /// <summary>A component of the prototype's root.</summary>
    public T? GetComponent<T>() where T : class => Prototype.GetComponent<T>();

    public override string ToString() => Path;
}
