using System.Diagnostics;
using Raylib_cs;
using Shatterhouse.Engine;
using Shatterhouse.Engine.Desktop;

namespace Shatterhouse;

/// <summary>
/// The host with a window: the real clock, the devices (or a script), sound, and a drawing of every
/// frame. A screenshot run uses the headless fixed frame duration instead, so that its picture does
/// not depend on the machine.
/// </summary>
internal sealed class DesktopHost : IHostBackend
{
    public const int DefaultScreenshotFrame = 30;

    private readonly string? screenshot;
    private readonly int screenshotFrame;
    private readonly ScriptedInput? script;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private DesktopRenderer? renderer;
    private RaylibAudioOutput? audio;
    private double? previous;
    private double realSeconds;

    private DesktopHost(LaunchOptions options, ScriptedInput? script)
    {
        this.script = script;
        screenshot = options.Screenshot;
        screenshotFrame = screenshot != null ? Math.Max(1, options.Frames ?? DefaultScreenshotFrame) : -1;
        FrameLimit = screenshot != null ? screenshotFrame : options.Frames;
    }

    /// <summary>Opens the window; null, with the reason, when there is no display to open it on.</summary>
    public static DesktopHost? Open(LaunchOptions options, ScriptedInput? script, out string reason)
    {
        if (!DesktopWindow.DisplayAvailable(out reason)) return null;
        // Some motions are per frame, not per second (the roulette's strip): the content is sized for 60 frames a second at most.
        if (DesktopWindow.Open(1280, 720, "Shatterhouse", vsync: options.Screenshot == null, frameRateCap: DesktopWindow.MaxFrameRate))
            return new DesktopHost(options, script);
        reason = "the window could not be opened";
        return null;
    }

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
        DesktopWindow.Close();
    }
}
