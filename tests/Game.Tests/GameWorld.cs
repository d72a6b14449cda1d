namespace Shatterhouse.Game.Tests;

/// <summary>
/// A real runtime with the game's content, a settings file in a temporary folder and a readable log.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    public const float Frame = WorldSteps.Frame;

    public GameWorld(bool content = true)
    {
        DataDirectory = Directory.CreateTempSubdirectory("shatterhouse-game-").FullName;
        var log = new Log();
        log.AddSink(Sink);
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = DataDirectory, Log = log, Seed = 1 });
        if (content) ContentRegistry.Register(Runtime);
    }

    /// <summary>A world with a scene of the build loaded and its first frame run.</summary>
    public static GameWorld In(string scene)
    {
        var world = new GameWorld();
        world.Load(scene);
        return world;
    }

    public Runtime Runtime { get; }

    /// <summary>The loaded scene, where a test adds what it needs once the level stands.</summary>
    public Scene Scene => Runtime.Scenes.Active;
    public MemoryLogSink Sink { get; } = new();
    public string DataDirectory { get; }
    public SettingsStore Settings => Runtime.Settings;
    public InputState Input => Runtime.Input;

    /// <summary>Loads a scene of the build at once and runs its first frame (start hooks included).</summary>
    public void Load(string name)
    {
        WorldSteps.LoadNow(Runtime, name);
        Step();
    }

    /// <summary>Registers a scene built in the test and loads it.</summary>
    public void Load(string name, Action<Scene> build)
    {
        if (Runtime.Scenes.IndexOf(name) < 0) Runtime.Scenes.Register(name, build);
        Load(name);
    }

    public void Step(int frames = 1) => WorldSteps.Advance(Runtime, frames);

    /// <summary>Steps until at least this much game time has passed.</summary>
    public void StepFor(float seconds) => WorldSteps.AdvanceFor(Runtime, seconds);

    public string ActiveScene => Runtime.Scenes.Active.Name;

    public UIManager UI => UIManager.Of(Runtime)!;

    public AudioManager Audio => AudioManager.Of(Runtime)!;

    public PlayerController Player => GameController.Of(Runtime)!.PlayerController!;

    public void Dispose()
    {
        // A settings write still on its way would put the folder back after it is deleted.
        Runtime.Dispose();
        DeleteFolder(DataDirectory);
    }

    /// <summary>Removes a test's data folder; a leftover temp folder is harmless.</summary>
    public static void DeleteFolder(string path)
    {
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
