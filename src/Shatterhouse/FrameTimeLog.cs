using System.Diagnostics;
using System.Globalization;

namespace Shatterhouse;

/// <summary>
/// The wall time of every frame of a run, written to a file when the run ends (--frame-times): line 0
/// is the first scene's build before the first frame, then one line per frame, each with the time in
/// milliseconds, "load" when a scene was built in it (else "play"), how many methods the frame's
/// thread compiled in it (a slow frame that compiled code paid for a first use) and the scene it
/// ended in. The times are read from the clock and never fed back into the game, so a run plays the
/// same with or without them.
/// </summary>
internal sealed class FrameTimeLog
{
    private readonly string path;
    private readonly List<Entry> entries;
    private long started;
    private long compiledBefore;
    private bool loaded;

    private readonly record struct Entry(double Ms, bool Load, long Compiled, int Scene);

    public FrameTimeLog(string path, Runtime runtime, int? frames)
    {
        this.path = path;
        // Room for the whole run up front, so that recording a frame allocates nothing.
        entries = new List<Entry>((frames ?? 60 * 60 * 10) + 1);
        runtime.Scenes.Loaded += _ => loaded = true;
    }

    /// <summary>Marks the start of what the next entry times.</summary>
    public void Begin()
    {
        compiledBefore = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        started = Stopwatch.GetTimestamp();
    }

    /// <summary>Records the time since <see cref="Begin"/>.</summary>
    public void End(Runtime runtime)
    {
        var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiledBefore;
        entries.Add(new Entry(ms, loaded, compiled, runtime.Scenes.Active.BuildIndex));
        loaded = false;
    }

    /// <summary>Writes the file; a failure is told on standard error and does not change the run's exit status.</summary>
    public void Write(Runtime runtime)
    {
        try
        {
            using var writer = new StreamWriter(path);
            for (var i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                var scene = e.Scene >= 0 ? runtime.Scenes.NameOf(e.Scene) : "";
                writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{i} {e.Ms:0.###} {(e.Load ? "load" : "play")} {e.Compiled} {scene}"));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Shatterhouse: could not write the frame times {path}: {e.Message}");
        }
    }
}
