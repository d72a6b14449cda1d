/*
 * Makes components and an engine system throw on purpose, and checks that the runtime logs the
 * failure under the right name while the rest of the frame carries on. Build sets up a scene with
 * a Thrower ahead of a Witness; the tests step the world, then read the sink's errors, the failure
 * counters and the Witness's frame count. The world is built with AllowFailures on, since logged
 * errors are the expected result here.
 */
namespace Shatterhouse.Engine.Tests.Core;

public class HookFailureTests
{
    /// <summary>Throws from the one hook named in <see cref="FailIn"/>, while <see cref="Failing"/> holds.</summary>
    private sealed class Thrower : Component
    {
        public string FailIn = "";
        public bool Failing = true;

        private void Maybe(string hook)
        {
            if (Failing && hook == FailIn) throw new InvalidOperationException("boom in " + hook);
        }

        protected override void OnCreated() => Maybe(nameof(OnCreated));
        protected override void OnEnabled() => Maybe(nameof(OnEnabled));
        protected override void OnStart()
        {
            Maybe(nameof(OnStart));
            if (FailIn == "routine") StartRoutine(Broken());
        }

        protected override void OnFrame() => Maybe(nameof(OnFrame));
        protected override void OnPhysicsStep() => Maybe(nameof(OnPhysicsStep));
        protected override void OnDisabled() => Maybe(nameof(OnDisabled));
        protected override void OnDestroyed() => Maybe(nameof(OnDestroyed));

        /// <summary>
        /// The yield puts the throw after a resume, so the failure comes out of the routine's own
        /// run and not out of the OnStart call that began it.
        /// </summary>
        private IEnumerator<Wait> Broken()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException("boom in routine");
        }
    }

    /// <summary>Counts its frames and reads the frame's delta from inside the frame hook.</summary>
    private sealed class Witness : Component
    {
        public int Frames;
        public float LastDelta;

        protected override void OnFrame()
        {
            Frames++;
            LastDelta = Time.DeltaTime;
        }
    }

    /// <summary>
    /// Disables itself before it throws, so the failure has to be named without relying on the
    /// component still being in the frame walk.
    /// </summary>
    private sealed class QuitsThenThrows : Component
    {
        protected override void OnFrame()
        {
            Enabled = false;
            throw new InvalidOperationException("gone");
        }
    }

    private sealed class ThrowingSystem : EngineSystem
    {
        public ThrowingSystem(Runtime runtime) { }

        public override void PhysicsStep(float step) => throw new InvalidOperationException("system boom");
    }

    /// <summary>
    /// Bad is created before Good, so a failure that cut a walk short would show as missing frames
    /// on Good. Setting FailIn after AddComponent is early enough even for OnCreated, because a
    /// scene build runs the creation hooks after the callback.
    /// </summary>
    private static (TestWorld World, Thrower Bad, Witness Good) Build(string failIn)
    {
        var world = new TestWorld { AllowFailures = true };
        Thrower bad = null!;
        Witness good = null!;
        world.Load("Faults", scene =>
        {
            bad = scene.Create("Bad").AddComponent<Thrower>();
            bad.FailIn = failIn;
            good = scene.Create("Good").AddComponent<Witness>();
        });
        return (world, bad, good);
    }

    [Theory]
    [InlineData("OnCreated")]
    [InlineData("OnEnabled")]
    [InlineData("OnStart")]
    [InlineData("OnFrame")]
    [InlineData("OnPhysicsStep")]
    [InlineData("OnDisabled")]
    [InlineData("OnDestroyed")]
    [InlineData("routine")]
    public void ThrowingHook_IsLoggedOnceWithObjectAndHook_AndTheFrameCarriesOn(string hook)
    {
        var (world, bad, good) = Build(hook);
        using var _ = world;
        world.Step(10);
        // Disabling and then destroying takes Bad through its last two hooks, so one sequence
        // serves all the cases. Good must count 10 + 1 + 2 = 13 frames.
        bad.Enabled = false;
        world.Step();
        bad.Destroy(bad.SceneObject);
        world.Step(2);

        Assert.Equal(13, good.Frames);
        // A hook that throws in ten frames still leaves one line: repeats of the same failure are
        // not logged again.
        var error = Assert.Single(world.Sink.Errors);
        Assert.StartsWith($"{hook} of Thrower on \"Bad\" threw InvalidOperationException: boom in {hook}", error);
        Assert.Same(bad, world.Runtime.LastFailure!.Source);
    }

    [Fact]
    public void FrameHookThatEmptiesItsOwnSlotBeforeThrowing_IsStillNamed_AndTheRestOfTheWalkRuns()
    {
        var (world, _, good) = Build("");
        using var __ = world;
        var quitter = world.Scene.Create("Quitter").AddComponent<QuitsThenThrows>();
        var later = world.Scene.Create("Later").AddComponent<Witness>();
        world.Step(3);
        Assert.Same(quitter, world.Runtime.LastFailure!.Source);
        Assert.StartsWith("OnFrame of QuitsThenThrows on \"Quitter\"", Assert.Single(world.Sink.Errors));
        Assert.Equal(3, later.Frames);
        Assert.Equal(3, good.Frames);
    }

    /// <summary>
    /// Three failing frames give 3, a clean one gives 0 and the next failure starts again at 1,
    /// while FailureCount keeps the total, 3 + 1 = 4.
    /// </summary>
    [Fact]
    public void ConsecutiveFailedFrames_CountsFailingFramesInARow_AndACleanFrameResetsIt()
    {
        var (world, bad, _) = Build("OnFrame");
        using var __ = world;
        world.Step(3);
        Assert.Equal(3, world.Runtime.ConsecutiveFailedFrames);
        bad.Failing = false;
        world.Step();
        Assert.Equal(0, world.Runtime.ConsecutiveFailedFrames);
        bad.Failing = true;
        world.Step();
        Assert.Equal(1, world.Runtime.ConsecutiveFailedFrames);
        Assert.Equal(4, world.Runtime.FailureCount);
    }

    [Fact]
    public void ThrowingPhysicsSystem_LeavesFrameHooksReadingTheFrameDelta()
    {
        var (world, _, good) = Build("");
        using var __ = world;
        world.Runtime.System<ThrowingSystem>();
        // Long enough that every frame takes at least one physics step.
        world.Step(5, 0.025f);
        Assert.Equal(5, good.Frames);
        // The throw comes in the middle of a physics step, so this shows that the step's own delta
        // does not leak into the frame hooks that follow.
        Assert.Equal(world.Runtime.Time.FrameDeltaTime, good.LastDelta);
        Assert.Equal(5, world.Runtime.ConsecutiveFailedFrames);
        Assert.StartsWith("PhysicsStep of ThrowingSystem threw", Assert.Single(world.Sink.Errors));
    }
}
