using System.Globalization;
using Shatterhouse.Content.People;

namespace Shatterhouse.Bench;

/// <summary>
/// What one patrolling person costs a frame, in crowds of 10, 100 and 1000: the median frame of an
/// open floor with the crowd walking its loops, less the median frame of the same floor empty, over
/// the crowd's size. The two levels run alternately in blocks, after warming up by time, so both see
/// the same machine. Each loop is a square walked by ten people, the loops in a grid sized to the crowd.
/// The same difference in the thread's processor time is given beside it (-cpu-): on a crowded
/// machine a long frame waits for a core more often than a short one, which wall time counts as cost.
/// </summary>
public sealed class CrowdBenchmark : IBenchmark
{
    private const float Frame = 1f / 60f;
    private const int Block = 30;
    private const int PerLoop = 10;
    private const float Spacing = 8f;
    private const string SceneName = "Crowd Bench";
    private static readonly int[] Sizes = { 10, 100, 1000 };

    public string Name => "crowd";

    public void Run(BenchContext context)
    {
        foreach (var size in Sizes)
        {
            var data = Directory.CreateTempSubdirectory("shatterhouse-crowd-").FullName;
            try
            {
                var crowd = Level(Path.Combine(data, "a"), size, size);
                var empty = Level(Path.Combine(data, "b"), size, 0);
                var warm = Stopwatch.GetTimestamp() + (long)((context.Quick ? 3.0 : 6.0) * Stopwatch.Frequency);
                while (Stopwatch.GetTimestamp() < warm)
                {
                    Step(crowd, Block);
                    Step(empty, Block);
                }
                var rounds = context.Quick ? 6 : 20;
                var with = new List<double>();
                var without = new List<double>();
                var withCpu = new List<double>();
                var withoutCpu = new List<double>();
                var phases = new double[Enum.GetValues<FramePhase>().Length];
                for (var i = 0; i < rounds; i++)
                {
                    Measure(crowd, with, withCpu, phases);
                    Measure(empty, without, withoutCpu, null);
                }
                var label = size.ToString(CultureInfo.InvariantCulture);
                context.Report($"people-frame-ms-{label}", Median(with), "ms");
                context.Report($"people-per-person-us-{label}", (Median(with) - Median(without)) * 1e3 / size, "us");
                context.Report($"people-per-person-cpu-us-{label}", (Median(withCpu) - Median(withoutCpu)) * 1e3 / size, "us");
                // Where a crowd's frame goes, as the frame's own phase timings say (means over the measured frames).
                foreach (var phase in new[] { FramePhase.Physics, FramePhase.FrameHooks, FramePhase.Routines })
                    context.Report($"people-{phase.ToString().ToLowerInvariant()}-ms-{label}", phases[(int)phase] / with.Count * 1e3, "ms");
                crowd.Shutdown();
                empty.Shutdown();
            }
            finally
            {
                try
                {
                    Directory.Delete(data, recursive: true);
                }
                catch (IOException)
                {
                    // A leftover temp folder is harmless.
                }
            }
        }
    }

    private static Runtime Level(string data, int size, int people)
    {
        Directory.CreateDirectory(data);
        var runtime = new Runtime(new RuntimeOptions { Log = new Log(), DataDirectory = data, Seed = 1 });
        Content.ContentRegistry.Register(runtime);
        runtime.Scenes.Register(SceneName, scene => Build(scene, size, people));
        runtime.Scenes.LoadNow(SceneName);
        Step(runtime, 30);
        return runtime;
    }

    private static void Build(Scene scene, int size, int people)
    {
        var loops = (size + PerLoop - 1) / PerLoop;
        var columns = (int)Math.Ceiling(Math.Sqrt(loops));
        var side = columns * Spacing + 10f;
        BenchLevelKit.Solid(scene, "Floor", new Vector3(0, -0.5f, 0), new Vector3(side, 1, side));
        BenchLevelKit.LevelSetup(scene, new Vector3(0, 0.05f, -side / 2 + 2f));
        var looks = OfficeLooks.All;
        var placed = 0;
        for (var l = 0; l < loops; l++)
        {
            var centre = new Vector3((l % columns - (columns - 1) / 2f) * Spacing, 0, (l / columns - (columns - 1) / 2f) * Spacing);
            var corners = new[] { new Vector3(-1.75f, 0, -1.75f), new Vector3(1.75f, 0, -1.75f), new Vector3(1.75f, 0, 1.75f), new Vector3(-1.75f, 0, 1.75f) };
            for (var c = 0; c < corners.Length; c++) corners[c] += centre;
            var way = Crowd.Way(scene, "Way " + l, corners);
            for (var p = 0; p < PerLoop && placed < people; p++, placed++)
            {
                // Spread round the square, 1.4 m apart.
                var along = p * 1.4f;
                var edge = (int)(along / 3.5f) % 4;
                var start = Vector3.Lerp(corners[edge], corners[(edge + 1) % 4], along % 3.5f / 3.5f);
                Crowd.Place(scene, looks[placed % looks.Count].Name, start, 90f, EntityAI.State.Patrolling, way, 1.4f, null);
            }
        }
        BenchLevelKit.Managers(scene);
    }

    private static void Step(Runtime runtime, int frames)
    {
        for (var i = 0; i < frames; i++) runtime.Frame(Frame);
    }

    // Wall and processor milliseconds of each frame.
    private static void Measure(Runtime runtime, List<double> frameMs, List<double> cpuMs, double[]? phases)
    {
        for (var i = 0; i < Block; i++)
        {
            var cpu = ThreadCpu.Seconds();
            var start = Stopwatch.GetTimestamp();
            runtime.Frame(Frame);
            frameMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            cpuMs.Add((ThreadCpu.Seconds() - cpu) * 1e3);
            if (phases == null) continue;
            foreach (var phase in Enum.GetValues<FramePhase>()) phases[(int)phase] += runtime.Timings.Seconds(phase);
        }
    }

    private static double Median(List<double> values)
    {
        var copy = values.ToArray();
        Array.Sort(copy);
        return copy[copy.Length / 2];
    }
}
