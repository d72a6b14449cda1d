namespace Shatterhouse.Content;

/// <summary>
/// Readies the readers of the scene and language files ahead of the first scene's build, and the
/// settings file's writer ahead of the first stored number. The readers' first use sets up the
/// serialisers' descriptions of every type the files hold, which cost a fresh Level 1 load 11-24 ms
/// on the main thread; the first fractional setting (a level's best time, at its end) compiled the
/// writer's number and escaping code in that frame (6 methods, about 2 ms). It reads a built-in scene
/// file and a language entry and writes a store kept in memory: no runtime, no scene, no game state.
/// </summary>
public static class ContentWarmup
{
    /// <summary>The scene file read: the first level's, which holds every sort of entry a level has.</summary>
    public const string SceneFile = "level-1";

    /// <summary>
    /// Runs this warm-up and then the physics library's (<see cref="PhysicsWarmup"/>) on one worker,
    /// and starts making the sounds on the others; the host starts them once, as the process starts.
    /// One worker for the warm-ups, not two, and the sounds from here rather than from the first
    /// registration: a level's first frame plays music, and waited for it when either held it up.
    /// </summary>
    public static Task Start()
    {
        var warmup = Task.Run(() =>
        {
            Run();
            PhysicsWarmup.Run();
        });
        AudioContent.StartSynthesis();
        return warmup;
    }

    /// <summary>Runs the warm-up here and now; returns the scene file's name, the language entry's text and the settings' text.</summary>
    internal static (string? Scene, string? Text, string Settings) Run()
    {
        var scene = SceneJson.Read(SceneFiles.ReadBuiltIn(SceneFile));
        var language = LocalizationData.Parse("""{ "items": [ { "key": "warm", "value": "up" } ] }""");
        var settings = new SettingsStore(null, new Log());
        settings.SetInt("Warm", 1);
        settings.SetFloat("Up", 0.5f);
        return (scene.Name, language?.items?[0].value, settings.Serialize());
    }
}
