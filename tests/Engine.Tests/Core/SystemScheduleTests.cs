/*
 * Checks how engine systems are sorted into phases and in what order they run within one. Some
 * tests fill a SystemSchedule by hand with small systems that count or journal their calls. Others
 * go through a whole runtime, where a trigger hook asks for a system in the middle of a physics
 * step, or where the engine's own systems are read back from the schedule. The hand-filled
 * schedules need each system's declared orders set before it is added.
 */
using Shatterhouse.Engine.Tests.Physics;

namespace Shatterhouse.Engine.Tests.Core;

public class SystemScheduleTests
{
    /// <summary>A system outside the engine's own, counting the phases it takes part in.</summary>
    private sealed class CountingSystem : EngineSystem
    {
        public CountingSystem(Runtime runtime) { }

        public int Steps;
        public int Frames;

        public override void PhysicsStep(float step) => Steps++;

        public override void AfterFrame() => Frames++;
    }

    /// <summary>Systems that name each other's order; each notes its frame in a shared journal.</summary>
    private abstract class Ordered : EngineSystem
    {
        /// <summary>
        /// May stay null when a test only adds systems and never runs their phase; AfterFrame then
        /// notes nothing.
        /// </summary>
        public List<string>? Journal;
        /// <summary>
        /// Set through the object initialiser, so the types are in place by the time Add receives
        /// the system. An empty array declares no order.
        /// </summary>
        public Type[] After = Array.Empty<Type>();
        public Type[] Before = Array.Empty<Type>();

        public override Type[] RunsAfter => After;

        public override Type[] RunsBefore => Before;

        /// <summary>
        /// GetType gives the concrete class, so the journal reads "A", "B" or "C" although the
        /// method lives in the base.
        /// </summary>
        public override void AfterFrame() => Journal?.Add(GetType().Name);
    }

    private sealed class A : Ordered;

    private sealed class B : Ordered;

    private sealed class C : Ordered;

    /// <summary>On the first trigger event, runs a piece of code that needs a system.</summary>
    private sealed class OnFirstEnter : Component
    {
        public Action<Runtime> Act = _ => { };
        public bool Done;

        protected override void OnTriggerEntered(Collider other)
        {
            // Done is set before Act runs, so a further trigger event, even one raised while Act
            // is working, cannot run it a second time.
            if (Done) return;
            Done = true;
            Act(Runtime);
        }
    }

