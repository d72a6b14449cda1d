namespace Shatterhouse.Bench;

/// <summary>
/// The six real levels: how long each takes from the load request to the end of its first frame once
/// the code and the shared meshes are warm (the first build in a fresh process is the cold benchmark's),
/// and the frame of the busiest one while its patrollers walk their ways.
/// </summary>
internal static class LevelFigures
{
    private const float Frame = 1f / 60f;
    private const int Levels = 6;

    public static void Report(BenchContext context)
    {
        var data = Directory.CreateTempSubdirectory("shatterhouse-bench-levels-").FullName;
        var runtime = new Runtime(new RuntimeOptions { Log = new Log(), DataDirectory = data });
        Content.ContentRegistry.Register(runtime);

        var busiest = 1;
        var most = 0;
        for (var level = 1; level <= Levels; level++)
        {
            BuildMs(runtime, level);
            var things = Count<DamageableObject>(runtime) + Count<EntityAI>(runtime);
            if (things > most) (most, busiest) = (things, level);
        }
        var samples = context.Quick ? 3 : 7;
        for (var level = 1; level <= Levels; level++)
        {
            var times = new double[samples];
            for (var i = 0; i < samples; i++) times[i] = BuildMs(runtime, level);
            Array.Sort(times);
            context.Report($"level-build-ms-{level}", times[samples / 2], "ms");
        }

        BuildMs(runtime, busiest);
        context.Report("level-busiest", busiest, "");
        context.Report("level-busiest-people", Count<EntityAI>(runtime), "");
        BenchContext.WarmUp(() => runtime.Frame(Frame), context.Quick);
        var frames = context.Quick ? 120 : 600;
        var frameTimes = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            runtime.Frame(Frame);
            frameTimes[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(frameTimes);
        context.Report("level-frame-ms", frameTimes[frames / 2], "ms");
        context.Report("level-frame-p95-ms", frameTimes[frames * 95 / 100], "ms");
        context.Report("level-people-walking", Walking(runtime), "");
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    // From the request to the end of the frame that built the level and ran its start hooks.
    private static double BuildMs(Runtime runtime, int level)
    {
        var start = Stopwatch.GetTimestamp();
        runtime.Scenes.Load("Level " + level);
        runtime.Frame(Frame);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static int Count<T>(Runtime runtime) where T : class
    {
        var list = new List<T>();
        runtime.Scenes.FindAll(list);
        return list.Count;
    }

    private static int Walking(Runtime runtime)
    {
        var agents = new List<NavigationAgent>();
        runtime.Scenes.FindAll(agents);
        var walking = 0;
        foreach (var agent in agents)
            if (agent.Velocity.LengthSquared() > 0.01f) walking++;
        return walking;
    }
}
