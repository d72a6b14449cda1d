using System.Reflection;
using Shatterhouse.Engine;

namespace Shatterhouse.Content;

/// <summary>
/// The recorded dialogue lines: small WAV files made ahead of time by scripts/make-voices.sh and
/// built into this assembly, registered as "Dialogues/" + slug. Speech is not synthesised at run
/// time, so the game needs no speech engine on the player's machine.
/// </summary>
public static class VoiceLibrary
{
    /// <summary>Folder of the voice clips in the resource store.</summary>
    public const string Folder = "Dialogues/";

    /// <summary>Reads every built-in voice clip, keyed by slug.</summary>
    public static Dictionary<string, AudioClip> Load()
    {
        var assembly = typeof(VoiceLibrary).Assembly;
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var resource in assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith(Folder, StringComparison.Ordinal)) continue;
            var slug = resource[Folder.Length..];
            clips[slug] = WavFile.Read(slug, ReadAll(assembly, resource));
        }
        return clips;
    }

    private static readonly Lazy<Dictionary<string, AudioClip>> Shared = new(Load);

    /// <summary>Registers every voice clip under "Dialogues/" + slug (read once per process).</summary>
    public static void Register(Runtime runtime)
    {
        foreach (var (slug, clip) in Shared.Value) runtime.Resources.Register(Folder + slug, clip);
    }

    private static byte[] ReadAll(Assembly assembly, string resource)
    {
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var memory = new MemoryStream((int)stream.Length);
        stream.CopyTo(memory);
        return memory.ToArray();
    }
}
