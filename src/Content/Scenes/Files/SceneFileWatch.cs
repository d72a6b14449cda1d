using System.Text.Json;

namespace Shatterhouse.Content.Scenes.Files;

/// <summary>
/// A development run's reload of scene files from a folder on disk (the sources'
/// src/Content/Assets/Scenes): when the current scene's file changes there, or on F5, the file is
/// read, checked and the scene built again from it. A file that does not parse or names what does
/// not exist is reported line by line and the scene stays as it was, so a slip costs no restart.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "A component's life ends in its destroyed hook, which disposes the watcher.")]
internal sealed class SceneFileWatch : Component
{
    public const Key ReloadKey = Key.F5;

    // Editors save in bursts (truncate, write, rename); the reload waits for this many quiet frames.
    private const int QuietFrames = 10;

    public string folder = "";

    private FileSystemWatcher? watcher;
    private int changes;
    private int seenChanges;
    private int quiet = -1;

    /// <summary>Watches <paramref name="folder"/> for the rest of the run.</summary>
    public static SceneFileWatch Start(Runtime runtime, string folder)
    {
        var obj = runtime.Scenes.PersistentScene.Create("Scene File Watch");
        return (SceneFileWatch)obj.AddComponent(new SceneFileWatch { folder = Path.GetFullPath(folder) });
    }

    protected override void OnCreated()
    {
        watcher = new FileSystemWatcher(folder, "*.json") { NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName | NotifyFilters.Size };
        // Raised on the watcher's own thread: it only counts, and the frame decides.
        watcher.Changed += (_, _) => Interlocked.Increment(ref changes);
        watcher.Created += (_, _) => Interlocked.Increment(ref changes);
        watcher.Renamed += (_, _) => Interlocked.Increment(ref changes);
        watcher.EnableRaisingEvents = true;
        Runtime.Log.Info($"Watching scene files in {folder}; F5 reloads the current scene's.");
    }

    protected override void OnFrame()
    {
        var seen = Volatile.Read(ref changes);
        if (seen != seenChanges)
        {
            seenChanges = seen;
            quiet = QuietFrames;
        }
        else if (quiet > 0) quiet--;
        if (Runtime.Input.KeyDown(ReloadKey) || quiet == 0)
        {
            quiet = -1;
            Reload();
        }
    }

    protected override void OnDestroyed() => watcher?.Dispose();

    /// <summary>Builds the current scene again from its file in the folder; false, after saying why, when the file cannot be used.</summary>
    public bool Reload()
    {
        var scene = Runtime.Scenes.Active;
        var file = SceneFiles.FileOf(scene.Name);
        var path = Path.Combine(folder, file + ".json");
        if (!File.Exists(path)) return false;
        string text;
        SceneFile data;
        try
        {
            text = File.ReadAllText(path);
            data = SceneJson.Read(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Runtime.Log.Error($"{path}: {e.Message} \"{scene.Name}\" stays as it was.");
            return false;
        }
        var problems = SceneChecks.Problems(data);
        foreach (var problem in problems) Runtime.Log.Error($"{path}: {problem}.");
        if (problems.Count > 0) return false;
        SceneFiles.Replace(Runtime, file, text);
        Runtime.Log.Info($"Reloading \"{scene.Name}\" from {path}.");
        return Runtime.Scenes.Load(scene.BuildIndex);
    }
}
