namespace Shatterhouse.Engine;

public sealed partial class Runtime
{
    private readonly HashSet<(object?, string)> loggedFailures = new();
    private bool frameFailed;

    /// <summary>
    /// Frames in a row, up to the last one, in which a hook, routine, listener or system threw. A
    /// clean frame resets it; a host stops in order when it grows past its limit.
    /// </summary>
    public int ConsecutiveFailedFrames { get; private set; }

    /// <summary>Failures reported since the runtime started.</summary>
    public long FailureCount { get; private set; }

    /// <summary>The last failure reported, or null.</summary>
    public HookFailure? LastFailure { get; private set; }

    /// <summary>
    /// Reports an exception thrown by a hook or routine of <paramref name="source"/>. The first failure
    /// of each source and hook is logged with both named; repeats (a frame hook failing every frame)
    /// are counted but not logged again, so a broken component cannot flood the log.
    /// </summary>
    internal void ReportFailure(object? source, string hook, Exception error)
    {
        frameFailed = true;
        FailureCount++;
        var failure = new HookFailure(source, hook, error);
        LastFailure = failure;
        if (loggedFailures.Add((source, hook)))
            Log.Error($"{hook} of {Describe(source)} threw {error.GetType().Name}: {error.Message}{Environment.NewLine}{error.StackTrace}");
    }

    private static string Describe(object? source) => source switch
    {
        null => "the frame",
        Component c => $"{c.GetType().Name} on \"{c.SceneObject?.Name}\"",
        _ => source.GetType().Name,
    };

    private void BeginFrameFailures() => frameFailed = false;

    private void EndFrameFailures() => ConsecutiveFailedFrames = frameFailed ? ConsecutiveFailedFrames + 1 : 0;
}
