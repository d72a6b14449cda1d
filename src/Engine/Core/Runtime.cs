namespace Shatterhouse.Engine;

/// <summary>
/// The engine: owns the clock, scenes, resources, settings, input, log, random source and the
/// subsystems, and runs one frame at a time in a fixed order (see <see cref="Frame"/>).
/// </summary>
public sealed class Runtime
{
    private readonly List<EngineSystem> systems = new();
    private float physicsBacklog;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Log = options.Log ?? new Log();
        Time = new GameTime();
        Lifecycle = new Lifecycle(this);
        Routines = new Routines(this);
        Scenes = new Scenes(this);
        Resources = new ResourceStore(this);
        Input = new InputState();
        Random = new Rng(options.Seed);
        Settings = new SettingsStore(options.DataDirectory, Log);
        Network = options.Network ?? new SystemNetwork();
        Links = options.Links ?? new SystemLinkOpener(Log);
        Layers = new LayerNames();
        Scenes.Unloaded += scene =>
        {
            foreach (var system in systems) system.SceneUnloaded(scene);
        };
        if (!options.OnWorker) Current = this;
    }

    /// <summary>The runtime most recently created; for static helpers of game code.</summary>
    public static Runtime Current { get; set; } = null!;

    public GameTime Time { get; }
    public Lifecycle Lifecycle { get; }
    public Routines Routines { get; }
    public Scenes Scenes { get; }
    public ResourceStore Resources { get; }
    public InputState Input { get; }
    public Rng Random { get; }
    public SettingsStore Settings { get; }
    public Log Log { get; }
    public INetwork Network { get; set; }
    public ILinkOpener Links { get; set; }
    public LayerNames Layers { get; }

    /// <summary>
    /// Taps the active UI object with the given name (pointer down, up, click); set by the UI layer.
    /// Returns false when no such object can be tapped.
    /// </summary>
    public Func<string, bool>? TapHandler { get; set; }

    /// <summary>Contributors to the state snapshot printed by --dump-state.</summary>
    public List<Action<global::System.Text.Json.Nodes.JsonObject>> StateReporters { get; } = new();

    /// <summary>Feeds input in frame step 2; null leaves the input state as the caller set it.</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>Seconds spent in physics during the last frame (for the overlay).</summary>
    public double LastPhysicsSeconds { get; private set; }

    /// <summary>Physics steps taken during the last frame.</summary>
    public int LastPhysicsSteps { get; private set; }

    /// <summary>Most fixed steps one frame may take; the rest of a long frame's backlog is dropped.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 8;

    /// <summary>The system of a type, created and registered on first use.</summary>
    public T System<T>() where T : EngineSystem
    {
        foreach (var s in systems)
            if (s is T match) return match;
        var created = (T)Activator.CreateInstance(typeof(T), this)!;
        systems.Add(created);
        systems.Sort((a, b) => a.Order.CompareTo(b.Order));
        return created;
    }

    /// <summary>The system of a type if it exists, else null.</summary>
    public T? FindSystem<T>() where T : EngineSystem
    {
        foreach (var s in systems)
            if (s is T match) return match;
        return null;
    }

    /// <summary>
    /// Runs one frame of <paramref name="realSeconds"/>. The order here is the engine's contract:
    /// scene change, input, starts, fixed physics steps, UI pointer events, frame hooks (and the
    /// systems after them), timed routines, visibility, deferred destruction and settings write.
    /// </summary>
    public void Frame(float realSeconds)
    {
        Time.Advance(realSeconds);
        Scenes.ApplyPendingLoad();                   // 1
        ReadInput();                                 // 2
        Lifecycle.RunStarts();                       // 3
        StepPhysics();                               // 4
        foreach (var s in systems) s.PointerEvents(); // 5
        Lifecycle.RunFrames();                       // 6
        foreach (var s in systems) s.AfterFrame();
        Routines.ResumeDue();                        // 7
        foreach (var s in systems) s.Visibility();   // 8
        Lifecycle.ProcessDestroys();                 // 9
        Settings.Flush();
    }

    private void ReadInput()
    {
        Input.BeginFrame();
        InputSource?.Poll(this, Input);
        foreach (var s in systems) s.AfterInput();
    }

    // Fixed steps from an accumulator of scaled time; the step count per frame is capped so that a
    // stall cannot make the next frames spend all their time catching up.
    private void StepPhysics()
    {
        var started = global::System.Diagnostics.Stopwatch.GetTimestamp();
        var step = Time.FixedDeltaTime;
        physicsBacklog += Time.FrameDeltaTime;
        var steps = 0;
        while (physicsBacklog >= step && steps < MaxPhysicsStepsPerFrame)
        {
            physicsBacklog -= step;
            steps++;
            Time.InPhysicsStep = true;
            Lifecycle.RunPhysicsSteps();
            foreach (var s in systems) s.PhysicsStep(step);
            Time.InPhysicsStep = false;
            Time.PhysicsStepCount++;
        }
        if (physicsBacklog > step) physicsBacklog = step;
        LastPhysicsSteps = steps;
        LastPhysicsSeconds = global::System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
    }

    /// <summary>Orderly shutdown: writes the settings store.</summary>
    public void Shutdown() => Settings.Flush();
}
