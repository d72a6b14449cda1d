using System.Reflection;

namespace Shatterhouse.Content;

/// <summary>
/// The recorded dialogue lines, one set per language: small WAV files made ahead of time by
/// scripts/make-voices.sh and built into this assembly. Each is registered as "Dialogues/" +
/// language + "/" + slug, and "Dialogues/" + slug gives the line in the current scene's language,
/// or the English one where that language has no clip. Speech is not synthesised at run time, so
/// the game needs no speech engine on the player's machine.
/// </summary>
public static class VoiceLibrary
{
    /// <summary>Folder of the voice clips in the resource store.</summary>
    public const string Folder = DialogueManager.VoiceFolder;

    /// <summary>Reads every built-in voice clip: language → (slug → clip).</summary>
    public static SortedDictionary<string, SortedDictionary<string, AudioClip>> Load()
    {
        var assembly = typeof(VoiceLibrary).Assembly;
        var clips = new SortedDictionary<string, SortedDictionary<string, AudioClip>>(StringComparer.Ordinal);
        foreach (var resource in assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith(Folder, StringComparison.Ordinal)) continue;
            var parts = resource[Folder.Length..].Split('/', 2);
            if (parts.Length != 2) continue;
            if (!clips.TryGetValue(parts[0], out var lines))
                clips[parts[0]] = lines = new SortedDictionary<string, AudioClip>(StringComparer.Ordinal);
            lines[parts[1]] = WavFile.Read(parts[1], ReadAll(assembly, resource));
        }
        return clips;
    }

    private static readonly Lazy<SortedDictionary<string, SortedDictionary<string, AudioClip>>> Shared = new(Load);

    /// <summary>Registers every voice clip (read once per process) and the language-following folder.</summary>
    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        foreach (var (language, lines) in Shared.Value)
            foreach (var (slug, clip) in lines)
                resources.Register(Folder + language + "/" + slug, clip);
        resources.RegisterFolder(Folder, slug => Find(resources, GameLanguage.FileNameOfScene(runtime), slug));
    }

    // Only a bare slug is served here: a language's own path that has no clip stays missing.
    private static AudioClip? Find(ResourceStore resources, string language, string slug)
    {
        if (slug.Contains('/')) return null;
        return resources.Load<AudioClip>(Folder + language + "/" + slug)
            ?? resources.Load<AudioClip>(Folder + GameLanguage.FileNames[GameLanguage.English] + "/" + slug);
    }

    private static byte[] ReadAll(Assembly assembly, string resource)
    {
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var memory = new MemoryStream((int)stream.Length);
        stream.CopyTo(memory);
        return memory.ToArray();
    }
}
