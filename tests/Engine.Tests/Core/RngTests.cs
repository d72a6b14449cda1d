/*
 * Checks the bounds and the repeatability of Rng, using fixed seeds so that a failure shows up
 * again on the next run.
 */
namespace Shatterhouse.Engine.Tests.Core;

public class RngTests
{
    [Fact]
    public void Ranges_StayInsideTheirBounds_AndReachBothEndsOfTheIntRange()
    {
        var rng = new Rng(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5000; i++)
        {
            var f = rng.Range(-2f, 3f);
            Assert.InRange(f, -2f, 3f);
            var n = rng.Range(3, 6);
            // The int range leaves out its upper bound: Range(3, 6) gives 3, 4 or 5. Equal bounds,
            // as in Range(4, 4), return that bound.
            Assert.InRange(n, 3, 5);
            seen.Add(n);
            Assert.True(rng.InsideUnitSphere().LengthSquared() <= 1f);
        }
        Assert.Equal(new[] { 3, 4, 5 }, seen.Order());
        Assert.Equal(4, rng.Range(4, 4));
    }

    [Fact]
    public void SameSeed_GivesTheSameSequence()
    {
        var a = new Rng(99);
        var b = new Rng(99);
        for (var i = 0; i < 100; i++) Assert.Equal(a.NextUInt(), b.NextUInt());
        Assert.NotEqual(new Rng(1).NextUInt(), new Rng(2).NextUInt());
    }
}
