using Shatterhouse.Tests;

namespace Shatterhouse.Engine.Tests.Core;

/// <summary>A real runtime with a settings file in a temporary folder and a readable log.</summary>
internal sealed class TestWorld : IDisposable
{
    public const float Frame = WorldSteps.Frame;

    public TestWorld(int seed = 1)
    {
        DataDirectory = Directory.CreateTempSubdirectory("shatterhouse-test-").FullName;
        Log = new Log();
        Log.AddSink(Sink);
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = DataDirectory, Log = Log, Seed = seed });
    }

    public Runtime Runtime { get; }

    /// <summary>The loaded scene (before any load, the runtime's empty one), where a test adds what it needs.</summary>
    public Scene Scene => Runtime.Scenes.Active;
    public Log Log { get; }
    public MemoryLogSink Sink { get; } = new();
    public string DataDirectory { get; }

    /// <summary>Registers a scene and loads it at once.</summary>
    public Scene Load(string name, Action<Scene> build)
    {
        if (Runtime.Scenes.IndexOf(name) < 0) Runtime.Scenes.Register(name, build);
        WorldSteps.LoadNow(Runtime, name, AllowFailures);
        return Runtime.Scenes.Active;
    }

    /// <summary>Set by a test that makes hooks throw on purpose; otherwise a hook that throws fails the test.</summary>
    public bool AllowFailures { get; set; }

    public void Step(int frames = 1, float seconds = Frame) => WorldSteps.Advance(Runtime, frames, seconds, AllowFailures);

    /// <summary>Steps until the given game time has passed.</summary>
    public void StepFor(float seconds) => WorldSteps.AdvanceFor(Runtime, seconds, Frame, AllowFailures);

    public void Dispose()
    {
        // A write still on its way would put the folder back after it is deleted.
        Runtime.Dispose();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
