namespace Shatterhouse.Game.Population;

/// <summary>
/// A loop of waypoints, the direct children of its object in child order. The turn counter belongs to
/// the way, so people who share it take alternate waypoints of the one sequence.
/// </summary>
public sealed class Way : Component
{
    public readonly List<Transform> waypoints = new();
    public Transform? targetWaypoint;
    public int targetWaypointIndex;

    public Transform? TargetWaypoint => targetWaypoint;

    /// <summary>A way without waypoints is refused when the scene is built; people on it stand still.</summary>
    internal bool IsUsable => waypoints.Count > 0;

    protected override void OnCreated()
    {
        for (var i = 0; i < Transform.ChildCount; i++) waypoints.Add(Transform.GetChild(i));
        if (waypoints.Count == 0) Log.Error($"People: way \"{Name}\" has no waypoints; the people on it stand still.");
    }

    public Vector3 GetNextWaypoint()
    {
        if (targetWaypointIndex + 1 > waypoints.Count) targetWaypointIndex = 0;
        targetWaypoint = waypoints[targetWaypointIndex];
        targetWaypointIndex += 1;
        return targetWaypoint.Position;
    }
}
