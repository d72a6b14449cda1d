namespace Shatterhouse.Engine.Tests.Physics;

/// <summary>Moves its character body by a fixed displacement in every physics step, like the player's motor.</summary>
internal sealed class StepMover : Component
{
    public Vector3 perStep;
    public bool withGravity = true;
    public CollisionFlags lastFlags;

    protected override void OnPhysicsStep()
    {
        var body = GetComponent<CharacterBody>()!;
        var d = perStep;
        if (withGravity) d.Y += Runtime.Physics().Gravity.Y * Time.DeltaTime;
        lastFlags = body.Move(d);
    }
}
