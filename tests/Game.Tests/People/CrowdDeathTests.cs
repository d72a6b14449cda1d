using Xunit.Abstractions;

namespace Shatterhouse.Game.Tests.People;

public sealed class CrowdDeathTests(ITestOutputHelper output)
{
    private const int Crowd = 40;

    // Forty people a metre apart in a walled room, all struck dead at chest height in the same frame,
    // clear of the player (who shoves bodies and so keeps them awake): the ragdolls let
    // go side by side, limbs across each other, and must neither burst apart through the floor or the
    // walls nor tremble on the floor.
    [Fact]
    public void FortyKilledAtOnce_NoneIsLost_AndAllComeToRest()
    {
        using var world = new SmashWorld();
        var people = new List<EntityAI>();
        world.Load(scene =>
        {
            Walls(scene, 6f);
            for (var i = 0; i < Crowd; i++)
                people.Add(Folk.Person(scene, new Vector3((i % 8 - 3.5f) * 1f, 0, 1 + i / 8 * 1f)));
        });
        world.Step(10);
        foreach (var person in people) person.Damage().TakeDamage(2f, person.Transform.Position + new Vector3(0, 1.3f, 0));
        var bodies = people.SelectMany(p => p.Bodies()).ToList();
        var restedAt = -1f;
        for (var frame = 1; frame <= 10 * 60 && restedAt < 0; frame++)
        {
            world.Step();
            if (bodies.All(b => b.IsSleeping)) restedAt = frame / 60f;
        }
        output.WriteLine($"all {bodies.Count} parts at rest after {restedAt} s");

        var watch = GameController.Of(world.Runtime)!.LooseBodies!;
        Assert.Equal(0, watch.Lost);
        Assert.Equal(0, watch.LostPeople);
        foreach (var body in bodies) Assert.InRange(body.WorldCenterOfMass.Y, 0f, 1.2f);
        Assert.InRange(restedAt, 0f, 3f);
    }

    // A room of 2·half metres a side as the levels build theirs: walls standing on the floor, a thick
    // hidden shell behind them, and the count of loose bodies bounded by the walls' outer faces.
    private static void Walls(Scene scene, float half)
    {
        var shell = scene.Create("Room Shell");
        var watch = shell.AddComponent<LooseBodies>();
        watch.wallsMin = new Vector2(-half - 0.4f);
        watch.wallsMax = new Vector2(half + 0.4f);
        for (var side = -1; side <= 1; side += 2)
        {
            Box(scene, new Vector3(side * (half + 0.2f), 1.5f, 0), new Vector3(0.4f, 3f, 2 * half));
            Box(scene, new Vector3(0, 1.5f, side * (half + 0.2f)), new Vector3(2 * half, 3f, 0.4f));
        }
    }

    private static void Box(Scene scene, Vector3 centre, Vector3 size)
    {
        var wall = scene.Create("Wall");
        wall.Transform.Position = centre;
        wall.AddComponent(new BoxCollider { Size = size });
    }
}
