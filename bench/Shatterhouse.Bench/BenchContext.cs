using System.Diagnostics;
using System.Globalization;

namespace Shatterhouse.Bench;

/// <summary>What a benchmark gets: whether to run briefly, and where its figures go.</summary>
public sealed class BenchContext
{
    public BenchContext(bool quick) => Quick = quick;

    /// <summary>Run each measurement briefly.</summary>
    public bool Quick { get; }

    public List<(string Name, double Value, string Unit)> Figures { get; } = new();

    /// <summary>Records and prints one figure.</summary>
    public void Report(string name, double value, string unit)
    {
        Figures.Add((name, value, unit));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {Format(value)} {unit}").TrimEnd());
    }

    private static string Format(double value) =>
        Math.Abs(value - Math.Round(value)) < 1e-9 && Math.Abs(value) < 1e12
            ? ((long)Math.Round(value)).ToString(CultureInfo.InvariantCulture)
            : value.ToString("0.####", CultureInfo.InvariantCulture);

    /// <summary>Median seconds per call of an action over a number of samples, after warming up.</summary>
    public static double MedianSeconds(Action action, int samples, int warmup = 3)
    {
        for (var i = 0; i < warmup; i++) action();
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
