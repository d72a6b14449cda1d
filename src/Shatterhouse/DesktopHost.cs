using System.Diagnostics;
using Raylib_cs;
using Shatterhouse.Engine.Desktop;

namespace Shatterhouse;

/// <summary>
/// The host with a window: the real clock, the devices (or a script), sound, and a drawing of every
/// frame. A screenshot run uses the headless fixed frame duration instead, so that its picture does
/// not depend on the machine. The window opens where it was last closed, at that size and filling the
/// screen if it did; --window sets the size for one run, and neither it nor a screenshot run is remembered.
/// </summary>
internal sealed class DesktopHost : IHostBackend
{
    public const int DefaultScreenshotFrame = 30;

    private readonly string? screenshot;
    private readonly int screenshotFrame;
    private readonly ScriptedInput? script;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly SettingsStore? placementStore;
    private WindowPlacement windowed;
    private DesktopRenderer? renderer;
    private RaylibAudioOutput? audio;
    private double? previous;
    private double realSeconds;

    private DesktopHost(LaunchOptions options, ScriptedInput? script, SettingsStore? placementStore, WindowPlacement windowed)
    {
        this.script = script;
        this.placementStore = placementStore;
        this.windowed = windowed;
        screenshot = options.Screenshot;
        screenshotFrame = screenshot != null ? Math.Max(1, options.Frames ?? DefaultScreenshotFrame) : -1;
        FrameLimit = screenshot != null ? screenshotFrame : options.Frames;
    }

    /// <summary>Opens the window; null, with the reason, when there is no display to open it on.</summary>
    public static DesktopHost? Open(LaunchOptions options, ScriptedInput? script, string dataDirectory, Log log, out string reason)
    {
        if (!DesktopWindow.DisplayAvailable(out reason)) return null;
        // A screenshot's picture must not depend on how the player left the window.
        var remember = options.Screenshot == null && options.Window == null;
        var store = remember ? new SettingsStore(dataDirectory, log, WindowPlacement.FileName) : null;
        var stored = store != null ? WindowPlacement.Load(store) : null;
        var (width, height) = options.Window ?? (DefaultWidth, DefaultHeight);
        // Some motions are per frame, not per second (the roulette's strip): the content is sized for 60 frames a second at most.
        if (DesktopWindow.Open(width, height, "Shatterhouse", vsync: options.Screenshot == null, frameRateCap: DesktopWindow.MaxFrameRate))
        {
            var windowed = DesktopWindow.Placement;
            if (stored != null)
            {
                DesktopWindow.Place(stored.Value);
                windowed = stored.Value.HeldTo(WindowPlacement.Screens()) with { Fullscreen = false };
            }
            return new DesktopHost(options, script, store, windowed);
        }
        reason = "the window could not be opened";
        return null;
    }

    public const int DefaultWidth = 1280, DefaultHeight = 720;

    public int? FrameLimit { get; }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public void Start(Runtime runtime)
    {
        renderer = new DesktopRenderer(runtime);
        runtime.InputSource = script ?? (IInputSource)new DesktopInput();
        runtime.Input.ScreenSize = DesktopWindow.Size;
        audio = RaylibAudioOutput.TryStart(runtime);
    }

    public float BeginFrame(Runtime runtime)
    {
        var now = clock.Elapsed.TotalSeconds;
        // The first frame is timed from itself: the scene build before it is not game time.
        realSeconds = now - (previous ?? now);
        previous = now;
        DesktopWindow.HandleFullscreenKeys();
        // The windowed placement is the one to come back to, even when the game is closed in fullscreen.
        if (!DesktopWindow.Fullscreen) windowed = DesktopWindow.Placement;
        // A scripted run reads no devices, but its taps must still land on the resized layout.
        runtime.Input.ScreenSize = DesktopWindow.Size;
        return screenshot != null ? HeadlessHost.FrameDuration : (float)realSeconds;
    }

    public int? EndFrame(Runtime runtime, int frame)
    {
        var overlay = renderer!.Overlay;
        // Read from the input state, not the device, so that an input script can open the overlay too.
        if (runtime.Input.KeyDown(Key.F3)) overlay.Visible = !overlay.Visible;
        overlay.Sample(realSeconds);
        Raylib.BeginDrawing();
        renderer.Draw(DesktopWindow.Size);
        string? reason = null;
        var failed = frame == screenshotFrame && !DesktopWindow.SaveScreenshot(screenshot!, out reason);
        Raylib.EndDrawing();
        if (!failed) return null;
        Console.Error.WriteLine($"Shatterhouse: could not write the screenshot {screenshot}: {reason}");
        return ExitCodes.Failed;
    }

    // The sound device goes before the renderer, and the renderer's textures before the window.
    public void Dispose()
    {
        audio?.Dispose();
        renderer?.Dispose();
        RememberPlacement();
        DesktopWindow.Close();
    }

    private void RememberPlacement()
    {
        if (placementStore == null) return;
        (windowed with { Fullscreen = DesktopWindow.Fullscreen }).Save(placementStore);
        placementStore.Flush();
    }
}
