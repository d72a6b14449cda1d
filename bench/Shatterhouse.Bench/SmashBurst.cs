namespace Shatterhouse.Bench;

/// <summary>
/// A smash level loaded and left to settle, then broken: every breakable within one second, spread
/// evenly over its frames, each by a blow of its full health at its centre as the weapon deals it.
/// Each frame is timed from its first blow to its end, on the wall clock and on the thread's own
/// processor time; the set-up is not.
/// </summary>
internal sealed class SmashBurst
{
    public const float Frame = 1f / 60f;
    private const string SceneName = "Smash Bench";

    private readonly List<DamageableObject> breakables = new();

    public SmashBurst(string? data, List<BreakableKind> kinds, int columns, Vector2 spacing)
    {
        Runtime = new Runtime(new RuntimeOptions { Log = new Log(), DataDirectory = data });
        Content.ContentRegistry.Register(Runtime);
        Runtime.Scenes.Register(SceneName, scene => SmashLevel.Build(scene, kinds, columns, spacing, breakables));
        Runtime.Scenes.LoadNow(SceneName);
        Step(30);
    }

    public Runtime Runtime { get; }

    /// <summary>Pieces of all the breakables together.</summary>
    public int Pieces
    {
        get
        {
            var count = 0;
            foreach (var b in breakables) count += b.explosion!.colliders.Count;
            return count;
        }
    }

    /// <summary>Pieces and ragdoll parts the level has lost so far.</summary>
    public int Lost => Game.Play.GameController.Of(Runtime)!.LooseBodies!.Lost;

    /// <summary>Pieces still in the level, and how many of them lie asleep.</summary>
    public (int Live, int Resting) Loose
    {
        get
        {
            var watch = Game.Play.GameController.Of(Runtime)!.LooseBodies!;
            return (watch.LivePieces, watch.Resting);
        }
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Runtime.Frame(Frame);
    }

    /// <summary>
    /// Breaks everything within the first <paramref name="within"/> frames (a second by default) and
    /// times those frames and the ones after them, <paramref name="frames"/> in all.
    /// </summary>
    public FrameTimes Break(int frames, int within = 60)
    {
        var times = new FrameTimes(frames);
        var next = 0;
        for (var f = 0; f < frames; f++)
        {
            times.Begin();
            for (; next < breakables.Count && next * within / breakables.Count <= f; next++)
            {
                var breakable = breakables[next];
                breakable.TakeDamage(breakable.maxHealth, breakable.point!.Transform.Position);
            }
            Runtime.Frame(Frame);
            times.End(Runtime);
        }
        return times;
    }

    /// <summary>Times frames with nothing done between them while a condition holds, at most <paramref name="most"/> of them.</summary>
    public FrameTimes MeasureWhile(Func<bool> holds, int most)
    {
        var times = new FrameTimes(most);
        for (var f = 0; f < most && holds(); f++)
        {
            times.Begin();
            Runtime.Frame(Frame);
            times.End(Runtime);
        }
        return times;
    }

    /// <summary>Coins on their way to the counter.</summary>
    public int CoinsInFlight
    {
        get
        {
            var coins = new List<Coin>();
            Game.Progress.ScoreManager.Of(Runtime)!.SceneObject.FindAllInDescendants(coins);
            return coins.Count;
        }
    }

    /// <summary>Times frames with nothing done between them.</summary>
    public FrameTimes Measure(int frames)
    {
        var times = new FrameTimes(frames);
        for (var f = 0; f < frames; f++)
        {
            times.Begin();
            Runtime.Frame(Frame);
            times.End(Runtime);
        }
        return times;
    }
}

/// <summary>
/// Per-frame figures of a run of frames: wall and processor milliseconds, the physics and frame-hook
/// phases as the frame timed them, and the bytes the frames allocated on this thread.
/// </summary>
internal sealed class FrameTimes
{
    private readonly double[] wall;
    private readonly double[] cpu;
    private readonly double[] physics;
    private readonly double[] hooks;
    private int count;
    private long startTicks;
    private double startCpu;
    private long startBytes;

    public FrameTimes(int frames)
    {
        wall = new double[frames];
        cpu = new double[frames];
        physics = new double[frames];
        hooks = new double[frames];
    }

    public long Bytes { get; private set; }

    public void Begin()
    {
        startBytes = GC.GetAllocatedBytesForCurrentThread();
        startCpu = ThreadCpu.Seconds();
        startTicks = Stopwatch.GetTimestamp();
    }

    public void End(Runtime runtime)
    {
        wall[count] = Stopwatch.GetElapsedTime(startTicks).TotalMilliseconds;
        cpu[count] = (ThreadCpu.Seconds() - startCpu) * 1e3;
        Bytes += GC.GetAllocatedBytesForCurrentThread() - startBytes;
        physics[count] = runtime.Timings.Seconds(FramePhase.Physics) * 1e3;
        hooks[count] = runtime.Timings.Seconds(FramePhase.FrameHooks) * 1e3;
        count++;
    }

    public double MaxMs => wall.Max();
    public double MaxCpuMs => cpu.Max();
    public double MaxPhysicsMs => physics.Max();
    public double MedianMs => Median(wall);
    public double MedianPhysicsMs => Median(physics);
    public double MedianHooksMs => Median(hooks);
    public double MeanMs => wall.Average();
    public double MeanCpuMs => cpu.Average();
    public double BytesPerFrame => count == 0 ? 0 : (double)Bytes / count;

    /// <summary>Frames timed.</summary>
    public int Count => count;

    private static double Median(double[] values)
    {
        var copy = (double[])values.Clone();
        Array.Sort(copy);
        return copy[copy.Length / 2];
    }
}
