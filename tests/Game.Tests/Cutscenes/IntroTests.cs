/*
 * Runs the intro in game time from its first caption to Level 1, and checks where a launch begins
 * and how the skip question reopens. The tests find the director or the Cinematic in the loaded
 * scene and step the world to set moments around the end of the intro or the panel's hide.
 */
using Shatterhouse.Content.Cutscenes;

namespace Shatterhouse.Game.Tests.Cutscenes;

public sealed class IntroTests
{
    [Fact]
    public void Intro_TellsItsStoryInCaptions_ThenStartsTheFirstLevel()
    {
        using var world = GameWorld.In("Intro");
        var director = world.Runtime.Scenes.FindFirst<IntroDirector>()!;
        Assert.InRange(director.Length, 20f, 40f);

        var seen = new HashSet<string>();
        while (world.ActiveScene == "Intro" && world.Runtime.Time.TimeSinceStart < director.Length - 0.2f)
        {
            world.Step();
            // The set keeps one copy of each caption however many frames it stays up, so the count
            // matches only if each shot has its own text and no blank shows in between.
            seen.Add(director.caption!.Text);
        }
        Assert.Equal("Intro", world.ActiveScene);
        Assert.Equal(director.shots.Length, seen.Count);
        Assert.DoesNotContain(seen, text => text.StartsWith("levels_", StringComparison.Ordinal) || text == LocalizationManager.MissingText);

        // The loop stopped 0.2 s short of the end, so half a second more crosses it.
        world.StepFor(0.5f);
        Assert.Equal("Level 1", world.ActiveScene);
        Assert.Empty(world.Sink.Errors);
    }

    [Fact]
    public void Launch_StartsInTheIntroOnlyWhileNothingIsStored()
    {
        using var world = new GameWorld();
        Assert.Equal("Intro", ContentRegistry.StartScene(world.Settings));

        world.Load("Intro");
        world.StepFor(32f);
        Assert.Equal("Level 1", world.ActiveScene);
        // Playing the intro through to Level 1 leaves something in the settings, and from then on
        // a launch goes to the menu.
        Assert.Equal("Menu", ContentRegistry.StartScene(world.Settings));
    }

    // "No" tapped twice within the panel's hide once left a second "Hide" waiting, which closed the
    // panel again the moment it was next opened.
    [Fact]
    public void SkipQuestion_AnsweredNoTwiceDuringItsHide_OpensNormallyTheNextTime()
    {
        using var world = GameWorld.In("Intro");
        var tap = world.Runtime.TapHandler!;
        var panel = world.Runtime.Scenes.FindFirst<Cinematic>()!.skipPanel!;
        Assert.True(tap("Skip Btn"));
        world.StepFor(0.2f);
        Assert.True(tap("Skip No Btn"));
        world.StepFor(0.1f);
        Assert.True(tap("Skip No Btn"));
        world.StepFor(0.5f);
        Assert.False(panel.Active);

        Assert.True(tap("Skip Btn"));
        world.StepFor(0.6f);
        Assert.True(panel.Active);
        Assert.Equal("Intro", world.ActiveScene);
    }
}
