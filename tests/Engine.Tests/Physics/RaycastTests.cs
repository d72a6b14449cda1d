/*
 * Checks ray queries against box colliders: layer masks, length limits, triggers, rays that start
 * inside a collider, moved or deactivated objects, and ties. Several tests share the row of boxes
 * from Build, while the others load their own scene. Each loads a fresh world and steps it once
 * before querying. Raycast gives the nearest hit, and RaycastAll fills a list from nearest to
 * farthest.
 */
namespace Shatterhouse.Engine.Tests.Physics;

public class RaycastTests
{
    // Along +Z from the origin: a 1 m box on layer 0 at z = 5, a trigger on layer 0 at z = 2 and a
    // 1 m box on layer 3 at z = 10.
    private static Shatterhouse.Engine.Tests.Core.TestWorld Build()
    {
        return PhysicsScenes.Load(r =>
        {
            PhysicsScenes.Block(r, "Near", new Vector3(0f, 0f, 5f), Vector3.One);
            PhysicsScenes.Block(r, "Far", new Vector3(0f, 0f, 10f), Vector3.One, layer: 3);
            // Its near face is at z = 1.5, in front of both boxes, so a query that counted
            // triggers would report it first.
            PhysicsScenes.Block(r, "Volume", new Vector3(0f, 0f, 2f), Vector3.One).IsTrigger = true;
        });
    }

    [Theory]
    [InlineData(~0, float.PositiveInfinity, "Near", 4.5f)]
    [InlineData(1 << 3, float.PositiveInfinity, "Far", 9.5f)]
    [InlineData(~0, 4.4f, null, 0f)]
    [InlineData(~0, 4.6f, "Near", 4.5f)]
    [InlineData(1 << 3, 9f, null, 0f)]
    [InlineData(1 << 5, float.PositiveInfinity, null, 0f)]
    public void Raycast_RespectsLayerMaskAndLength(int mask, float length, string? expected, float distance)
    {
        using var world = Build();
        world.Step();
        // The direction has length 3, yet the expected distances are in metres: 4.5 for the near
        // box, not 4.5 / 3 = 1.5. The length limit is in metres too, which is why 4.4 misses and
        // 4.6 hits.
        var hit = world.Runtime.Physics().Raycast(Vector3.Zero, Vector3.UnitZ * 3f, out var info, length, mask);
        Assert.Equal(expected != null, hit);
        // After a miss there is no hit to describe, so info is not read.
        if (expected == null) return;
        Assert.Equal(expected, info.SceneObject.Name);
        Assert.Equal(distance, info.Distance, 3);
        Assert.Equal(distance, info.Point.Z, 3);
        Assert.Equal(-1f, info.Normal.Z, 3);
    }

    [Fact]
    public void RaycastAll_ReportsNearestFirst_AndTriggersOnlyWhenAsked()
    {
        using var world = Build();
        world.Step();
        var physics = world.Runtime.Physics();
        var hits = new List<RaycastHit>();
        Assert.Equal(2, physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, ~0, hits));
        Assert.Equal(new[] { "Near", "Far" }, hits.ConvertAll(h => h.SceneObject.Name));
        physics.QueriesHitTriggers = true;
        // The list still holds the two earlier hits, and exactly three names are expected below,
        // so RaycastAll must replace its contents and not add to them.
        Assert.Equal(3, physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, ~0, hits));
        Assert.Equal(new[] { "Volume", "Near", "Far" }, hits.ConvertAll(h => h.SceneObject.Name));
        // The switch also applies to the single ray, which now stops at the trigger.
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var first));
        Assert.Equal("Volume", first.SceneObject.Name);
    }

    [Fact]
    public void Raycast_FromInsideACollider_DoesNotReportIt()
    {
        using var world = Build();
        world.Step();
        // The ray starts at the centre of Near and leaves through its face at z = 5.5. That exit
        // does not count as a hit, so the next box is reported.
        Assert.True(world.Runtime.Physics().Raycast(new Vector3(0f, 0f, 5f), Vector3.UnitZ, out var hit));
        Assert.Equal("Far", hit.SceneObject.Name);
    }

    [Fact]
    public void Raycast_SeesObjectsWhereTheirTransformsAreNow_AndNotWhenDeactivated()
    {
        BoxCollider near = null!;
        using var world = PhysicsScenes.Load(r => near = PhysicsScenes.Block(r, "Near", new Vector3(0f, 0f, 5f), Vector3.One));
        world.Step();
        var physics = world.Runtime.Physics();
        near.Transform.Position = new Vector3(0f, 0f, 8f);
        // No step runs between the move and the query, so the ray itself has to pick up the new
        // transform: 8 - 0.5 = 7.5. The same goes for the two activity changes below.
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var moved));
        Assert.Equal(7.5f, moved.Distance, 3);
        near.SceneObject.SetActive(false);
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        near.SceneObject.SetActive(true);
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }
    // Two faces at exactly the same distance: the physics library keeps whichever its tree shows
    // first, and its tree's layout changes from launch to launch; the hit is the one made first.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void RaycastOntoEquallyNearColliders_ReportsTheFirstMade_NearestFirstInRaycastAll(int count)
    {
        using var world = PhysicsScenes.Load(r =>
        {
            // All the boxes share one place and size, so distance cannot order them and the index
            // in the name records the order of creation.
            for (var i = 0; i < count; i++) PhysicsScenes.Block(r, $"Twin {i}", new Vector3(0f, 0f, 5f), Vector3.One);
        });
        world.Step();
        var physics = world.Runtime.Physics();

        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Twin 0", hit.SceneObject.Name);
        var all = new List<RaycastHit>();
        physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, ~0, all);
        // The whole sequence is compared, so ties must keep creation order throughout, not just in
        // first place.
        Assert.Equal(Enumerable.Range(0, count).Select(i => $"Twin {i}"), all.Select(h => h.SceneObject.Name));
    }
}
