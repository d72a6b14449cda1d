using Shatterhouse.Game.Play.Building;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// A walled-off corner of a level behind a locked door: the bonus room of the later levels, with extra
/// things to break once the level's first star, or the key lying in the level, has unlocked it.
/// </summary>
internal static class BonusRoom
{
    private const float Thick = 0.2f;

    /// <summary>
    /// Walls the north-east corner of a room off: <paramref name="width"/> along x from the east wall and
    /// <paramref name="depth"/> along z from the north wall, with a locked door in the middle of its west
    /// wall. Returns the door; its threshold is the room's entrance.
    /// </summary>
    public static Door NorthEast(Scene scene, Vector3 room, float width, float depth, Color walls,
        DoorTemplates.DoorLock lockedBy = DoorTemplates.DoorLock.Star)
    {
        var westX = room.X / 2 - width;
        var southZ = room.Z / 2 - depth;
        SceneKit.Solid(scene, null, "Bonus Wall S", new Vector3(westX + width / 2, room.Y / 2, southZ), new Vector3(width + Thick, room.Y, Thick), walls);
        // The wall runs north along z; its door's leaf faces west, into the level.
        return DoorTemplates.Doorway(scene, null, new Vector3(westX, 0, southZ + depth / 2), depth, room.Y, 90f, walls, lockedBy);
    }

    /// <summary>The door's threshold on the floor.</summary>
    public static Vector3 Entrance(Door door) => door.Transform.Parent!.Position;
}
