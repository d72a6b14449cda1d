using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Shatterhouse.Engine.Desktop;
using Shatterhouse.Tests;

namespace Shatterhouse.Desktop.Tests;

public class WindowSeedTests
{
    // Each launch of the window plays its own draws (a walk to the roulette wins another prize), and
    // says which, so that a launch worth seeing again can be started with its seed.
    [WindowFact]
    public void ThreeWindowLaunchesWithoutASeed_PrintThreeSeeds_EachTheOneTheyPlayed()
    {
        var seeds = new List<int>();
        for (var launch = 0; launch < 3; launch++)
        {
            var folder = Directory.CreateTempSubdirectory("shatterhouse-seed-").FullName;
            var run = ProgramRun.Start(new[] { "--scene", "Level 1", "--frames", "2", "--dump-state", "--data-dir", folder }, TestDisplay.Get(out _));
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            var lines = run.Output.TrimEnd().Split('\n');
            var printed = Regex.Match(run.Output, @"^Seed (\d+) \(--seed \1 draws the same again\)\.$", RegexOptions.Multiline);
            Assert.True(printed.Success, $"no seed line in: {run.Output}");
            var seed = int.Parse(printed.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(seed, (int)JsonNode.Parse(lines[^1])!["seed"]!);
            seeds.Add(seed);
        }
        Assert.Equal(3, seeds.Distinct().Count());
    }
}
