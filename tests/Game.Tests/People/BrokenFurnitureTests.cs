namespace Shatterhouse.Game.Tests.People;

public sealed class BrokenFurnitureTests
{
    // A wall across the floor with its one gap filled by a crate: the person's waypoint beyond it is
    // out of reach until the crate shatters, and then the path runs through where it stood.
    [Fact]
    public void ShatteredBreakable_NoLongerBlocksThePath_AndThePersonWalksThrough()
    {
        using var world = new SmashWorld();
        EntityAI person = null!;
        DamageableObject crate = null!;
        var goal = new Vector3(8, 0, 14);
        world.Load(scene =>
        {
            Wall(scene, new Vector3(-6.6f, 1, 10), new Vector3(28, 2, 0.6f));
            Wall(scene, new Vector3(14.6f, 1, 10), new Vector3(12, 2, 0.6f));
            crate = SmashWorld.Crate(scene, new Vector3(8, 0, 10), maxHealth: 1f);
            person = Folk.Person(scene, new Vector3(8, 0, 6), EntityAI.State.Patrolling, Crowd.Way(scene, "Way", goal));
        });
        world.StepFor(3f);
        Assert.True(person.Agent().PathIsPartial);
        Assert.True(person.Transform.Position.Z < 10f);

        crate.TakeDamage(1f, crate.Transform.Position);
        world.StepFor(8f);
        Assert.Equal(1, world.Runtime.System<NavigationSystem>().Refreshes);
        Assert.False(person.Agent().PathIsPartial);
        Assert.InRange(Vector3.Distance(person.Transform.Position, goal), 0f, 0.2f);
    }

    private static void Wall(Scene scene, Vector3 centre, Vector3 size)
    {
        var wall = scene.Create("Wall");
        wall.Transform.Position = centre;
        wall.AddComponent(new BoxCollider { Size = size });
    }
}
