using System.Numerics;
using Shatterhouse.Engine;
using Shatterhouse.Game.Population;

namespace Shatterhouse.Content.People;

/// <summary>
/// Who works on each level's floor, placed to fit its rooms: a few people in the first, more in the
/// later ones, the boss himself on the sixth. Patrollers walk the open lanes between the furniture,
/// the others stand about with their own idle motions and run along a lane when struck. Nobody stands
/// in the lane along a level's row of breakables or in front of its exit, so the way out stays open.
/// </summary>
public static class LevelCrowds
{
    private static readonly float[] WalkSpeeds = { 0.55f, 0.65f, 0.6f, 0.7f, 0.5f };

    /// <summary>A person of a level: a patroller walks way <see cref="Patrol"/>; an idle one flees along <see cref="Flight"/>.</summary>
    private readonly record struct Slot(Vector3 Position, float Yaw, int? Patrol, string? IdleClip, int Flight = 0);

    /// <summary>A level's lanes and its people.</summary>
    private sealed record Floor(Vector3[][] Ways, Slot[] People);

    private static readonly Floor[] Floors =
    {
        // 1: the open-plan office; the aisle, the east windows and the north corner by the last shelf.
        new(
            [[new(1.3f, 0, -6.5f), new(1.3f, 0, 6.2f)], [new(5.9f, 0, -7.6f), new(5.9f, 0, 6f)], [new(-2.45f, 0, 9.3f)]],
            [new(new(1.3f, 0, -4f), 0, 0, null), new(new(-0.9f, 0, -5.6f), 160, null, "Idle Phone"), new(new(5.9f, 0, -2f), 0, 1, null),
             new(new(-2.45f, 0, 7.9f), 180, null, "Idle Coffee", 2)]),
        // 2: the meeting-room corridor and the west wall by the waiting sofa.
        new(
            [[new(0.2f, 0, -8f), new(0.2f, 0, 8f)], [new(-5.4f, 0, -8f), new(-5.4f, 0, 7f)]],
            [new(new(0.2f, 0, -3f), 0, 0, null), new(new(4.4f, 0, 0.6f), -90, null, "Idle Arms Crossed"), new(new(-5.3f, 0, -0.4f), 90, null, "Idle Phone", 1),
             new(new(4.6f, 0, -6.2f), -120, null, "Idle Look Round")]),
        // 3: the server aisles between the racks, and the east lane by the wall monitor.
        new(
            [[new(0.3f, 0, -7.5f), new(0.3f, 0, 7.5f)], [new(3.7f, 0, 7.5f), new(3.7f, 0, -7.5f)]],
            [new(new(0.3f, 0, -5f), 0, 0, null), new(new(3.7f, 0, 5f), 180, 1, null), new(new(4.4f, 0, -9.0f), 160, null, "Idle Phone", 1),
             new(new(6.45f, 0, 1.5f), -90, null, "Idle Look Round", 1)]),
        // 4: between the row and the canteen, and by the counter.
        new(
            [[new(-1.6f, 0, -8f), new(-1.6f, 0, 9f)], [new(6.3f, 0, -7.5f), new(6.3f, 0, 0.5f)]],
            [new(new(-1.6f, 0, -2f), 0, 0, null), new(new(6.4f, 0, -5f), 90, null, "Idle Coffee", 1), new(new(2.2f, 0, -3.7f), 0, null, "Idle Phone"), new(new(6.3f, 0, -1f), 180, 1, null)]),
        // 5: the lane west of the racks and the loading bay along the south wall.
        new(
            [[new(-2.8f, 0, -9f), new(-2.8f, 0, 9f)], [new(-2f, 0, -10.2f), new(7f, 0, -10.2f)]],
            [new(new(-2.8f, 0, 0f), 0, 0, null), new(new(3f, 0, -10.2f), 90, 1, null), new(new(6.3f, 0, -6.6f), -90, null, "Idle Arms Crossed", 1),
             new(new(1.8f, 0, 6.4f), 200, null, "Idle Phone")]),
        // 6: the red carpet, the east side past the lounge, and the boss behind his desk.
        new(
            [[new(0, 0, -9f), new(0, 0, 7f)], [new(4.1f, 0, -8f), new(4.1f, 0, 4f)]],
            [new(new(0, 0, 10.8f), 180, null, "Idle Arms Crossed"), new(new(0, 0, -6f), 0, 0, null), new(new(4.1f, 0, 2f), 180, 1, null),
             new(new(5f, 0, -9.1f), 180, null, "Idle Phone", 1), new(new(6.9f, 0, -3.3f), -90, null, "Idle Coffee", 1), new(new(1.2f, 0, 6.6f), 200, null, "Idle Look Round")]),
    };

    /// <summary>Lays out the level's ways and people; called once from the level's build.</summary>
    public static void Populate(Runtime runtime, int level)
    {
        var floor = FloorOf(level);
        var ways = new Way[floor.Ways.Length];
        for (var i = 0; i < ways.Length; i++) ways[i] = Crowd.Way(runtime, $"Way {i + 1}", floor.Ways[i]);
        var looks = OfficeLooks.All;
        for (var i = 0; i < floor.People.Length; i++)
        {
            var slot = floor.People[i];
            var look = looks[(i + level * 5) % looks.Count].Name;
            if (slot.Patrol is { } lane)
            {
                var person = Crowd.Patrol(runtime, look, ways[lane], slot.Position, WalkSpeeds[(i + level) % WalkSpeeds.Length]);
                person.Transform.Rotation = MathX.FromEuler(0, slot.Yaw, 0);
            }
            else
                Crowd.Idle(runtime, look, slot.Position, slot.Yaw, slot.IdleClip, ways[slot.Flight]);
        }
    }

    private static Floor FloorOf(int level) => Floors[Math.Clamp(level, 1, Floors.Length) - 1];
}
