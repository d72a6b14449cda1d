/*
 * Drives the house ad provider through simulated frames and checks loading, showing, closing and
 * the pause it puts on the game. Started gives most tests a world with an empty scene, an
 * initialised provider and a journal of its video callbacks; StepSeconds then moves time on. An ad
 * must have loaded before Show has an effect, so the tests first step past LoadDelay. Each test
 * owns its world and disposes it at the end.
 */
using Shatterhouse.Engine.Tests.Audio;
using Shatterhouse.Engine.Tests.Core;

namespace Shatterhouse.Engine.Tests.Ads;

public sealed class HouseAdProviderTests
{
    private const float Frame = TestWorld.Frame;

    /// <summary>
    /// The journal is attached before the first step, so the first "loaded" cannot slip past it.
    /// </summary>
    private static (TestWorld World, HouseAdProvider Ads, AdJournal Journal) Started(AdKind kinds = AdKind.Interstitial | AdKind.RewardedVideo)
    {
        var world = new TestWorld();
        world.Load("Test", scene => { });
        var ads = world.Runtime.System<HouseAdProvider>();
        var journal = new AdJournal();
        ads.Initialize("key", kinds);
        ads.SetRewardedVideoCallbacks(journal);
        return (world, ads, journal);
    }

    /// <summary>
    /// Time moves in whole frames, so the seconds are rounded to the nearest one; the tests
    /// therefore stop a little before or after a limit, not right on it.
    /// </summary>
    private static void StepSeconds(TestWorld world, float seconds) => world.Step((int)MathF.Round(seconds / Frame));

    [Fact]
    public void AdsLoad_OnlyForInitialisedKinds_AfterTheDelay_AndReportTheVideoOnce()
    {
        var (world, ads, journal) = Started(AdKind.RewardedVideo);
        // A tuple's parts cannot be declared with using, so this second variable is what disposes
        // the world, even when an assertion throws.
        using var _ = world;
        StepSeconds(world, ads.LoadDelay - 0.1f);
        Assert.False(ads.IsLoaded(AdKind.RewardedVideo));
        // Ends 0.1 s past the delay, after the step above stopped 0.1 s short of it.
        StepSeconds(world, 0.2f);
        Assert.True(ads.IsLoaded(AdKind.RewardedVideo));
        Assert.False(ads.IsLoaded(AdKind.Interstitial));
        // More frames with the ad still loaded: a provider that reported on each frame would add
        // further entries.
        world.Step(30);
        Assert.Equal(new[] { "loaded" }, journal.Entries);
    }

    [Fact]
    public void NothingLoads_BeforeInitialisation_AndShowWithoutALoadedAdDoesNothing()
    {
        using var world = new TestWorld();
        world.Load("Test", scene => { });
        var ads = world.Runtime.System<HouseAdProvider>();
        StepSeconds(world, 5f);
        Assert.False(ads.IsLoaded(AdKind.RewardedVideo));
        ads.Show(AdKind.RewardedVideo);
        Assert.Equal(AdKind.None, ads.Showing);
        // A Show that does nothing must not pause the game either.
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
    }

    [Fact]
    public void RewardedVideo_WatchedToTheEnd_FinishesThenCloses_AndGivesBackTimeAndSound()
    {
        var (world, ads, journal) = Started();
        using var _ = world;
        var clip = AudioWorld.Constant("Music", 60f);
        var source = world.Scene.Create("Music").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
        // A scale other than 1 tells giving back the earlier value from simply resetting it to 1.
        world.Runtime.Time.TimeScale = 0.5f;
        StepSeconds(world, 2 * ads.LoadDelay);
        // Drops the "loaded" entry, so that the list below holds only what showing causes.
        journal.Entries.Clear();

        ads.Show(AdKind.RewardedVideo);
        // Sound position and game time are noted right after Show, and must be the same while the
        // video runs.
        var heard = source.Time;
        var gameTime = world.Runtime.Time.TimeSinceStart;
        StepSeconds(world, ads.RewardedSeconds - 0.5f);
        Assert.Equal(AdKind.RewardedVideo, ads.Showing);
        Assert.True(ads.View!.ActiveInTree);
        Assert.Equal(0f, world.Runtime.Time.TimeScale);
        Assert.Equal(gameTime, world.Runtime.Time.TimeSinceStart);
        Assert.Equal(heard, source.Time);
        // Showing uses up the loaded video.
        Assert.False(ads.IsLoaded(AdKind.RewardedVideo));

        // Goes from 0.5 s before the end to 0.5 s after it; the video closes by itself, with no
        // call to Close.
        StepSeconds(world, 1f);
        Assert.Equal(new[] { "shown", "finished", "closed True" }, journal.Entries);
        Assert.Equal(AdKind.None, ads.Showing);
        Assert.False(ads.View!.ActiveInTree);
        Assert.Equal(0.5f, world.Runtime.Time.TimeScale);
        // The sound position moves only as frames pass, so a few are needed to see it running
        // again.
        world.Step(10);
        Assert.True(source.Time > heard);
    }

