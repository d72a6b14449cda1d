/*
 * Switches an obstacle's collider off in a level already baked for navigation and checks that the
 * grid is mended locally. One test follows an agent whose path was blocked, the other compares the
 * mended grid with a complete bake. In both, the world has to be stepped after the collider
 * changes before the result is read.
 */
using Shatterhouse.Engine.Tests.Physics;
using static Shatterhouse.Engine.Tests.Navigation.NavigationScenes;

namespace Shatterhouse.Engine.Tests.Navigation;

public sealed class LevelChangeTests
{
    // A wall across the whole floor with its one gap blocked: a wall segment is switched off as a
    // shattered breakable's collider is, and only the cells under it are baked again.
    [Fact]
    public void BlockerSwitchedOff_ClearsItsCells_AndTheAgentWalksThroughWithoutAFullBake()
    {
        NavigationAgent agent = null!;
        BoxCollider door = null!;
        using var world = Load(r =>
        {
            PhysicsScenes.Block(r, "Wall West", new Vector3(-5.5f, 1f, 0f), new Vector3(9f, 2f, 0.5f));
            PhysicsScenes.Block(r, "Wall East", new Vector3(5.5f, 1f, 0f), new Vector3(9f, 2f, 0.5f));
            // The walls leave x from -1 to 1 open and the door fills just that, so no way round
            // exists while it is enabled.
            door = PhysicsScenes.Block(r, "Door", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 0.5f));
            agent = Agent(r, "Walker", new Vector3(0f, 0f, -5f));
        });
        var goal = new Vector3(0f, 0f, 5f);
        agent.SetDestination(goal);
        Assert.True(agent.PathIsPartial);

        door.Enabled = false;
        world.StepFor(0.05f);
        var navigation = world.Runtime.System<NavigationSystem>();
        Assert.Equal(1, navigation.Refreshes);
        // The destination is not given again: the agent has replanned its path by itself once the
        // cells cleared.
        Assert.False(agent.PathIsPartial);
        WalkUntilDone(world, agent, 15f);
        Assert.InRange(FlatDistance(agent.Transform.Position, goal), 0f, 0.1f);
        // The single bake line in the log shows that the change did not set off a second full
        // bake.
        Assert.Single(world.Sink.Lines, l => l.Line.StartsWith("Navigation: baked", StringComparison.Ordinal));
    }

    // Cells that only lose an obstacle nearby keep clearances that agree with a bake from scratch.
    [Fact]
    public void PartialRebake_AgreesWithAFullBakeOfTheChangedLevel()
    {
        BoxCollider pillar = null!;
        using var world = Load(r =>
        {
            PhysicsScenes.Block(r, "Shelf", new Vector3(2f, 1f, 1f), new Vector3(3f, 2f, 0.6f));
            // Stands 0.8 m from the shelf, so cells between them lose one obstacle but must still
            // measure their clearance to the other.
            pillar = PhysicsScenes.Block(r, "Pillar", new Vector3(0.5f, 1f, -0.5f), new Vector3(0.8f, 2f, 0.8f));
            Agent(r, "Walker", new Vector3(-6f, 0f, -6f));
        });
        var navigation = world.Runtime.System<NavigationSystem>();
        pillar.Enabled = false;
        world.StepFor(0.05f);
        var refreshed = navigation.Grid!;
        // Copies are taken before Bake, so the comparison holds even if the bake writes into the
        // same arrays.
        var heights = (float[])refreshed.Height.Clone();
        var clearance = (float[])refreshed.Clearance.Clone();
        var regions = (int[])refreshed.Regions(0.4f).Clone();
        navigation.Bake();
        var full = navigation.Grid!;
        Assert.Equal(full.Height, heights);
        // Clearances of 2 or more count as equal whatever their values: 2.3 against 2.9 passes,
        // 1.9 against 2.1 does not.
        for (var i = 0; i < clearance.Length; i++)
            Assert.True(MathF.Abs(full.Clearance[i] - clearance[i]) < 1e-4f || full.Clearance[i] >= 2f && clearance[i] >= 2f,
                $"cell {i}: {clearance[i]} after the re-bake, {full.Clearance[i]} from scratch");
        Assert.Equal(full.Regions(0.4f), regions);
    }
}
