namespace Shatterhouse.Content.Scenes.Files;

/// <summary>One camera move: from a point to a point, looking at a target, for a time, under a caption given by its slug.</summary>
public sealed class ShotEntry
{
    public float[] From { get; set; } = [];

    public float[] To { get; set; } = [];

    public float[] Look { get; set; } = [];

    public float Seconds { get; set; }

    public string? Caption { get; set; }
}
