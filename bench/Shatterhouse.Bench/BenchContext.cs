using System.Diagnostics;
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

    /// <summary>Records and prints one figure.</summary>
    public void Report(string name, double value, string unit)
    {
        Figures.Add((name, value, unit));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {Format(value)} {unit}").TrimEnd());
    }

    /// <summary>Reports a figure line printed by a child process; other lines are passed on unless quick.</summary>
    public static void Relay(BenchContext context, string line)
    {
        var colon = line.IndexOf(": ", StringComparison.Ordinal);
        var parts = colon > 0 ? line[(colon + 2)..].Split(' ', 2) : Array.Empty<string>();
        if (!line.StartsWith('#') && parts.Length > 0 && double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            context.Report(line[..colon], value, parts.Length > 1 ? parts[1] : "");
        else if (!context.Quick) Console.WriteLine(line);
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
