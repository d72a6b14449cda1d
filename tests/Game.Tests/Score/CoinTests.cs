/*
 * Checks how coins travel from an award to the level count, the saved total and the counter on
 * screen. The score manager sends coins out over time and a coin is credited when it lands, so the
 * tests step the world before they read totals. Ordinary awards raise both the level count and the
 * saved total, while a payout of double coins raises the saved total alone. A debt kept in the
 * settings drives the later payouts, and it falls as the total rises.
 */
namespace Shatterhouse.Game.Tests.Score;

public sealed class CoinTests
{
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 6)]
    public void AddCoins_SpawnsOneCoinAtATime_DoubledInRage_EachCreditedWhenItArrives(bool rage, int expected)
    {
        using var world = new SmashWorld();
        world.Load();
        var scores = world.Scores;
        if (rage) scores.AddRage(1000);
        scores.AddCoins(3);
        Assert.Equal(1, world.Count<Coin>());
        // The first coin is already out when AddCoins returns, so the count of spawns starts at
        // one.
        var spawned = 1;
        for (var frame = 0; frame < 240; frame++)
        {
            // A landing moves a coin from the air to the level count and leaves this sum alone, so
            // a rise means a new coin. If one lands as the next leaves, 1 + 0 becomes 1 + 1, which
            // is one spawn.
            var before = world.Count<Coin>() + scores.CurrentLevelCoins;
            world.Step();
            spawned += world.Count<Coin>() + scores.CurrentLevelCoins - before;
        }
        Assert.Equal(expected, spawned);
        Assert.Equal(0, world.Count<Coin>());
        Assert.Equal(expected, scores.CurrentLevelCoins);
        Assert.Equal(expected, Data.Of(world.Runtime).Coins);
        Assert.Equal(expected.ToString(), scores.coinsTxt!.Text);
    }

    /// <summary>
    /// Ten coins go out whatever the amount, so 4 still pays 10. For 25, sharing over ten coins
    /// leaves 5, and these are paid as well.
    /// </summary>
    [Theory]
    [InlineData(4, 10)]
    [InlineData(10, 10)]
    [InlineData(25, 25)]
    public void Payout_IsTenDoubleCoinsPlusTheRemainderAfterTheTenthWait(int amount, int total)
    {
        using var world = new SmashWorld();
        world.Load();
        var scores = world.Scores;
        Data.Of(world.Runtime).Coins = 7;
        scores.StartRoutine(scores.AddDoubleCoinsRoutine(amount));
        Assert.Equal("7", scores.coinsTxt!.Text);
        world.StepFor(2.5f);
        Assert.Equal(0, world.Count<Coin>());
        Assert.Equal(7 + total, Data.Of(world.Runtime).Coins);
        Assert.Equal((7 + total).ToString(), scores.coinsTxt.Text);
        // Paid-out coins were earned earlier, so they must not count towards the level being
        // played.
        Assert.Equal(0, scores.CurrentLevelCoins);
    }

    [Fact]
    public void Payout_SpawnsExactlyTenDoubleCoinsWithinTwoUnits()
    {
        using var world = new SmashWorld();
        world.Load();
        var scores = world.Scores;
        scores.StartRoutine(scores.AddDoubleCoinsRoutine(25));
        // A coin is in the air for many frames, and the set keeps it from being counted again in
        // each of them.
        var seen = new HashSet<Coin>();
        for (var frame = 0; frame < 90; frame++)
        {
            foreach (var root in world.Runtime.Scenes.Active.Roots)
            {
                var coins = new List<Coin>();
                root.FindAllInDescendants(coins);
                foreach (var coin in coins)
                    if (seen.Add(coin)) Assert.True(coin.isDoubleCoin);
            }
            world.Step();
        }
        Assert.Equal(10, seen.Count);
    }

    [Fact]
    public void ALongPayout_FliesLandedCoinsAgain_AndCreditsEveryOne()
    {
        using var world = new SmashWorld();
        world.Load();
        var scores = world.Scores;
        scores.AddCoins(12);
        var made = new HashSet<Coin>();
        var coins = new List<Coin>();
        for (var frame = 0; frame < 400; frame++)
        {
            coins.Clear();
            // Inactive coins are included so that a landed one waiting for its next flight is
            // still seen. Twelve credits from at most eight objects then prove that coins are
            // flown again.
            scores.SceneObject.FindAllInDescendants(coins, includeInactive: true);
            made.UnionWith(coins);
            world.Step();
        }
        Assert.Equal(12, scores.CurrentLevelCoins);
        Assert.Equal(0, world.Count<Coin>());
        // A coin flies 0.7 s and the next leaves 0.1 to 0.3 s after the last: never more than eight are in the air.
        Assert.InRange(made.Count, 2, 8);
    }

    [Fact]
    public void ACoinRemovesItselfEvenWithoutAScoreManager_CreditingNothing()
    {
        using var world = new SmashWorld();
        world.Load();
        var scores = world.Scores;
        scores.AddCoins(1);
        // The coin is fetched while the score manager still exists, because the search starts from
        // the manager's object.
        var coin = scores.SceneObject.FindInDescendants<Coin>()!;
        scores.Destroy(scores.SceneObject.Transform.Parent!.SceneObject.FindChild("Score Panel")!);
        world.Runtime.Lifecycle.DestroyComponentNow(scores);
        // Called by hand in place of a landing: with no manager to credit, the coin must still
        // remove itself.
        coin.AddCoin();
        world.Step();
        Assert.False(coin.IsAlive);
        Assert.Equal(0, Data.Of(world.Runtime).Coins);
    }

    [Fact]
    public void CheckCoinsToAdded_PaysWhatAVideoLeftOwed_AndClearsTheDebtAsItPays()
    {
        using var world = new SmashWorld();
        world.Load();
        Data.Of(world.Runtime).DoubleCoinsToAdd = 17;
        world.Scores.CheckCoinsToAdded();
        // Starting the payout does not clear the debt. It has to stand until coins are credited,
        // or a quit at this moment would lose them.
        Assert.Equal(17, Data.Of(world.Runtime).DoubleCoinsToAdd);
        world.StepFor(2.5f);
        Assert.Equal(17, Data.Of(world.Runtime).Coins);
        Assert.Equal(0, Data.Of(world.Runtime).DoubleCoinsToAdd);
    }

    /// <summary>
    /// Flushes and then reads the folder with a second store, so the result is what a restart would
    /// find and not what the running game holds in memory.
    /// </summary>
    private static int StoredOnDisk(GameWorld world, string key)
    {
        world.Settings.Flush();
        return new SettingsStore(world.DataDirectory, new Log()).GetInt(key);
    }

    // What a quit would leave: whatever frame the run ends on, the file holds the total and the debt
    // adding up to what was owed, and the payout, once through, has paid it all.
    [Fact]
    public void OwedCoins_StayStoredUntilPaid_InStepWithThePayout()
    {
        using var world = new GameWorld();
        // Set before the load, because the floor looks for owed coins when it starts.
        world.Settings.SetInt("Double Coins To Add", 500);
        world.Load("Floor_1");
        for (var frame = 0; frame < 40; frame++)
        {
            // Checked before each step, so the frame of the load is covered as well. A coin
            // credited must leave the debt in the same frame for the sum to stay at 500.
            Assert.Equal(500, Data.Of(world.Runtime).Coins + Data.Of(world.Runtime).DoubleCoinsToAdd);
            world.Step();
        }
        Assert.Equal(500, StoredOnDisk(world, "Coins") + StoredOnDisk(world, "Double Coins To Add"));
        world.StepFor(3f);
        Assert.Equal((500, 0), (Data.Of(world.Runtime).Coins, Data.Of(world.Runtime).DoubleCoinsToAdd));
        Assert.Equal((500, 0), (StoredOnDisk(world, "Coins"), StoredOnDisk(world, "Double Coins To Add")));
    }

    [Fact]
    public void PayoutCutShortByASceneChange_IsPaidInFullByTheNextScene()
    {
        using var world = new GameWorld();
        world.Settings.SetInt("Double Coins To Add", 500);
        world.Load("Floor_1");
        world.StepFor(0.3f);
        // Loading again drops the running payout. Had the debt been cleared at its start, the rest
        // would be lost; were it cleared at the end, the part already paid would be paid twice.
        world.Load("Floor_1");
        world.StepFor(3f);
        Assert.Equal((500, 0), (Data.Of(world.Runtime).Coins, Data.Of(world.Runtime).DoubleCoinsToAdd));
    }
}
