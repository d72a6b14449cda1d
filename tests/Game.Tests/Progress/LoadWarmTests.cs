namespace Shatterhouse.Game.Tests.Progress;

public sealed class LoadWarmTests
{
    // Whatever a level needs before its first frame is done while it loads: its bodies are in the
    // simulation and its people's grid is baked, not at the first step or the first destination.
    [Fact]
    public void LevelLoad_BakesNavigationAndFillsTheWorld_BeforeTheFirstFrame()
    {
        using var world = new GameWorld();
        WorldSteps.LoadNow(world.Runtime, "Level 1");
        Assert.Equal(0, world.Runtime.Time.FrameCount);
        Assert.True(world.Runtime.Physics().BodyCount > 0);
        Assert.True(world.Runtime.System<NavigationSystem>().WalkableCells > 0);
        Assert.Single(world.Sink.Lines, l => l.Line.StartsWith("Navigation: baked", StringComparison.Ordinal));
        world.Step(60);
        Assert.Single(world.Sink.Lines, l => l.Line.StartsWith("Navigation: baked", StringComparison.Ordinal));
    }
}
