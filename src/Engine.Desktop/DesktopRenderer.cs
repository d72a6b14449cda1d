namespace Shatterhouse.Engine.Desktop;

/// <summary>
/// Draws a frame of a runtime into the open window: the 3D world, the UI on top, then the overlay.
/// A scene's meshes (the hidden ones too, such as a breakable's pieces) and the sprite sheets go to
/// the card while the scene loads, so that its first frame draws and does not upload.
/// </summary>
public sealed class DesktopRenderer : IDisposable
{
    private readonly Runtime runtime;
    private readonly List<MeshRenderer> scratch = new();

    public DesktopRenderer(Runtime runtime)
    {
        this.runtime = runtime;
        Stats = new RenderStats();
        Scene = new SceneRenderer(runtime, Stats);
        UI = new UIRenderer(runtime, Stats);
        Overlay = new DebugOverlay(runtime, Stats, UI.Font);
        if (!Scene.ShaderValid) runtime.Log.Error("The scene shader did not compile; the world is drawn unlit.");
        foreach (var path in runtime.Resources.PathsOf<SpriteSheet>()) runtime.Resources.Load<SpriteSheet>(path)!.PaintInBackground();
        runtime.Scenes.Loaded += Upload;
    }

    /// <summary>Puts the scene's meshes and the sprite sheets on the card, if they are not there yet.</summary>
    public void Upload(Scene scene)
    {
        foreach (var path in runtime.Resources.PathsOf<SpriteSheet>()) SheetTexture.Of(runtime.Resources.Load<SpriteSheet>(path)!);
        foreach (var root in scene.Roots)
        {
            root.FindAllInDescendants(scratch, includeInactive: true);
            foreach (var renderer in scratch)
                if (renderer.Mesh != null) GpuMesh.Of(renderer.Mesh);
            scratch.Clear();
        }
    }

    public RenderStats Stats { get; }
    public SceneRenderer Scene { get; }
    public UIRenderer UI { get; }
    public DebugOverlay Overlay { get; }

    /// <summary>Draws everything; the caller is between BeginDrawing and EndDrawing.</summary>
    public void Draw(Vector2 screen)
    {
        Stats.Reset();
        Scene.Draw(screen);
        UI.Draw(screen);
        Overlay.Draw();
    }

    public void Dispose()
    {
        runtime.Scenes.Loaded -= Upload;
        Scene.Dispose();
        UI.Dispose();
    }
}
