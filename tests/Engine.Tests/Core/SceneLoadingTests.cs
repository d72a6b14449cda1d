using Shatterhouse.Engine;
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
            Runtime.Settings.SetInt("written after the request", Runtime.Scenes.Active.BuildIndex + 100);
            Enabled = false;
        }
    }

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
        world.Runtime.Scenes.Register("First", _ => new SceneObject(world.Runtime, "leaver").AddComponent<Leaver>());
        world.Runtime.Scenes.Register("Next", _ => new SceneObject(world.Runtime, "reader").AddComponent<Reader>());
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
        world.Load("Home", s => _ = new SceneObject(world.Runtime, "x"));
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
        world.Runtime.Scenes.Register("Big", s => _ = new SceneObject(world.Runtime, "big"));
        world.Load("Small", _ => { });
        var op = world.Runtime.Scenes.LoadInBackground("Big")!;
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
}
