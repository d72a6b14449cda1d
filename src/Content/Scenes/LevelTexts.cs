using System.Text.Json.Nodes;

namespace Shatterhouse.Content.Scenes;

/// <summary>The English texts of the levels' and the intro's slugs, read from their language fragment.</summary>
internal static class LevelTexts
{
    private static readonly Lazy<Dictionary<string, string>> table = new(Load);

    /// <summary>The text of a slug; the slug itself when the fragment lacks it.</summary>
    public static string Get(string slug) => table.Value.TryGetValue(slug, out var text) ? text : slug;

    private static Dictionary<string, string> Load()
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        using var stream = typeof(LevelTexts).Assembly.GetManifestResourceStream("Localization/en/levels");
        if (stream == null) return result;
        foreach (var item in JsonNode.Parse(stream)?["items"]?.AsArray() ?? new JsonArray())
        {
            var key = (string?)item?["key"];
            var value = (string?)item?["value"];
            if (key != null && value != null) result[key] = value;
        }
        return result;
    }
}
