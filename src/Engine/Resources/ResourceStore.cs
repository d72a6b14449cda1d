using System.Diagnostics.CodeAnalysis;

namespace Shatterhouse.Engine;

/// <summary>
/// Assets by path: object templates, text, and typed assets such as audio clips, animator
/// controllers and sprite sheets. A missing path yields null.
/// </summary>
public sealed class ResourceStore
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);
    private readonly Dictionary<Template, SceneObject> prototypes = new();
    private readonly List<(string folder, Func<string, object?> find)> folders = new();

    internal ResourceStore(Runtime runtime)
    {
        this.runtime = runtime;
        PrototypeScene = new Scene(runtime, "Prototypes", -1) { IsLoaded = true };
    }

    /// <summary>Holds template prototypes; never searched by scene queries.</summary>
    internal Scene PrototypeScene { get; }

    /// <summary>Registers (or replaces) a template under a path.</summary>
    public Template RegisterTemplate(string path, Action<SceneObject> build)
    {
        var template = new Template(this, path, build);
        if (templates.TryGetValue(path, out var old) && prototypes.Remove(old, out var proto)) runtime.Lifecycle.DestroyNow(proto);
        templates[path] = template;
        return template;
    }

    /// <summary>The template at a path, or null.</summary>
    public Template? GetTemplate(string path) => templates.GetValueOrDefault(path);

    /// <summary>Every template directly or indirectly under a folder, in ordinal order of their paths.</summary>
    public List<Template> GetTemplates(string folder)
    {
        var prefix = folder.EndsWith('/') ? folder : folder + "/";
        var list = new List<Template>();
        foreach (var (path, template) in templates)
            if (path.StartsWith(prefix, StringComparison.Ordinal)) list.Add(template);
        list.Sort((a, b) => string.CompareOrdinal(a.Path, b.Path));
        return list;
    }

    /// <summary>Registers any asset (text, clip, controller, sprite sheet) under a path.</summary>
    public void Register<T>(string path, T asset) where T : class => assets[path] = asset;

    /// <summary>
    /// Serves the assets under a folder that have no path of their own registered, by a function of
    /// the name below the folder. It lets the asset behind a fixed path depend on the moment (a
    /// voice line in the player's language).
    /// </summary>
    public void RegisterFolder(string folder, Func<string, object?> find) => folders.Add((folder, find));

    /// <summary>The asset at a path when it has the requested type, else null.</summary>
    public T? Load<T>(string path) where T : class => Find(path) as T;

    /// <summary>A text asset at a path, or null.</summary>
    public string? LoadText(string path) => Find(path) as string;

    private object? Find(string path)
    {
        if (assets.TryGetValue(path, out var asset)) return asset;
        foreach (var (folder, find) in folders)
            if (path.StartsWith(folder, StringComparison.Ordinal)) return find(path[folder.Length..]);
        return null;
    }

    /// <summary>Paths of every asset of a type, in ordinal order.</summary>
    public List<string> PathsOf<T>() where T : class
    {
        var list = new List<string>();
        foreach (var (path, asset) in assets)
            if (asset is T) list.Add(path);
        list.Sort(string.CompareOrdinal);
        return list;
    }

    internal SceneObject PrototypeOf(Template template)
    {
        if (prototypes.TryGetValue(template, out var proto)) return proto;
        var session = runtime.Lifecycle.BeginSession(prototype: true);
        try
        {
            proto = PrototypeScene.Create(template.Name);
            proto.SetActive(false);
            template.Build(proto);
        }
        finally
        {
            runtime.Lifecycle.EndSession(session);
        }
        prototypes[template] = proto;
        return proto;
    }

    /// <summary>
    /// Builds a fresh copy of a template at a world pose at the root of <paramref name="scene"/>. The
    /// copy's creation hooks have run when this returns (inside a scene's build, they run when that
    /// scene is activated); its start hooks run before its first frame.
    /// </summary>
    public SceneObject Instantiate(Template template, Scene scene, Vector3 position, Quaternion rotation) =>
        Build(template, scene, null, position, rotation);

    /// <summary>Builds a fresh copy of a template at a world pose under <paramref name="parent"/>, in the parent's scene.</summary>
    public SceneObject Instantiate(Template template, Transform parent, Vector3 position, Quaternion rotation) =>
        Build(template, parent.SceneObject.Scene ?? throw new InvalidOperationException($"\"{parent.SceneObject.Name}\" belongs to no scene."), parent, position, rotation);

    /// <summary>Instantiates the template at a path into a scene; null with one error line when the path is missing.</summary>
    public SceneObject? Instantiate(string path, Scene scene, Vector3 position, Quaternion rotation) =>
        Find(path, out var template) ? Instantiate(template, scene, position, rotation) : null;

    /// <summary>Instantiates the template at a path under a parent; null with one error line when the path is missing.</summary>
    public SceneObject? Instantiate(string path, Transform parent, Vector3 position, Quaternion rotation) =>
        Find(path, out var template) ? Instantiate(template, parent, position, rotation) : null;

    private bool Find(string path, [NotNullWhen(true)] out Template? template)
    {
        template = GetTemplate(path);
        if (template == null) runtime.Log.Error($"No template at \"{path}\".");
        return template != null;
    }

    private SceneObject Build(Template template, Scene scene, Transform? parent, Vector3 position, Quaternion rotation)
    {
        // A copy made while a scene is being built belongs to that build: its hooks run when the scene
        // is activated, with the rest of the scene's, not now, before the scene is even loaded.
        var session = runtime.Scenes.Building == null ? runtime.Lifecycle.BeginSession() : null;
        SceneObject root;
        try
        {
            root = scene.Create(template.Name);
            template.Build(root);
            if (parent != null) root.Transform.SetParent(parent, keepWorldPose: false);
            root.Transform.SetPositionAndRotation(position, rotation);
        }
        finally
        {
            if (session != null) runtime.Lifecycle.EndSession(session);
        }
        return root;
    }
}
