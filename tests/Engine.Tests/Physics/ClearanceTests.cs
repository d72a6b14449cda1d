namespace Shatterhouse.Engine.Tests.Physics;

public class ClearanceTests
{
    // A 1 m box on layer 0 at z = 5, a trigger on layer 0 at z = 2, a 1 m box on layer 3 turned 45°
    // about y at x = 10, and a ball rolling nowhere at z = -5.
    private static Shatterhouse.Engine.Tests.Core.TestWorld Build() => PhysicsScenes.Load(r =>
    {
        PhysicsScenes.Block(r, "Near", new Vector3(0f, 0f, 5f), Vector3.One);
        PhysicsScenes.Block(r, "Volume", new Vector3(0f, 0f, 2f), Vector3.One).IsTrigger = true;
        PhysicsScenes.Block(r, "Turned", new Vector3(10f, 0f, 0f), Vector3.One, layer: 3).Transform.Rotation = MathX.FromEuler(0f, 45f, 0f);
    });

    [Theory]
    // Straight out from a face, past the trigger, which never counts.
    [InlineData(0f, 0f, 2f, ~0, 10f, "Near", 2.5f)]
    // Off a corner: the distance to the edge, not to the face's plane.
    [InlineData(1.5f, 0f, 3.5f, ~0, 10f, "Near", 1.4142f)]
    // Inside a box.
    [InlineData(0f, 0.2f, 5.1f, ~0, 10f, "Near", 0f)]
    // Nothing within reach.
    [InlineData(0f, 0f, 2f, ~0, 2f, null, 2f)]
    // A turned box, seen along its diagonal, and left out by the mask.
    [InlineData(8f, 0f, 0f, 1 << 3, 10f, "Turned", 1.2929f)]
    [InlineData(8f, 0f, 0f, 1 << 0, 3f, null, 3f)]
    public void Clearance_IsTheDistanceToTheNearestSolidOnTheMask(float x, float y, float z, int mask, float reach, string? nearest, float expected)
    {
        using var world = Build();
        world.Step();
        var distance = world.Runtime.Physics().Clearance(new Vector3(x, y, z), reach, mask, out var collider);
        Assert.Equal(expected, distance, 3);
        Assert.Equal(nearest, collider?.SceneObject.Name);
    }
}
