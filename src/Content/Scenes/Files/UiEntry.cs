namespace Shatterhouse.Content.Scenes.Files;

/// <summary>
/// A piece of a menu's screen: a kind by name (a text, a button, a panel that code builds), the point
/// of the canvas it hangs from, its offset from there and its size in canvas pixels, and what that kind
/// takes besides.
/// </summary>
public sealed class UiEntry
{
    public string Kind { get; set; } = "";

    public string? Name { get; set; }

    /// <summary>The point of the canvas the offset is from: "top", "top-left", "center", "bottom-right"…</summary>
    public string? Anchor { get; set; }

    public float[]? At { get; set; }

    public float[]? Size { get; set; }

    /// <summary>A text by its slug, for the kinds that show one.</summary>
    public string? Text { get; set; }

    public float FontSize { get; set; }

    /// <summary>A palette name or "#RRGGBB", for the kinds that are tinted.</summary>
    public string? Color { get; set; }

    /// <summary>What a button does, by name: "building", "intro", "privacy", "rate".</summary>
    public string? Action { get; set; }
}
