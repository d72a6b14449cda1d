namespace Shatterhouse.Content.Scenes.Files;

/// <summary>An invisible trigger volume: its centre, its size, and the tag the game's rules look for.</summary>
public sealed class TriggerEntry
{
    public string Name { get; set; } = "";

    public string Tag { get; set; } = "";

    public float[] At { get; set; } = [];

    public float[] Size { get; set; } = [];
}
