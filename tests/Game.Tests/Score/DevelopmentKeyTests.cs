namespace Shatterhouse.Game.Tests.Score;

public sealed class DevelopmentKeyTests
{
    [Theory]
    [InlineData(Key.Space, 1000, 0, 0f)]
    [InlineData(Key.C, 0, 10, 0f)]
    [InlineData(Key.V, 0, 100, 0f)]
    [InlineData(Key.R, 0, 0, 100f)]
    public void DevelopmentKeys_AddScoreCoinsAPayoutOrRage(Key key, int score, int coins, float rage)
    {
        using var world = new SmashWorld();
        world.Load(targetScore: 3000);
        world.Press(key);
        // The keys come first in the frame, so the press frame adds the rage and drains it once; the
        // release frame drains it again.
        Assert.Equal(rage, world.Scores.rage + (rage > 0 ? 2 * world.Scores.rageReduceSpeed : 0f), 3);
        Assert.Equal(score, world.Scores.score);
        world.StepFor(4f);
        Assert.Equal(coins, Data.Of(world.Runtime).Coins);
    }
}
