/*
 * Smashes a crate and a bookshelf, waits until the coins are gone and the loose pieces sleep, and
 * then requires 120 further frames to allocate nothing. The rest checks come first, so that the
 * measurement covers a settled level.
 */
namespace Shatterhouse.Game.Tests.Breakables;

[Collection(AllocationCollection.Name)]
public sealed class SettledLevelTests
{
    [Fact]
    public void ASmashedLevel_OnceItsPiecesLieStillAndItsCoinsHaveLanded_AllocatesNothingAFrame()
    {
        using var world = new SmashWorld();
        var broken = new List<DamageableObject>();
        world.Load(scene =>
        {
            broken.Add(SmashWorld.Crate(scene, new Vector3(-1, 0.5f, 3)));
            broken.Add(BreakableFactory.Place(scene, BreakableKinds.Get(PropCatalog.Bookshelf), new Vector3(1.5f, 0, 4), 0));
        });
        foreach (var target in broken) target.TakeDamage(target.maxHealth, target.Transform.Position);
        // Long enough for everything to settle, yet short of the twenty seconds at which a piece
        // in view is removed.
        world.StepFor(15f);
        Assert.Equal(0, world.Count<Coin>());
        Assert.True(world.Scores.CurrentLevelCoins > 0);
        Assert.All(Pieces(world), body => Assert.True(body.IsSleeping));

        Assert.Equal(0, AllocationCollection.BytesAllocatedBy(() => world.Step(120)));
    }

    private static List<RigidBody> Pieces(SmashWorld world)
    {
        var bodies = new List<RigidBody>();
        foreach (var root in world.Runtime.Scenes.Active.Roots) root.FindAllInDescendants(bodies);
        // Only bodies moved by the simulation are expected to fall asleep.
        bodies.RemoveAll(body => body.IsKinematic);
        return bodies;
    }
}
