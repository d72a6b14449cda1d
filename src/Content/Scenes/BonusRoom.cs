using System.Numerics;
using Shatterhouse.Engine;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// A walled-off corner of a level with a doorway in its west side: the bonus room of the later levels,
/// holding extra things to break.
/// </summary>
internal static class BonusRoom
{
    public const float DoorWidth = 1.3f;
    private const float Thick = 0.2f;

    /// <summary>
    /// Walls the north-east corner of a room off: <paramref name="width"/> along x from the east wall and
    /// <paramref name="depth"/> along z from the north wall, the doorway in the west wall at its middle.
    /// Returns the doorway's centre on the floor.
    /// </summary>
    public static Vector3 NorthEast(Runtime runtime, Vector3 room, float width, float depth, Color walls)
    {
        var westX = room.X / 2 - width;
        var southZ = room.Z / 2 - depth;
        var doorZ = southZ + depth / 2;
        var h = room.Y;
        LevelShell.Block(runtime, "Bonus Wall S", new Vector3(westX + width / 2, h / 2, southZ), new Vector3(width + Thick, h, Thick), walls);
        var lowerLength = doorZ - DoorWidth / 2 - southZ;
        var upperLength = room.Z / 2 - (doorZ + DoorWidth / 2);
        LevelShell.Block(runtime, "Bonus Wall W1", new Vector3(westX, h / 2, southZ + lowerLength / 2), new Vector3(Thick, h, lowerLength), walls);
        LevelShell.Block(runtime, "Bonus Wall W2", new Vector3(westX, h / 2, room.Z / 2 - upperLength / 2), new Vector3(Thick, h, upperLength), walls);
        LevelShell.Block(runtime, "Bonus Lintel", new Vector3(westX, (h + 2.25f) / 2, doorZ), new Vector3(Thick, h - 2.25f, DoorWidth), walls);
        return new Vector3(westX, 0, doorZ);
    }
}
