using Shatterhouse.Content.Scenes.Files;
using Shatterhouse.Game.Frontend;

namespace Shatterhouse.Content;

/// <summary>
/// Readies the readers of the scene and language files ahead of the first scene's build. Their first
/// use sets up the serialisers' descriptions of every type the files hold, which cost a fresh Level 1
/// load 11-24 ms on the main thread. It reads a built-in scene file and a language entry on a
/// worker: no runtime, no scene, no game state.
/// </summary>
public static class ContentWarmup
{
    /// <summary>The scene file read: the first level's, which holds every sort of entry a level has.</summary>
    public const string SceneFile = "level-1";

    /// <summary>Runs the warm-up on a worker; the host starts it once, as the process starts.</summary>
    public static Task Start() => Task.Run(Run);

    /// <summary>Runs the warm-up here and now; returns the scene file's name and the language entry's text.</summary>
    internal static (string? Scene, string? Text) Run()
    {
        var scene = SceneJson.Read(SceneFiles.ReadBuiltIn(SceneFile));
        var language = LocalizationData.Parse("""{ "items": [ { "key": "warm", "value": "up" } ] }""");
        return (scene.Name, language?.items?[0].value);
    }
}
