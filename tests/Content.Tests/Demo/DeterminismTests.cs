/*
 * Runs one physics scene twice from scratch and demands exactly equal positions, with no
 * tolerance.
 */
using Shatterhouse.Content;
using Shatterhouse.Engine.Tests.Physics;

namespace Shatterhouse.Content.Tests.Demo;

public class DeterminismTests
{
    private static List<Vector3> Run()
    {
        var bodies = new List<RigidBody>();
        SceneObject ragdoll = null!;
        using var world = PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Floor(r);
            // The remainders stagger the crates in X and Z while the height climbs by 0.6, from 1
            // for the first to 14.8 for the last, so they collide as they fall.
            for (var i = 0; i < 24; i++)
                bodies.Add(PhysicsScenes.Crate(r, "Crate" + i, new Vector3((i % 4) * 0.3f, 1f + i * 0.6f, (i % 3) * 0.25f)));
            ragdoll = PhysicsDemoRagdoll.Build(r, "Ragdoll", new Vector3(0.5f, 2f, 0.5f));
        });
        PhysicsDemoRagdoll.SetKinematic(ragdoll, false);
        world.Step(90);
        foreach (var body in bodies) body.AddExplosionForce(300f, new Vector3(0.4f, 0f, 0.2f), 6f);
        world.Step(90);
        var positions = bodies.ConvertAll(b => b.Transform.Position);
        var parts = new List<RigidBody>();
        ragdoll.FindAllInDescendants(parts);
        // Ragdoll parts follow the crates in the same order on both runs, because the lists are
        // compared index by index.
        positions.AddRange(parts.ConvertAll(b => b.Transform.Position));
        return positions;
    }

    [Fact]
    public void SameInputs_GiveSamePositions()
    {
        var first = Run();
        var second = Run();
        Assert.Equal(first, second);
    }
}
