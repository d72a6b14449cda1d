namespace Shatterhouse.Engine;

/// <summary>The frame clock: scaled and unscaled frame durations, time scale, fixed physics step.</summary>
public sealed class GameTime
{
    private float timeScale = 1f;
    private float holdLeft;

    /// <summary>Scaled duration of this frame; inside a physics-step hook, the fixed step.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime * (timeScale > 0 ? 1 : 0) : FrameDeltaTime;

    /// <summary>Scaled duration of this frame regardless of where it is read.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real duration of this frame, clamped like the scaled one.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplier on game time; 0 pauses frame durations, physics and timed waits.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Real seconds of game time still held by <see cref="Hold"/>.</summary>
    public float HoldLeft => holdLeft;

    /// <summary>
    /// Holds game time still for <paramref name="seconds"/> of real time, as the time scale 0 would, and
    /// lets it run on by itself afterwards, to the fraction of a frame. The time scale is left alone, so
    /// a pause set or lifted meanwhile is what holds once the hold ends. A hold asked for while one runs
    /// lasts until the later of the two ends.
    /// </summary>
    public void Hold(float seconds)
    {
        if (float.IsFinite(seconds) && seconds > holdLeft) holdLeft = seconds;
    }

    /// <summary>Length of one physics step in seconds of game time.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>A single frame longer than this is clamped, so the backlog of physics steps stays bounded.</summary>
    public float MaxFrameDuration { get; set; } = 0.1f;

    /// <summary>Scaled seconds since the runtime started.</summary>
    public float TimeSinceStart { get; private set; }

    /// <summary>Real seconds since the runtime started.</summary>
    public float UnscaledTime { get; private set; }

    /// <summary>Frames run so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Physics steps run so far.</summary>
    public long PhysicsStepCount { get; internal set; }

    internal bool InPhysicsStep { get; set; }

    internal void Advance(float realSeconds)
    {
        if (float.IsNaN(realSeconds) || realSeconds < 0) realSeconds = 0;
        UnscaledDeltaTime = MathF.Min(realSeconds, MaxFrameDuration);
        var held = MathF.Min(holdLeft, UnscaledDeltaTime);
        holdLeft -= held;
        FrameDeltaTime = (UnscaledDeltaTime - held) * timeScale;
        TimeSinceStart += FrameDeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
