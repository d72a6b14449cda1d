using static Shatterhouse.Engine.Tests.Navigation.NavigationScenes;

namespace Shatterhouse.Engine.Tests.Navigation;

public class CrowdSeparationTests
{
    // A crowd large enough for the separation grid, every agent crossing to the far side through the
    // others: pushed apart by neighbouring cells, they must end exactly where pushing every pair puts them.
    [Fact]
    public void LargeCrowd_IsSeparatedAsIfEveryPairWereMet()
    {
        var (gridEnds, closest) = Cross(useGrid: true);
        var (pairEnds, _) = Cross(useGrid: false);
        Assert.Equal(pairEnds, gridEnds);
        Assert.True(closest < 0.8f, $"the agents never met (closest {closest:0.00})");
    }

    private static (List<Vector3> Ends, float Closest) Cross(bool useGrid)
    {
        var agents = new List<NavigationAgent>();
        using var world = Load(r =>
        {
            for (var i = 0; i < 64; i++) agents.Add(Agent(r, "Agent" + i, new Vector3(-7f + i % 8 * 2f, 0f, -7f + i / 8 * 2f)));
        });
        var navigation = world.Runtime.System<NavigationSystem>();
        if (useGrid) Assert.True(agents.Count >= navigation.SeparationGridFrom);
        else navigation.SeparationGridFrom = int.MaxValue;
        foreach (var agent in agents) agent.SetDestination(-agent.Transform.Position);
        var closest = float.MaxValue;
        for (var step = 0; step < 240; step++)
        {
            world.Step();
            for (var i = 0; i < agents.Count; i++)
                for (var j = i + 1; j < agents.Count; j++)
                    closest = MathF.Min(closest, FlatDistance(agents[i].Transform.Position, agents[j].Transform.Position));
        }
        return (agents.Select(a => a.Transform.Position).ToList(), closest);
    }
}
