namespace Shatterhouse.Engine;

public sealed partial class Runtime
{
    // Per thread, so that runtimes on different threads (game tests side by side) never see each
    // other; there is deliberately no process-wide "current" runtime.
    [ThreadStatic]
    private static Runtime? onThread;

    /// <summary>
    /// The runtime bound to the calling thread: the one running a frame or building a scene on it,
    /// else the one last created or bound on it. For static helpers of game code, which have no
    /// component to ask; code that has a component uses its <see cref="Component.Runtime"/>.
    /// </summary>
    public static Runtime OfThisThread =>
        onThread ?? throw new InvalidOperationException("No runtime is bound to this thread.");

    /// <summary>Binds this runtime to the calling thread until another one is bound there.</summary>
    public void BindToThread() => onThread = this;

    /// <summary>Binds this runtime for a frame or a scene build; returns what to restore after.</summary>
    internal Runtime? EnterThread()
    {
        var previous = onThread;
        onThread = this;
        return previous;
    }

    internal static void LeaveThread(Runtime? previous)
    {
        if (previous != null) onThread = previous;
    }
}
