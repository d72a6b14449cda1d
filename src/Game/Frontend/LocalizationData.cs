using System.Text.Json;

namespace Shatterhouse.Game.Frontend;

/// <summary>A parsed language file: its entries in file order.</summary>
public sealed class LocalizationData
{
    public LocalizationItem[]? items;

    /// <summary>Parses a language file's text; null when the text is missing or is not such a file.</summary>
    public static LocalizationData? Parse(string? json)
    {
        if (json == null) return null;
        try
        {
            return JsonSerializer.Deserialize(json, LocalizationJsonContext.Default.LocalizationData);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
