/*
 * Covers headless runs, option parsing and the state dump without starting a child process.
 * Launcher.Run is called directly and its return value is the exit code, while the dump test
 * drives a TestWorld's runtime itself. TestWorld also supplies the temporary data directory and
 * deletes it when disposed.
 */
using Shatterhouse.Content;
using Shatterhouse.Engine.Tests.Core;
using Shatterhouse.Tests;

namespace Shatterhouse.Tests;

public class HeadlessHostTests
{
    [Fact]
    public void MalformedInputScript_IsRefusedWithExitCodeTwo()
    {
        using var world = new TestWorld();
        var script = Path.Combine(world.DataDirectory, "bad.txt");
        // The first line is an axis entry and the second, "dance", is what should get the script
        // refused.
        File.WriteAllText(script, "0.5 axis Joystick 0 1\n1.0 dance\n");
        var options = LaunchOptions.Parse(new[] { "--headless", "--frames", "5", "--data-dir", world.DataDirectory, "--input-script", script });
        using var stop = StopSignals.Install();
        Assert.Equal(2, Launcher.Run(options, stop));
    }

    // The demo scenes are the engine's showcases, not the game's: a player's run has none.
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void DemoScene_IsInTheBuildOnlyInADevelopmentRun(bool development, int exitCode)
    {
        using var world = new TestWorld();
        var args = new List<string> { "--headless", "--frames", "2", "--data-dir", world.DataDirectory, "--scene", DemoScene.Name };
        if (development) args.Add("--development");
        using var stop = StopSignals.Install();
        Assert.Equal(exitCode, Launcher.Run(LaunchOptions.Parse(args.ToArray()), stop));
    }

    [Theory]
    [InlineData("--frames", "many")]
    [InlineData("--bogus")]
    [InlineData("--scene")]
    public void BadCommandLine_IsRefusedWithAMessage(params string[] args)
    {
        Assert.Throws<ArgumentException>(() => LaunchOptions.Parse(args));
    }

    [Fact]
    public void StateDump_HoldsSceneFrameAndEverySetting()
    {
        using var world = new TestWorld();
        ContentRegistry.Register(world.Runtime);
        ContentRegistry.RegisterDemoScenes(world.Runtime);
        // Registration has to come first, because the scene is loaded by name. Loading runs
        // outside a frame, so the three steps below give a frame count of exactly 3.
        WorldSteps.LoadNow(world.Runtime, DemoScene.Name);
        world.Runtime.Settings.SetInt("Coins", 7);
        world.Runtime.Settings.SetFloat("SoundVolume", 0.5f);
        world.Step(3);

        var state = StateDump.Capture(world.Runtime);
        Assert.Equal(DemoScene.Name, (string?)state["scene"]);
        Assert.Equal(3, (int?)state["frame"]);
        Assert.Equal(7, (int?)state["settings"]!["Coins"]);
        // 0.5 has an exact binary form, so it survives the trip through JSON and can be compared
        // without a tolerance.
        Assert.Equal(0.5f, (float?)state["settings"]!["SoundVolume"]);
    }
}
