/*
 * Checks the order in which components get their hooks, from creation through start and frames to
 * destruction, and the life states they pass through. Most tests attach Recorder components that
 * write to one shared journal, step the world and compare the journal line by line. What has
 * happened before a Step and what only after it is part of what is tested, so the position of each
 * Step call matters.
 */
using Shatterhouse.Tests;

namespace Shatterhouse.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The journal is replaced after AddComponent returns, so this works only where the hooks run
    /// later, as in a scene build, a template or an inactive object. Hooks run inside AddComponent
    /// would write to the Recorder's own default list and be lost to the test.
    /// </summary>
    private static Recorder Add(SceneObject obj, List<string> journal)
    {
        var r = obj.AddComponent<Recorder>();
        r.Journal = journal;
        return r;
    }

    [Fact]
    public void SceneLoad_RunsEveryCreationHookBeforeAnyStart_AndDestroysTheOldSceneFirst()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        world.Runtime.Scenes.Register("One", scene => Add(scene.Create("old"), journal));
        world.Runtime.Scenes.Register("Two", scene =>
        {
            Add(scene.Create("a"), journal);
            Add(scene.Create("b"), journal);
        });
        WorldSteps.LoadNow(world.Runtime, "One");
        world.Step();
        // Drops the hooks of the first scene's creation and frame, so that the comparison starts
        // with its destruction.
        journal.Clear();

        // Load only queues the change. The single Step after it swaps the scenes first and then
        // runs the new scene's start and frame hooks, which is why they are all in the journal.
        world.Runtime.Scenes.Load("Two");
        world.Step();

        Assert.Equal(new[]
        {
            "old.disabled", "old.destroyed",
            "a.created", "b.created", "a.enabled", "b.enabled",
            "a.start", "b.start", "a.frame", "b.frame",
        }, journal);
    }

    [Fact]
    public void Instantiate_RunsCreationBeforeReturning_AndStartBeforeTheFirstFrame()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var template = world.Runtime.Resources.RegisterTemplate("Things/Box", root => Add(root, journal));
        world.Load("S", scene => { });

        var copy = world.Runtime.Resources.Instantiate(template, world.Scene, new Vector3(1, 2, 3), Quaternion.Identity);
        // No Step has run yet, so these two hooks must have come from within Instantiate; start
        // waits for the next frame.
        Assert.Equal(new[] { "Box.created", "Box.enabled" }, journal);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);

        world.Step();
        Assert.Equal(new[] { "Box.created", "Box.enabled", "Box.start", "Box.frame" }, journal);
    }

    [Fact]
    public void TemplatePrototype_CanBeReadWithoutRunningHooks()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var template = world.Runtime.Resources.RegisterTemplate("Weapons/Bat", root => Add(root, journal));

        // The prototype carries its components and can be inspected, yet it belongs to no scene:
        // stepping gives it no hooks and FindFirst does not find it.
        Assert.NotNull(template.GetComponent<Recorder>());
        world.Load("S", scene => { });
        world.Step(3);
        Assert.Empty(journal);
        Assert.Null(world.Runtime.Scenes.FindFirst<Recorder>());
    }

    [Fact]
    public void InactiveObject_RunsCreationOnFirstActivation()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        SceneObject sleeper = null!;
        world.Load("S", scene =>
        {
            sleeper = scene.Create("sleeper");
            sleeper.SetActive(false);
            Add(sleeper, journal);
        });
        world.Step(2);
        Assert.Empty(journal);

        sleeper.SetActive(true);
        world.Step();
        Assert.Equal(new[] { "sleeper.created", "sleeper.enabled", "sleeper.start", "sleeper.frame" }, journal);

        journal.Clear();
        // Neither call is followed by a Step, so both hooks run inside SetActive. Created and
        // start are not repeated on a later activation.
        sleeper.SetActive(false);
        sleeper.SetActive(true);
        Assert.Equal(new[] { "sleeper.disabled", "sleeper.enabled" }, journal);
    }

    [Fact]
    public void State_FollowsTheLifeCycle_AndANeverActiveComponentIsDestroyedWithoutHooks()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        Recorder sleeper = null!, never = null!;
        world.Load("S", scene =>
        {
            var obj = scene.Create("sleeper");
            obj.SetActive(false);
            sleeper = Add(obj, journal);
            var other = scene.Create("never");
            other.SetActive(false);
            never = Add(other, journal);
        });
        // Holds the state before any change; each Note then adds the state after one change, so
        // the expected list has 1 + 7 = 8 entries.
        var seen = new List<ComponentState> { sleeper.LifeState };
        void Note(Action change)
        {
            change();
            seen.Add(sleeper.LifeState);
        }
        Note(() => sleeper.SceneObject.SetActive(true));
        // Disabled before its first frame, the component goes back to Created and not to Stopped,
        // because OnStart is still owed to it. After the Step it has started, so the same change
        // gives Stopped and enabling leads straight back to Running.
        Note(() => sleeper.Enabled = false);
        Note(() => sleeper.Enabled = true);
        Note(() => world.Step());
        Note(() => sleeper.Enabled = false);
        Note(() => sleeper.Enabled = true);
        Note(() =>
        {
            sleeper.Destroy(sleeper.SceneObject);
            never.Destroy(never.SceneObject);
            world.Step();
        });

        Assert.Equal(new[]
        {
            ComponentState.NotCreated, ComponentState.AwaitingStart, ComponentState.Created, ComponentState.AwaitingStart,
            ComponentState.Running, ComponentState.Stopped, ComponentState.Running, ComponentState.Destroyed,
        }, seen);
        // An object that was never active goes from NotCreated to Destroyed directly. It had no
        // created hook, so it gets no destroyed hook to match.
        Assert.Equal(ComponentState.Destroyed, never.LifeState);
        Assert.DoesNotContain(journal, line => line.StartsWith("never.", StringComparison.Ordinal));
        Assert.Equal(1, journal.Count(line => line == "sleeper.start"));
    }

    // Only the moves of the life cycle are allowed; any other is a fault of the engine, not a state to fall into.
    [Theory]
    [InlineData(ComponentState.NotCreated, ComponentState.Running)]
    [InlineData(ComponentState.Created, ComponentState.Running)]
    [InlineData(ComponentState.Running, ComponentState.AwaitingStart)]
    [InlineData(ComponentState.Stopped, ComponentState.Created)]
    [InlineData(ComponentState.Destroyed, ComponentState.Created)]
    [InlineData(ComponentState.Destroyed, ComponentState.Destroyed)]
    public void State_RefusesAMoveTheLifeCycleDoesNotHave(ComponentState from, ComponentState to)
    {
        // Writes the state field directly to begin at any point of the life cycle; MoveTo would
        // refuse some of these starts. A refused move must also leave the state as it was.
        var component = new Recorder { state = from };
        Assert.Throws<InvalidOperationException>(() => component.MoveTo(to));
        Assert.Equal(from, component.LifeState);
    }

    [Fact]
    public void Destroy_WaitsForTheEndOfTheFrame_DelayedDestroyWaitsScaledTime()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        SceneObject now = null!, later = null!;
        world.Load("S", scene =>
        {
            now = scene.Create("now");
            later = scene.Create("later");
            Add(now, journal);
        });
        world.Step();

        world.Runtime.Lifecycle.Destroy(now);
        // Destroy only marks the object; it stays alive, with no destroyed hook run, until the
        // next Step has finished.
        Assert.True(now.IsAlive);
        Assert.DoesNotContain("now.destroyed", journal);
        world.Step();
        Assert.False(now.IsAlive);
        Assert.Contains("now.destroyed", journal);

        world.Runtime.Lifecycle.Destroy(later, 0.5f);
        // After 0.4 of the 0.5 seconds the object must still live; the next 0.2 bring the total to
        // 0.6 and pass the delay.
        world.StepFor(0.4f);
        Assert.True(later.IsAlive);
        world.StepFor(0.2f);
        Assert.False(later.IsAlive);
    }

    [Fact]
    public void DestroyingAParent_DestroysItsSubtree()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        SceneObject parent = null!;
        world.Load("S", scene =>
        {
            parent = scene.Create("parent");
            Add(parent.CreateChild("child"), journal);
        });
        world.Step();
        // DestroyNow does not wait for a frame, so the child's last hooks are in the journal with
        // no further Step.
        world.Runtime.Lifecycle.DestroyNow(parent);
        Assert.Equal(new[] { "child.created", "child.enabled", "child.start", "child.frame", "child.disabled", "child.destroyed" }, journal);
        Assert.Empty(world.Runtime.Scenes.Active.Roots);
    }

    [Fact]
    public void ComponentsWithoutFrameHooks_AreNotScheduled()
    {
        using var world = new TestWorld();
        world.Load("S", scene =>
        {
            for (var i = 0; i < 10; i++) scene.Create("plain").AddComponent<Plain>();
            scene.Create("rec").AddComponent<Recorder>();
        });
        world.Step();
        // Of the eleven components just the Recorder overrides OnFrame, and none overrides
        // OnPhysicsStep. Adding a physics hook to Recorder would change the second count.
        Assert.Equal(1, world.Runtime.Lifecycle.FrameHookCount);
        Assert.Equal(0, world.Runtime.Lifecycle.PhysicsHookCount);
    }

    [Fact]
    public void DisablingAComponentDuringTheFrameLoop_SkipsItSafely()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        Recorder second = null!;
        world.Load("S", scene =>
        {
            scene.Create("killer").AddComponent<Killer>();
            second = Add(scene.Create("victim"), journal);
        });
        // The target is set after the load but before the first Step. The killer was created first
        // and so runs first in the walk, which disables the victim before its turn in that same
        // frame.
        world.Runtime.Scenes.FindFirst<Killer>()!.Target = second;
        world.Step(3);
        Assert.DoesNotContain("victim.frame", journal);
        Assert.Contains("victim.disabled", journal);
    }

    private sealed class Plain : Component
    {
    }

    private sealed class Killer : Component
    {
        public Component? Target;

        protected override void OnFrame()
        {
            if (Target != null) Target.Enabled = false;
        }
    }
}
