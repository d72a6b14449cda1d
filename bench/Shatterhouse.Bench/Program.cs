using System.Reflection;
using Shatterhouse.Bench;

// Every IBenchmark in this assembly is part of the suite, in name order; arguments other than
// --quick, --check (exit 1 when a figure misses its target) and --program=PATH (the game program the
// start-up and cold figures run) pick benchmarks by name.
if (args.Contains(PlaythroughBenchmark.FirstBreakArgument)) return PlaythroughBenchmark.FirstBreakInChild();
if (args.Contains(PlaythroughBenchmark.ChildArgument)) return PlaythroughBenchmark.PlayInChild(verbose: args.Contains("--verbose"));
var quick = args.Contains("--quick");
var check = args.Contains("--check");
var program = args.FirstOrDefault(a => a.StartsWith("--program=", StringComparison.Ordinal))?["--program=".Length..];
var picked = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToHashSet(StringComparer.OrdinalIgnoreCase);
var benchmarks = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .Where(b => picked.Count == 0 || picked.Contains(b.Name))
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();
var context = new BenchContext(quick, program);
foreach (var benchmark in benchmarks)
{
    if (!quick) Console.WriteLine($"# {benchmark.Name}");
    benchmark.Run(context);
}
context.Summarise();
return check && context.Missed.Count > 0 ? 1 : 0;
