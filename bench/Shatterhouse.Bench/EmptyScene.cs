namespace Shatterhouse.Bench;

/// <summary>
/// A bare runtime with its settings in a temporary folder, on one empty scene that a benchmark fills
/// itself; disposing it disposes the runtime and deletes the folder.
/// </summary>
internal sealed class EmptyScene : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("shatterhouse-bench-");

    public EmptyScene()
    {
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = data.FullName });
        Runtime.Scenes.Register("Bench", _ => { });
        Runtime.Scenes.LoadNow("Bench");
    }

    public Runtime Runtime { get; }

    public Scene Scene => Runtime.Scenes.Active;

    public void Dispose()
    {
        Runtime.Dispose();
        data.Delete(recursive: true);
    }
}
