using Shatterhouse.Tests;

namespace Shatterhouse.Engine.Tests.UI;

/// <summary>
/// A real runtime with a settings folder of its own and one scene built by the test; frames last
/// 0.1 s so that an input script line at time t plays on frame t / 0.1 + 1.
/// </summary>
internal sealed class HeadlessWorld : IDisposable
{
    public const float FrameSeconds = 0.1f;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "shatterhouse-tests-" + Guid.NewGuid().ToString("N"));

    public HeadlessWorld(Action<Scene> build, string? script = null, Vector2? screen = null)
    {
        Directory.CreateDirectory(folder);
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = folder });
        Runtime.Input.ScreenSize = screen ?? new Vector2(1280, 720);
        Runtime.Scenes.Register("Test", build);
        if (script != null) Runtime.InputSource = new ScriptedInput(InputScript.Parse(script));
        WorldSteps.LoadNow(Runtime, "Test");
    }

    public Runtime Runtime { get; }

    /// <summary>The loaded scene, where a test adds what it needs.</summary>
    public Scene Scene => Runtime.Scenes.Active;

    public UISystem UI => Runtime.System<UISystem>();

    public void Step(int frames = 1) => WorldSteps.Advance(Runtime, frames, FrameSeconds);

    /// <summary>A screen canvas object with a full-canvas rectangle.</summary>
    public static SceneObject Canvas(Scene scene, int sortOrder = 0)
    {
        var obj = scene.Create("Canvas");
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        obj.AddComponent<UIRect>();
        return obj;
    }

    /// <summary>An image under a parent, anchored at its lower-left corner, in reference pixels.</summary>
    public static SceneObject Image(SceneObject parent, string name, Vector2 lowerLeft, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<UIRect>().Set(Vector2.Zero, lowerLeft, size);
        obj.AddComponent<UIImage>();
        return obj;
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
