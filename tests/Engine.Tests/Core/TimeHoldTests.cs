namespace Shatterhouse.Engine.Tests.Core;

public class TimeHoldTests
{
    private sealed class Stepper : Component
    {
        public int Steps;

        protected override void OnPhysicsStep() => Steps++;
    }

    private static (TestWorld, Stepper) Setup()
    {
        var world = new TestWorld();
        Stepper stepper = null!;
        world.Load("S", scene => stepper = scene.Create("s").AddComponent<Stepper>());
        world.Step();
        return (world, stepper);
    }

    // A 65 ms hold at 60 frames a second: three whole frames stand still, the fourth runs for the part
    // of it past the hold, and from then on game time keeps pace with real time again.
    [Fact]
    public void Hold_StopsGameTimeForItsSpan_AndNoLonger()
    {
        var (world, stepper) = Setup();
        using var _ = world;
        var time = world.Runtime.Time;
        var start = time.TimeSinceStart;
        var steps = stepper.Steps;
        time.Hold(0.065f);

        world.Step(3);
        Assert.Equal(start, time.TimeSinceStart);
        Assert.Equal(steps, stepper.Steps);

        world.Step();
        Assert.Equal(4f / 60f - 0.065f, time.TimeSinceStart - start, 5);
        world.Step(56);
        Assert.Equal(1f - 0.065f, time.TimeSinceStart - start, 4);
        Assert.Equal(0f, time.HoldLeft);
        Assert.Equal(1f, time.TimeScale);
    }

    // The hold never writes the time scale: a pause set during it still holds after it, and a slowed
    // panel's scale is what the game runs at once it ends.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void TimeScaleSetDuringAHold_IsTheOneInForceAfterIt(float scale)
    {
        var (world, _) = Setup();
        using var __ = world;
        var time = world.Runtime.Time;
        time.Hold(0.05f);
        world.Step();
        time.TimeScale = scale;
        world.Step(3);
        var after = time.TimeSinceStart;
        world.Step(30);
        Assert.Equal(scale, time.TimeScale);
        Assert.Equal(30f / 60f * scale, time.TimeSinceStart - after, 4);
    }

    [Fact]
    public void OverlappingHolds_EndWithTheLaterOne()
    {
        var (world, _) = Setup();
        using var __ = world;
        var time = world.Runtime.Time;
        time.Hold(0.08f);
        world.Step();
        time.Hold(0.03f);
        Assert.Equal(0.08f - 1f / 60f, time.HoldLeft, 5);
        time.Hold(0.1f);
        Assert.Equal(0.1f, time.HoldLeft);
    }
}
