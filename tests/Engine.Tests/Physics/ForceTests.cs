/*
 * Checks how forces turn into velocity on a free body, and that a kinematic body ignores them.
 * Floating makes a crate without gravity and runs one step, so the velocity measured later comes
 * from the force under test. The tests then apply a force, step once and compare the speed through
 * AssertClose, which allows for damping. The world that Floating returns belongs to the caller,
 * which has to dispose of it.
 */
namespace Shatterhouse.Engine.Tests.Physics;

public class ForceTests
{
    /// <summary>
    /// The expected speeds depend on this length: in Force mode, 10 N on 2 kg for 0.02 s gives 0.1
    /// m/s, while Impulse gives 10 / 2 = 5 whatever the step.
    /// </summary>
    private const float Step = 0.02f;

    private static (Shatterhouse.Engine.Tests.Core.TestWorld world, RigidBody body) Floating(Vector3 position, float mass)
    {
        RigidBody body = null!;
        var world = PhysicsScenes.Load(r =>
        {
            body = PhysicsScenes.Crate(r, "Piece", position, mass: mass);
            body.UseGravity = false;
        });
        world.Step(1, Step);
        return (world, body);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 2f, 2f)]
    [InlineData(-1.5f, -1f, 0.5f)]
    [InlineData(0f, 3.99f, 0f)]
    [InlineData(4f, 0f, 0f)]
    [InlineData(3f, 3f, 3f)]
    public void ExplosionForce_PointsAwayFromCentre_AndFallsLinearlyToZeroAtRadius(float x, float y, float z)
    {
        const float force = 100f, radius = 4f, mass = 2f;
        var centre = new Vector3(1f, 1f, 1f);
        var offset = new Vector3(x, y, z);
        var (world, body) = Floating(centre + offset, mass);
        using var _ = world;
        body.AddExplosionForce(force, centre, radius);
        world.Step(1, Step);
        var distance = offset.Length();
        // For offset (0, 2, 2) the distance is 2.828, so the force is 100 * (1 - 0.707) = 29.3 and
        // the speed 29.3 / 2 * 0.02 = 0.293. At or beyond the radius it is zero.
        var expected = distance >= radius ? 0f : force * (1f - distance / radius) / mass * Step;
        AssertClose(expected, body.Velocity.Length());
        // Without a push the velocity is zero and normalizing it would give NaN, so the direction
        // is compared only when a push is expected.
        if (expected > 0f) Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(body.Velocity), Vector3.Normalize(offset)), 4);
        // It acted for one step only: the next step adds nothing.
        world.Step(1, Step);
        AssertClose(expected, body.Velocity.Length());
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void AddForce_ModesChangeVelocityAsDocumented(ForceMode mode, float expectedSpeed)
    {
        var (world, body) = Floating(Vector3.Zero, 2f);
        using var _ = world;
        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        world.Step(1, Step);
        AssertClose(expectedSpeed, body.Velocity.X);
    }

    // The simulation's light damping takes a fraction of a percent per step.
    private static void AssertClose(float expected, float actual) =>
        Assert.InRange(actual, expected * 0.99f - 1e-5f, expected + 1e-5f);

    [Fact]
    public void KinematicBody_IgnoresForces_AndFollowsItsTransform()
    {
        var (world, body) = Floating(Vector3.Zero, 1f);
        using var _ = world;
        body.IsKinematic = true;
        body.UseGravity = true;
        // On a dynamic 1 kg body this would give 20 m/s in one step, so the exact position check
        // below would fail if any of it got through.
        body.AddForce(new Vector3(1000f, 0f, 0f));
        body.Transform.Position = new Vector3(0f, 2f, 0f);
        world.Step(10, Step);
        Assert.Equal(new Vector3(0f, 2f, 0f), body.Transform.Position);
        // The ray passes at the new height, so it shows that the collision shape moved with the
        // transform.
        Assert.True(world.Runtime.Physics().Raycast(new Vector3(0f, 2f, -5f), Vector3.UnitZ, out var hit));
        Assert.Equal(body.SceneObject, hit.SceneObject);
    }
}
