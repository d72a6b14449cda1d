namespace Shatterhouse.Content.People;

/// <summary>
/// Puts people into a level while it is built: ways from waypoints, and office workers standing idle
/// (with their own idle clip) or patrolling a way at their own walking speed.
/// </summary>
public static class Crowd
{
    /// <summary>
    /// A walking pace, in metres per second, a little under the panic run (fixed at 1), so a struck
    /// person visibly hurries.
    /// </summary>
    public const float StrollSpeed = 0.6f;

    /// <summary>What knocking a person down pays, unless their scene says otherwise.</summary>
    public const int PersonScore = 300;

    /// <summary>A way through the given points, on the floor, in order; the last leads back to the first.</summary>
    public static Way Way(Scene scene, string name, params Vector3[] waypoints)
    {
        var root = scene.Create(name);
        for (var i = 0; i < waypoints.Length; i++)
        {
            var point = root.CreateChild("Waypoint " + i);
            point.Transform.Position = waypoints[i];
        }
        return root.AddComponent<Way>();
    }

    /// <summary>A person standing at a spot, playing <paramref name="idleClip"/> (a name from <see cref="PeopleAnimations.IdleClips"/>) or the shared idle.</summary>
    public static EntityAI Idle(Scene scene, string look, Vector3 position, float yaw, string? idleClip = null, Way? way = null) =>
        Place(scene, look, position, yaw, EntityAI.State.Idle, way, StrollSpeed, idleClip);

    /// <summary>A person walking <paramref name="way"/> at <paramref name="walkSpeed"/>, starting from a spot near it.</summary>
    public static EntityAI Patrol(Scene scene, string look, Way way, Vector3 start, float walkSpeed = StrollSpeed) =>
        Place(scene, look, start, 0f, EntityAI.State.Patrolling, way, walkSpeed, null);

    /// <summary>The general form: any look, starting state, way, walking speed and idle clip.</summary>
    public static EntityAI Place(Scene scene, string look, Vector3 position, float yaw, EntityAI.State state, Way? way,
        float walkSpeed, string? idleClip, int score = PersonScore)
    {
        var person = scene.Runtime.Resources.Instantiate(OfficeLooks.TemplatePath(OfficeLooks.Get(look)), scene, position, MathX.FromEuler(0, yaw, 0))!;
        person.Name = look;
        var ai = person.GetComponent<EntityAI>()!;
        ai.state = state;
        var motor = person.GetComponent<EntityMotor>()!;
        motor.way = way;
        motor.walkSpeed = walkSpeed;
        if (idleClip != null) person.GetComponent<EntityAnimatorController>()!.idleClip = PeopleAnimations.Idle(idleClip);
        person.GetComponent<EntityDamageController>()!.score = score;
        return ai;
    }
}
