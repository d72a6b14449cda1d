using System.Runtime.InteropServices;
using Shatterhouse.Engine;

namespace Shatterhouse;

/// <summary>
/// The program's one frame loop. Whatever ends the run (the frame limit, the window closing, Ctrl+C,
/// a polite kill, frame after frame failing, or an exception) the settings are written and the
/// backend lets go of its devices.
/// </summary>
internal static class HostLoop
{
    /// <summary>Consecutive failing frames after which the game is stopped: about five seconds at 60 frames a second.</summary>
    public const int MaxConsecutiveFailedFrames = 300;

    public static int Run(Runtime runtime, string scene, LaunchOptions options, IHostBackend backend)
    {
        var stop = new StopRequest();
        // Ctrl+C in the terminal or a polite kill ends the game like closing its window does.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, stop.Request);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, stop.Request);
        int exitCode;
        var times = options.FrameTimes != null ? new FrameTimeLog(options.FrameTimes, runtime, backend.FrameLimit) : null;
        try
        {
            backend.Start(runtime);
            times?.Begin();
            runtime.Scenes.LoadNow(scene);
            times?.End(runtime);
            exitCode = Loop(runtime, backend, stop, times);
        }
        finally
        {
            runtime.Shutdown();
            backend.Dispose();
        }
        times?.Write(runtime);
        if (options.DumpState) Console.Out.WriteLine(StateDump.Capture(runtime).ToJsonString());
        return exitCode;
    }

    private static int Loop(Runtime runtime, IHostBackend backend, StopRequest stop, FrameTimeLog? times)
    {
        for (var frame = 1; !stop.Requested && !backend.CloseRequested; frame++)
        {
            times?.Begin();
            runtime.Frame(backend.BeginFrame(runtime));
            if (runtime.ConsecutiveFailedFrames >= MaxConsecutiveFailedFrames)
            {
                runtime.Log.Error($"The last {runtime.ConsecutiveFailedFrames} frames all failed; the game stops.");
                return ExitCodes.FramesKeptFailing;
            }
            var exitCode = backend.EndFrame(runtime, frame);
            times?.End(runtime);
            if (exitCode != null) return exitCode.Value;
            if (frame == backend.FrameLimit) break;
        }
        return ExitCodes.Ok;
    }

    private sealed class StopRequest
    {
        // Set from a signal handler's thread, read by the frame loop.
        private volatile bool requested;

        public bool Requested => requested;

        public void Request(PosixSignalContext context)
        {
            context.Cancel = true;
            requested = true;
        }
    }
}
