namespace Shatterhouse.Content.Scenes;

/// <summary>The colours of a level's surfaces: the room, its exit door and hall, and its ceiling lights.</summary>
internal sealed record LevelLook(
    Color Floor,
    Color Walls,
    Color Ceiling,
    Color Trim,
    Color Door,
    Color HallFloor,
    Color HallWalls,
    Color Lights);
