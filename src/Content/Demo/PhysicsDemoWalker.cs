namespace Shatterhouse.Content;

/// <summary>
/// Walks its character body at a slant into the wall ahead for four seconds, logging when it first
/// touches the wall and where the slide along it ended.
/// </summary>
public sealed class PhysicsDemoWalker : Component
{
    public float speed = 2f;
    public float walkTime = 4f;
    public Vector3 heading = Vector3.Normalize(new Vector3(0.6f, 0f, 1f));

    private CharacterBody? body;
    private float walked;
    private float deepest = float.NegativeInfinity;
    private bool touched;
    private bool done;

    protected override void OnStart() => body = GetComponent<CharacterBody>();

    protected override void OnPhysicsStep()
    {
        if (done || body == null) return;
        var dt = Time.DeltaTime;
        var step = heading * (speed * dt);
        step.Y = Runtime.Physics().Gravity.Y * dt * 0.5f;
        var flags = body.Move(step);
        walked += dt;
        var p = Transform.Position;
        deepest = MathF.Max(deepest, p.Z + body.Radius);
        if (!touched && (flags & CollisionFlags.Sides) != 0)
        {
            touched = true;
            Log.Info($"Physics Demo: walker met the wall at x={p.X:0.00} after {walked:0.0} s.");
        }
        if (walked < walkTime) return;
        done = true;
        var through = deepest > PhysicsDemoScene.WallFaceZ + 0.01f ? "passed into" : "stayed out of";
        Log.Info($"Physics Demo: walker slid along wall to x={p.X:0.00}, z={p.Z:0.00}; it {through} the wall (front at most z={deepest:0.00}, wall face z={PhysicsDemoScene.WallFaceZ:0.00}).");
    }
}
