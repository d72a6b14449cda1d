namespace Shatterhouse.Content.Scenes.Files;

/// <summary>The walled room a scene stands in: width, height and depth in metres, centred on the origin, its floor at y = 0.</summary>
public sealed class RoomEntry
{
    public float[] Size { get; set; } = [];

    /// <summary>Floor, walls, ceiling and skirting, where the scene's kit does not take them from a palette.</summary>
    public string[]? Colors { get; set; }
}
