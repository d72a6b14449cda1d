using System.Text.Json;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// The front end's texts by slug, from its English language fragment. A slug the fragment lacks reads
/// as itself, so a missing line shows up on screen instead of as an empty button.
/// </summary>
internal static class MenuTexts
{
    private static readonly Lazy<Dictionary<string, string>> Table = new(Read);

    public static string Of(string slug) => Table.Value.GetValueOrDefault(slug, slug);

    private static Dictionary<string, string> Read()
    {
        var table = new Dictionary<string, string>();
        using var stream = typeof(MenuTexts).Assembly.GetManifestResourceStream("Localization/en/menu");
        if (stream == null) return table;
        using var json = JsonDocument.Parse(stream);
        foreach (var item in json.RootElement.GetProperty("items").EnumerateArray())
            table[item.GetProperty("key").GetString()!] = item.GetProperty("value").GetString()!;
        return table;
    }
}
