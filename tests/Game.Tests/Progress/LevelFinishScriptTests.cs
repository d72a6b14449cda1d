using System.Globalization;
using System.Text.RegularExpressions;

namespace Shatterhouse.Game.Tests.Progress;

public sealed class LevelFinishScriptTests
{
    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5, 6 };

    // Each script as its "# Run:" line runs it: a first start into the level, fixed 60 frames a second,
    // for the frames the line gives; the run must end back on the level's floor with the next level open.
    [Theory]
    [MemberData(nameof(Levels))]
    public void FinishScript_FromAFirstStart_EndsOnTheFloorWithTheNextLevelOpenAndAStar(int level)
    {
        var text = File.ReadAllText(ScriptFiles.Find($"level{level}-finish.txt"));
        var frames = int.Parse(Regex.Match(text, @"^# Run:.*--frames (\d+)", RegexOptions.Multiline).Groups[1].Value, CultureInfo.InvariantCulture);
        using var world = new GameWorld();
        world.Runtime.InputSource = new ScriptedInput(InputScript.Parse(text));
        world.Load("Level " + level);
        world.Step(frames - 1);

        Assert.Equal(ContentRegistry.FloorOf(level), world.ActiveScene);
        Assert.Equal(level + 1, world.Settings.GetInt("Last Level"));
        Assert.True(world.Settings.GetInt($"Level {level} stars") >= 1);
        var best = LevelRecords.Best(world.Settings, level);
        Assert.True(best.Smashed > 0 && best.Seconds > 0f, $"Level {level} stored no record of its run");
        Assert.Empty(world.Sink.Errors);
    }
}
