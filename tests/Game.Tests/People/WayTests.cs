namespace Shatterhouse.Game.Tests.People;

public sealed class WayTests
{
    // Away from the player, who stands at the origin.
    private static readonly Vector3 A = new(10, 0, 4), B = new(14, 0, 4), C = new(14, 0, 0);

    // Every waypoint handed to each person's agent, in the order it was handed out.
    private static List<Vector3>[] Destinations(SmashWorld world, float seconds, params EntityAI[] people)
    {
        var seen = people.Select(_ => new List<Vector3>()).ToArray();
        for (var t = 0f; t < seconds; t += SmashWorld.Frame)
        {
            world.Step();
            for (var i = 0; i < people.Length; i++)
            {
                var d = people[i].Agent().Destination;
                if (seen[i].Count == 0 || seen[i][^1] != d) seen[i].Add(d);
            }
        }
        return seen;
    }

    [Fact]
    public void OnePerson_TakesTheWaypointsInChildOrder_AndStartsAgainAfterTheLast()
    {
        using var world = new SmashWorld();
        EntityAI person = null!;
        world.Load(scene => person = Folk.Person(scene, new Vector3(10, 0, -2), EntityAI.State.Patrolling, Crowd.Way(scene, "Way", A, B, C)));
        var seen = Destinations(world, 14f, person)[0];
        Assert.Equal(new[] { A, B, C, A }, seen.Take(4));
    }

    // The turn counter is the way's: the second person takes the waypoint after the first's, and
    // whoever arrives next takes the one after that.
    [Fact]
    public void TwoPeopleSharingAWay_AreDealtItsWaypointsInTurn()
    {
        using var world = new SmashWorld();
        EntityAI first = null!, second = null!;
        world.Load(scene =>
        {
            var way = Crowd.Way(scene, "Way", A, B, C);
            first = Folk.Person(scene, new Vector3(10, 0, 1), EntityAI.State.Patrolling, way);
            second = Folk.Person(scene, new Vector3(16, 0, 8), EntityAI.State.Patrolling, way);
        });
        var seen = Destinations(world, 3.5f, first, second);
        Assert.Equal(new[] { A, C }, seen[0]);
        Assert.Equal(new[] { B, A }, seen[1]);
    }

    public static TheoryData<Vector3[], Vector3, Vector3> HeadingForever => new()
    {
        // A single waypoint is handed out again at every check: the person walks there and stays.
        { new[] { A }, A, A },
        // One a metre and a half above the floor is never within reach: the person stands under it.
        { new[] { A + new Vector3(0, 1.5f, 0), B }, A + new Vector3(0, 1.5f, 0), A },
    };

    [Theory]
    [MemberData(nameof(HeadingForever))]
    public void WaypointNeverPassed_KeepsThePersonHeadingForIt(Vector3[] waypoints, Vector3 heading, Vector3 standsAt)
    {
        using var world = new SmashWorld();
        EntityAI person = null!;
        world.Load(scene => person = Folk.Person(scene, new Vector3(10, 0, 0), EntityAI.State.Patrolling, Crowd.Way(scene, "Way", waypoints)));
        world.StepFor(5f);
        var routines = world.Runtime.Routines.Count;
        var seen = Destinations(world, 3f, person)[0];
        Assert.Equal(new[] { heading }, seen);
        var p = person.Transform.Position;
        Assert.InRange(new Vector2(p.X - standsAt.X, p.Z - standsAt.Z).Length(), 0f, 0.15f);
        Assert.Equal(routines, world.Runtime.Routines.Count);
    }
}
