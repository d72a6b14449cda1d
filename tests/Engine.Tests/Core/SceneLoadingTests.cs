/*
 * Covers how scenes are requested, swapped and filled. Load by name or index only queues a scene,
 * which a later Step makes active; LoadInBackground also waits until activation is allowed. The
 * tests register builders, step the world and look at the active scene, at the objects in it and
 * at the errors logged for a scene that does not exist.
 */
using Shatterhouse.Tests;

namespace Shatterhouse.Engine.Tests.Core;

public class SceneLoadingTests
{
    /// <summary>Requests a load in its frame hook, then stores a value: both must happen in the old scene.</summary>
    private sealed class Leaver : Component
    {
        protected override void OnFrame()
        {
            if (!Runtime.Scenes.Load("Next")) return;
            // The number shows which scene was active at this moment: First has index 0, which
            // gives 100, while a swap made at once would give 101.
            Runtime.Settings.SetInt("written after the request", Runtime.Scenes.Active.BuildIndex + 100);
            // Stops a second request from the same component in a later frame.
            Enabled = false;
        }
    }

    /// <summary>
    /// Reads the setting in its first hook, the earliest point at which the new scene could miss
    /// it. The result is static because the test holds no reference to the instance, so the test
    /// must reset it before use.
    /// </summary>
    private sealed class Reader : Component
    {
        public static int Seen = -1;

        protected override void OnCreated() => Seen = Runtime.Settings.GetInt("written after the request", -1);
    }

    [Fact]
    public void LoadRequestedInAFrame_TakesEffectAfterThatFrame_AndTheNewSceneSeesWhatWasStored()
    {
        using var world = new TestWorld();
        Reader.Seen = -1;
        // Build indexes follow the order of registration, so First gets 0 and Next gets 1.
        world.Runtime.Scenes.Register("First", scene => scene.Create("leaver").AddComponent<Leaver>());
        world.Runtime.Scenes.Register("Next", scene => scene.Create("reader").AddComponent<Reader>());
        WorldSteps.LoadNow(world.Runtime, "First");

        world.Step();
        Assert.Equal("First", world.Runtime.Scenes.Active.Name);
        Assert.True(world.Runtime.Scenes.HasPendingLoad);

        world.Step();
        Assert.Equal("Next", world.Runtime.Scenes.Active.Name);
        Assert.Equal(1, world.Runtime.Scenes.Active.BuildIndex);
        Assert.Equal(100, Reader.Seen);
    }

    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData(null, 7)]
    [InlineData(null, -3)]
    public void UnknownScene_WritesOneErrorAndKeepsTheCurrentScene(string? name, int index)
    {
        using var world = new TestWorld();
        world.Load("Home", scene => scene.Create("x"));
        // The index counts only when the name is null; the -1 in the first case is a filler. With
        // one scene registered, 7 lies past the end and -3 before the start.
        var accepted = name != null ? world.Runtime.Scenes.Load(name) : world.Runtime.Scenes.Load(index);
        world.Step(2);
        Assert.False(accepted);
        Assert.Equal("Home", world.Runtime.Scenes.Active.Name);
        Assert.Single(world.Sink.Errors);
    }

    [Fact]
    public void BackgroundLoad_ReportsNinetyPercentUntilActivationIsAllowed()
    {
        using var world = new TestWorld();
        world.Runtime.Scenes.Register("Big", scene => scene.Create("big"));
        world.Load("Small", scene => { });
        var op = world.Runtime.Scenes.LoadInBackground("Big")!;
        // Must be set before the first Step, which could otherwise activate the scene. From then
        // on progress stays at 0.9 and the old scene stays active, however many frames pass.
        op.AllowActivation = false;

        world.Step();
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("Small", world.Runtime.Scenes.Active.Name);
        world.Step(3);
        Assert.False(op.IsDone);

        op.AllowActivation = true;
        world.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Big", world.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void ObjectsMadeDuringABuild_GoWhereTheyAreTold()
    {
        using var world = new TestWorld();
        world.Load("First", scene => scene.Create("old"));
        SceneObject? root = null, child = null, kept = null, copy = null;
        var template = world.Runtime.Resources.RegisterTemplate("Marker", _ => { });
        var next = world.Load("Next", scene =>
        {
            root = scene.Create("root");
            child = scene.Create("child", root.Transform);
            kept = world.Runtime.Scenes.PersistentScene.Create("kept");
            copy = world.Runtime.Resources.Instantiate(template, scene, System.Numerics.Vector3.One, System.Numerics.Quaternion.Identity);
        });

        // The child sits under root and kept lives in the persistent scene, so neither is a root
        // here. The copy is one because it was given the scene being built, although First was
        // loaded before it.
        Assert.Equal(["root", "Marker"], next.Roots.Select(r => r.Name));
        Assert.Same(root!.Transform, child!.Transform.Parent);
        Assert.Same(next, child.Scene);
        Assert.Same(world.Runtime.Scenes.PersistentScene, kept!.Scene);
        Assert.True(kept.IsAlive);
        Assert.Same(next, copy!.Scene);
    }

    [Fact]
    public void CreateUnderAParentOfAnotherScene_Throws()
    {
        using var world = new TestWorld();
        var first = world.Load("First", scene => scene.Create("old"));
        var kept = world.Runtime.Scenes.PersistentScene.Create("kept");

        Assert.Throws<InvalidOperationException>(() => first.Create("stray", kept.Transform));
        // The refusal has to come before the link is made, or the parent would keep a stray child.
        Assert.Equal(0, kept.Transform.ChildCount);
    }
}
