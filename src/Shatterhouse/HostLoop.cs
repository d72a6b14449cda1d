namespace Shatterhouse;

/// <summary>
/// The program's one frame loop. Whatever ends the run (the frame limit, the window closing, Ctrl+C,
/// a polite kill, frame after frame failing, or an exception) the settings are written and the
/// backend lets go of its devices; a final write that fails is said on standard error and ends the
/// run with its own status, whatever else ended it.
/// </summary>
internal static class HostLoop
{
    /// <summary>Consecutive failing frames after which the game is stopped: about five seconds at 60 frames a second.</summary>
    public const int MaxConsecutiveFailedFrames = 300;

    /// <summary>Plays the scene until something ends the run; Ctrl+C or a polite kill, caught by <paramref name="stop"/>, ends it like closing the window does.</summary>
    public static int Run(Runtime runtime, string scene, LaunchOptions options, IHostBackend backend, StopSignals stop)
    {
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
        if (!Saved(runtime.Settings)) exitCode = ExitCodes.ProgressNotSaved;
        if (options.DumpState) Console.Out.WriteLine(StateDump.Capture(runtime).ToJsonString());
        return exitCode;
    }

    // The log may go nowhere a player looks; the loss of progress is said where the shell shows it.
    private static bool Saved(SettingsStore settings)
    {
        if (settings.FilePath == null || !settings.IsDirty) return true;
        Console.Error.WriteLine($"Shatterhouse: progress was not saved to {settings.FilePath} ({settings.WriteFailure ?? "it is kept in memory only"}).");
        return false;
    }

    private static int Loop(Runtime runtime, IHostBackend backend, StopSignals stop, FrameTimeLog? times)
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
}
