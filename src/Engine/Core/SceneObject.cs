using System.Diagnostics.CodeAnalysis;

namespace Shatterhouse.Engine;

/// <summary>
/// A node of the scene graph: a name, a tag, a physics layer, a transform and a list of components.
/// Objects belong to a scene; an object kept across loads belongs to the runtime's persistent scene.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new(2);
    private bool active = true;
    private int layer;
    private SceneObjectState state;

    // A root of a scene, made by Scene.Create: every object is created in the scene or under the parent it is given.
    internal SceneObject(Scene scene, string name)
    {
        Runtime = scene.Runtime;
        Name = name;
        Transform = new Transform(this);
        MoveToScene(scene);
    }

    private SceneObject(Transform parent, string name)
    {
        Runtime = parent.SceneObject.Runtime;
        Name = name;
        Transform = new Transform(this);
        Transform.SetParent(parent, keepWorldPose: false);
    }

    public Runtime Runtime { get; }

    public string Name { get; set; }

    /// <summary>Tag used by triggers and game rules ("Player", "Hitable", "LevelEnd"...).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer number, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), "Layers are numbered 0 to 31.");
            layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    public Transform Transform { get; }

    /// <summary>The scene this object lives in (the persistent scene once kept across loads).</summary>
    public Scene? Scene { get; private set; }

    public bool Active => active;

    public bool ActiveInTree => active && (Transform.Parent == null || Transform.Parent.SceneObject.ActiveInTree);

    /// <summary>True once the object was destroyed.</summary>
    public bool IsDestroyed => state == SceneObjectState.Destroyed;

    /// <summary>Queues the object for destruction at the end of the frame; false when it is queued already or gone.</summary>
    internal bool QueueDestroy()
    {
        if (state != SceneObjectState.Live) return false;
        state = SceneObjectState.DestroyQueued;
        return true;
    }

    internal void MarkDestroyed() => state = SceneObjectState.Destroyed;

    /// <summary>False once destroyed or once its scene was unloaded.</summary>
    public bool IsAlive => !IsDestroyed && Scene != null && Scene.IsLoaded;

    /// <summary>Null-safe liveness test.</summary>
    public static bool Live([NotNullWhen(true)] SceneObject? obj) => obj != null && obj.IsAlive;

    /// <summary>Raised when the layer changes (physics refreshes its filters).</summary>
    internal event Action<SceneObject>? LayerChanged;

    internal List<Component> ComponentList => components;

    // How many of its components listen for its renderer leaving the view; the visibility pass skips
    // objects with none.
    internal int InvisibleListeners { get; private set; }

    internal void RemoveComponentFromList(Component component)
    {
        if (components.Remove(component) && (component.hooks & Hook.BecameInvisible) != 0) InvisibleListeners--;
    }

    public int ComponentCount => components.Count;

    public Component GetComponentAt(int index) => components[index];

    /// <summary>Activates or deactivates the object; hooks of its subtree follow.</summary>
    public void SetActive(bool value)
    {
        if (active == value) return;
        var wasActive = ActiveInTree;
        active = value;
        if (wasActive != ActiveInTree) Runtime.Lifecycle.OnActivityChanged(this);
    }

    /// <summary>Adds a new component. On a live active object its creation and enabled hooks run at once.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds an existing, unattached component instance.</summary>
    public Component AddComponent(Component component)
    {
        if (component.SceneObject != null) throw new InvalidOperationException("The component is already attached.");
        component.SceneObject = this;
        component.hooks = HookTable.For(component.GetType());
        components.Add(component);
        if ((component.hooks & Hook.BecameInvisible) != 0) InvisibleListeners++;
        Runtime.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match && c.state != ComponentState.Destroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Fills <paramref name="results"/> with every component of a type on this object.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T match && c.state != ComponentState.Destroyed) results.Add(match);
    }

    public T? FindInAncestors<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>First component of a type on this object or its descendants, depth first; active ones only unless asked.</summary>
    public T? FindInDescendants<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInTree) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.FindInDescendants<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of a type in this subtree, depth first.</summary>
    public void FindAllInDescendants<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInTree) return;
        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.FindAllInDescendants(results, includeInactive);
    }

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public SceneObject? FindChild(string path)
    {
        var current = Transform;
        foreach (var part in path.Split('/'))
        {
            var next = current.Find(part);
            if (next == null) return null;
            current = next;
        }
        return current.SceneObject;
    }

    /// <summary>Creates a child object with the given local position.</summary>
    public SceneObject CreateChild(string name, Vector3 localPosition = default)
    {
        var child = new SceneObject(Transform, name);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    /// <summary>Keeps this root object (and its subtree) alive across scene loads.</summary>
    public void KeepAcrossLoads()
    {
        if (Transform.Parent != null) Transform.SetParent(null);
        MoveToScene(Runtime.Scenes.PersistentScene);
    }

    internal void DetachFromParentOrScene()
    {
        if (Transform.Parent != null)
        {
            Transform.Parent.RemoveChild(Transform);
            Transform.ClearParentLink();
        }
        else Scene?.RemoveRoot(this);
    }

    internal void AttachToParentOrScene(Transform? parent)
    {
        if (parent != null) SetSceneRecursive(parent.SceneObject.Scene);
        else
        {
            // Taken out from under its parent, an object stays in its parent's scene, now as a root.
            var scene = Scene ?? throw new InvalidOperationException($"\"{Name}\" belongs to no scene.");
            scene.AddRoot(this);
            SetSceneRecursive(scene);
        }
    }

    internal void MoveToScene(Scene scene)
    {
        Scene?.RemoveRoot(this);
        scene.AddRoot(this);
        SetSceneRecursive(scene);
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.SetSceneRecursive(scene);
    }

    public override string ToString() => Name;
}
