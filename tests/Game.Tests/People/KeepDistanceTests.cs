/*
 * Steps a small world frame by frame to see how people behave when someone is in their way. In one
 * test a patrolling walker meets a body or a standing person near a waypoint; in the other the
 * player walks straight at an idle person. Both gather their evidence during the steps, since the
 * final positions alone would not show it.
 */
namespace Shatterhouse.Game.Tests.People;

public sealed class KeepDistanceTests
{
    // Away from the player, who stands at the origin.
    private static readonly Vector3 A = new(10, 0, 4), B = new(14, 0, 4), C = new(14, 0, 0);

    /// <summary>
    /// Height is left out: from (10, 0, 4) to (14, 3, 4) is 4, not 5.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    // Someone lying or standing just short of the walker's next waypoint, in its way: the walker gets
    // round or as near as the other lets it, counts that as arrived and goes on to the waypoint after.
    [Theory]
    [InlineData("corpse")]
    [InlineData("standing")]
    public void SomeoneAtTheWaypoint_DoesNotHoldTheWalkerThere(string other)
    {
        using var world = new SmashWorld();
        EntityAI walker = null!, there = null!;
        world.Load(scene =>
        {
            // Stands at (13.2, 0, 4), on the straight line from A to B.
            there = Folk.Person(scene, B - new Vector3(0.8f, 0, 0));
            walker = Folk.Person(scene, new Vector3(10, 0, 1), EntityAI.State.Patrolling, Crowd.Way(scene, "Way", A, B, C));
        });
        if (other == "corpse") there.Damage().TakeDamage(100f, there.Transform.Position + Vector3.UnitY);
        world.Step();
        var seen = new List<Vector3>();
        var passedB = false;
        for (var t = 0f; t < 20f; t += SmashWorld.Frame)
        {
            world.Step();
            var d = walker.Agent().Destination;
            // Stores a destination when it differs from the last one, so the list is the order of
            // waypoints and not one entry per frame.
            if (seen.Count == 0 || seen[^1] != d) seen.Add(d);
            if (Flat(walker.Transform.Position, B) < 1f) passedB = true;
        }
        Assert.True(passedB);
        Assert.Equal(new[] { A, B, C, A }, seen.Take(4));
        Assert.InRange(walker.Motor!.SinceArrival, 0f, 10f);
    }

    [Fact]
    public void PersonWalkedAt_BacksAwayAndStaysClearOfThePlayer()
    {
        using var world = new SmashWorld(realPlayer: true);
        EntityAI person = null!;
        world.Load(scene => person = Folk.Person(scene, new Vector3(0.1f, 0, 2.5f)));
        var player = world.Controller.PlayerController!;
        var start = person.Transform.Position;
        var nearest = float.MaxValue;

        world.Input.SetAxis("Joystick", new Vector2(0, 1));
        for (var t = 0f; t < 2.5f; t += SmashWorld.Frame)
        {
            world.Step();
            nearest = MathF.Min(nearest, Flat(player.Transform.Position, person.Transform.Position));
        }

        Assert.InRange(nearest, 0.6f, 3f);
        // Backing off along Z and stepping aside along X both count as giving way.
        Assert.True(person.Transform.Position.Z > start.Z + 3f || MathF.Abs(person.Transform.Position.X - start.X) > 0.5f,
            $"the person stayed at {person.Transform.Position}");
        Assert.InRange(player.Transform.Position.Z, 8f, 14f);
    }
}
