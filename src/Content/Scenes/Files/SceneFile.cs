namespace Shatterhouse.Content.Scenes.Files;

/// <summary>
/// One scene's placements, as read from its JSON file: what stands where. What things look like and
/// how they behave is code; the file names it by kind, look, palette or slug.
/// </summary>
public sealed class SceneFile
{
    /// <summary>The scene's name in the build order.</summary>
    public string Name { get; set; } = "";

    /// <summary>The code that builds the scene around its placements ("level", "floor", "intro", "menu").</summary>
    public string Kit { get; set; } = "";

    /// <summary>The named colours of the scene's surfaces.</summary>
    public string? Palette { get; set; }

    public RoomEntry? Room { get; set; }

    public LightEntry? Light { get; set; }

    public CameraEntry? Camera { get; set; }

    public ExitEntry? Exit { get; set; }

    public List<SpawnEntry>? Spawns { get; set; }

    public List<TriggerEntry>? Triggers { get; set; }

    public List<WayEntry>? Ways { get; set; }

    public List<PersonEntry>? People { get; set; }

    /// <summary>Everything else that stands in the scene, built in the order given.</summary>
    public List<PropEntry>? Props { get; set; }

    public List<ShotEntry>? Shots { get; set; }

    /// <summary>A menu's screen, built in the order given: later pieces cover earlier ones.</summary>
    public List<UiEntry>? Ui { get; set; }
}
