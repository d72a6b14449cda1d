namespace Shatterhouse.Game.Frontend;

/// <summary>
/// The texts of panels, buttons and captions, looked up by slug in the language of the scene being
/// built. Scenes resolve them while they are built, so nothing is looked up per frame, and a new
/// language choice shows from the next scene load on. A slug missing from the file reads
/// "Text is missing", as a dialogue line does; every slug asked for is remembered for the checks
/// of the language files.
/// </summary>
public static class Texts
{
    private sealed class Tables
    {
        public readonly Dictionary<string, Dictionary<string, string>> ByFile = new(StringComparer.Ordinal);
        public readonly HashSet<string> Asked = new(StringComparer.Ordinal);
    }

    private static Tables Of(Runtime runtime) => runtime.Services.Get(static _ => new Tables());

    /// <summary>The text of a slug in the current scene's language.</summary>
    public static string Get(Runtime runtime, string slug) => Get(runtime, slug, GameLanguage.FileNameOfScene(runtime));

    /// <summary>The text of a slug in the language file of that name.</summary>
    public static string Get(Runtime runtime, string slug, string fileName)
    {
        var tables = Of(runtime);
        tables.Asked.Add(slug);
        if (!tables.ByFile.TryGetValue(fileName, out var table))
        {
            table = LocalizationTable.Load(runtime.Resources, fileName, runtime.Log);
            tables.ByFile[fileName] = table;
        }
        if (table.TryGetValue(slug, out var text)) return text;
        return LocalizationManager.MissingText;
    }

    /// <summary>Every slug asked for so far in this runtime.</summary>
    internal static IReadOnlyCollection<string> Asked(Runtime runtime) => Of(runtime).Asked;
}
