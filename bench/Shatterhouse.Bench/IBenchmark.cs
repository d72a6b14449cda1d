namespace Shatterhouse.Bench;

/// <summary>
/// One benchmark of the suite. Each reports its figures as name, value and unit; the quick mode runs
/// briefly and prints one "name: value unit" line per figure.
/// </summary>
public interface IBenchmark
{
    /// <summary>Short name used to pick benchmarks from the command line.</summary>
    string Name { get; }

    /// <summary>Runs the benchmark and reports its figures.</summary>
    void Run(BenchContext context);
}
