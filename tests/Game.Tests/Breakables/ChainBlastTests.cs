/*
 * Checks that a broken object with a ChainBlast damages what lies within its radius, and that
 * blasts setting each other off are counted as one chain. Blaster places a crate with a blast
 * radius of 2, a direct blow of 10 starts the sequence, and the world is stepped so that the
 * blasts can follow. Results come from the crates, the score and the RampageRecord beside the
 * score manager.
 */
namespace Shatterhouse.Game.Tests.Breakables;

public sealed class ChainBlastTests
{
    private static DamageableObject Blaster(Scene scene, Vector3 at)
    {
        var crate = SmashWorld.Crate(scene, at);
        crate.SceneObject.AddComponent(new ChainBlast { radius = 2f });
        return crate;
    }

    [Fact]
    public void ABlast_BreaksWhatItsRadiusReaches_AndNoMore_PayingEachBreakOnce()
    {
        using var world = new SmashWorld();
        DamageableObject blaster = null!, near = null!, far = null!;
        // The near crate is 1.6 away, inside the radius, and the far one is 2.6 away. Two breaks
        // at 100 each make 200, and one object broken by a blast is too few for a chain.
        world.Load(scene =>
        {
            blaster = Blaster(scene, new Vector3(0, 0, 6));
            near = SmashWorld.Crate(scene, new Vector3(1.6f, 0, 6));
            far = SmashWorld.Crate(scene, new Vector3(-2.6f, 0, 6));
        });
        blaster.TakeDamage(10f, blaster.Transform.Position);
        world.StepFor(1f);

        Assert.True(near.IsBroken);
        Assert.False(far.IsBroken);
        Assert.Equal(200, world.Scores.score);
        var stats = world.Scores.GetComponent<RampageRecord>()!.Stats;
        Assert.Equal(2, stats.Smashed);
        Assert.Equal(0, stats.Chains);
        // Another second passes to show that no break is paid again later.
        world.StepFor(1f);
        Assert.Equal(200, world.Scores.score);
    }

    // A sets off B, which breaks C: three in a row, two broken by blasts, one chain.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void ACascade_CountsOneChain_OnceItsBlastsBreakTwoThings(bool third, int chains)
    {
        using var world = new SmashWorld();
        DamageableObject a = null!, b = null!, c = null!;
        world.Load(scene =>
        {
            a = Blaster(scene, new Vector3(-3, 0, 6));
            b = Blaster(scene, new Vector3(-1.4f, 0, 6));
            // At 0.2 the third crate is 1.6 from b but 3.2 from a, so only b's blast can reach it.
            // At 4 it is out of reach of both.
            c = SmashWorld.Crate(scene, new Vector3(third ? 0.2f : 4f, 0, 6));
        });
        a.TakeDamage(10f, a.Transform.Position);
        world.StepFor(1.5f);

        Assert.True(b.IsBroken);
        Assert.Equal(third, c.IsBroken);
        // The blast passes its chain object on, so both breaks count towards the same chain and
        // not one each.
        Assert.Same(a.GetComponent<ChainBlast>()!.Chain, b.GetComponent<ChainBlast>()!.Chain);
        Assert.Equal(chains, world.Scores.GetComponent<RampageRecord>()!.Stats.Chains);
    }
}
