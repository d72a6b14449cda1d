using System.Globalization;
using Shatterhouse.Game.Shared;

namespace Shatterhouse.Bench;

/// <summary>
/// The smash script played headless on Level 1 from an empty data directory, in a fresh process so
/// that every first use (code, physics, navigation, breaks) costs what it costs a player. Frame times
/// cover the whole simulation; frames that load a scene are reported apart. A second play of the
/// same script in that process gives the figures once nothing is new any more.
/// </summary>
public sealed class PlaythroughBenchmark : IBenchmark
{
    /// <summary>The argument that makes the bench process play the script and print its figures.</summary>
    public const string ChildArgument = "--playthrough-child";

    /// <summary>The argument that makes the bench process time a first break after real-time play.</summary>
    public const string FirstBreakArgument = "--first-break-child";

    // A player walks for a while before anything breaks; headless frames run many times faster than that.
    private const float SecondsBeforeBreak = 2.5f;

    private const string Scene = "Level 1";
    private const float Frame = 1f / 60f;
    private const int Frames = 3600;

    public string Name => "playthrough";

    public void Run(BenchContext context)
    {
        foreach (var child in new[] { ChildArgument, FirstBreakArgument })
        {
            var output = ChildProcess.RunSelf(child, out var exitCode);
            if (exitCode != 0)
            {
                Console.WriteLine($"playthrough {child}: failed (exit {exitCode})");
                return;
            }
            foreach (var line in output) BenchContext.Relay(context, line);
        }
    }

    /// <summary>
    /// Runs in the child: plays Level 1 at the real frame rate (sleeping out each frame) for a few
    /// seconds, as a player would, then breaks the first breakable and, a second later, fells the
    /// first person with two blows; prints the longest of the frames that carry each.
    /// </summary>
    public static int FirstBreakInChild()
    {
        // As the program does when it starts.
        ContentWarmup.Start();
        var data = Directory.CreateTempSubdirectory("shatterhouse-first-break-").FullName;
        try
        {
            var runtime = new Runtime(new RuntimeOptions { Log = new Log(), DataDirectory = data });
            ContentRegistry.Register(runtime);
            runtime.Scenes.LoadNow(Scene);
            PlayInRealTime(runtime, SecondsBeforeBreak);
            var context = new BenchContext(quick: true);
            var breakables = new List<DamageableObject>();
            runtime.Scenes.FindAll(breakables);
            context.Report("first-break-ms", Strike(runtime, breakables[0], breakables[0].maxHealth), "ms");
            PlayInRealTime(runtime, 1f);
            var people = new List<EntityDamageController>();
            runtime.Scenes.FindAll(people);
            if (people.Count == 0) return 0;
            var hit = Strike(runtime, people[0], 1f);
            context.Report("first-death-ms", Math.Max(hit, Strike(runtime, people[0], people[0].maxHealth)), "ms");
            return 0;
        }
        finally
        {
            TryDelete(data);
        }
    }

    private static void PlayInRealTime(Runtime runtime, float seconds)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i * Frame < seconds; i++)
        {
            runtime.Frame(Frame);
            var wait = (i + 1) * Frame - clock.Elapsed.TotalSeconds;
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
    }

    // The blow and the three frames after it; the longest of them, in milliseconds.
    private static double Strike(Runtime runtime, IDamagable target, float damage)
    {
        var start = Stopwatch.GetTimestamp();
        target.TakeDamage(damage, ((Component)target).Transform.Position);
        var worst = 0.0;
        for (var i = 0; i < 3; i++)
        {
            runtime.Frame(Frame);
            worst = Math.Max(worst, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            start = Stopwatch.GetTimestamp();
        }
        return worst;
    }

    /// <summary>Runs in the child: plays the script twice and prints one figure a line.</summary>
    public static int PlayInChild(bool verbose)
    {
        ContentWarmup.Start();
        var script = InputScript.Parse(File.ReadAllText(RepoFiles.Find("scripts/level1-smash.txt")));
        var context = new BenchContext(quick: true);
        var cold = Play(script);
        Report(context, "playthrough", cold);
        var warm = Play(script);
        Report(context, "playthrough-warm", warm);
        if (verbose)
        {
            PrintSlowest(cold);
            Console.WriteLine("# again:");
            PrintSlowest(warm);
        }
        return 0;
    }

    private sealed record FrameTime(int Frame, string Scene, double Ms, bool Load, FramePhase Slowest, int Gcs);

    private static List<FrameTime> Play(InputScript script)
    {
        var data = Directory.CreateTempSubdirectory("shatterhouse-playthrough-").FullName;
        try
        {
            var runtime = new Runtime(new RuntimeOptions { Log = new Log(), DataDirectory = data });
            ContentRegistry.Register(runtime);
            runtime.InputSource = new ScriptedInput(script);
            var loaded = false;
            runtime.Scenes.Loaded += _ => loaded = true;
            var times = new List<FrameTime>(Frames);
            var start = Stopwatch.GetTimestamp();
            // The first frame carries the first scene's build, as a requested load would.
            runtime.Scenes.LoadNow(Scene);
            for (var i = 0; i < Frames; i++)
            {
                var gcs = GC.CollectionCount(0);
                runtime.Frame(Frame);
                times.Add(new FrameTime(i, runtime.Scenes.Active.Name, Stopwatch.GetElapsedTime(start).TotalMilliseconds, loaded,
                    SlowestPhase(runtime.Timings), GC.CollectionCount(0) - gcs));
                loaded = false;
                start = Stopwatch.GetTimestamp();
            }
            runtime.Shutdown();
            return times;
        }
        finally
        {
            TryDelete(data);
        }
    }

    private static void Report(BenchContext context, string prefix, List<FrameTime> times)
    {
        var play = times.Where(t => !t.Load).Select(t => t.Ms).OrderBy(ms => ms).ToArray();
        var loads = times.Where(t => t.Load).Select(t => t.Ms).ToArray();
        context.Report($"{prefix}-p99-ms", play[(int)Math.Ceiling(play.Length * 0.99) - 1], "ms");
        context.Report($"{prefix}-max-ms", play[^1], "ms");
        context.Report($"{prefix}-load-max-ms", loads.Length > 0 ? loads.Max() : 0, "ms");
        context.Report($"{prefix}-loads", loads.Length, "");
    }

    // The slowest frames with the phase that took longest in each and the collections during it.
    private static void PrintSlowest(List<FrameTime> times)
    {
        foreach (var t in times.OrderByDescending(t => t.Ms).Take(12))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"# frame {t.Frame} in {t.Scene}{(t.Load ? " (load)" : "")}: {t.Ms:0.00} ms, mostly {t.Slowest}, {t.Gcs} collections"));
    }

    private static FramePhase SlowestPhase(FrameTimings timings)
    {
        var slowest = FramePhase.SceneChange;
        foreach (var phase in Enum.GetValues<FramePhase>())
            if (timings.Seconds(phase) > timings.Seconds(slowest)) slowest = phase;
        return slowest;
    }

    private static void TryDelete(string directory)
    {
        try
        {
            Directory.Delete(directory, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
