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

    // A small body thrown at 15 m/s covers 30 cm a step, more than a 7 cm wall and itself together:
    // swept, it stops at the wall and is swept no longer once it is slow; not swept, it passes.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SmallBodyThrownAtAThinWall_StopsAtIt_OnlyWhenSwept(bool swept)
    {
        RigidBody pellet = null!;
        using var world = PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Block(r, "Door", new Vector3(0f, 1f, 1f), new Vector3(2f, 2f, 0.07f));
            pellet = PhysicsScenes.Crate(r, "Pellet", new Vector3(0f, 1f, 0f), size: 0.1f);
            pellet.UseGravity = false;
            pellet.ContinuousCollision = swept;
            pellet.Velocity = new Vector3(0f, 0f, 15f);
        });
        world.Step(30);
        Assert.Equal(swept, pellet.Transform.Position.Z < 1f);
        Assert.False(pellet.body!.Handle!.EnableCcd, $"still swept at {pellet.Velocity}");
    }
}
