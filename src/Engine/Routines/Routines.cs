namespace Shatterhouse.Engine;

/// <summary>
/// Runs timed routines: iterators that yield <see cref="Wait"/> values. A routine runs to its first
/// wait when started, resumes in frame step 7 when its wait is over, and ends with its component.
/// </summary>
public sealed class Routines
{
    private readonly Runtime runtime;
    private readonly List<Routine> running = new();
    private readonly Stack<Routine> pool = new();

    internal Routines(Runtime runtime) => this.runtime = runtime;

    /// <summary>Routines currently running.</summary>
    public int Count => running.Count;

    internal RoutineHandle Start(Component owner, IEnumerator<Wait> body)
    {
        if (!owner.EnabledInTree)
        {
            runtime.Log.Error($"Routine not started: {owner} is inactive.");
            return RoutineHandle.None;
        }
        var routine = pool.Count > 0 ? pool.Pop() : new Routine();
        routine.Generation++;
        routine.Body = body;
        routine.Owner = owner;
        routine.Active = true;
        running.Add(routine);
        var handle = new RoutineHandle(routine);
        Step(routine);
        return handle;
    }

    internal void Stop(RoutineHandle handle)
    {
        if (handle.IsRunning) Retire(handle.Routine!);
    }

    internal void StopAll(Component owner)
    {
        for (var i = 0; i < running.Count; i++)
            if (running[i].Owner == owner && running[i].Active) Retire(running[i]);
    }

    /// <summary>Frame step 7: resumes every routine whose wait is over, then drops finished ones.</summary>
    internal void ResumeDue()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.Active && IsDue(routine)) Step(routine);
        }
        Sweep();
    }

    private bool IsDue(Routine r)
    {
        var time = runtime.Time;
        // Never resume in the frame the wait began, whatever it waits for.
        if (time.FrameCount < r.ResumeFrame) return false;
        switch (r.Waiting.Kind)
        {
            case WaitKind.Frame: return true;
            case WaitKind.Scaled: return time.TimeSinceStart >= r.WakeTime;
            case WaitKind.Real: return time.UnscaledTime >= r.WakeTime;
            default: return r.Waiting.Condition!();
        }
    }

    private void Step(Routine r)
    {
        bool more;
        try
        {
            more = r.Body!.MoveNext();
        }
        catch (Exception e)
        {
            runtime.ReportFailure(r.Owner, "routine", e);
            more = false;
        }
        if (!r.Active) return;
        if (!more)
        {
            Retire(r);
            return;
        }
        r.Waiting = r.Body!.Current;
        var time = runtime.Time;
        r.ResumeFrame = time.FrameCount + 1;
        r.WakeTime = r.Waiting.Kind == WaitKind.Real ? time.UnscaledTime + r.Waiting.Seconds : time.TimeSinceStart + r.Waiting.Seconds;
    }

    private void Retire(Routine r)
    {
        r.Active = false;
        r.Body = null;
        r.Owner = null;
    }

    private void Sweep()
    {
        var write = 0;
        for (var read = 0; read < running.Count; read++)
        {
            var r = running[read];
            if (r.Active) running[write++] = r;
            else pool.Push(r);
        }
        running.RemoveRange(write, running.Count - write);
    }
}
