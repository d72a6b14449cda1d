using Shatterhouse.Game.Progress;

namespace Shatterhouse.Bench;

/// <summary>
/// A level of 60 breakables broken one a frame within a second, so that about 600 pieces fly while
/// coins, pop-ups and sparks play out. Measured over the second after the last break: the whole frame,
/// its physics phase and its frame-hook phase (the game's frame hooks and the systems after them, as
/// the frame itself timed them), and the bytes a frame allocates; then the bytes of a frame once the
/// breaks have played out and the pieces lie still.
/// </summary>
public sealed class SmashBenchmark : IBenchmark
{
    private const int Breakables = 60;
    private const float Frame = 1f / 60f;
    private const int Window = 60;
    private const string SceneName = "Smash Bench";

    public string Name => "smash";

    public void Run(BenchContext context)
    {
        WarmUp(context.Quick);
        var data = Directory.CreateTempSubdirectory("shatterhouse-bench-").FullName;
        var (runtime, breakables) = Smash(data);
        context.Report("smash-pieces", CountPieces(breakables), "");
        context.Report("smash-pieces-moving", CountMoving(runtime), "");

        var busy = Measure(runtime, Window);
        context.Report("smash-frame-ms", busy.FrameMs, "ms");
        context.Report("smash-physics-ms", busy.PhysicsMs, "ms");
        context.Report("smash-frame-hooks-ms", busy.HookMs, "ms");
        context.Report("smash-frame-bytes-per-frame", busy.FrameBytes, "B");

        // Pop-ups, sparks, coins and the emptied breakables are gone 3 s after the last break.
        for (var i = 0; i < 150; i++) runtime.Frame(Frame);
        var settled = Measure(runtime, context.Quick ? Window : 4 * Window);
        context.Report("smash-settled-frame-bytes-per-frame", settled.FrameBytes, "B");
        context.Report("smash-settled-frame-ms", settled.FrameMs, "ms");
        context.Report("smash-score", ScoreManager.Of(runtime)!.score, "");
        context.Report("smash-coins", ScoreManager.Of(runtime)!.CurrentLevelCoins, "");
        context.Report("pieces-lost", Game.Play.GameController.Of(runtime)!.LooseBodies!.Lost, "");
        LevelFigures.Report(context);
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    // The measured smash must be the first in its level, so a smash of its own runs first, for a
    // while, to get the code optimised.
    private static void WarmUp(bool quick)
    {
        var (runtime, _) = Smash(data: null);
        BenchContext.WarmUp(() => runtime.Frame(Frame), quick);
    }

    // Loads the level, lets it settle for half a second and breaks everything, one a frame.
    private static (Runtime, List<DamageableObject>) Smash(string? data)
    {
        var runtime = new Runtime(new RuntimeOptions { Log = new Log(), DataDirectory = data });
        Content.ContentRegistry.Register(runtime);
        var breakables = new List<DamageableObject>(Breakables);
        runtime.Scenes.Register(SceneName, _ => SmashLevel.Build(runtime, breakables, Breakables));
        runtime.Scenes.LoadNow(SceneName);
        for (var i = 0; i < 30; i++) runtime.Frame(Frame);
        foreach (var breakable in breakables)
        {
            breakable.TakeDamage(breakable.maxHealth, breakable.point!.Transform.Position);
            runtime.Frame(Frame);
        }
        return (runtime, breakables);
    }

    private readonly record struct Figures(double FrameMs, double PhysicsMs, double HookMs, double FrameBytes);

    private static Figures Measure(Runtime runtime, int frames)
    {
        var frameSeconds = new double[frames];
        var physicsSeconds = new double[frames];
        var hookSeconds = new double[frames];
        long frameBytes = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            runtime.Frame(Frame);
            frameSeconds[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
            frameBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            physicsSeconds[i] = runtime.Timings.Seconds(FramePhase.Physics);
            hookSeconds[i] = runtime.Timings.Seconds(FramePhase.FrameHooks);
        }
        return new Figures(Median(frameSeconds) * 1e3, Median(physicsSeconds) * 1e3, Median(hookSeconds) * 1e3,
            (double)frameBytes / frames);
    }

    private static int CountPieces(List<DamageableObject> breakables)
    {
        var count = 0;
        foreach (var b in breakables) count += b.explosion!.colliders.Count;
        return count;
    }

    private static int CountMoving(Runtime runtime)
    {
        var bodies = new List<RigidBody>();
        foreach (var root in runtime.Scenes.Active.Roots) root.FindAllInDescendants(bodies);
        var moving = 0;
        foreach (var body in bodies)
            if (body.Velocity.LengthSquared() > 0.01f) moving++;
        return moving;
    }

    private static double Median(double[] values)
    {
        var copy = (double[])values.Clone();
        Array.Sort(copy);
        return copy[copy.Length / 2];
    }
}
