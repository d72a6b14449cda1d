namespace Shatterhouse.Content.Scenes.Files;

/// <summary>Where the player appears when the stored spawn point is of this type.</summary>
public sealed class SpawnEntry
{
    public string? Name { get; set; }

    /// <summary>A spawn point type by name ("Level1", "LiftFloor2", "None").</summary>
    public string Type { get; set; } = "";

    public float[] At { get; set; } = [];

    public float Yaw { get; set; }
}
