using System.Diagnostics;

namespace Shatterhouse.Bench;

/// <summary>
/// Wall time of the game program run headless for one frame, from process start to exit, from an
/// empty data directory: the runtime's own start, content registration, the first scene's build and
/// its first frame. The program is the one built next to the bench unless --program=PATH names
/// another (a published build, say). The first run only fills the file cache.
/// </summary>
public sealed class StartupBenchmark : IBenchmark
{
    public string Name => "startup";

    public void Run(BenchContext context)
    {
        var program = context.Program ?? Path.Combine(AppContext.BaseDirectory, "Shatterhouse");
        if (!File.Exists(program))
        {
            Console.WriteLine($"startup: skipped (no program at {program})");
            return;
        }
        var runs = context.Quick ? 5 : 15;
        Measure(program, "Menu", 1);
        context.Report("start-to-first-frame-ms", Median(program, "Menu", runs), "ms");
        context.Report("start-to-first-frame-level1-ms", Median(program, "Level 1", runs), "ms");
    }

    private static double Median(string program, string scene, int runs)
    {
        var times = new double[runs];
        for (var i = 0; i < runs; i++) times[i] = Measure(program, scene, 1);
        Array.Sort(times);
        return times[runs / 2];
    }

    private static double Measure(string program, string scene, int frames)
    {
        var data = Directory.CreateTempSubdirectory("shatterhouse-start-").FullName;
        try
        {
            var start = Stopwatch.GetTimestamp();
            ChildProcess.Run(program, new[] { "--headless", "--scene", scene, "--frames", frames.ToString(), "--data-dir", data }, out var exit);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (exit != 0) throw new InvalidOperationException($"{program} exited with {exit} on \"{scene}\".");
            return ms;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
