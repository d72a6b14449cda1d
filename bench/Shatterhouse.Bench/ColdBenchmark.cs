using System.Globalization;
using Shatterhouse.Engine.Desktop;

namespace Shatterhouse.Bench;

/// <summary>
/// What first use costs a player: the published game (as the release ships it) started
/// afresh for every run, from an empty data directory, five runs of each, the worst reported. The
/// program names its frames' wall times in a file (--frame-times), so the figures are the game's own
/// clock around its own work, without the bench in the same process:
/// <list type="bullet">
/// <item>cold-start-to-first-frame-ms: from starting the process to its exit after one headless frame of the first scene a new player sees;</item>
/// <item>cold-level1-load-ms and cold-level1-first-frame-ms: Level 1's build and the frame after it (its start hooks, the first simulation);</item>
/// <item>cold-playthrough-max-ms and -p999-ms: the smash script played on Level 1, every frame but those that build a scene and the first frame after each build;
/// cold-playthrough-max-frame and -max-frame-compiled: which frame of that worst run was the longest, and how many methods the game compiled in it;</item>
/// <item>window-scene-first-frame-ms: in the window, Level 1's first frame with its drawing and present.</item>
/// </list>
/// The program is published next to the bench unless --program=PATH names a published build.
/// </summary>
public sealed class ColdBenchmark : IBenchmark
{
    private const int Runs = 5;
    private const int PlaythroughFrames = 3600;

    public string Name => "cold";

    public void Run(BenchContext context)
    {
        var program = context.Program ?? Publish();
        if (program == null || !File.Exists(program))
        {
            Console.WriteLine($"cold: skipped (no published program{(program == null ? "" : " at " + program)})");
            return;
        }
        // The first run only brings the files into the page cache, as a player's second launch would have them.
        Play(program, "--headless", "--frames", "1");
        context.Report("cold-start-to-first-frame-ms", Worst(() => StartToExit(program)), "ms");

        var loads = new double[Runs];
        var firsts = new double[Runs];
        for (var i = 0; i < Runs; i++)
        {
            var frames = Play(program, "--headless", "--scene", "Level 1", "--frames", "2");
            loads[i] = frames[0].Ms;
            firsts[i] = frames[1].Ms;
        }
        context.Report("cold-level1-load-ms", loads.Max(), "ms");
        context.Report("cold-level1-first-frame-ms", firsts.Max(), "ms");

        var script = RepoFiles.Find("scripts/level1-smash.txt");
        var worst = new PlayFrame(0, 0, 0);
        var p999 = new double[Runs];
        for (var i = 0; i < Runs; i++)
        {
            var play = OutsideLoads(Play(program, "--headless", "--scene", "Level 1", "--frames", PlaythroughFrames.ToString(CultureInfo.InvariantCulture),
                "--input-script", script));
            if (play[^1].Ms > worst.Ms) worst = play[^1];
            p999[i] = play[(int)Math.Ceiling(play.Length * 0.999) - 1].Ms;
        }
        context.Report("cold-playthrough-max-ms", worst.Ms, "ms");
        context.Report("cold-playthrough-p999-ms", p999.Max(), "ms");
        context.Report("cold-playthrough-max-frame", worst.Index, "frame");
        context.Report("cold-playthrough-max-frame-compiled", worst.Compiled, "methods");
        WindowFirstFrame(context, program);
    }

    private static void WindowFirstFrame(BenchContext context, string program)
    {
        using var display = new VirtualDisplay();
        if (!display.UseInThisProcess(out var reason))
        {
            Console.WriteLine($"window-scene-first-frame-ms: skipped ({reason})");
            return;
        }
        var firsts = new double[Runs];
        for (var i = 0; i < Runs; i++) firsts[i] = Play(program, "--scene", "Level 1", "--frames", "3", "--window", "1280x720")[1].Ms;
        context.Report("window-scene-first-frame-ms", firsts.Max(), "ms");
    }

    private static double Worst(Func<double> run)
    {
        var worst = 0.0;
        for (var i = 0; i < Runs; i++) worst = Math.Max(worst, run());
        return worst;
    }

    private static double StartToExit(string program)
    {
        var data = Directory.CreateTempSubdirectory("shatterhouse-cold-").FullName;
        try
        {
            var start = Stopwatch.GetTimestamp();
            ChildProcess.Run(program, new[] { "--headless", "--frames", "1", "--data-dir", data }, out var exit);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (exit != 0) throw new InvalidOperationException($"{program} exited with {exit}.");
            return ms;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private readonly record struct FrameTime(double Ms, bool Load, int Compiled);

    private readonly record struct PlayFrame(double Ms, int Index, int Compiled);

    // One fresh run from an empty data directory; its frame times, line 0 the first scene's build.
    private static List<FrameTime> Play(string program, params string[] arguments)
    {
        var data = Directory.CreateTempSubdirectory("shatterhouse-cold-").FullName;
        try
        {
            var file = Path.Combine(data, "frame-times.txt");
            var output = ChildProcess.Run(program, arguments.Concat(new[] { "--data-dir", Path.Combine(data, "save"), "--frame-times", file }), out var exit);
            if (exit != 0) throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} exited with {exit}: {string.Join('\n', output.TakeLast(5))}");
            return File.ReadLines(file).Select(Parse).ToList();
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static FrameTime Parse(string line)
    {
        var fields = line.Split(' ', 5);
        return new FrameTime(double.Parse(fields[1], CultureInfo.InvariantCulture), fields[2] == "load", int.Parse(fields[3], CultureInfo.InvariantCulture));
    }

    // The frames that build a scene, and the first one after each build (the new scene's start hooks),
    // are the loads' own figures; what is left is play, sorted by time.
    private static PlayFrame[] OutsideLoads(List<FrameTime> frames)
    {
        var play = new List<PlayFrame>(frames.Count);
        for (var i = 1; i < frames.Count; i++)
            if (!frames[i].Load && !frames[i - 1].Load) play.Add(new PlayFrame(frames[i].Ms, i, frames[i].Compiled));
        play.Sort((a, b) => a.Ms.CompareTo(b.Ms));
        return play.ToArray();
    }

    // Publishes the game as the release does (the project's settings for a publish with a runtime
    // identifier), next to the bench; null when that fails.
    private static string? Publish()
    {
        var output = Path.Combine(AppContext.BaseDirectory, "cold-publish");
        var project = Path.Combine(RepoFiles.Root, "src", "Shatterhouse");
        var lines = ChildProcess.Run("dotnet", new[]
        {
            "publish", project, "-c", "Release", "-r", RuntimeRid, "-o", output, "--nologo", "-v", "quiet",
        }, out var exit);
        if (exit == 0) return Path.Combine(output, OperatingSystem.IsWindows() ? "Shatterhouse.exe" : "Shatterhouse");
        Console.WriteLine("cold: the publish failed: " + string.Join('\n', lines.TakeLast(10)));
        return null;
    }

    private static string RuntimeRid => System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier;
}
