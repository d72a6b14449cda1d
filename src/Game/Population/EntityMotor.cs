namespace Shatterhouse.Game.Population;

/// <summary>
/// Moves a person along its way with the navigation agent: one waypoint at a time, checked four times a
/// second, the next one handed out on arrival. Walking and panic running differ only in speed.
/// </summary>
public sealed class EntityMotor : Component
{
    public NavigationAgent? agent;
    public Way? way;
    public readonly float checkingDistanceTime = 0.25f;
    public readonly float offsetToChangeDestiantion = 1f;
    public RoutineHandle checkingDistanceRoutine;
    public float walkSpeed = 2f;
    public readonly float runSpeed = 1f;

    // Arrivals start a fresh check every few seconds per person; reusing finished ones keeps a
    // patrolling crowd from allocating.
    private readonly Stack<DistanceCheck> idleChecks = new(4);
    private float lastArrival;

    public NavigationAgent? Agent => agent ??= GetComponent<NavigationAgent>();

    /// <summary>The way the checks follow; the first of the scene when none was set.</summary>
    internal Way? Way => way ??= FindFirst<Way>();

    protected override void OnStart()
    {
        // Giving way to someone standing at the waypoint must leave the person near enough for the check.
        if (Agent != null)
        {
            Agent.AngularSpeed = 900f;
            Agent.ArrivalDistance = MathF.Sqrt(offsetToChangeDestiantion) * 0.9f;
        }
        way ??= FindFirst<Way>();
    }

    public void Walk()
    {
        SetSpeed(walkSpeed);
        StartMoving();
    }

    public void Run()
    {
        SetSpeed(runSpeed);
        StartMoving();
    }

    public void StartMoving()
    {
        lastArrival = Time.TimeSinceStart;
        checkingDistanceRoutine = StartRoutine(CheckingDistance());
    }

    /// <summary>True while the checks follow a way (walking or running), false once stopped.</summary>
    internal bool OnWay => checkingDistanceRoutine.IsRunning;

    /// <summary>Seconds since the person last reached a waypoint, or set off.</summary>
    internal float SinceArrival => Time.TimeSinceStart - lastArrival;

    public void Stop()
    {
        SetSpeed(0f);
        StopRoutine(checkingDistanceRoutine);
        if (Agent != null) Agent.IsStopped = true;
    }

    public void SetDestination(Vector3 destination) => Agent?.SetDestination(destination);

    /// <summary>The distance-check routine: heads for the way's next waypoint and moves on once within reach.</summary>
    internal IEnumerator<Wait> CheckingDistance()
    {
        var check = idleChecks.Count > 0 ? idleChecks.Pop() : new DistanceCheck(this);
        check.Begin();
        return check;
    }

    internal void Arrived(DistanceCheck finished)
    {
        lastArrival = Time.TimeSinceStart;
        checkingDistanceRoutine = StartRoutine(CheckingDistance());
        idleChecks.Push(finished);
    }

    internal float SquaredDistanceTo(Vector3 destination) => (destination - Transform.Position).LengthSquared();

    private void SetSpeed(float speed)
    {
        if (Agent != null) Agent.Speed = speed;
    }
}
