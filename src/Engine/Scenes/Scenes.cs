namespace Shatterhouse.Engine;

/// <summary>
/// The scenes in build order and the one loaded scene. Loads requested during a frame take effect at
/// the start of the next frame, so code after the request still runs in the old scene.
/// </summary>
public sealed class Scenes
{
    private readonly Runtime runtime;
    private readonly List<(string name, Action<Scene> build)> buildOrder = new();
    private int pendingIndex = -1;
    private SceneLoadOperation? background;

    internal Scenes(Runtime runtime)
    {
        this.runtime = runtime;
        PersistentScene = new Scene(runtime, "KeptAcrossLoads", -1) { IsLoaded = true };
        Active = new Scene(runtime, "Empty", -1) { IsLoaded = true };
    }

    /// <summary>The active scene.</summary>
    public Scene Active { get; private set; }

    /// <summary>Holds the objects kept across loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Number of scenes in the build order.</summary>
    public int Count => buildOrder.Count;

    /// <summary>Raised after a new scene became active and its creation hooks ran.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>Raised after a scene's objects were destroyed.</summary>
    public event Action<Scene>? Unloaded;

    internal Scene? Building { get; private set; }

    /// <summary>True from the start of a scene's build until its creation hooks have run.</summary>
    internal bool Activating => Building != null || activating;

    private bool activating;

    /// <summary>
    /// The scene being built, else the active one: the scene that per-scene choices (its language) are
    /// read for. Not a place to build into: a scene's builder is handed the scene it builds.
    /// </summary>
    public Scene Current => Building ?? Active;

    /// <summary>True when a load is waiting for the end of the frame.</summary>
    public bool HasPendingLoad => pendingIndex >= 0;

    /// <summary>Adds a scene to the build order; its build index is its position.</summary>
    public int Register(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0) throw new InvalidOperationException($"Scene \"{name}\" is registered twice.");
        buildOrder.Add((name, build));
        return buildOrder.Count - 1;
    }

    public int IndexOf(string name)
    {
        for (var i = 0; i < buildOrder.Count; i++)
            if (buildOrder[i].name == name) return i;
        return -1;
    }

    public string NameOf(int buildIndex) => buildOrder[buildIndex].name;

    /// <summary>Requests a load by name; an unknown name writes one error line and keeps the current scene.</summary>
    public bool Load(string name)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            runtime.Log.Error($"Scene \"{name}\" is not in the build order; staying in \"{Active.Name}\".");
            return false;
        }
        return Load(index);
    }

    /// <summary>Requests a load by build index; an unknown index writes one error line and keeps the current scene.</summary>
    public bool Load(int buildIndex)
    {
        if ((uint)buildIndex >= (uint)buildOrder.Count)
        {
            runtime.Log.Error($"Scene build index {buildIndex} is not in the build order; staying in \"{Active.Name}\".");
            return false;
        }
        pendingIndex = buildIndex;
        return true;
    }

    /// <summary>Starts a background load; null (after one error line) for an unknown name.</summary>
    public SceneLoadOperation? LoadInBackground(string name)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            runtime.Log.Error($"Scene \"{name}\" is not in the build order; staying in \"{Active.Name}\".");
            return null;
        }
        return LoadInBackground(index);
    }

    public SceneLoadOperation? LoadInBackground(int buildIndex)
    {
        if ((uint)buildIndex >= (uint)buildOrder.Count)
        {
            runtime.Log.Error($"Scene build index {buildIndex} is not in the build order; staying in \"{Active.Name}\".");
            return null;
        }
        background = new SceneLoadOperation(buildIndex);
        return background;
    }

    /// <summary>Loads a scene at once, in the middle of a frame; for hosts and tests before the loop runs.</summary>
    public void LoadNow(string name)
    {
        var index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"Unknown scene \"{name}\".", nameof(name));
        pendingIndex = -1;
        Activate(Build(index, out var session), session);
    }

    /// <summary>Frame step 1: a load requested during the previous frame takes effect.</summary>
    internal void ApplyPendingLoad()
    {
        if (pendingIndex >= 0)
        {
            var index = pendingIndex;
            pendingIndex = -1;
            background = null;
            Activate(Build(index, out var session), session);
            return;
        }
        AdvanceBackgroundLoad();
    }

    private void AdvanceBackgroundLoad()
    {
        var op = background;
        if (op == null) return;
        if (op.Staged == null)
        {
            op.Staged = Build(op.BuildIndex, out var session);
            op.Session = session;
            op.Progress = 0.9f;
            return;
        }
        if (!op.AllowActivation) return;
        background = null;
        Activate(op.Staged, op.Session!);
        op.Progress = 1f;
        op.IsDone = true;
    }

    private Scene Build(int index, out BuildSession session)
    {
        var (name, build) = buildOrder[index];
        var scene = new Scene(runtime, name, index);
        session = runtime.Lifecycle.BeginSession();
        Building = scene;
        try
        {
            build(scene);
        }
        finally
        {
            Building = null;
            runtime.Lifecycle.EndSession(session, runHooks: false);
        }
        runtime.System<PhysicsWorld>().WarmBuiltScene(scene);
        return scene;
    }

    private void Activate(Scene scene, BuildSession session)
    {
        var old = Active;
        old.IsLoaded = false;
        runtime.Lifecycle.DestroyScene(old);
        Unloaded?.Invoke(old);
        Active = scene;
        scene.IsLoaded = true;
        activating = true;
        try
        {
            runtime.Lifecycle.RunSessionHooks(session);
        }
        finally
        {
            activating = false;
        }
        runtime.Log.Info($"Scene \"{scene.Name}\" loaded.");
        Loaded?.Invoke(scene);
        runtime.FindSystem<PhysicsWorld>()?.WarmActiveScene();
        CollectBuildGarbage();
    }

    // A build allocates tens of megabytes, most of it kept. Collected here, in the frame that loads,
    // the collection that promotes it does not fall on the first frames of play instead (8-10 ms in
    // a fresh process). The two youngest generations hold all of it; the oldest is left alone.
    private static void CollectBuildGarbage() => GC.Collect(1, GCCollectionMode.Forced, blocking: true);

    /// <summary>The first live component of a type on an active object of the active or the persistent scene.</summary>
    public T? FindFirst<T>() where T : class
    {
        return FindIn<T>(Active) ?? FindIn<T>(PersistentScene);
    }

    /// <summary>Fills a list with every component of a type on active objects of the loaded scenes.</summary>
    public void FindAll<T>(List<T> results) where T : class
    {
        foreach (var root in Active.Roots) root.FindAllInDescendants(results);
        foreach (var root in PersistentScene.Roots) root.FindAllInDescendants(results);
    }

    private static T? FindIn<T>(Scene scene) where T : class
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = roots[i].FindInDescendants<T>();
            if (found != null) return found;
        }
        return null;
    }
}
