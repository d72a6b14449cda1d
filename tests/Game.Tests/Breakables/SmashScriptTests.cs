namespace Shatterhouse.Game.Tests.Breakables;

public sealed class SmashScriptTests
{
    // The script as the headless program runs it: a first start, fixed 60 frames a second, the
    // script's taps and stick, until the level-end panel's next button takes the player back to the floor.
    [Fact]
    public void LevelOneSmashScript_BreaksItsWayToAStarAndFinishes_CreditingEveryCoinItWon()
    {
        using var world = new GameWorld();
        world.Runtime.InputSource = ScriptFiles.Input("level1-smash.txt");
        world.Load("Level 1");
        var level = ScoreManager.Of(world.Runtime)!;
        var frames = 0;
        while (world.ActiveScene == "Level 1" && frames++ < 3600) world.Step();

        Assert.Equal("Floor_1", world.ActiveScene);
        Assert.True(level.StarsInCurrentLevel >= 1, $"stars {level.StarsInCurrentLevel}, score {level.score}/{level.targetScore}");
        Assert.Equal(level.StarsInCurrentLevel, world.Settings.GetInt("Level 1 stars"));
        Assert.True(level.CurrentLevelCoins > 0);
        Assert.Equal(level.CurrentLevelCoins, world.Settings.GetInt("Coins"));
        Assert.Equal(2, world.Settings.GetInt("Last Level"));
        Assert.Empty(world.Sink.Errors);
    }

    // The walks the window strips of breaks are taken from: each must strike the things it names.
    [Theory]
    [InlineData("level2-lounge.txt", "Level 2", 900, new[] { "Waiting Lamp", "Waiting Sofa", "Corner Plant" })]
    [InlineData("level3-consoles.txt", "Level 3", 600, new[] { "Console Mid0" })]
    public void StripWalk_BreaksWhatItNames(string script, string scene, int frames, string[] names)
    {
        using var world = new GameWorld();
        world.Runtime.InputSource = ScriptFiles.Input(script);
        world.Load(scene);
        var breakables = new List<DamageableObject>();
        foreach (var root in world.Runtime.Scenes.Active.Roots) root.FindAllInDescendants(breakables);
        world.Step(frames);

        foreach (var name in names) Assert.True(breakables.Single(b => b.SceneObject.Name == name).IsBroken, $"{name} stands");
        Assert.Empty(world.Sink.Errors);
    }
}
