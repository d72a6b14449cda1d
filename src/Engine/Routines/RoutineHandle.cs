namespace Shatterhouse.Engine;

/// <summary>Names one run of a timed routine. Stale handles (finished, stopped) are harmless to stop.</summary>
public readonly struct RoutineHandle
{
    internal readonly Routine? Routine;
    internal readonly int Generation;

    internal RoutineHandle(Routine routine)
    {
        Routine = routine;
        Generation = routine.Generation;
    }

    /// <summary>True while the routine this handle names is still running.</summary>
    public bool IsRunning => Routine != null && Routine.Generation == Generation && Routine.Active;

    /// <summary>The empty handle.</summary>
    public static RoutineHandle None => default;
}
