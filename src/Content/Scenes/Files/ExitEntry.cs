namespace Shatterhouse.Content.Scenes.Files;

/// <summary>
/// A level's way out: the doorway at <see cref="X"/> in the north wall, and the exit hall behind it
/// where the cutscene is set, with a piece of the floor's own by the door and a stripe on its floor.
/// </summary>
public sealed class ExitEntry
{
    public float X { get; set; }

    /// <summary>A breakable kind, shown whole in the hall's corner.</summary>
    public string Corner { get; set; } = "";

    /// <summary>The colour of the stripe down the hall.</summary>
    public string Stripe { get; set; } = "";
}
