/*
 * Checks what becomes of components and objects when scenes change: who holds the entry in the
 * runtime's services, and whether a kept object outlives its scene. Each test registers its scenes
 * on a fresh TestWorld, brings the first in at once, then requests the second with Load and steps
 * a frame before looking at the result.
 */
using Shatterhouse.Tests;

namespace Shatterhouse.Engine.Tests.Core;

public class SingletonLivenessTests
{
    /// <summary>The usual manager pattern: the first claims the runtime's entry, a live rival destroys its own object.</summary>
    private sealed class Manager : Component
    {
        protected override void OnCreated()
        {
            // A false Claim means a live Manager already holds the entry, so the whole scene
            // object goes, not just this component.
            if (!Runtime.Services.Claim(this)) Destroy(SceneObject);
        }
    }

    [Fact]
    public void Instance_CountsAsAbsentOnceItsSceneIsUnloaded_AndADuplicateRemovesItself()
    {
        using var world = new TestWorld();
        world.Runtime.Scenes.Register("A", scene =>
        {
            scene.Create("first").AddComponent<Manager>();
            scene.Create("second").AddComponent<Manager>();
        });
        world.Runtime.Scenes.Register("B", scene => scene.Create("third").AddComponent<Manager>());
        WorldSteps.LoadNow(world.Runtime, "A");
        world.Step();
        Assert.Equal("first", world.Runtime.Services.Find<Manager>()!.Name);
        Assert.Single(world.Runtime.Scenes.Active.Roots);

        world.Runtime.Scenes.Load("B");
        world.Step();
        // Had "first" still counted as the holder after its scene was unloaded, "third" would have
        // failed its claim and destroyed itself.
        Assert.Equal("third", world.Runtime.Services.Find<Manager>()!.Name);
        Assert.True(world.Runtime.Services.Find<Manager>()!.IsAlive);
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
        // Shows that the load really took place, so the kept object is not alive merely because
        // scene A is still active.
        Assert.Equal("B", world.Runtime.Scenes.Active.Name);
        Assert.True(kept.IsAlive);
    }
}
