namespace Shatterhouse.Content.Scenes.Files;

/// <summary>A named way through waypoints on the floor, walked in order; the last leads back to the first.</summary>
public sealed class WayEntry
{
    public string Name { get; set; } = "";

    public List<float[]> Points { get; set; } = [];
}
