using Shatterhouse.Engine.Tests.Physics;
using static Shatterhouse.Engine.Tests.Navigation.NavigationScenes;

namespace Shatterhouse.Engine.Tests.Navigation;

public sealed class GridBakeTests
{
    // The whole-grid bake samples binned shapes on several threads; re-baking every cell through the
    // physics world's own queries, one at a time, must find the same floor in every cell. The clutter
    // crosses bin edges, turns, stacks (a table's top over open floor, a shelf too low to stand
    // under), slopes, and falls (a crate, which is no level geometry).
    [Fact]
    public void WholeGridBake_FindsTheFloorsOfCellByCellQueries()
    {
        using var world = Load(r =>
        {
            PhysicsScenes.Block(r, "Table", new Vector3(1.9f, 0.8f, 2.1f), new Vector3(3.3f, 0.1f, 1.7f));
            PhysicsScenes.Block(r, "Low Shelf", new Vector3(-4f, 0.9f, 3f), new Vector3(2.5f, 0.1f, 1f));
            PhysicsScenes.Block(r, "Step", new Vector3(-2f, 0.2f, -3f), new Vector3(1.5f, 0.4f, 1.5f));
            PhysicsScenes.Block(r, "Crate Stack", new Vector3(4f, 0.5f, -4f), new Vector3(1f, 1f, 1f));
            PhysicsScenes.Block(r, "Turned Wall", new Vector3(-1f, 1f, 6f), new Vector3(5f, 2f, 0.3f)).Transform.Rotation = MathX.FromEuler(0f, 33f, 0f);
            PhysicsScenes.Block(r, "Ramp", new Vector3(6f, 0.5f, 3f), new Vector3(1.5f, 0.1f, 3f)).Transform.Rotation = MathX.FromEuler(20f, 0f, 0f);
            PhysicsScenes.Block(r, "Edge Post", new Vector3(9.8f, 1f, -9.8f), new Vector3(0.4f, 2f, 0.4f));
            PhysicsScenes.Crate(r, "Falling", new Vector3(0f, 3f, -6f), size: 1.2f);
            Agent(r, "Walker", new Vector3(-6f, 0f, -6f));
        });
        var navigation = world.Runtime.System<NavigationSystem>();
        navigation.Bake();
        var grid = navigation.Grid!;
        var baked = (float[])grid.Height.Clone();
        var clearance = (float[])grid.Clearance.Clone();
        var physics = world.Runtime.Physics();
        var level = physics.LevelBounds()!.Value;

        NavGridBaker.Refresh(physics, grid, level, navigation.Settings);

        Assert.Contains(baked, float.IsNaN);
        Assert.Contains(baked, h => MathF.Abs(h - 0.85f) < 1e-3f);
        Assert.Equal(grid.Height, baked);
        Assert.Equal(grid.Clearance, clearance);
    }
}
