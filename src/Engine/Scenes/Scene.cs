namespace Shatterhouse.Engine;

/// <summary>A loaded (or staged) scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(Runtime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    public Runtime Runtime { get; }

    public string Name { get; }

    /// <summary>Position in the build order, or -1 for the engine's own scenes.</summary>
    public int BuildIndex { get; }

    /// <summary>False before activation and after unloading.</summary>
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Creates an object at the root of this scene; its children come from <see cref="SceneObject.CreateChild"/>.</summary>
    public SceneObject Create(string name = "Object") => new(this, name);

    /// <summary>Creates an object under <paramref name="parent"/>, which must be of this scene, or at its root when there is none.</summary>
    public SceneObject Create(string name, Transform? parent)
    {
        if (parent == null) return new SceneObject(this, name);
        if (parent.SceneObject.Scene != this) throw new InvalidOperationException($"\"{parent.SceneObject.Name}\" is not of scene \"{Name}\".");
        return parent.SceneObject.CreateChild(name);
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!roots.Contains(obj)) roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    /// <summary>Counts every object of the scene, inactive ones included.</summary>
    public int CountObjects()
    {
        var total = 0;
        foreach (var root in roots) total += Count(root.Transform);
        return total;
    }

    private static int Count(Transform t)
    {
        var n = 1;
        for (var i = 0; i < t.ChildCount; i++) n += Count(t.GetChild(i));
        return n;
    }

    public override string ToString() => Name;
}
