using Shatterhouse.Content;
using Shatterhouse.Content.Cutscenes;
using Shatterhouse.Engine;
using Shatterhouse.Game.Frontend;

namespace Shatterhouse.Game.Tests.Cutscenes;

public sealed class IntroTests
{
    [Fact]
    public void Intro_TellsItsStoryInCaptions_ThenStartsTheFirstLevel()
    {
        using var world = new GameWorld();
        world.Load("Intro");
        var director = world.Runtime.Scenes.FindFirst<IntroDirector>()!;
        Assert.InRange(director.Length, 20f, 40f);

        var seen = new HashSet<string>();
        while (world.ActiveScene == "Intro" && world.Runtime.Time.TimeSinceStart < director.Length - 0.2f)
        {
            world.Step();
            seen.Add(director.caption!.Text);
        }
        Assert.Equal("Intro", world.ActiveScene);
        Assert.Equal(director.shots.Length, seen.Count);
        Assert.DoesNotContain(seen, text => text.StartsWith("levels_", StringComparison.Ordinal) || text == LocalizationManager.MissingText);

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
        Assert.Equal("Menu", ContentRegistry.StartScene(world.Settings));
    }
}
