/*
 * Checks the rage meter from filling through rage mode to its end, driving ScoreManager directly
 * and reading the bar, glow and controller state. AddRage acts at once, while the drain and the
 * countdown advance only as the world is stepped, so each test controls time through the number of
 * frames.
 */
namespace Shatterhouse.Game.Tests.Score;

public sealed class RageTests
{
    [Theory]
    [InlineData(3, false, 900f)]
    [InlineData(4, false, 0f)]
    [InlineData(5, true, 0f)]
    public void FourDeathsOf300_StartRageOnTheFourth_TheSurplusIsLost_AndRageModeTakesNoMore(int deaths, bool fifthIgnored, float rageAfter)
    {
        using var world = new SmashWorld();
        world.Load();
        var scores = world.Scores;
        // No frame runs between the calls, so nothing drains: three deaths give exactly 900, a bar
        // of 0.9. The fourth reaches 1200, past the full 1000, and rage falls to 0 with the extra
        // 200 dropped.
        for (var i = 0; i < deaths; i++) scores.AddRage(300);
        Assert.Equal(deaths >= 4, world.Controller.RageModeOn);
        Assert.Equal(rageAfter, scores.rage);
        Assert.Equal(deaths >= 4, scores.rageGlow!.Active);
        Assert.Equal(deaths >= 4, scores.coinsMultiplierIcon!.Active);
        Assert.Equal(deaths >= 4 ? 0f : 0.9f, scores.rageBar!.FillAmount, 4);
        if (fifthIgnored) Assert.Equal(0f, scores.rage);
    }

    [Fact]
    public void RageDrainsPerFrame_EvenWhilePaused_ButTheRageModeCountdownStops()
    {
        using var world = new SmashWorld();
        world.Load();
        var scores = world.Scores;
        scores.AddRage(100);
        world.Step(60);
        // The drain is 0.5 a frame: 100 - 60 * 0.5 = 70, and 40 after sixty paused frames.
        Assert.Equal(70f, scores.rage, 3);

        world.Controller.Pause();
        world.Step(60);
        Assert.Equal(40f, scores.rage, 3);
        world.Controller.UnPause();

        scores.AddRage(1000);
        Assert.True(world.Controller.RageModeOn);
        world.StepFor(2f);
        var remaining = scores.rageTimeRemain;
        // Rage mode lasts about five seconds, so two seconds in about three remain, and the bar
        // now shows that time instead of rage.
        Assert.InRange(remaining, 2.9f, 3.1f);
        Assert.Equal(remaining / scores.rageMaxTime, scores.rageBar!.FillAmount, 4);
        world.Controller.Pause();
        world.Step(120);
        Assert.Equal(remaining, scores.rageTimeRemain);
        world.Controller.UnPause();
        world.StepFor(3.1f);
        Assert.False(world.Controller.RageModeOn);
        Assert.False(scores.rageGlow!.Active);
        Assert.Equal(0f, scores.rage);
    }

    [Fact]
    public void DrainIsNotClamped_RageMayEndAFractionBelowZero()
    {
        using var world = new SmashWorld();
        world.Load();
        world.Scores.rageReduceSpeed = 0.3f;
        world.Scores.AddRage(1);
        world.Step(4);
        // Four frames take 1 to 0.7, 0.4, 0.1 and -0.2; at or below zero the drain stops, so five
        // more frames change nothing.
        Assert.Equal(-0.2f, world.Scores.rage, 4);
        world.Step(5);
        Assert.Equal(-0.2f, world.Scores.rage, 4);
    }
}
