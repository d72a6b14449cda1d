namespace Shatterhouse.Bench;

/// <summary>
/// 50 navigation agents walking an office floor of rooms, doorways and furniture, ten of them given a
/// new destination every physics step. Each path query (the agent's destination being set) is timed on
/// its own; allocations are counted over all queries after a warm-up.
/// </summary>
public sealed class NavigationBenchmark : IBenchmark
{
    private const int Agents = 50;
    private const int QueriesPerStep = 10;
    private const float Step = 0.02f;

    public string Name => "navigation";

    public void Run(BenchContext context)
    {
        var runtime = new Runtime(new RuntimeOptions { Log = new Log() });
        var agents = new List<NavigationAgent>(Agents);
        runtime.Scenes.Register("Navigation Bench", scene => Build(scene, agents));
        runtime.Scenes.LoadNow("Navigation Bench");
        var random = new Random(11);
        var targets = new Vector3[4096];
        for (var i = 0; i < targets.Length; i++) targets[i] = new Vector3(random.NextSingle() * 38f - 19f, 0f, random.NextSingle() * 28f - 14f);

        var steps = context.Quick ? 300 : 3000;
        var times = new double[steps * QueriesPerStep];
        var next = 0;
        var queries = 0;
        // Queries for a while first: they label the grid's regions and get the code optimised.
        BenchContext.WarmUp(() => agents[next % Agents].SetDestination(targets[next++ % targets.Length]), context.Quick);
        // The simulation world grows a buffer once in its first second; frames are counted after it.
        for (var i = 0; i < 60; i++) runtime.Frame(Step);
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long stepBytes = 0;
        for (var s = 0; s < steps; s++)
        {
            for (var q = 0; q < QueriesPerStep; q++)
            {
                var agent = agents[next % Agents];
                var target = targets[next++ % targets.Length];
                var start = Stopwatch.GetTimestamp();
                agent.SetDestination(target);
                times[queries++] = Stopwatch.GetElapsedTime(start).TotalSeconds;
            }
            var before = GC.GetAllocatedBytesForCurrentThread();
            runtime.Frame(Step);
            stepBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var queryBytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore - stepBytes;
        Array.Sort(times);
        var navigation = runtime.System<NavigationSystem>();
        context.Report("nav-walkable-cells", navigation.WalkableCells, "");
        context.Report("nav-query-median-ms", times[queries / 2] * 1e3, "ms");
        context.Report("nav-query-p95-ms", times[(int)(queries * 0.95)] * 1e3, "ms");
        context.Report("nav-query-max-ms", times[queries - 1] * 1e3, "ms");
        context.Report("nav-bytes-per-query", queryBytes / (double)queries, "B");
        context.Report("nav-frame-bytes-with-agents", stepBytes / (double)steps, "B");
    }

    // A 40 x 30 m floor cut into six rooms by walls with doorways, a desk or cabinet here and there.
    private static void Build(Scene scene, List<NavigationAgent> agents)
    {
        Block(scene, new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 30f));
        foreach (var x in new[] { -20f, 20f }) Block(scene, new Vector3(x, 1.5f, 0f), new Vector3(0.3f, 3f, 30f));
        foreach (var z in new[] { -15f, 15f }) Block(scene, new Vector3(0f, 1.5f, z), new Vector3(40f, 3f, 0.3f));
        foreach (var x in new[] { -6.7f, 6.7f }) WallWithDoor(scene, x, alongZ: true, length: 30f);
        WallWithDoor(scene, 0f, alongZ: false, length: 40f);
        var random = new Random(5);
        for (var i = 0; i < 60; i++)
        {
            var centre = new Vector3(random.NextSingle() * 36f - 18f, 0.4f, random.NextSingle() * 26f - 13f);
            Block(scene, centre, new Vector3(0.6f + random.NextSingle() * 1.4f, 0.8f, 0.6f + random.NextSingle() * 0.8f));
        }
        for (var i = 0; i < Agents; i++)
        {
            var obj = scene.Create("Agent");
            obj.Transform.Position = new Vector3(-18f + i % 10 * 4f, 0f, -12f + i / 10 * 6f);
            var agent = obj.AddComponent<NavigationAgent>();
            agent.Speed = 2f;
            agent.AngularSpeed = 900f;
            agent.Radius = 0.35f;
            agents.Add(agent);
        }
    }

    // Walls split into segments with a 1.6 m doorway in the middle of each room's side.
    private static void WallWithDoor(Scene scene, float at, bool alongZ, float length)
    {
        var doors = alongZ ? new[] { -7.5f, 7.5f } : new[] { -13.35f, 0f, 13.35f };
        var from = -length / 2f;
        foreach (var door in doors)
        {
            Segment(scene, at, alongZ, from, door - 0.8f);
            from = door + 0.8f;
        }
        Segment(scene, at, alongZ, from, length / 2f);
    }

    private static void Segment(Scene scene, float at, bool alongZ, float from, float to)
    {
        var mid = (from + to) / 2f;
        var size = to - from;
        if (alongZ) Block(scene, new Vector3(at, 1.5f, mid), new Vector3(0.2f, 3f, size));
        else Block(scene, new Vector3(mid, 1.5f, at), new Vector3(size, 3f, 0.2f));
    }

    private static void Block(Scene scene, Vector3 centre, Vector3 size)
    {
        var obj = scene.Create("Block");
        obj.Transform.Position = centre;
        obj.AddComponent<BoxCollider>().Size = size;
    }
}
