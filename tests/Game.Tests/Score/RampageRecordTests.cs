/*
 * Checks how smashes and knock-downs build a combo, what an ended combo pays, and how a finished
 * run becomes stored level records. The first tests drive the RampageRecord component beside
 * ScoreManager in a stepped SmashWorld; the last calls LevelRecords directly on a settings store,
 * with no scene loaded.
 */
namespace Shatterhouse.Game.Tests.Score;

public sealed class RampageRecordTests
{
    private static RampageRecord Record(SmashWorld world) => world.Scores.GetComponent<RampageRecord>()!;

    /// <summary>
    /// The two gaps bracket the combo window: a second break after 1.4 s extends the combo to 2,
    /// one after 1.6 s starts again at 1.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 2)]
    [InlineData(1.6f, 1)]
    public void TwoBreaks_BuildACombo_OnlyWhenLessThanTheWindowApart(float gap, int bestCombo)
    {
        using var world = new SmashWorld();
        var crates = new List<DamageableObject>();
        world.Load(scene =>
        {
            crates.Add(SmashWorld.Crate(scene, new Vector3(-2, 0, 4)));
            crates.Add(SmashWorld.Crate(scene, new Vector3(2, 0, 4)));
        });
        crates[0].TakeDamage(10f, crates[0].Transform.Position);
        world.StepFor(gap);
        crates[1].TakeDamage(10f, crates[1].Transform.Position);

        var stats = Record(world).Stats;
        Assert.Equal(2, stats.Smashed);
        Assert.Equal(bestCombo, stats.BestCombo);
        Assert.Equal(bestCombo, Record(world).Combo);
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(9, 5)]
    public void AComboThatEnds_PaysOneCoinPerStepPastFour_AndNoScore(int steps, int coins)
    {
        using var world = new SmashWorld();
        world.Load();
        var record = Record(world);
        for (var i = 0; i < steps; i++)
        {
            record.KnockedDown();
            world.Step();
        }
        Assert.Equal(0, world.Scores.CurrentLevelCoins);
        // Coins are paid only once the combo has lapsed, and over time. The wait covers the
        // window, 0.3 s for each coin and a second to spare: 4.1 s for nine steps and five coins.
        world.StepFor(1.6f + coins * 0.3f + 1f);

        Assert.Equal(0, record.Combo);
        Assert.Equal(steps, record.Stats.BestCombo);
        Assert.Equal(coins, world.Scores.CurrentLevelCoins);
        Assert.Equal(0, world.Scores.score);
    }

    [Fact]
    public void FinishingTheLevel_EndsTheCombo_StopsTheClock_AndStoresTheRun()
    {
        using var world = new SmashWorld();
        world.Load();
        var record = Record(world);
        world.StepFor(2f);
        // No frame passes between these smashes, so they form one combo of six that is still open
        // when the level completes.
        for (var i = 0; i < 6; i++) record.Smashed();
        world.Controller.LevelCompleted();
        var level = world.Controller.LevelIndex;
        var seconds = record.Stats.Seconds;
        world.StepFor(1f);
        // A smash after completion must not count, so Smashed stays at 6 below.
        record.Smashed();

        Assert.Equal(seconds, record.Stats.Seconds);
        Assert.InRange(seconds, 2f, 2.1f);
        Assert.Equal(6, record.Stats.Smashed);
        Assert.Equal(6, world.Runtime.Settings.GetInt(LevelRecords.Key(level, "best combo")));
        Assert.Equal(6, world.Runtime.Settings.GetInt(LevelRecords.Key(level, "best smashed")));
        // The stored time is rounded to hundredths, so the raw seconds would not match it.
        Assert.Equal(MathF.Round(seconds, 2), world.Runtime.Settings.GetFloat(LevelRecords.Key(level, "best time")));
    }

    [Fact]
    public void Records_KeepTheBestOfEveryRun_AndNeverLowerIt()
    {
        using var world = new GameWorld(content: false);
        var store = world.Settings;
        RampageStats Run(int smashed, int down, int combo, int chains, float seconds) =>
            new() { Smashed = smashed, KnockedDown = down, BestCombo = combo, Chains = chains, Seconds = seconds };

        // The first run must be stored although nothing is there yet: a missing time may not pass
        // for one better than 80 s.
        LevelRecords.Record(store, 3, Run(12, 2, 5, 1, 80f));
        LevelRecords.Record(store, 3, Run(4, 0, 2, 0, 95f));
        Assert.Equal(Run(12, 2, 5, 1, 80f), LevelRecords.Best(store, 3));

        // Every field is merged by itself, highest for counts and lowest for time. This run
        // improves smashed, combo and time, while the earlier 2 knock-downs and 1 chain stay.
        LevelRecords.Record(store, 3, Run(13, 1, 7, 0, 61.234f));
        Assert.Equal(Run(13, 2, 7, 1, 61.23f), LevelRecords.Best(store, 3));
        Assert.Equal(7, store.GetInt("Level 3 best combo"));
        Assert.Equal(default, LevelRecords.Best(store, 4));
    }
}
