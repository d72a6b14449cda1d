using System.Numerics;
using Shatterhouse.Engine;
using Shatterhouse.Game.Population;

namespace Shatterhouse.Content.People;

/// <summary>
/// Who works in each office level: four people in the first, one more in each level after, nine in
/// the sixth. Patrollers walk lanes beside the aisle and along the window walls; the others stand
/// about with their own idle motions. Nobody stands on the centre line of the aisle, so the walk from
/// the entrance to the exit stays open.
/// </summary>
public static class LevelCrowds
{
    private static readonly float[] WalkSpeeds = { 0.55f, 0.65f, 0.6f, 0.7f, 0.5f };

    private enum Lane
    {
        AisleEast,
        EastWall,
        WestWall,
        NorthCorner,
    }

    // An idle person runs along its own lane when struck, or along the aisle's.
    private readonly record struct Slot(Vector3 Position, float Yaw, Lane? Lane, string? IdleClip, Lane Flight = Lane.AisleEast);

    // In the order the levels take them: the first level gets the first four.
    private static readonly Slot[] Slots =
    {
        new(new Vector3(1.3f, 0, -4f), 0, Lane.AisleEast, null),
        new(new Vector3(-0.9f, 0, -5.6f), 160, null, "Idle Phone"),
        new(new Vector3(5.9f, 0, -2f), 0, Lane.EastWall, null),
        new(new Vector3(-2.45f, 0, 7.9f), 180, null, "Idle Coffee", Lane.NorthCorner),
        new(new Vector3(2.3f, 0, -3.6f), -90, null, null),
        new(new Vector3(-5.9f, 0, 0f), 0, Lane.WestWall, null),
        new(new Vector3(-0.8f, 0, 2.4f), 90, null, "Idle Arms Crossed"),
        new(new Vector3(1.3f, 0, 4f), 180, Lane.AisleEast, null),
        new(new Vector3(3.0f, 0, 7.4f), 200, null, "Idle Look Round"),
        new(new Vector3(5.9f, 0, 3.5f), 180, Lane.EastWall, null),
    };

    /// <summary>How many people work in a level (1 to 6).</summary>
    public static int CountFor(int level) => Math.Clamp(3 + level, 4, Slots.Length);

    /// <summary>Lays out the level's ways and people; called once from the level's build.</summary>
    public static void Populate(Runtime runtime, int level)
    {
        var ways = new Dictionary<Lane, Way>();
        var looks = OfficeLooks.All;
        for (var i = 0; i < CountFor(level); i++)
        {
            var slot = Slots[i];
            var look = looks[(i + level * 5) % looks.Count].Name;
            if (slot.Lane is { } lane)
            {
                var person = Crowd.Patrol(runtime, look, WayFor(runtime, lane, ways), slot.Position, WalkSpeeds[(i + level) % WalkSpeeds.Length]);
                person.Transform.Rotation = MathX.FromEuler(0, slot.Yaw, 0);
            }
            else
                Crowd.Idle(runtime, look, slot.Position, slot.Yaw, slot.IdleClip, WayFor(runtime, slot.Flight, ways));
        }
    }

    private static Way WayFor(Runtime runtime, Lane lane, Dictionary<Lane, Way> ways)
    {
        if (!ways.TryGetValue(lane, out var way)) ways[lane] = way = WayFor(runtime, lane);
        return way;
    }

    // Lanes run up and down between two ends: clear of the desks, chairs and the storage row.
    private static Way WayFor(Runtime runtime, Lane lane) => lane switch
    {
        Lane.AisleEast => Crowd.Way(runtime, "Way Aisle", new Vector3(1.3f, 0, -6.5f), new Vector3(1.3f, 0, 6.2f)),
        Lane.EastWall => Crowd.Way(runtime, "Way East Windows", new Vector3(5.9f, 0, -7.6f), new Vector3(5.9f, 0, 6f)),
        Lane.WestWall => Crowd.Way(runtime, "Way West Windows", new Vector3(-5.9f, 0, -7.2f), new Vector3(-5.9f, 0, 5.6f)),
        _ => Crowd.Way(runtime, "Way North Corner", new Vector3(-2.45f, 0, 9.3f)),
    };
}
