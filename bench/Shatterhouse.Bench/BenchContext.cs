using System.Globalization;

namespace Shatterhouse.Bench;

/// <summary>What a benchmark gets: whether to run briefly, and where its figures go.</summary>
public sealed class BenchContext
{
    public BenchContext(bool quick, string? program = null)
    {
        Quick = quick;
        Program = program;
    }

    /// <summary>Run each measurement briefly.</summary>
    public bool Quick { get; }

    /// <summary>The game program to start, when not the one built next to the bench.</summary>
    public string? Program { get; }

    public List<(string Name, double Value, string Unit)> Figures { get; } = new();

    /// <summary>Figures that missed their target.</summary>
    public List<string> Missed { get; } = new();

    // Between a figure's unit and its target on a printed line; a relayed line is cut there.
    private const string TargetSeparator = "  target ";

    /// <summary>Records and prints one figure, with its target and whether it holds when it has one.</summary>
    public void Report(string name, double value, string unit)
    {
        Figures.Add((name, value, unit));
        var line = string.Create(CultureInfo.InvariantCulture, $"{name}: {Format(value)} {unit}").TrimEnd();
        if (Targets.For(name) is { } target)
        {
            var holds = target.Holds(value);
            if (!holds) Missed.Add(name);
            line += $"{TargetSeparator}{target}  {(holds ? "ok" : "MISSED")}";
        }
        lock (Figures) Console.WriteLine(line);
    }

    /// <summary>Reports a figure line printed by a child process; other lines are passed on unless quick.</summary>
    public static void Relay(BenchContext context, string line)
    {
        var cut = line.IndexOf(TargetSeparator, StringComparison.Ordinal);
        if (cut >= 0) line = line[..cut];
        var colon = line.IndexOf(": ", StringComparison.Ordinal);
        var parts = colon > 0 ? line[(colon + 2)..].Split(' ', 2) : Array.Empty<string>();
        if (!line.StartsWith('#') && parts.Length > 0 && double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            context.Report(line[..colon], value, parts.Length > 1 ? parts[1] : "");
        else if (!context.Quick) Console.WriteLine(line);
    }

    /// <summary>
    /// The closing lines: how many targets held, which were missed, and which were not measured in
    /// this run (their benchmark was not picked, or was skipped on this machine).
    /// </summary>
    public void Summarise()
    {
        var measured = Figures.Select(f => f.Name).ToHashSet(StringComparer.Ordinal);
        var targeted = Targets.Names.Where(measured.Contains).Count();
        Console.WriteLine($"targets: {targeted - Missed.Count} of {targeted} held");
        if (Missed.Count > 0) Console.WriteLine("missed: " + string.Join(", ", Missed));
        var absent = Targets.Names.Where(n => !measured.Contains(n)).Order(StringComparer.Ordinal).ToList();
        if (absent.Count > 0) Console.WriteLine("not measured: " + string.Join(", ", absent));
    }

    private static string Format(double value) =>
        Math.Abs(value - Math.Round(value)) < 1e-9 && Math.Abs(value) < 1e12
            ? ((long)Math.Round(value)).ToString(CultureInfo.InvariantCulture)
            : value.ToString("0.####", CultureInfo.InvariantCulture);

    /// <summary>
    /// Runs an action over and over for a while, so that what is measured next runs on fully
    /// optimised code: the runtime recompiles a hot method only after it has been called a number of
    /// times and a delay has passed, so a count of calls alone can leave the figures on first-tier code.
    /// </summary>
    public static void WarmUp(Action action, bool quick)
    {
        var until = Stopwatch.GetTimestamp() + (long)((quick ? 0.5 : 2.0) * Stopwatch.Frequency);
        do action();
        while (Stopwatch.GetTimestamp() < until);
    }

    /// <summary>Median seconds per call of an action over a number of samples, after warming up by time.</summary>
    public static double MedianSeconds(Action action, int samples, bool quick = true)
    {
        WarmUp(action, quick);
        var times = new double[samples];
        for (var i = 0; i < samples; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        Array.Sort(times);
        return times[samples / 2];
    }

    /// <summary>Bytes allocated on this thread per call of an action, averaged over a number of calls.</summary>
    public static double BytesPerCall(Action action, int calls)
    {
        action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++) action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }
}
