/*
 * Finishes level 1 with chosen stars and coins, then checks what the end panel shows and what its
 * buttons do. FinishLevelOne sets up the result and returns the open panel, on which the tests
 * call the button methods directly. Doubling stores a debt that Floor_1 pays out after the return,
 * so those tests go on into the next scene.
 */
namespace Shatterhouse.Game.Tests.Score;

public sealed class LevelEndPanelTests
{
    // Shared with the advertising tests, which finish the level with the menu's managers kept.
    internal static LevelEndPanel FinishLevelOne(GameWorld world, int stars, int coins)
    {
        world.Load("Level 1");
        var scores = ScoreManager.Of(world.Runtime)!;
        // Both values are set before LevelCompleted, so the panel opens on them.
        scores.starsInCurrentLevel = stars;
        scores.currentLevelCoins = coins;
        GameController.Of(world.Runtime)!.LevelCompleted();
        // The panel opens after a delay, and looking for it sooner would find it inactive.
        world.StepFor(3.6f);
        var panel = world.UI.levelEndPanel!;
        Assert.True(panel.ActiveInTree);
        return panel.GetComponent<LevelEndPanel>()!;
    }

    [Theory]
    [InlineData(2, 17)]
    [InlineData(0, 0)]
    [InlineData(3, 240)]
    public void Panel_ShowsTheRunsStarsAndCoins(int stars, int coins)
    {
        using var world = new GameWorld();
        var panel = FinishLevelOne(world, stars, coins);
        // Images fill from the first: with 2 stars, images 0 and 1 show the filled sprite and the
        // rest do not.
        for (var i = 0; i < panel.starsImgs.Length; i++)
            Assert.Equal(i < stars, ReferenceEquals(panel.starFilled, panel.starsImgs[i]!.Sprite));
        Assert.Equal(coins.ToString(), panel.coinsTxt!.Text);
    }

    [Fact]
    public void DoubleCoins_WithoutNetwork_ShowsTheNoInternetPanel_AndOwesNothing()
    {
        using var world = new GameWorld();
        // Replaced before the level is finished, so the panel meets the chosen network state.
        world.Runtime.Network = new FixedNetwork(false);
        var panel = FinishLevelOne(world, 1, 17);
        panel.GetDoubleCoins();
        world.Step(2);
        Assert.True(world.UI.noInternetPanel!.Active);
        Assert.Equal(0, Data.Of(world.Runtime).DoubleCoinsToAdd);
        Assert.Equal("Level 1", world.ActiveScene);
    }

    [Fact]
    public void DoubleCoins_WithoutAnAdsManager_OwesTheLevelsCoinsOnceOnTopOfWhatIsOwed_AndGoesBack_WherePaysThemOut()
    {
        using var world = new GameWorld();
        world.Runtime.Network = new FixedNetwork(true);
        var panel = FinishLevelOne(world, 1, 17);
        Data.Of(world.Runtime).DoubleCoinsToAdd = 5;
        panel.GetDoubleCoins();
        // The second press must add nothing: 5 + 17 gives 22, where counting twice would give 39.
        panel.GetDoubleCoins();
        Assert.Equal(22, Data.Of(world.Runtime).DoubleCoinsToAdd);
        world.StepFor(0.5f);
        Assert.Equal("Floor_1", world.ActiveScene);
        // Long enough for the floor to turn the whole debt into saved coins.
        world.StepFor(2.5f);
        Assert.Equal(0, Data.Of(world.Runtime).DoubleCoinsToAdd);
        Assert.Equal(22, Data.Of(world.Runtime).Coins);
    }

    [Fact]
    public void Next_GoesBackToTheLevelsFloor()
    {
        using var world = new GameWorld();
        var panel = FinishLevelOne(world, 1, 3);
        panel.Next();
        world.StepFor(0.5f);
        Assert.Equal("Floor_1", world.ActiveScene);
        // Leaving without doubling must create no debt.
        Assert.Equal(0, Data.Of(world.Runtime).DoubleCoinsToAdd);
    }
}
