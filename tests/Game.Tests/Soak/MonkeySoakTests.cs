using System.Globalization;
using Xunit.Abstractions;

namespace Shatterhouse.Game.Tests.Soak;

/// <summary>
/// A seeded monkey plays a few seconds of every scene in the build order, read from the build at run
/// time, from an empty data directory. After each scene nothing may have thrown and the stored
/// progress must hold its rules. The seed is printed; SHATTERHOUSE_SOAK_SEED replays a failure, and
/// SHATTERHOUSE_SOAK_SECONDS plays longer in each scene for a deeper run by hand.
/// </summary>
public sealed class MonkeySoakTests
{
    private const int DefaultSeed = 20261224;
    private const int DefaultSecondsPerScene = 5;
    private const int WeaponCount = 8;

    private readonly ITestOutputHelper output;

    public MonkeySoakTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void MonkeyInEveryScene_ThrowsNothing_AndStoredProgressHoldsItsRules()
    {
        var seed = FromEnvironment("SHATTERHOUSE_SOAK_SEED", DefaultSeed);
        var seconds = FromEnvironment("SHATTERHOUSE_SOAK_SECONDS", DefaultSecondsPerScene);
        output.WriteLine($"Monkey seed {seed}; replay with SHATTERHOUSE_SOAK_SEED={seed}.");
        using var world = new GameWorld();
        world.Runtime.Links = new LinkRecorder();
        var monkey = new MonkeyInput(seed);
        world.Runtime.InputSource = monkey;
        var scenes = world.Runtime.Scenes;
        var lastLevel = 0;
        for (var i = 0; i < scenes.Count; i++)
        {
            var name = scenes.NameOf(i);
            monkey.WipedProgress = false;
            Play(world, name, monkey, seed, seconds);
            lastLevel = CheckProgress(world.Settings, scenes, name, seed, monkey, lastLevel);
            output.WriteLine($"{name}: ended in \"{world.ActiveScene}\", {world.Settings.GetInt("Coins")} coins, last level {lastLevel}.");
        }
        output.WriteLine($"{monkey.Actions} actions; tapped {string.Join(", ", monkey.Tapped.Order())}.");
    }

    private static void Play(GameWorld world, string scene, MonkeyInput monkey, int seed, int seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / GameWorld.Frame);
        var frame = 0;
        try
        {
            WorldSteps.LoadNow(world.Runtime, scene);
            for (; frame < frames; frame++) world.Step();
        }
        catch (Exception e)
        {
            Assert.Fail($"Seed {seed}, scene \"{scene}\", frame {frame} (now in \"{world.ActiveScene}\"): {e}\nLast input: {monkey.Recent}");
        }
    }

    // Coins never below zero, stars of each level 0 to 3, a stored weapon that exists, and the last
    // level unlocked never lower than before (unless the monkey pressed the key that wipes it all).
    private static int CheckProgress(SettingsStore store, Scenes scenes, string scene, int seed, MonkeyInput monkey, int lastLevel)
    {
        var where = $"Seed {seed}, after \"{scene}\" (last input: {monkey.Recent})";
        Assert.True(store.GetInt("Coins") >= 0, $"{where}: coins {store.GetInt("Coins")}");
        for (var level = 1; scenes.IndexOf("Level " + level) >= 0; level++)
        {
            var stars = store.GetInt($"Level {level} stars");
            Assert.True(stars is >= 0 and <= 3, $"{where}: level {level} has {stars} stars");
        }
        var weapon = store.GetInt("Weapon");
        Assert.True(weapon is >= 0 and < WeaponCount, $"{where}: weapon {weapon}");
        var now = store.GetInt("Last Level");
        if (!monkey.WipedProgress) Assert.True(now >= lastLevel, $"{where}: last level went from {lastLevel} to {now}");
        return now;
    }

    private static int FromEnvironment(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
