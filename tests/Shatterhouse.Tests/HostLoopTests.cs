/*
 * Checks how HostLoop.Run ends when the game's own code throws, either in a frame hook or while a
 * scene is built. RunHeadless drives the loop directly instead of using TestWorld.Step, which
 * would turn the first failing hook into an exception. Settings are then read back through a new
 * SettingsStore on the same folder, which shows what reached the disk.
 */
using Shatterhouse.Engine.Tests.Core;

namespace Shatterhouse.Tests;

public class HostLoopTests
{
    /// <summary>Stores the frame it is in, then throws on every <see cref="FailEvery"/>-th frame.</summary>
    private sealed class Faulty : Component
    {
        /// <summary>
        /// Must not be 0, as it is the divisor below. With 1 each frame fails; with 2 frames 1, 3,
        /// 5 succeed, so no two failures follow each other.
        /// </summary>
        public int FailEvery = 1;
        private int frames;

        protected override void OnFrame()
        {
            frames++;
            // Stored before the throw, so a failing frame is counted as well.
            Runtime.Settings.SetInt("Frames", frames);
            if (frames % FailEvery == 0) throw new InvalidOperationException("broken frame hook");
        }
    }

    private static int RunHeadless(TestWorld world, string scene, int frames)
    {
        var options = LaunchOptions.Parse(new[] { "--headless", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        using var stop = StopSignals.Install();
        return HostLoop.Run(world.Runtime, scene, options, new HeadlessHost(options, null), stop);
    }

    [Theory]
    [InlineData(1, ExitCodes.FramesKeptFailing, HostLoop.MaxConsecutiveFailedFrames)]
    [InlineData(2, ExitCodes.Ok, 1000)]
    public void FramesThatFailInARow_StopTheHostInOrder_WhileSomeFailuresDoNot(int failEvery, int exitCode, int framesRun)
    {
        using var world = new TestWorld();
        world.Runtime.Scenes.Register("Faulty", scene => scene.Create("Faulty").AddComponent<Faulty>().FailEvery = failEvery);

        Assert.Equal(exitCode, RunHeadless(world, "Faulty", 1000));
        Assert.Equal(framesRun, world.Runtime.Time.FrameCount);
        Assert.Equal(framesRun, new SettingsStore(world.DataDirectory, new Log()).GetInt("Frames"));
        var stopLines = world.Sink.Errors.FindAll(l => l.Contains("frames all failed", StringComparison.Ordinal));
        // Giving up is logged once; a run that reaches its 1000 frames logs no such line.
        Assert.Equal(exitCode == ExitCodes.Ok ? 0 : 1, stopLines.Count);
    }

    [Fact]
    public void SceneThatCannotBeBuilt_StillLeavesTheSettingsWritten()
    {
        using var world = new TestWorld();
        world.Runtime.Scenes.Register("Unbuildable", _ =>
        {
            // Changed just before the throw, so the value 12 can be on disk only if the loop
            // writes settings on its way out.
            world.Runtime.Settings.SetInt("Coins", 12);
            throw new InvalidOperationException("the scene cannot be built");
        });

        Assert.Throws<InvalidOperationException>(() => RunHeadless(world, "Unbuildable", 10));
        Assert.Equal(12, new SettingsStore(world.DataDirectory, new Log()).GetInt("Coins"));
    }
}
