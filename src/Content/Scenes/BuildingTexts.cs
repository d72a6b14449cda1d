using System.Text.Json;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// The English texts of the building's signs and panels, by slug, from the building's language
/// fragment. The scene code names every text by its slug; a slug missing from the fragment shows as itself.
/// </summary>
internal static class BuildingTexts
{
    private const string Fragment = "Localization/en/building";

    private static readonly Lazy<Dictionary<string, string>> table = new(Load);

    public static string Of(string slug) => table.Value.TryGetValue(slug, out var text) ? text : slug;

    private static Dictionary<string, string> Load()
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        using var stream = typeof(BuildingTexts).Assembly.GetManifestResourceStream(Fragment);
        if (stream == null) return texts;
        using var doc = JsonDocument.Parse(stream);
        foreach (var item in doc.RootElement.GetProperty("items").EnumerateArray())
        {
            var key = item.GetProperty("key").GetString();
            var value = item.GetProperty("value").GetString();
            if (key != null && value != null) texts.TryAdd(key, value);
        }
        return texts;
    }
}