    // A walker crossing a trigger volume in a scene with no renderer and no custom system, so the
    // trigger hook is the first to ask for one, from inside the physics world's own step.
    private static (TestWorld World, OnFirstEnter Hook) Crossing(Action<Runtime> act)
    {
        // Assigned inside the build callback, which has to run before Load returns for the tuple
        // below to carry a real hook.
        OnFirstEnter hook = null!;
        var world = PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r);
            var volume = PhysicsScenes.Block(r, "Volume", new Vector3(0f, 1f, 1.5f), new Vector3(2f, 2f, 2f));
            volume.IsTrigger = true;
            hook = volume.SceneObject.AddComponent<OnFirstEnter>();
            hook.Act = act;
            var walker = PhysicsScenes.Walker(r, Vector3.Zero);
            // The walker starts at the origin and the volume is centred at z = 1.5, so moves of
            // 0.05 cover that distance in 30 steps.
            walker.SceneObject.AddComponent<StepMover>().perStep = new Vector3(0f, 0f, 0.05f);
        });
        return (world, hook);
    }

    [Fact]
    public void TriggerHookCreatingTheFirstRenderer_LeavesThePhysicsStepIntact()
    {
        var (world, hook) = Crossing(r => r.Scenes.Active.Create("Shard").AddComponent<MeshRenderer>());
        using var _ = world;
        // Sixty default frames make one second of game time, enough for the walker to reach the
        // volume; the next assertion guards against a run in which the hook never fired.
        world.Step(60);
        Assert.True(hook.Done, "the walker must reach the volume");
        Assert.Single(world.Runtime.System<RenderWorld>().Renderers);
        // The renderer's arrival alone is not enough: a failure count of zero shows that bringing
        // in a system mid-step upset nothing.
        Assert.Equal(0, world.Runtime.FailureCount);
    }

    [Fact]
    public void SystemCreatedInsideAPhase_JoinsFromTheNextWalk()
    {
        var (world, hook) = Crossing(r => r.System<CountingSystem>());
        using var _ = world;
        world.Step(60);
        Assert.True(hook.Done, "the walker must reach the volume");
        // FindSystem may return null, so this lookup checks for the system the hook made instead
        // of asking for one through System.
        var system = world.Runtime.FindSystem<CountingSystem>()!;
        Assert.True(system.Steps > 0, "the new system takes part in later physics steps");
        Assert.True(system.Frames > 0, "and in later frames");
        // Asking again must hand back the same instance, not a second system of that type.
        Assert.Same(system, world.Runtime.System<CountingSystem>());
    }

    [Fact]
    public void Schedule_ListsASystemOnlyForThePhasesItOverrides()
    {
        using var world = new TestWorld();
        var schedule = new SystemSchedule();
        var counting = new CountingSystem(world.Runtime);
        schedule.Add(counting);
        schedule.Add(new RenderWorld(world.Runtime));
        // RenderWorld is in the schedule too but takes no part in this phase, so only the counting
        // system is listed.
        Assert.Equal(new[] { counting }, schedule.PhysicsStep);
        // Both systems override AfterFrame, so here the two lists overlap.
        Assert.Equal(2, schedule.AfterFrame.Length);
        Assert.IsType<RenderWorld>(Assert.Single(schedule.Visibility));
        Assert.Empty(schedule.AfterInput);
        Assert.Empty(schedule.PointerEvents);
    }

    // "C before A" and "B after A", declared on either side, whatever order the three join in; A and a
    // system it names no order with keep their joining order.
    [Theory]
    [InlineData("ABC")]
    [InlineData("CBA")]
    [InlineData("BAC")]
    public void Schedule_HoldsTheDeclaredOrders_WhateverOrderTheSystemsJoinIn(string joining)
    {
        var journal = new List<string>();
        var schedule = new SystemSchedule();
        foreach (var name in joining)
        {
            // A names C and B names A, which chains to C, A, B for each joining string. With
            // "BAC", B names A before A has joined, so a declared order must also take hold when
            // its other side arrives later.
            Ordered system = name switch
            {
                'A' => new A { After = [typeof(C)] },
                'B' => new B { After = [typeof(A)] },
                _ => new C(),
            };
            system.Journal = journal;
            schedule.Add(system);
        }
        foreach (var system in schedule.AfterFrame) system.AfterFrame();
        Assert.Equal(new[] { "C", "A", "B" }, journal);
    }

    [Fact]
    public void Schedule_RefusesOrdersThatGoRoundInACircle()
    {
        var schedule = new SystemSchedule();
        // Accepted on its own, since B is not there yet. Adding B, which wants to run before A,
        // closes the circle, and that Add is the call that must throw.
        schedule.Add(new A { Before = [typeof(B)] });
        var error = Assert.Throws<InvalidOperationException>(() => schedule.Add(new B { Before = [typeof(A)] }));
        // The message has to name the systems caught in the circle, so the clash can be traced to
        // their declarations.
        Assert.Contains("A, B", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void EngineSystems_RunInTheirDeclaredOrder()
    {
        using var world = new TestWorld();
        // Asked for explicitly so that it is part of the schedule when the orders below are read.
        world.Runtime.System<HouseAdProvider>();
        var steps = world.Runtime.Systems.PhysicsStep.Select(s => s.GetType()).ToList();
        Assert.True(steps.IndexOf(typeof(NavigationSystem)) < steps.IndexOf(typeof(PhysicsWorld)));
        var frames = world.Runtime.Systems.AfterFrame.Select(s => s.GetType()).ToList();
        Assert.Equal(typeof(AudioSystem), frames[^1]);
        var pointer = world.Runtime.Systems.PointerEvents.Select(s => s.GetType()).ToList();
        // Compares the whole list, so a further system joining this phase fails the test just as a
        // swapped order does.
        Assert.Equal(new[] { typeof(UISystem), typeof(TouchInput) }, pointer);
    }
}