    [Fact]
    public void RewardedVideo_ClosedEarly_ClosesWithoutReward_AndTheNextOneLoadsAfterTheDelay()
    {
        var (world, ads, journal) = Started();
        using var _ = world;
        StepSeconds(world, ads.LoadDelay + 0.1f);
        ads.Show(AdKind.RewardedVideo);
        StepSeconds(world, 4f);
        Assert.True(ads.CanClose);
        // Closes through the tap handler, by the button's name, so the way from the button to the
        // provider is tested too.
        Assert.True(world.Runtime.TapHandler!(HouseAdView.CloseButtonName));
        Assert.Equal(new[] { "loaded", "shown", "closed False" }, journal.Entries);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);

        // The wait for the next video counts from the close: still nothing 0.2 s before the delay
        // is over, loaded 0.1 s after it. Counted from Show, the 4 s already watched would make it
        // load sooner.
        StepSeconds(world, ads.LoadDelay - 0.2f);
        Assert.False(ads.IsLoaded(AdKind.RewardedVideo));
        StepSeconds(world, 0.3f);
        Assert.True(ads.IsLoaded(AdKind.RewardedVideo));
    }

    [Fact]
    public void Interstitial_CannotBeClosedBeforeThreeSeconds_ThenCloses_AndStaysUpUntilClosed()
    {
        var (world, ads, journal) = Started();
        using var _ = world;
        StepSeconds(world, ads.LoadDelay + 0.1f);
        journal.Entries.Clear();
        ads.Show(AdKind.Interstitial);
        StepSeconds(world, ads.InterstitialCloseAfter - 0.2f);
        Assert.False(ads.CanClose);
        // Before the limit Close is ignored, and the card stays.
        ads.Close();
        Assert.Equal(AdKind.Interstitial, ads.Showing);

        StepSeconds(world, 0.3f);
        Assert.True(ads.CanClose);
        // Unlike the video, an interstitial has no end of its own, however long it is left.
        StepSeconds(world, 20f);
        Assert.Equal(AdKind.Interstitial, ads.Showing);
        Assert.True(world.Runtime.TapHandler!(HouseAdView.CloseButtonName));
        Assert.Equal(AdKind.None, ads.Showing);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        // The listener is for rewarded video only, so an interstitial leaves the journal empty.
        Assert.Empty(journal.Entries);
    }

    [Fact]
    public void ACardShowing_SurvivesASceneLoad_AndKeepsTheNewScenePaused()
    {
        var (world, ads, _) = Started();
        using var __ = world;
        world.Runtime.Scenes.Register("Next", _ => { });
        StepSeconds(world, ads.LoadDelay + 0.1f);
        ads.Show(AdKind.Interstitial);
        world.Runtime.Scenes.Load("Next");
        world.Step();
        world.Runtime.Time.TimeScale = 1f; // what a starting level does
        // The provider has to set the scale back to 0 during this frame, since the line above has
        // just undone its pause.
        world.Step();
        Assert.Equal("Next", world.Runtime.Scenes.Active.Name);
        Assert.True(ads.View!.ActiveInTree);
        Assert.Equal(0f, world.Runtime.Time.TimeScale);
    }

    [Fact]
    public void ShownCard_FreesThePointer_ClosesWithEnterOnceItMay_AndGivesThePointerBack()
    {
        var (world, ads, _) = Started();
        using var __ = world;
        var enter = new EnterPress();
        world.Runtime.InputSource = enter;
        var input = world.Runtime.Input;
        // The state to be given back later: pointer locked and hidden, the reverse of what the
        // card needs.
        input.PointerLocked = true;
        input.PointerVisible = false;
        StepSeconds(world, ads.LoadDelay + 0.1f);
        ads.Show(AdKind.Interstitial);
        world.Step();
        Assert.False(input.PointerLocked);
        Assert.True(input.PointerVisible);

        // A press takes two frames, key down and then key up, hence Step(2). This one comes too
        // early and must leave the card up; the same press after the wait closes it.
        enter.Press();
        world.Step(2);
        Assert.Equal(AdKind.Interstitial, ads.Showing);
        StepSeconds(world, ads.InterstitialCloseAfter);
        enter.Press();
        world.Step(2);
        Assert.Equal(AdKind.None, ads.Showing);
        Assert.True(input.PointerLocked);
        Assert.False(input.PointerVisible);
    }
}
