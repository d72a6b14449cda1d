/*
 * Checks seed choice at two levels: by parsing arguments and resolving the seed in-process, and by
 * running the program and reading the seed from its state dump.
 */
using System.Text.Json.Nodes;

namespace Shatterhouse.Tests;

/// <summary>Which seed a run plays with: the one given, the fixed headless one, or a fresh one per window launch.</summary>
public class SeedTests
{
    /// <summary>
    /// A given seed wins over the headless one on either side of the flag, and 0 counts as a given
    /// seed.
    /// </summary>
    [Theory]
    [InlineData("--headless", LaunchOptions.HeadlessSeed)]
    [InlineData("--headless --seed 7", 7)]
    [InlineData("--seed 7 --headless", 7)]
    [InlineData("--seed 0", 0)]
    [InlineData("--seed 2147483647", int.MaxValue)]
    public void GivenOrHeadlessSeed_IsTheSeedOfTheRun(string line, int seed) =>
        Assert.Equal(seed, LaunchOptions.Parse(line.Split(' ')).ResolveSeed());

    [Fact]
    public void WindowLaunchesWithoutASeed_EachDrawAFreshOne_AndKeepIt()
    {
        // ToArray keeps the parsed options: a lazy query would parse again on each pass, and the
        // last assertion would then ask new objects instead of the same ones twice.
        var launches = new[] { Array.Empty<string>(), new[] { "--scene", "Level 1" }, Array.Empty<string>() }.Select(LaunchOptions.Parse).ToArray();
        var seeds = launches.Select(o => o.ResolveSeed()).ToArray();

        Assert.Equal(3, seeds.Distinct().Count());
        Assert.All(seeds, s => Assert.InRange(s, 0, int.MaxValue));
        Assert.Equal(seeds, launches.Select(o => o.ResolveSeed()));
    }

    [Theory]
    [InlineData(new string[0], LaunchOptions.HeadlessSeed)]
    [InlineData(new[] { "--seed", "424242" }, 424242)]
    public void HeadlessRun_DumpsItsSeed_AndPrintsNoSeedLine(string[] seed, int expected)
    {
        var folder = Directory.CreateTempSubdirectory("shatterhouse-seed-").FullName;
        var run = ProgramRun.Start(new[] { "--headless", "--scene", "Level 1", "--frames", "3", "--dump-state", "--data-dir", folder }.Concat(seed), null);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var lines = run.Output.TrimEnd().Split('\n');
        // The dump is the last line of standard output, so earlier lines don't disturb the parse.
        Assert.Equal(expected, (int)JsonNode.Parse(lines[^1])!["seed"]!);
        Assert.DoesNotContain(lines, l => l.StartsWith("Seed ", StringComparison.Ordinal));
    }
}
