namespace Shatterhouse.Engine;

/// <summary>What a timed routine waits for before it resumes. A struct, so yielding allocates nothing.</summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Seconds;
    internal readonly Func<bool>? Condition;

    private Wait(WaitKind kind, float seconds, Func<bool>? condition)
    {
        Kind = kind;
        Seconds = seconds;
        Condition = condition;
    }

    /// <summary>Resume on the next frame.</summary>
    public static Wait Frame => new(WaitKind.Frame, 0, null);

    /// <summary>Resume after this many seconds of scaled game time.</summary>
    public static Wait For(float seconds) => new(WaitKind.Scaled, seconds, null);

    /// <summary>Resume after this many real seconds, also while the game is paused.</summary>
    public static Wait ForReal(float seconds) => new(WaitKind.Real, seconds, null);

    /// <summary>Resume on the first frame on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, 0, condition);
}

internal enum WaitKind
{
    Frame,
    Scaled,
    Real,
    Condition,
}
