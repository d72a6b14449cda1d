namespace Shatterhouse.Engine.Tests.Physics;

public class RigidBodyTests
{
    [Fact]
    public void BoxDroppedOnFloor_ComesToRestOnIt()
    {
        RigidBody crate = null!;
        using var world = PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r);
            crate = PhysicsScenes.Crate(r, "Crate", new Vector3(0.3f, 3f, -0.2f), size: 0.5f);
        });
        world.StepFor(3f);
        var p = crate.Transform.Position;
        Assert.InRange(p.Y, 0.23f, 0.27f);
        Assert.InRange(crate.Velocity.Length(), 0f, 0.05f);
        Assert.InRange(new Vector2(p.X - 0.3f, p.Z + 0.2f).Length(), 0f, 0.05f);
    }
}
