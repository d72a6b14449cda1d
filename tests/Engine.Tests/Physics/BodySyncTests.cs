/*
 * Checks that physics bodies and their transforms stay in step when the game moves, deactivates or
 * destroys objects. Each test changes the object, steps the world so that physics takes the change
 * up, then reads positions, body counts or downward raycasts. Slider supplies the steady movement
 * that the fixed collider test needs.
 */
namespace Shatterhouse.Engine.Tests.Physics;

public class BodySyncTests
{
    private static readonly Vector3 Down = -Vector3.UnitY;

    [Fact]
    public void PhysicalBodyMovedByGame_CarriesOnFromTheNewPose_EvenAfterFallingAsleep()
    {
        RigidBody crate = null!;
        using var world = PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r);
            crate = PhysicsScenes.Crate(r, "Crate", new Vector3(0f, 0.25f, 0f));
        });
        // Long enough for the crate to fall asleep on the floor: moving it must wake it.
        world.StepFor(4f);
        // Without this the test could pass on a crate that was awake all along.
        Assert.True(crate.IsSleeping);
        crate.Transform.Position = new Vector3(5f, 3f, 0f);
        world.Step(3);
        // Just below 3 after three frames: it has begun to fall from the new place and was not
        // pulled back to the old one.
        Assert.True(crate.Transform.Position.Y is < 3f and > 2.5f, $"y = {crate.Transform.Position.Y}");
        world.StepFor(2f);
        Assert.InRange(Vector3.Distance(crate.Transform.Position, new Vector3(5f, 0.25f, 0f)), 0f, 0.03f);
    }

    [Fact]
    public void FixedColliderMovedEveryStep_IsFoundWhereItWentAfterEachStep_AndStaysWhereItStopped()
    {
        BoxCollider post = null!;
        using var world = PhysicsScenes.Load(scene =>
        {
            post = PhysicsScenes.Block(scene, "Post", new Vector3(0f, 0.5f, 0f), new Vector3(0.2f, 1f, 0.2f));
            post.SceneObject.AddComponent(new Slider { perStep = new Vector3(0.03f, 0f, 0f), steps = 40 });
        });
        var physics = world.Runtime.Physics();
        // Casts down from above the post's current transform, shifted by dx. The post reaches 0.1
        // to each side, so 0.08 must hit and 0.14 must miss. Testing both sides limits the
        // collider's lag to 0.02, less than one 0.03 step.
        bool Found(float dx) => physics.Raycast(post.Transform.Position + new Vector3(dx, 5f, 0f), Down, out var hit) && hit.Collider == post;
        // Sixty frames outlast the forty moving steps, so the loop also covers the moment of
        // stopping.
        for (var frame = 0; frame < 60; frame++)
        {
            world.Step();
            Assert.True(Found(0.08f) && !Found(0.14f) && Found(-0.08f) && !Found(-0.14f), $"frame {frame}");
        }
        var stopped = post.Transform.Position;
        // A jump too long to glide is made at once.
        post.Transform.Position = new Vector3(6f, 0.5f, 0f);
        world.Step();
        Assert.True(Found(0.08f) && !Found(0.14f));
        post.Transform.Position = stopped;
        world.StepFor(1f);
        // Forty steps of 0.03 make 1.2, so the slider ran its full count.
        Assert.Equal(1.2f, stopped.X, 3);
        Assert.True(Found(0.08f) && !Found(0.14f) && Found(-0.08f) && !Found(-0.14f));
    }

    [Fact]
    public void DeactivatedBody_LeavesTheWorld_AndReturnsWhereItsTransformIs()
    {
        RigidBody crate = null!;
        using var world = PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r);
            crate = PhysicsScenes.Crate(r, "Crate", new Vector3(0f, 0.25f, 0f));
        });
        world.StepFor(0.5f);
        var physics = world.Runtime.Physics();
        var bodies = physics.BodyCount;

        crate.SceneObject.SetActive(false);
        world.Step(3);
        Assert.Equal(bodies - 1, physics.BodyCount);
        Assert.True(physics.Raycast(new Vector3(0f, 5f, 0f), Down, out var hit));
        // The ray now passes through where the crate stood, so queries no longer see it either.
        Assert.Equal("Floor", hit.SceneObject.Name);

        crate.Transform.Position = new Vector3(3f, 2f, 0f);
        world.StepFor(0.5f);
        // Exact equality: while inactive, the crate neither falls nor is put back by physics.
        Assert.Equal(new Vector3(3f, 2f, 0f), crate.Transform.Position);

        crate.SceneObject.SetActive(true);
        world.StepFor(2f);
        Assert.Equal(bodies, physics.BodyCount);
        // Back in the world, it falls from the place given while it was inactive, not from where
        // it left.
        Assert.InRange(Vector3.Distance(crate.Transform.Position, new Vector3(3f, 0.25f, 0f)), 0f, 0.03f);
        Assert.True(physics.Raycast(new Vector3(3f, 5f, 0f), Down, out hit));
        Assert.Equal("Crate", hit.SceneObject.Name);
    }

    [Fact]
    public void DestroyedBody_LeavesTheWorld_SoWhatRestedOnItFalls()
    {
        RigidBody bottom = null!, top = null!;
        using var world = PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r);
            bottom = PhysicsScenes.Crate(r, "Bottom", new Vector3(0f, 0.25f, 0f));
            top = PhysicsScenes.Crate(r, "Top", new Vector3(0f, 0.75f, 0f));
        });
        world.StepFor(1f);
        // Confirms that the top crate really rests on the lower one, at 0.5 + 0.25, before its
        // support is taken away.
        Assert.InRange(top.Transform.Position.Y, 0.72f, 0.78f);
        var bodies = world.Runtime.Physics().BodyCount;
        // Destroys the whole object, collider included, so nothing is left to hold the top crate
        // up.
        bottom.Destroy(bottom.SceneObject);
        world.StepFor(1.5f);
        Assert.Equal(bodies - 1, world.Runtime.Physics().BodyCount);
        Assert.InRange(top.Transform.Position.Y, 0.23f, 0.27f);
    }
}

/// <summary>Moves its object by a fixed displacement in each of its first physics steps, as an agent carries a person.</summary>
internal sealed class Slider : Component
{
    public Vector3 perStep;
    /// <summary>
    /// Steps still to be moved; must be set before physics runs, as zero means no movement.
    /// </summary>
    public int steps;

    protected override void OnPhysicsStep()
    {
        // The count is compared before it drops, so a value of 40 gives exactly forty moves.
        if (steps-- > 0) Transform.Position += perStep;
    }
}
