namespace Shatterhouse.Engine;

/// <summary>
/// Walks its object over the level's navigation grid towards <see cref="Destination"/>: along an A*
/// path round walls and furniture, speeding up and braking at <see cref="Acceleration"/>, turning to
/// face where it goes at <see cref="AngularSpeed"/>, keeping roughly clear of other agents. A stopped
/// agent does not move, whatever destination it is given.
/// </summary>
public sealed class NavigationAgent : Component
{
    private Vector3 destination;

    internal readonly List<Vector3> corners = new(32);
    internal int cornerIndex;
    internal float currentSpeed;
    internal bool planPending;

    // Where the agent stands during the navigation step, before the step writes it to the transform.
    internal Vector3 stepPosition;
    internal NavigationSystem? system;

    /// <summary>Top speed in world units per second.</summary>
    public float Speed = 3.5f;

    /// <summary>Fastest turn, in degrees per second.</summary>
    public float AngularSpeed = 120f;

    /// <summary>Speeding up and braking, in world units per second squared.</summary>
    public float Acceleration = 8f;

    /// <summary>Radius kept clear of walls and of other agents.</summary>
    public float Radius = 0.5f;

    /// <summary>The agent stops this far from the end of its path.</summary>
    public float StoppingDistance;

    /// <summary>
    /// How near the end of its path the agent must be before it may count as arrived by giving way to
    /// an agent standing there; what drives the agent usually needs to see it this near.
    /// </summary>
    public float ArrivalDistance = 1f;

    /// <summary>A stopped agent stands still; it keeps its path and destination.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Where the agent is heading; setting it plans a new path.</summary>
    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>True while the agent has a path it has not finished.</summary>
    public bool HasPath { get; internal set; }

    /// <summary>True when the destination could not be reached and the path ends at the nearest reachable point.</summary>
    public bool PathIsPartial { get; internal set; }

    /// <summary>Length of the path still to walk.</summary>
    public float RemainingDistance { get; internal set; }

    /// <summary>Velocity over the last physics step.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>Plans a path to <paramref name="target"/>. False when the agent is nowhere near walkable floor.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!JitterMath.IsFinite(target)) return false;
        destination = target;
        return (system ?? Runtime.System<NavigationSystem>()).Plan(this);
    }

    /// <summary>Forgets the current path.</summary>
    public void ResetPath()
    {
        corners.Clear();
        HasPath = false;
        RemainingDistance = 0f;
    }

    /// <inheritdoc />
    protected override void OnEnabled() => Runtime.System<NavigationSystem>().Add(this);

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        Velocity = Vector3.Zero;
        currentSpeed = 0f;
        system?.Remove(this);
    }
}
