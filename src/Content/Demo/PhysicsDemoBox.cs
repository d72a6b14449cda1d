/*
 * Waits for a physics body to stay slow for a quarter second or fall asleep, then logs its height
 * and age once.
 */
namespace Shatterhouse.Content;

/// <summary>Logs once when its dropped box has come to rest, with the height it rests at.</summary>
public sealed class PhysicsDemoBox : Component
{
    private const float RestSpeed = 0.05f;
    private const float RestTime = 0.25f;

    private RigidBody? body;
    private float still;
    private float age;
    private bool reported;

    protected override void OnStart() => body = GetComponent<RigidBody>();

    protected override void OnPhysicsStep()
    {
        if (reported || body == null) return;
        age += Time.DeltaTime;
        // Any step with either speed at 0.05 or more resets the count, so the brief pause atop a
        // bounce does not count as rest.
        still = body.Velocity.Length() < RestSpeed && body.AngularVelocity.Length() < RestSpeed ? still + Time.DeltaTime : 0f;
        if (still < RestTime && !body.IsSleeping) return;
        reported = true;
        var p = Transform.Position;
        Log.Info($"Physics Demo: {Name} came to rest at y={p.Y:0.00} after {age:0.0} s.");
    }
}
