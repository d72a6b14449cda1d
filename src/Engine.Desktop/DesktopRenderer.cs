using System.Numerics;

namespace Shatterhouse.Engine.Desktop;

/// <summary>Draws a frame of a runtime into the open window: the 3D world, the UI on top, then the overlay.</summary>
public sealed class DesktopRenderer : IDisposable
{
    public DesktopRenderer(Runtime runtime)
    {
        Stats = new RenderStats();
        Scene = new SceneRenderer(runtime, Stats);
        UI = new UIRenderer(runtime, Stats);
        Overlay = new DebugOverlay(runtime, Stats, UI.Font);
        if (!Scene.ShaderValid) runtime.Log.Error("The scene shader did not compile; the world is drawn unlit.");
        foreach (var path in runtime.Resources.PathsOf<SpriteSheet>()) runtime.Resources.Load<SpriteSheet>(path)!.PaintInBackground();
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
        Scene.Dispose();
        UI.Dispose();
    }
}
