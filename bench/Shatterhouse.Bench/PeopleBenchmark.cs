namespace Shatterhouse.Bench;

/// <summary>
/// Forty people patrolling a furnished level and re-planning at every corner, against the same level
/// without them, measured in turn in one run: the frame (game code, navigation, physics, animation),
/// its physics share, and the bytes a frame allocates. Then twenty of them die within two seconds and
/// fall as ragdolls: the frames of those two seconds (the first death's against the later ones'), of
/// the two after, and of the level once the bodies have had time to come to rest.
/// </summary>
public sealed class PeopleBenchmark : IBenchmark
{
    private const float Frame = 1f / 60f;
    private const int Window = 30;
    private const int Dying = 20;
    private const int DeathEvery = 6;
    private const string SceneName = "People Bench";

    // Seconds after the dying ones for the bodies to come to rest before the settled frames.
    private const int Settle = 14;

    public string Name => "people";

    public void Run(BenchContext context)
    {
        var people = new List<EntityAI>();
        var data = Directory.CreateTempSubdirectory("shatterhouse-bench-").FullName;
        var crowd = Level(data + "/a", withPeople: true, people);
        var empty = Level(data + "/b", withPeople: false, new List<EntityAI>());

        // Both levels run on optimised code before anything is measured, and the patrols are under way.
        // Less than about three seconds leaves much of the frame on first-tier code while the
        // process's own warm-up still compiles on a worker, and the figures then say little.
        var warm = Stopwatch.GetTimestamp() + (long)((context.Quick ? 3.0 : 6.0) * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < warm)
        {
            Step(crowd, Window);
            Step(empty, Window);
        }
        var rounds = context.Quick ? 6 : 30;
        var withPeople = new List<double>();
        var without = new List<double>();
        var physics = new List<double>();
        long bytes = 0, emptyBytes = 0;
        for (var i = 0; i < rounds; i++)
        {
            bytes += Measure(crowd, Window, withPeople, physics);
            emptyBytes += Measure(empty, Window, without, null);
        }
        var frameMs = Median(withPeople);
        context.Report("people-frame-ms", frameMs, "ms");
        context.Report("people-physics-ms", Median(physics), "ms");
        context.Report("people-bytes-per-frame", (double)bytes / (rounds * Window), "B");
        context.Report("people-empty-frame-ms", Median(without), "ms");
        context.Report("people-empty-bytes-per-frame", (double)emptyBytes / (rounds * Window), "B");
        context.Report("people-vs-empty-ratio", frameMs / Median(without), "");

        var dying = new List<double>();
        var dyingBytes = Die(crowd, people, dying);
        context.Report("people-dying-frame-ms", Median(dying), "ms");
        context.Report("people-dying-worst-frame-ms", dying.Max(), "ms");
        context.Report("people-dying-bytes-per-frame", (double)dyingBytes / dying.Count, "B");
        context.Report("people-first-death-worst-frame-ms", WorstAfterDeath(dying, 0), "ms");
        context.Report("people-later-death-worst-frame-ms", MedianWorstAfterLaterDeaths(dying), "ms");
        var after = new List<double>();
        Measure(crowd, 120, after, null);
        context.Report("people-after-dying-frame-ms", Median(after), "ms");
        var settled = new List<double>();
        Step(crowd, Settle * 60);
        Measure(crowd, 120, settled, null);
        context.Report("people-settled-frame-ms", Median(settled), "ms");
        context.Report("people-corpse-bodies-awake", AwakeCorpseBodies(people), "");
        context.Report("people-dead", people.Count(p => p.DamageController!.IsDead), "");
        context.Report("people-dying-ragdolls-lost", Game.Play.GameController.Of(crowd)!.LooseBodies!.LostPeople, "");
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
        runtime.Scenes.Register(SceneName, scene => PeopleLevel.Build(runtime, scene, withPeople, people));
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
            if (i % DeathEvery == 0 && i / DeathEvery < Dying)
            {
                var victim = people[i / DeathEvery * 2];
                victim.DamageController!.TakeDamage(2f, victim.Transform.Position);
            }
            runtime.Frame(Frame);
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            frameMs.Add(elapsed);
        }
        return bytes;
    }

    // The worst frame from a death's blow to the next one: the frames its ragdoll, pop-up, coins and
    // effect first run in.
    private static double WorstAfterDeath(List<double> dying, int death)
    {
        var worst = 0.0;
        for (var i = death * DeathEvery; i < (death + 1) * DeathEvery && i < dying.Count; i++) worst = Math.Max(worst, dying[i]);
        return worst;
    }

    private static double MedianWorstAfterLaterDeaths(List<double> dying)
    {
        var worst = new List<double>();
        for (var death = 1; death < Dying; death++) worst.Add(WorstAfterDeath(dying, death));
        return Median(worst);
    }

    private static int AwakeCorpseBodies(List<EntityAI> people)
    {
        var bodies = new List<RigidBody>();
        var awake = 0;
        foreach (var person in people)
        {
            if (!person.DamageController!.IsDead) continue;
            bodies.Clear();
            person.SceneObject.FindAllInDescendants(bodies);
            foreach (var body in bodies)
                if (!body.IsSleeping) awake++;
        }
        return awake;
    }

    private static double Median(List<double> values)
    {
        var copy = values.ToArray();
        Array.Sort(copy);
        return copy[copy.Length / 2];
    }
}
