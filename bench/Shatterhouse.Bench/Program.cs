using System.Reflection;
using Shatterhouse.Bench;

// Every IBenchmark in this assembly is part of the suite, in name order; arguments other than
// --quick pick benchmarks by name.
var quick = args.Contains("--quick");
var picked = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToHashSet(StringComparer.OrdinalIgnoreCase);
var benchmarks = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .Where(b => picked.Count == 0 || picked.Contains(b.Name))
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();
var context = new BenchContext(quick);
foreach (var benchmark in benchmarks)
{
    if (!quick) Console.WriteLine($"# {benchmark.Name}");
    benchmark.Run(context);
}
return 0;
