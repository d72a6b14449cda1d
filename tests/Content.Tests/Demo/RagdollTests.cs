/*
 * Builds a ragdoll above a floor, holds it kinematic, then releases and shoves it. The test
 * follows the joints through the fall and checks the final pose.
 */
using Shatterhouse.Content;
using Shatterhouse.Engine.Tests.Physics;

namespace Shatterhouse.Content.Tests.Demo;

public class RagdollTests
{
    [Fact]
    public void TenPartRagdoll_ReleasedFromKinematic_FallsAndStaysConnected()
    {
        SceneObject ragdoll = null!;
        using var world = PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r, 200f);
            ragdoll = PhysicsDemoRagdoll.Build(r, "Ragdoll", new Vector3(0f, 0.5f, 0f));
        });
        var bodies = new List<RigidBody>();
        ragdoll.FindAllInDescendants(bodies);
        var joints = new List<CharacterJoint>();
        ragdoll.FindAllInDescendants(joints);
        Assert.Equal(10, bodies.Count);
        // Nine joints are just enough to link ten bodies into one tree.
        Assert.Equal(9, joints.Count);
        var head = ragdoll.FindChild("Hips/Head")!.Transform;
        world.Step(30);
        var standing = head.Position;
        // The head must still be at 0.5 + 0.9 + 0.65 = 2.05 after 30 steps, which shows that the
        // kinematic ragdoll does not sag.
        Assert.Equal(0.5f + 0.9f + 0.65f, standing.Y, 3);

        PhysicsDemoRagdoll.SetKinematic(ragdoll, false);
        // A shove, like a blow in rage mode, makes the fall violent.
        bodies[0].AddForce(new Vector3(4000f, 0f, 0f));
        var worst = 0f;
        for (var i = 0; i < 240; i++)
        {
            world.Step();
            // The widest gap is taken over every step, since a joint could part in mid-fall and
            // close again before the end.
            foreach (var joint in joints) worst = MathF.Max(worst, joint.Separation);
        }
        Assert.True(worst < 0.1f, $"a joint came apart by {worst} m");
        Assert.True(head.Position.Y < 0.6f, $"the ragdoll did not fall: head at {head.Position}");
        foreach (var body in bodies) Assert.True(body.WorldCenterOfMass.Y > 0f, $"{body.Name} fell through the floor: {body.WorldCenterOfMass}");
        // Distances are measured from the first body found, which passes trivially against itself
        // at 0.
        foreach (var body in bodies) Assert.InRange(Vector3.Distance(body.Transform.Position, bodies[0].Transform.Position), 0f, 1.6f);
    }
}
