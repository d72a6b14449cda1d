using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Shatterhouse.Engine;
using Shatterhouse.Engine.Desktop;

namespace Shatterhouse;

/// <summary>
/// Runs the frame loop in a window on the real clock and draws every frame. A screenshot run uses
/// the headless fixed frame duration instead, so that its picture does not depend on the machine.
/// </summary>
internal static class DesktopHost
{
    public const int DefaultScreenshotFrame = 30;
    public const int ExitNoDisplay = 3;

    // Set from a signal handler's thread, read by the frame loop.
    private static volatile bool closeRequested;

    public static int Run(Runtime runtime, string scene, LaunchOptions options, ScriptedInput? script)
    {
        if (!DesktopWindow.DisplayAvailable(out var reason) || !DesktopWindow.Open(1280, 720, "Shatterhouse", vsync: options.Screenshot == null,
                // Some motions are per frame, not per second (the roulette's strip): the content is sized for 60 frames a second at most.
                frameRateCap: DesktopWindow.MaxFrameRate))
        {
            Console.Error.WriteLine($"Shatterhouse: {(reason.Length > 0 ? reason : "the window could not be opened")}; run with --headless to play without a window.");
            return ExitNoDisplay;
        }
        int exitCode;
        try
        {
            exitCode = Play(runtime, scene, options, script);
        }
        finally
        {
            DesktopWindow.Close();
        }
        if (options.DumpState) Console.Out.WriteLine(StateDump.Capture(runtime).ToJsonString());
        return exitCode;
    }

    // Settings are written and the sound device is let go even when a frame throws.
    private static int Play(Runtime runtime, string scene, LaunchOptions options, ScriptedInput? script)
    {
        using var renderer = new DesktopRenderer(runtime);
        runtime.InputSource = script ?? (IInputSource)new DesktopInput();
        runtime.Input.ScreenSize = DesktopWindow.Size;
        var audio = RaylibAudioOutput.TryStart(runtime);
        // Ctrl+C in the terminal or a polite kill ends the game like closing its window does.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestClose);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestClose);
        try
        {
            runtime.Scenes.LoadNow(scene);
            return Loop(runtime, renderer, options);
        }
        finally
        {
            runtime.Shutdown();
            audio?.Dispose();
        }
    }

    private static void RequestClose(PosixSignalContext context)
    {
        context.Cancel = true;
        closeRequested = true;
    }

    private static int Loop(Runtime runtime, DesktopRenderer renderer, LaunchOptions options)
    {
        var screenshotFrame = options.Screenshot != null ? Math.Max(1, options.Frames ?? DefaultScreenshotFrame) : -1;
        var frameLimit = options.Screenshot != null ? screenshotFrame : options.Frames ?? -1;
        var clock = Stopwatch.StartNew();
        var previous = clock.Elapsed.TotalSeconds;
        for (var frame = 1; !Raylib.WindowShouldClose() && !closeRequested; frame++)
        {
            var now = clock.Elapsed.TotalSeconds;
            var realSeconds = now - previous;
            previous = now;
            DesktopWindow.HandleFullscreenKeys();
            // A scripted run reads no devices, but its taps must still land on the resized layout.
            runtime.Input.ScreenSize = DesktopWindow.Size;
            runtime.Frame(options.Screenshot != null ? HeadlessHost.FrameDuration : (float)realSeconds);
            // Read from the input state, not the device, so that an input script can open the overlay too.
            if (runtime.Input.KeyDown(Key.F3)) renderer.Overlay.Visible = !renderer.Overlay.Visible;
            renderer.Overlay.Sample(realSeconds);
            Raylib.BeginDrawing();
            renderer.Draw(DesktopWindow.Size);
            if (frame == screenshotFrame && !DesktopWindow.SaveScreenshot(options.Screenshot!, out var reason))
            {
                Raylib.EndDrawing();
                Console.Error.WriteLine($"Shatterhouse: could not write the screenshot {options.Screenshot}: {reason}");
                return 1;
            }
            Raylib.EndDrawing();
            if (frame == frameLimit) break;
        }
        return 0;
    }
}
