using System.Diagnostics;

namespace Shatterhouse.Engine;

/// <summary>
/// The engine: owns the clock, scenes, resources, settings, input, log, random source and the
/// subsystems, and runs one frame at a time in a fixed order (see <see cref="Frame"/>).
/// </summary>
public sealed partial class Runtime : IDisposable
{
    private readonly SystemSchedule systems = new();
    private float physicsBacklog;
    private bool disposed;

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
        Seed = options.Seed;
        Random = new Rng(Seed);
        Settings = new SettingsStore(options.DataDirectory, Log);
        Network = options.Network ?? new SystemNetwork();
        Links = options.Links ?? new SystemLinkOpener(Log);
        Layers = new LayerNames();
        Services = new ServiceRegistry(this);
        RegisterEngineSystems();
        // The systems hear of a load before any other listener, so a level's grid is baked before
        // game code asks for paths.
        Scenes.Loaded += scene =>
        {
            foreach (var system in systems.SceneLoaded) system.SceneLoaded(scene);
        };
        Scenes.Unloaded += scene =>
        {
            foreach (var system in systems.SceneUnloaded) system.SceneUnloaded(scene);
        };
    }

    public GameTime Time { get; }
    public Lifecycle Lifecycle { get; }
    public Routines Routines { get; }
    public Scenes Scenes { get; }
    public ResourceStore Resources { get; }
    public InputState Input { get; }
    public Rng Random { get; }

    /// <summary>The seed <see cref="Random"/> started from.</summary>
    public int Seed { get; }
    public SettingsStore Settings { get; }
    public Log Log { get; }
    public INetwork Network { get; set; }
    public ILinkOpener Links { get; set; }
    public LayerNames Layers { get; }

    /// <summary>This runtime's managers and services, one of each type.</summary>
    public ServiceRegistry Services { get; }

    /// <summary>
    /// Taps the active UI object with the given name (pointer down, up, click); set by the UI layer.
    /// Returns false when no such object can be tapped.
    /// </summary>
    public Func<string, bool>? TapHandler { get; set; }

    /// <summary>Contributors to the state snapshot printed by --dump-state.</summary>
    public List<Action<global::System.Text.Json.Nodes.JsonObject>> StateReporters { get; } = new();

    /// <summary>Feeds input in frame step 2; null leaves the input state as the caller set it.</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>Real time spent in each phase of the last frame.</summary>
    public FrameTimings Timings { get; } = new();

    /// <summary>Physics steps taken during the last frame.</summary>
    public int LastPhysicsSteps { get; private set; }

    /// <summary>Most fixed steps one frame may take; the rest of a long frame's backlog is dropped.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 8;

    /// <summary>
    /// Runs one frame of <paramref name="realSeconds"/>. The order here is the engine's contract. A
    /// phase that throws is reported (see <see cref="LastFailure"/>) and the frame goes on with the next.
    /// </summary>
    public void Frame(float realSeconds)
    {
        BeginFrameFailures();
        Time.Advance(realSeconds);
        Run(FramePhase.SceneChange);  // 1
        Run(FramePhase.Input);        // 2
        Run(FramePhase.Starts);       // 3
        Run(FramePhase.Physics);      // 4
        Run(FramePhase.Pointer);      // 5
        Run(FramePhase.FrameHooks);   // 6
        Run(FramePhase.Routines);     // 7
        Run(FramePhase.Visibility);   // 8
        Run(FramePhase.Cleanup);      // 9
        EndFrameFailures();
    }

    private void Run(FramePhase phase)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            RunUnguarded(phase);
        }
        catch (Exception e)
        {
            ReportFailure(null, phase.ToString(), e);
        }
        finally
        {
            // A throw inside a fixed step must not leave hooks after it reading the fixed step as their delta.
            Time.InPhysicsStep = false;
            Timings.Record(phase, started);
        }
    }

    private void RunUnguarded(FramePhase phase)
    {
        switch (phase)
        {
            case FramePhase.SceneChange: Scenes.ApplyPendingLoad(); break;
            case FramePhase.Input: ReadInput(); break;
            case FramePhase.Starts: Lifecycle.RunStarts(); break;
            case FramePhase.Physics: StepPhysics(); break;
            case FramePhase.Pointer: RunSystems(systems.PointerEvents, phase); break;
            case FramePhase.FrameHooks:
                Lifecycle.RunFrames();
                RunSystems(systems.AfterFrame, phase);
                break;
            case FramePhase.Routines: Routines.ResumeDue(); break;
            case FramePhase.Visibility: RunSystems(systems.Visibility, phase); break;
            case FramePhase.Cleanup:
                Lifecycle.ProcessDestroys();
                Settings.WriteInBackground();
                break;
        }
    }

    // Each system of a phase is guarded on its own, so one that throws does not skip the others.
    private void RunSystems(EngineSystem[] list, FramePhase phase)
    {
        foreach (var system in list)
        {
            try
            {
                switch (phase)
                {
                    case FramePhase.Input: system.AfterInput(); break;
                    case FramePhase.Pointer: system.PointerEvents(); break;
                    case FramePhase.FrameHooks: system.AfterFrame(); break;
                    case FramePhase.Visibility: system.Visibility(); break;
                }
            }
            catch (Exception e)
            {
                ReportFailure(system, phase.ToString(), e);
            }
        }
    }

    private void ReadInput()
    {
        Input.BeginFrame();
        InputSource?.Poll(this, Input);
        RunSystems(systems.AfterInput, FramePhase.Input);
    }

    // Fixed steps from an accumulator of scaled time; the step count per frame is capped so that a
    // stall cannot make the next frames spend all their time catching up.
    private void StepPhysics()
    {
        var step = Time.FixedDeltaTime;
        physicsBacklog += Time.FrameDeltaTime;
        var steps = 0;
        while (physicsBacklog >= step && steps < MaxPhysicsStepsPerFrame)
        {
            physicsBacklog -= step;
            steps++;
            Time.InPhysicsStep = true;
            Lifecycle.RunPhysicsSteps();
            StepSystems(step);
            Time.InPhysicsStep = false;
            Time.PhysicsStepCount++;
        }
        if (physicsBacklog > step) physicsBacklog = step;
        LastPhysicsSteps = steps;
    }

    private void StepSystems(float step)
    {
        foreach (var system in systems.PhysicsStep)
        {
            try
            {
                system.PhysicsStep(step);
            }
            catch (Exception e)
            {
                ReportFailure(system, nameof(EngineSystem.PhysicsStep), e);
            }
        }
    }

    /// <summary>Orderly shutdown: writes the settings store and waits until its writes are on disk.</summary>
    public void Shutdown() => Settings.Flush();

    /// <summary>Shuts down, then frees what the systems hold outside the managed heap; the runtime runs no more frames.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Shutdown();
        systems.DisposeAll();
    }
}
