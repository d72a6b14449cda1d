using System.Reflection;

namespace Shatterhouse.Content.Scenes.Files;

/// <summary>
/// The scene files (Assets/Scenes/&lt;file&gt;.json, built into this assembly), registered with a
/// runtime's resource store as "Scenes/&lt;file&gt;", where a development reload puts a changed file's text.
/// </summary>
public static class SceneFiles
{
    public const string Folder = "Scenes/";

    /// <summary>The file of a scene: its name in lower case, words joined by '-' ("Level 1" → "level-1", "Floor_2" → "floor-2").</summary>
    public static string FileOf(string scene) => scene.ToLowerInvariant().Replace(' ', '-').Replace('_', '-');

    /// <summary>The text of one built-in scene file, as built into this assembly.</summary>
    public static string ReadBuiltIn(string file) => ReadText(typeof(SceneFiles).Assembly, Folder + file);

    /// <summary>Every built-in scene file: file name (without ".json") → text, in ordinal order.</summary>
    public static SortedDictionary<string, string> BuiltIn()
    {
        var assembly = typeof(SceneFiles).Assembly;
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var resource in assembly.GetManifestResourceNames())
            if (resource.StartsWith(Folder, StringComparison.Ordinal)) files[resource[Folder.Length..]] = ReadText(assembly, resource);
        return files;
    }

    public static void Register(Runtime runtime)
    {
        foreach (var (file, text) in BuiltIn()) runtime.Resources.Register(Folder + file, text);
    }

    /// <summary>Puts a file's text in the store in place of the one registered before.</summary>
    public static void Replace(Runtime runtime, string file, string text) => runtime.Resources.Register(Folder + file, text);

    /// <summary>The registered file, parsed.</summary>
    public static SceneFile Load(Runtime runtime, string file)
    {
        var text = runtime.Resources.LoadText(Folder + file) ?? throw new FileNotFoundException($"No scene file {file}.");
        return SceneJson.Read(text);
    }

    private static string ReadText(Assembly assembly, string resource)
    {
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
