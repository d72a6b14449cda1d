namespace Shatterhouse.Content.Scenes.Files;

/// <summary>
/// A person of the scene: a look by name, where they stand and face, and their way: a patroller walks
/// it, anyone else flees along it when struck.
/// </summary>
public sealed class PersonEntry
{
    public string Look { get; set; } = "";

    public float[] At { get; set; } = [];

    public float Yaw { get; set; }

    /// <summary>The starting state by name; standing idle when absent.</summary>
    public string? State { get; set; }

    public string? Way { get; set; }

    /// <summary>Walking pace in metres per second; the stroll when absent.</summary>
    public float? Speed { get; set; }

    /// <summary>An idle clip by name; the shared idle when absent.</summary>
    public string? Idle { get; set; }

    /// <summary>What knocking them down pays; the usual when absent.</summary>
    public int? Score { get; set; }
}
