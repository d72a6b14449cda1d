using System.Diagnostics;
using Shatterhouse.Engine;
using Shatterhouse.Game.Population;

namespace Shatterhouse.Bench;

/// <summary>
/// Forty people patrolling a level and re-planning at every corner, against the same level without
/// them, measured in turn in one run: the frame (game code, navigation, physics, animation), its
/// physics share, and the bytes a frame allocates. Then twenty of them die within two seconds and
/// fall as ragdolls: the frames of those two seconds, and of the two after.
/// </summary>
public sealed class PeopleBenchmark : IBenchmark
{
    private const float Frame = 1f / 60f;
    private const int Window = 30;
    private const int Dying = 20;
    private const string SceneName = "People Bench";

    public string Name => "people";

    public void Run(BenchContext context)
    {
        var people = new List<EntityAI>();
        var data = Directory.CreateTempSubdirectory("shatterhouse-bench-").FullName;
        using var crowd = new LevelThread("people", () => Level(data + "/a", withPeople: true, people));
        using var empty = new LevelThread("empty", () => Level(data + "/b", withPeople: false, new List<EntityAI>()));

        // Both levels run on optimised code before anything is measured, and the patrols are under way.
        var warm = Stopwatch.GetTimestamp() + (long)((context.Quick ? 1.0 : 3.0) * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < warm)
        {
            crowd.Run(r => Step(r, Window));
            empty.Run(r => Step(r, Window));
        }
        var rounds = context.Quick ? 6 : 30;
        var withPeople = new List<double>();
        var without = new List<double>();
        var physics = new List<double>();
        long bytes = 0, emptyBytes = 0;
        for (var i = 0; i < rounds; i++)
        {
            crowd.Run(r => bytes += Measure(r, Window, withPeople, physics));
            empty.Run(r => emptyBytes += Measure(r, Window, without, null));
        }
        var frameMs = Median(withPeople);
        context.Report("people-frame-ms", frameMs, "ms");
        context.Report("people-physics-ms", Median(physics), "ms");
        context.Report("people-bytes-per-frame", (double)bytes / (rounds * Window), "B");
        context.Report("people-empty-frame-ms", Median(without), "ms");
        context.Report("people-empty-bytes-per-frame", (double)emptyBytes / (rounds * Window), "B");
        context.Report("people-vs-empty-ratio", frameMs / Median(without), "");

        var dying = new List<double>();
        long dyingBytes = 0;
        crowd.Run(r => dyingBytes = Die(r, people, dying));
        context.Report("people-dying-frame-ms", Median(dying), "ms");
        context.Report("people-dying-worst-frame-ms", dying.Max(), "ms");
        context.Report("people-dying-bytes-per-frame", (double)dyingBytes / dying.Count, "B");
        var after = new List<double>();
        crowd.Run(r => Measure(r, 120, after, null));
        context.Report("people-after-dying-frame-ms", Median(after), "ms");
        crowd.Run(r => context.Report("people-dead", people.Count(p => p.DamageController!.IsDead), ""));
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    private static Runtime Level(string data, bool withPeople, List<EntityAI> people)
    {
        Directory.CreateDirectory(data);
        var runtime = new Runtime(new RuntimeOptions { Log = new Log(), DataDirectory = data, Seed = 1 });
        Content.ContentRegistry.Register(runtime);
        runtime.Scenes.Register(SceneName, _ => PeopleLevel.Build(runtime, withPeople, people));
        runtime.Scenes.LoadNow(SceneName);
        Step(runtime, 30);
        return runtime;
    }

    private static void Step(Runtime runtime, int frames)
    {
        for (var i = 0; i < frames; i++) runtime.Frame(Frame);
    }

    private static long Measure(Runtime runtime, int frames, List<double> frameMs, List<double>? physicsMs)
    {
        long bytes = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            runtime.Frame(Frame);
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            frameMs.Add(elapsed);
            physicsMs?.Add(runtime.Timings.Seconds(FramePhase.Physics) * 1e3);
        }
        return bytes;
    }

    // One fatal blow every six frames: twenty deaths in two seconds, each with its pop-up, coins and effect.
    private static long Die(Runtime runtime, List<EntityAI> people, List<double> frameMs)
    {
        long bytes = 0;
        for (var i = 0; i < 2 * 60; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            if (i % 6 == 0 && i / 6 < Dying)
            {
                var victim = people[i / 6 * 2];
                victim.DamageController!.TakeDamage(2f, victim.Transform.Position);
            }
            runtime.Frame(Frame);
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            frameMs.Add(elapsed);
        }
        return bytes;
    }

    private static double Median(List<double> values)
    {
        var copy = values.ToArray();
        Array.Sort(copy);
        return copy[copy.Length / 2];
    }
}
