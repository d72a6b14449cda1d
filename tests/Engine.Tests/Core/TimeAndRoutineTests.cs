/*
 * Checks how game time drives frame hooks, physics steps and routine waits, and when routines end.
 * Most tests load a scene with one Counter, whose routine starts in OnStart and sets a flag after
 * half a second, then step the world and compare its counts. Stepper covers the one-frame wait by
 * noting frame numbers.
 */
namespace Shatterhouse.Engine.Tests.Core;

public class TimeAndRoutineTests
{
    private sealed class Counter : Component
    {
        public int Frames;
        public int Steps;
        public bool WaitOver;
        public RoutineHandle Handle;

        /// <summary>
        /// The handle is kept so that a test can stop the routine; it is not set until the
        /// component has started.
        /// </summary>
        protected override void OnStart() => Handle = StartRoutine(WaitHalfASecond());

        protected override void OnFrame() => Frames++;

        protected override void OnPhysicsStep() => Steps++;

        private IEnumerator<Wait> WaitHalfASecond()
        {
            // Measured in game time, so a time scale of zero holds the routine here.
            yield return Wait.For(0.5f);
            WaitOver = true;
        }
    }

    private static (TestWorld, Counter) Setup()
    {
        var world = new TestWorld();
        Counter counter = null!;
        world.Load("S", scene => counter = scene.Create("c").AddComponent<Counter>());
        return (world, counter);
    }

    [Fact]
    public void TimeScaleZero_StopsWaitsAndPhysicsSteps_ButNotFrameHooks()
    {
        var (world, counter) = Setup();
        using var _ = world;
        // Runs one frame at normal speed first, so the component has started and its wait is under
        // way before time stops.
        world.Step();
        world.Runtime.Time.TimeScale = 0f;
        var steps = counter.Steps;
        world.Step(120);
        // One normal frame plus 120 at time scale zero: frame hooks ran in all of them.
        Assert.Equal(121, counter.Frames);
        Assert.Equal(steps, counter.Steps);
        Assert.False(counter.WaitOver);
        Assert.Equal(0f, world.Runtime.Time.DeltaTime);

        world.Runtime.Time.TimeScale = 1f;
        // At 1/60 s a frame this is about 33 frames, just past the half second the routine waits
        // for.
        world.StepFor(0.55f);
        Assert.True(counter.WaitOver);
        Assert.True(counter.Steps > steps);
    }

    [Fact]
    public void PhysicsSteps_FollowTheFixedStep_AndALongFrameIsClamped()
    {
        var (world, counter) = Setup();
        using var _ = world;
        world.StepFor(1f);
        // One second yields about 50 steps, which is a fixed step of roughly 0.02 s; the range
        // allows one step either way for rounding.
        Assert.InRange(counter.Steps, 49, 51);

        var before = counter.Steps;
        world.Step(1, seconds: 5f);
        // At that rate five seconds would ask for about 250 steps, but one frame may run no more
        // than the runtime's limit.
        Assert.True(counter.Steps - before <= world.Runtime.MaxPhysicsStepsPerFrame);
    }

    [Fact]
    public void StoppingByHandle_EndsTheRoutine_AndStoppingTwiceIsHarmless()
    {
        var (world, counter) = Setup();
        using var _ = world;
        world.Step();
        Assert.True(counter.Handle.IsRunning);
        counter.StopRoutine(counter.Handle);
        counter.StopRoutine(counter.Handle);
        // The None handle, which stands for no routine, must be accepted as quietly as one already
        // stopped.
        counter.StopRoutine(RoutineHandle.None);
        world.StepFor(1f);
        Assert.False(counter.WaitOver);
        Assert.False(counter.Handle.IsRunning);
    }

    [Fact]
    public void Routine_EndsWithItsComponent()
    {
        var (world, counter) = Setup();
        using var _ = world;
        world.Step();
        world.Runtime.Lifecycle.DestroyNow(counter.SceneObject);
        world.StepFor(1f);
        Assert.False(counter.WaitOver);
        // The routine must be gone from the runtime's list, not just held back from setting the
        // flag.
        Assert.Equal(0, world.Runtime.Routines.Count);
    }

    [Fact]
    public void OneFrameWait_ResumesOnTheNextFrame()
    {
        using var world = new TestWorld();
        var log = new List<int>();
        Stepper stepper = null!;
        world.Load("S", scene => stepper = scene.Create("s").AddComponent<Stepper>());
        // Swapped in before the first step, because the routine starts with OnStart in that step
        // and writes to whichever list is set then.
        stepper.Seen = log;
        world.Step(4);
        // The first entry is frame 1 because the routine runs up to its first yield in the frame
        // that starts it; each later frame adds one number, with none skipped or repeated.
        Assert.Equal(new[] { 1, 2, 3, 4 }, log);
    }

    private sealed class Stepper : Component
    {
        public List<int> Seen = new();

        protected override void OnStart() => StartRoutine(Frames());

        private IEnumerator<Wait> Frames()
        {
            // Has no end of its own; the yield in each pass hands control back, without which the
            // frame would never finish.
            while (true)
            {
                Seen.Add(Time.FrameCount);
                yield return Wait.Frame;
            }
        }
    }
}
