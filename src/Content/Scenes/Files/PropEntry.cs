namespace Shatterhouse.Content.Scenes.Files;

/// <summary>
/// A thing standing in the scene: a kind by name (a breakable from the catalogue, or fixed furniture,
/// fittings and sounds that code builds), where it stands, and what that kind takes besides.
/// </summary>
public sealed class PropEntry
{
    public string Kind { get; set; } = "";

    public string? Name { get; set; }

    /// <summary>The foot of a breakable or fitting; the centre of a box-shaped one (see the kind).</summary>
    public float[]? At { get; set; }

    public float Yaw { get; set; }

    /// <summary>Dimensions, for the kinds that are made to size.</summary>
    public float[]? Size { get; set; }

    /// <summary>Colours, for the kinds that take them: a palette name or "#RRGGBB".</summary>
    public string[]? Colors { get; set; }

    /// <summary>A music track by name, for the kinds that play one.</summary>
    public string? Track { get; set; }

    /// <summary>A text by its slug, for the kinds that show one (a sign).</summary>
    public string? Text { get; set; }
}
