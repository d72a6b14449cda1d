namespace Shatterhouse.Game.Tests.People;

public sealed class PeopleScriptTests
{

    // The script as the headless program runs it, to the frame count its first line gives.
    [Fact]
    public void LevelOnePeopleScript_FellsTwoPeople_AndThePayIsInTheStateDump()
    {
        using var world = new GameWorld();
        world.Runtime.InputSource = ScriptFiles.Input("level1-people.txt");
        world.Runtime.Scenes.LoadNow("Level 1");
        world.Step(900);

        var state = StateDump.Capture(world.Runtime);
        var people = state["people"]!.AsObject();
        Assert.True((int)people["dead"]! >= 2, people.ToJsonString());
        Assert.Equal(4, (int)people["alive"]! + (int)people["dead"]!);
        var level = state["level"]!.AsObject();
        Assert.Equal(300 * (int)people["dead"]!, (int)level["score"]!);
        Assert.Empty(world.Sink.Errors);
    }
}
