/*
 * Steps the physics demo scene 600 times and judges it by its log: no errors, and an exact number
 * of info lines for each behaviour.
 */
using Shatterhouse.Content;
using Shatterhouse.Engine.Tests.Core;

namespace Shatterhouse.Content.Tests.Demo;

public class PhysicsDemoTests
{
    [Fact]
    public void Demo_ReportsEveryBehaviourItShows_WithoutErrors()
    {
        using var world = new TestWorld();
        world.Load(PhysicsDemoScene.Name, PhysicsDemoScene.Build);
        world.Step(600);
        var infos = world.Sink.Infos;
        // Counts lines that start with the demo's prefix and contain the fragment,
        // case-sensitively, so messages from elsewhere don't alter the totals.
        int Count(string part) => infos.FindAll(l => l.StartsWith("Physics Demo: ", StringComparison.Ordinal) && l.Contains(part, StringComparison.Ordinal)).Count;
        Assert.Empty(world.Sink.Errors);
        Assert.Equal(5, Count(" came to rest at y="));
        Assert.Equal(1, Count("walker met the wall"));
        Assert.Equal(1, Count("it stayed out of the wall"));
        Assert.Equal(3, Count(" reached goal in "));
        Assert.Equal(1, Count("Climber could not reach its goal"));
        Assert.Equal(1, Count("Sentry, stopped, moved 0.00 m"));
        Assert.Equal(1, Count("ragdoll fell to hips"));
    }
}
