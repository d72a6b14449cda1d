using Shatterhouse.Engine;

namespace Shatterhouse.Engine.Tests.Core;

/// <summary>A real runtime with a settings file in a temporary folder and a readable log.</summary>
internal sealed class TestWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestWorld(int seed = 1)
    {
        DataDirectory = Directory.CreateTempSubdirectory("shatterhouse-test-").FullName;
        Log = new Log();
        Log.AddSink(Sink);
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = DataDirectory, Log = Log, Seed = seed });
    }

    public Runtime Runtime { get; }
    public Log Log { get; }
    public MemoryLogSink Sink { get; } = new();
    public string DataDirectory { get; }

    /// <summary>Registers a scene and loads it at once.</summary>
    public Scene Load(string name, Action<Scene> build)
    {
        if (Runtime.Scenes.IndexOf(name) < 0) Runtime.Scenes.Register(name, build);
        Runtime.Scenes.LoadNow(name);
        return Runtime.Scenes.Active;
    }

    public void Step(int frames = 1, float seconds = Frame)
    {
        for (var i = 0; i < frames; i++) Runtime.Frame(seconds);
    }

    /// <summary>Steps until the given game time has passed.</summary>
    public void StepFor(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Frame);
        Step(frames);
    }

    public void Dispose()
    {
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
