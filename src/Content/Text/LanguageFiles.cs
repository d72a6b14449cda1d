using System.Reflection;
using System.Text.Json.Nodes;

namespace Shatterhouse.Content;

/// <summary>
/// The language files. Each area of the game keeps its texts in a fragment of its own
/// (Assets/Localization/&lt;language&gt;/&lt;area&gt;.json, built into this assembly); a language's
/// fragments, in ordinal order of their names, are joined into the one file the game loads as
/// "Localization/" + language. Entries are joined as they stand, so a slug that two fragments both
/// define is still the load error it would be in a single file.
/// </summary>
public static class LanguageFiles
{
    private const string Prefix = "Localization/";

    private static readonly Lazy<SortedDictionary<string, SortedDictionary<string, string>>> Fragments = new(ReadFragments);

    /// <summary>Registers every language's joined file under "Localization/" + language.</summary>
    public static void Register(Runtime runtime)
    {
        foreach (var (language, text) in Join(Fragments.Value, runtime.Log)) runtime.Resources.Register(Prefix + language, text);
    }

    /// <summary>The built-in fragments: language → (area → JSON text).</summary>
    public static SortedDictionary<string, SortedDictionary<string, string>> ReadFragments()
    {
        var assembly = typeof(LanguageFiles).Assembly;
        var fragments = new SortedDictionary<string, SortedDictionary<string, string>>(StringComparer.Ordinal);
        foreach (var resource in assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith(Prefix, StringComparison.Ordinal)) continue;
            var parts = resource[Prefix.Length..].Split('/', 2);
            if (parts.Length != 2) continue;
            if (!fragments.TryGetValue(parts[0], out var areas))
                fragments[parts[0]] = areas = new SortedDictionary<string, string>(StringComparer.Ordinal);
            areas[parts[1]] = ReadText(assembly, resource);
        }
        return fragments;
    }

    /// <summary>
    /// Joins each language's fragments into one language file. A fragment that is not a language
    /// file is left out with one error line, so one broken area does not blank every text of the game.
    /// </summary>
    public static Dictionary<string, string> Join(SortedDictionary<string, SortedDictionary<string, string>> fragments, Log log)
    {
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (language, areas) in fragments)
        {
            var items = new JsonArray();
            foreach (var (area, text) in areas) Append(items, text, language + "/" + area, log);
            files[language] = new JsonObject { ["items"] = items }.ToJsonString();
        }
        return files;
    }

    private static void Append(JsonArray into, string text, string name, Log log)
    {
        JsonArray? items;
        try
        {
            items = JsonNode.Parse(text)?["items"] as JsonArray;
        }
        catch (System.Text.Json.JsonException)
        {
            items = null;
        }
        if (items == null)
        {
            log.Error($"Language fragment {name} has no \"items\" list; its texts are left out.");
            return;
        }
        foreach (var item in items) into.Add(item?.DeepClone());
    }

    private static string ReadText(Assembly assembly, string resource)
    {
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
