/*
 * Checks that kinematic bodies with SimulatedWhileKinematic off are absent from the physics world
 * until they are made dynamic, and that a jointed pair then falls without coming apart. Limb
 * builds the pair, and the single test takes it through three stages: dormant, moved while
 * dormant, and physical. Body counts and a ray show whether the parts are in the world, and the
 * joint's separation shows whether they held together.
 */
using Shatterhouse.Engine.Tests.Core;

namespace Shatterhouse.Engine.Tests.Physics;

public sealed class DormantBodyTests
{
    // Two parts joined as a ragdoll's are, kinematic and left out of the simulation while so.
    private static (RigidBody upper, RigidBody lower, CharacterJoint joint) Limb(Scene scene)
    {
        var upper = scene.Create("Upper");
        upper.Transform.Position = new Vector3(0, 2, 0);
        upper.AddComponent(new CapsuleCollider { Radius = 0.1f, Height = 0.5f, Center = new Vector3(0, -0.25f, 0) });
        var upperBody = new RigidBody { IsKinematic = true, SimulatedWhileKinematic = false, Mass = 3f };
        upper.AddComponent(upperBody);
        // The lower part is a child of the upper, so while both are dormant, moving the upper
        // transform carries the lower one along.
        var lower = upper.CreateChild("Lower", new Vector3(0, -0.5f, 0));
        lower.AddComponent(new CapsuleCollider { Radius = 0.1f, Height = 0.5f, Center = new Vector3(0, -0.25f, 0) });
        var lowerBody = new RigidBody { IsKinematic = true, SimulatedWhileKinematic = false, Mass = 2f };
        lower.AddComponent(lowerBody);
        var joint = new CharacterJoint { ConnectedBody = upperBody, SwingLimit = 40f, TwistLimit = 10f };
        lower.AddComponent(joint);
        return (upperBody, lowerBody, joint);
    }

    [Fact]
    public void KinematicBodyNotSimulated_StaysOutOfTheWorld_ThenFallsInOnePieceOnceMadePhysical()
    {
        using var world = new TestWorld();
        var limb = default((RigidBody upper, RigidBody lower, CharacterJoint joint));
        world.Load("S", scene =>
        {
            PhysicsScenes.Floor(scene);
            limb = Limb(scene);
        });
        world.StepFor(0.2f);
        var physics = world.Runtime.System<PhysicsWorld>();
        var floorOnly = physics.BodyCount;
        // The ray crosses y = 1.75, the middle of the upper capsule, so a miss shows that the part
        // cannot be hit while dormant.
        Assert.False(physics.Raycast(new Vector3(0, 1.75f, -2), Vector3.UnitZ, out _, 4f));
        limb.upper!.Transform.Position = new Vector3(1, 2, 0);
        world.StepFor(0.2f);
        Assert.Equal(floorOnly, physics.BodyCount);

        // Both parts must be switched, as each has its own flag; the count then rises by two.
        limb.upper!.IsKinematic = false;
        limb.lower!.IsKinematic = false;
        world.StepFor(0.1f);
        Assert.Equal(floorOnly + 2, physics.BodyCount);
        Assert.True(limb.upper!.Velocity.Y < -0.3f, $"falling at {limb.upper!.Velocity.Y}");
        world.StepFor(3f);
        Assert.InRange(limb.joint!.Separation, 0f, 0.05f);
        Assert.InRange(limb.upper!.Transform.Position.Y, 0f, 0.4f);
        // The limb was moved to x = 1 while dormant. Landing around there, and not around x = 0,
        // shows that it entered the world at its current transform.
        Assert.InRange(limb.upper!.Transform.Position.X, 0.3f, 1.7f);
        Assert.Empty(world.Sink.Errors);
    }
}
