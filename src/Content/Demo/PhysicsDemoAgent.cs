namespace Shatterhouse.Content;

/// <summary>Sends its navigation agent on one errand and logs how it ended.</summary>
public sealed class PhysicsDemoAgent : Component
{
    public enum Errand
    {
        /// <summary>Walk round the obstacle to the goal.</summary>
        Goal,

        /// <summary>Head for a goal on top of a block too tall to climb.</summary>
        Unreachable,

        /// <summary>Stopped first, then given the goal: must not move.</summary>
        Stopped,
    }

    public Vector3 goal;
    public Errand errand;

    private NavigationAgent? agent;
    private Vector3 start;
    private float elapsed;
    private bool reported;

    protected override void OnStart()
    {
        agent = GetComponent<NavigationAgent>();
        if (agent == null) return;
        start = Transform.Position;
        if (errand == Errand.Stopped) agent.IsStopped = true;
        agent.SetDestination(goal);
    }

    protected override void OnPhysicsStep()
    {
        if (reported || agent == null) return;
        elapsed += Time.DeltaTime;
        if (errand == Errand.Stopped)
        {
            if (elapsed < 8f) return;
            reported = true;
            var moved = Vector3.Distance(start, Transform.Position);
            Log.Info($"Physics Demo: {Name}, stopped, moved {moved:0.00} m in {elapsed:0} s though it was given a destination.");
            return;
        }
        if (agent.HasPath) return;
        reported = true;
        var p = Transform.Position;
        var off = new Vector2(p.X - goal.X, p.Z - goal.Z).Length();
        if (errand == Errand.Goal)
            Log.Info(off < 0.1f
                ? $"Physics Demo: {Name} reached goal in {elapsed:0.0} s."
                : $"Physics Demo: {Name} reached goal in {elapsed:0.0} s, {off:0.00} m short beside an agent already standing there.");
        else
            Log.Info($"Physics Demo: {Name} could not reach its goal; stopped at the nearest reachable point x={p.X:0.00}, z={p.Z:0.00}, {off:0.00} m away, in {elapsed:0.0} s.");
    }
}
