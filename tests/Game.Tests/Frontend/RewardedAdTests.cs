/*
 * Checks how advertisements tie in with the end of a level, with the built-in HouseAdProvider
 * doing the showing. Each level test passes through the menu, which brings the AdsManager, then
 * finishes Level 1 and uses the end panel's GetDoubleCoins or Next. A video watched to its end
 * first records the coins as owed in DoubleCoinsToAdd, and the scene the player returns to moves
 * them into Coins. The tests also watch the time scale, which must be 1 again once an
 * advertisement is gone.
 */
namespace Shatterhouse.Game.Tests.Frontend;

public sealed class RewardedAdTests
{
    private static HouseAdProvider HouseAds(GameWorld world) => world.Runtime.System<HouseAdProvider>();

    /// <summary>From the menu (which brings the advertising manager) into level 1, finished with these coins.</summary>
    private static LevelEndPanel FinishLevelOne(GameWorld world, int coins)
    {
        // Set before the menu loads, so that the advertising manager meets a working network from
        // its start.
        world.Runtime.Network = new FixedNetwork(true);
        world.Load("Menu");
        return Score.LevelEndPanelTests.FinishLevelOne(world, 0, coins);
    }

    [Theory]
    [InlineData(12, 12)]
    [InlineData(0, 0)]
    public void WatchedVideo_OwesTheLevelsCoins_AndTheReturnScenePaysThem(int coins, int paid)
    {
        using var world = new GameWorld();
        var panel = FinishLevelOne(world, coins);
        Assert.True(HouseAds(world).IsLoaded(AdKind.RewardedVideo));
        panel.GetDoubleCoins();
        Assert.Equal(AdKind.RewardedVideo, HouseAds(world).Showing);
        // Stops half a second short of the full length: nothing may be owed and the level may not
        // be left before the video is over.
        world.StepFor(HouseAds(world).RewardedSeconds - 0.5f);
        Assert.Equal(0, Data.Of(world.Runtime).DoubleCoinsToAdd);
        Assert.Equal("Level 1", world.ActiveScene);

        // Steps to the very frame in which the video ends, at most 60 of them, because the debt is
        // visible only between that frame and the payment.
        for (var i = 0; i < 60 && HouseAds(world).Showing != AdKind.None; i++) world.Step();
        Assert.Equal(AdKind.None, HouseAds(world).Showing);
        Assert.Equal(coins, Data.Of(world.Runtime).DoubleCoinsToAdd);
        world.Step();
        Assert.Equal("Floor_1", world.ActiveScene);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        world.StepFor(3f);
        // With 12 coins the debt goes from 0 to 12 and back to 0, while Coins ends at 12; with 0
        // coins the same path runs and pays nothing.
        Assert.Equal(0, Data.Of(world.Runtime).DoubleCoinsToAdd);
        Assert.Equal(paid, Data.Of(world.Runtime).Coins);
    }

    [Fact]
    public void VideoClosedEarly_PaysNothing_AndLeavesThePanel()
    {
        using var world = new GameWorld();
        var panel = FinishLevelOne(world, 12);
        panel.GetDoubleCoins();
        world.StepFor(5f);
        // Closing after 5 s counts as not watched: no coins are owed and the end panel stays, so
        // the player can still choose.
        Assert.True(world.Runtime.TapHandler!("Ad Close Btn"));
        world.StepFor(1f);
        Assert.Equal(0, Data.Of(world.Runtime).DoubleCoinsToAdd);
        Assert.Equal("Level 1", world.ActiveScene);
        Assert.True(panel.SceneObject.ActiveInTree);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.Equal(AdKind.None, HouseAds(world).Showing);
    }

    [Fact]
    public void DoubleCoins_WithNoVideoLoadedYet_DoesNothing()
    {
        using var world = new GameWorld();
        var panel = FinishLevelOne(world, 12);
        // Showing a video and closing it uses up the loaded one, so the request that follows comes
        // before another is ready. It must not start a video, owe coins or leave the level.
        HouseAds(world).Show(AdKind.RewardedVideo);
        world.Runtime.TapHandler!("Ad Close Btn");
        panel.GetDoubleCoins();
        world.StepFor(1f);
        Assert.Equal(AdKind.None, HouseAds(world).Showing);
        Assert.Equal(("Level 1", 0), (world.ActiveScene, Data.Of(world.Runtime).DoubleCoinsToAdd));
        Assert.True(panel.SceneObject.ActiveInTree);
    }

    [Fact]
    public void Next_ShowsAnInterstitial_AndGoesBackWithoutWaitingForIt()
    {
        using var world = new GameWorld();
        var panel = FinishLevelOne(world, 5);
        panel.Next();
        Assert.Equal(AdKind.Interstitial, HouseAds(world).Showing);
        world.StepFor(1f);
        Assert.Equal("Floor_1", world.ActiveScene);
        // The floor has loaded behind the advertisement while the time scale is still 0, so the
        // way back must not depend on game time passing.
        Assert.Equal(0f, world.Runtime.Time.TimeScale);
        // Waits until the interstitial may be closed; the close then sets time running again.
        world.StepFor(HouseAds(world).InterstitialCloseAfter);
        Assert.True(world.Runtime.TapHandler!("Ad Close Btn"));
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.Equal(0, Data.Of(world.Runtime).DoubleCoinsToAdd);
    }

    [Fact]
    public void FirstManager_StaysTheInstanceAcrossLoads_AndACopyRemovesItself()
    {
        using var world = GameWorld.In("Menu");
        var first = AdsManager.Of(world.Runtime)!;
        // Loading the menu a second time brings another manager, which has to remove itself in
        // favour of the first. The other scenes show that the first survives loads in general.
        foreach (var scene in new[] { "Level 1", "Menu", "Floor_1" }) world.Load(scene);
        Assert.Same(first, AdsManager.Of(world.Runtime));
        Assert.True(first.IsAlive);
        var managers = new List<AdsManager>();
        world.Runtime.Scenes.FindAll(managers);
        Assert.Single(managers);
        Assert.Equal(MenuScene.AdsAppKey, HouseAds(world).AppKey);
        Assert.False(HouseAds(world).LocationCheck);
    }

    [Fact]
    public void NoAdsOption_TakesEveryWayWithoutAnAdvertisement()
    {
        using var world = new GameWorld();
        // The option has to be applied before the menu loads. The manager itself still exists with
        // it, only nothing is shown.
        Launcher.ConfigureAds(world.Runtime, LaunchOptions.Parse(new[] { "--no-ads" }));
        var panel = FinishLevelOne(world, 12);
        Assert.True(Component.Live(AdsManager.Of(world.Runtime)));
        panel.GetDoubleCoins();
        world.StepFor(12f);
        // Without advertisements there is no reward either: the request leaves the level, the debt
        // and the time scale as they were.
        Assert.Equal(("Level 1", 0), (world.ActiveScene, Data.Of(world.Runtime).DoubleCoinsToAdd));
        Assert.Equal(1f, world.Runtime.Time.TimeScale);

        panel.Next();
        // Two frames are enough to reach the floor, as no advertisement comes in between to hold
        // the time scale at 0.
        world.Step(2);
        Assert.Equal("Floor_1", world.ActiveScene);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.Equal(AdKind.None, HouseAds(world).Showing);
    }
}
