namespace Shatterhouse.Tests;

/// <summary>
/// The one way tests advance a runtime. The engine reports a hook that throws and carries on, so a
/// test would pass over a broken hook unnoticed; these steps turn a reported failure into a test
/// failure unless the test expects failures.
/// </summary>
internal static class WorldSteps
{
    public const float Frame = 1f / 60f;

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> each.</summary>
    public static void Advance(Runtime runtime, int frames = 1, float seconds = Frame, bool allowFailures = false)
    {
        for (var i = 0; i < frames; i++)
        {
            var before = runtime.FailureCount;
            runtime.Frame(seconds);
            if (!allowFailures) ThrowIfFailed(runtime, before);
        }
    }

    /// <summary>Runs frames until at least <paramref name="gameSeconds"/> of frame time has passed.</summary>
    public static void AdvanceFor(Runtime runtime, float gameSeconds, float seconds = Frame, bool allowFailures = false) =>
        Advance(runtime, FramesFor(gameSeconds, seconds), seconds, allowFailures);

    /// <summary>Frames of <paramref name="seconds"/> that cover <paramref name="gameSeconds"/>; a rounding error does not add one.</summary>
    public static int FramesFor(float gameSeconds, float seconds = Frame) => (int)MathF.Ceiling(gameSeconds / seconds - 1e-3f);

    /// <summary>Loads a scene at once (its creation and enabled hooks run here, outside a frame).</summary>
    public static void LoadNow(Runtime runtime, string name, bool allowFailures = false)
    {
        var before = runtime.FailureCount;
        runtime.Scenes.LoadNow(name);
        if (!allowFailures) ThrowIfFailed(runtime, before);
    }

    private static void ThrowIfFailed(Runtime runtime, long before)
    {
        if (runtime.FailureCount == before) return;
        var failure = runtime.LastFailure!;
        throw new InvalidOperationException($"{failure.Hook} of {failure.Source} threw during the step", failure.Error);
    }
}
