using Shatterhouse.Engine;
using Shatterhouse.Tests;

namespace Shatterhouse.Engine.Tests.Core;

public class SingletonLivenessTests
{
    /// <summary>The usual manager pattern: the first claims Instance, a live rival destroys its own object.</summary>
    private sealed class Manager : Component
    {
        [ThreadStatic]
        public static Manager? Instance;

        protected override void OnCreated()
        {
            if (Live(Instance) && Instance != this)
            {
                Destroy(SceneObject);
                return;
            }
            Instance = this;
        }
    }

    [Fact]
    public void Instance_CountsAsAbsentOnceItsSceneIsUnloaded_AndADuplicateRemovesItself()
    {
        using var world = new TestWorld();
        Manager.Instance = null;
        world.Runtime.Scenes.Register("A", scene =>
        {
            scene.Create("first").AddComponent<Manager>();
            scene.Create("second").AddComponent<Manager>();
        });
        world.Runtime.Scenes.Register("B", scene => scene.Create("third").AddComponent<Manager>());
        WorldSteps.LoadNow(world.Runtime, "A");
        world.Step();
        Assert.Equal("first", Manager.Instance!.Name);
        Assert.Single(world.Runtime.Scenes.Active.Roots);

        world.Runtime.Scenes.Load("B");
        world.Step();
        Assert.Equal("third", Manager.Instance!.Name);
        Assert.True(Manager.Instance.IsAlive);
    }

    [Fact]
    public void KeptObject_SurvivesSceneLoads()
    {
        using var world = new TestWorld();
        SceneObject kept = null!;
        world.Runtime.Scenes.Register("A", scene =>
        {
            kept = scene.Create("kept");
            kept.KeepAcrossLoads();
        });
        world.Runtime.Scenes.Register("B", _ => { });
        WorldSteps.LoadNow(world.Runtime, "A");
        world.Runtime.Scenes.Load("B");
        world.Step();
        Assert.Equal("B", world.Runtime.Scenes.Active.Name);
        Assert.True(kept.IsAlive);
    }
}
