namespace Shatterhouse.Engine.Tests.Physics;

public class Physics2DTests
{
    // Three 1.5 x 1 slots in a row at x = 0, 2 and 4 (gaps between them), like the roulette strip.
    private static (Shatterhouse.Engine.Tests.Core.TestWorld, BoxCollider2D[]) Strip()
    {
        var boxes = new BoxCollider2D[3];
        var world = PhysicsScenes.Load(r =>
        {
            for (var i = 0; i < 3; i++)
            {
                var slot = r.Create("Slot" + i);
                slot.Transform.Position = new Vector3(2f * i, 0f, 0f);
                boxes[i] = slot.AddComponent<BoxCollider2D>();
                boxes[i].Size = new Vector2(1.5f, 1f);
            }
        });
        return (world, boxes);
    }

    [Theory]
    [InlineData(2.2f, -0.1f, 1f, 1f, 1)]   // origin inside slot 1: found although the ray heads elsewhere
    [InlineData(1f, -2f, 0f, 1f, -1)]      // straight up through the gap between slots: nothing
    [InlineData(1f, -2f, 0.5f, 1f, 1)]     // slanting from the gap: the first slot it crosses
    [InlineData(-3f, 0f, 1f, 0f, 0)]       // from the left along the strip: the nearest
    [InlineData(9f, 0f, -1f, 0f, 2)]       // from the right: the nearest on that side
    public void Raycast_ReportsFirstBoxMet_IncludingOneContainingTheOrigin(float ox, float oy, float dx, float dy, int expected)
    {
        var (world, boxes) = Strip();
        using var _ = world;
        var hit = world.Runtime.Physics2D().Raycast(new Vector2(ox, oy), new Vector2(dx, dy));
        Assert.Same(expected < 0 ? null : boxes[expected], hit);
    }

    [Fact]
    public void Raycast_StopsAtDistance_AndIgnoresDisabledBoxes()
    {
        var (world, boxes) = Strip();
        using var _ = world;
        var physics = world.Runtime.Physics2D();
        Assert.Null(physics.Raycast(new Vector2(-3f, 0f), Vector2.UnitX, 2f));
        Assert.Same(boxes[0], physics.Raycast(new Vector2(-3f, 0f), Vector2.UnitX, 2.5f));
        boxes[0].Enabled = false;
        Assert.Same(boxes[1], physics.Raycast(new Vector2(-3f, 0f), Vector2.UnitX));
    }
}
