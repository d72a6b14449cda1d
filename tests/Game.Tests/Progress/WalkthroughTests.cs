/*
 * Plays a scripted walkthrough from an empty data folder, starting on Floor_1, and judges the
 * result from a state dump. It checks that the run is back on the floor with level 2 unlocked, the
 * player at the door of level 1 and the level counters at zero.
 */
using System.Text.Json.Nodes;

namespace Shatterhouse.Game.Tests.Progress;

public class WalkthroughTests
{
    [Fact]
    public void LevelOneWalkthrough_FromAFirstStart_EndsOnFloorOneAtTheDoorWithLevelTwoUnlocked()
    {
        using var world = new GameWorld();
        world.Runtime.InputSource = ScriptFiles.Input("level1-walkthrough.txt");
        WorldSteps.LoadNow(world.Runtime, "Floor_1");
        world.Step(900);

        var state = StateDump.Capture(world.Runtime);
        Assert.Equal("Floor_1", (string?)state["scene"]);
        var settings = state["settings"]!.AsObject();
        Assert.Equal(2, (int)settings["Last Level"]!);
        Assert.Equal(4, (int)settings["Last spawnpoint"]!);
        Assert.Empty(world.Sink.Errors);

        // Back at the door of level 1, facing away from it, with the floor's own score board.
        var player = state["player"]!.AsObject();
        // The expected place is read from the live scene, so moving the door does not break the
        // test.
        var door = Array.Find(Game.Progress.LevelSelector.Of(world.Runtime)!.spawnpoints, p => p.SpawnpointType == Game.Shared.SpawnpointType.Level1)!.Transform.Position;
        Assert.Equal(door.X, (float)player["x"]!, 1);
        Assert.Equal(door.Z, (float)player["z"]!, 1);
        var level = state["level"]!.AsObject();
        // Parsing the JSON text as a double accepts a counter written as 0 and one written as 0.0.
        foreach (var key in new[] { "score", "coins", "rage", "stars" })
            Assert.Equal(0.0, double.Parse(level[key]!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture));
    }
}
