/*
 * Feeds text scripts through InputScript.Parse and ScriptedInput into a running world, then checks
 * the input state that the world reports after stepping. Bad scripts are only parsed, and must
 * fail with the number of the offending line.
 */
namespace Shatterhouse.Engine.Tests.Core;

public class InputScriptTests
{
    [Fact]
    public void Script_PlaysKeysAndAxesAtTheirTimes_WithRelativeTimes()
    {
        using var world = new TestWorld();
        world.Load("S", scene => { });
        // A plus sign counts from the time of the action before: 0.1 sets the axis, +0.2 clears it
        // at 0.3, and +0 presses Space at 0.3 as well.
        var script = InputScript.Parse("""
            # walk forward, then jump
            0.1 axis Joystick 0 1
            +0.2 axis Joystick 0 0
            +0 key press Space
            """);
        world.Runtime.InputSource = new ScriptedInput(script);

        world.StepFor(0.15f);
        Assert.Equal(new Vector2(0, 1), world.Runtime.Input.GetAxis("Joystick"));
        var sawSpace = false;
        for (var i = 0; i < 20; i++)
        {
            // The key-down signal is collected over the frames because it passes; by the end the
            // press has released itself and KeyHeld is false.
            world.Step();
            sawSpace |= world.Runtime.Input.KeyDown(Key.Space);
        }
        Assert.True(sawSpace);
        Assert.False(world.Runtime.Input.KeyHeld(Key.Space));
        Assert.Equal(Vector2.Zero, world.Runtime.Input.GetAxis("Joystick"));
    }

    [Theory]
    [InlineData("0 key down Q\nsoon key up Q", 2)]
    [InlineData("1 jump", 1)]
    [InlineData("0 key down NoSuchKey", 1)]
    [InlineData("0 gamepad down Trigger", 1)]
    [InlineData("\n\n0.5 axis Joystick 1", 3)]
    [InlineData("0 key press 9999", 1)]
    [InlineData("0 key down -1", 1)]
    [InlineData("0 key down 5", 1)]
    [InlineData("0 key down A,B", 1)]
    [InlineData("0 key down None", 1)]
    [InlineData("0 key down Count", 1)]
    [InlineData("0 gamepad press 3", 1)]
    [InlineData("NaN key down Q", 1)]
    [InlineData("0 wait\nInfinity key down Q", 2)]
    [InlineData("3e38 wait\n+3e38 key down Q", 2)]
    [InlineData("0 axis Joystick NaN 0", 1)]
    [InlineData("0 pointer move 1 Infinity", 1)]
    public void MalformedScript_NamesTheLine(string text, int line)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(text));
        Assert.Equal(line, e.Line);
        Assert.Contains($"line {line}", e.Message);
    }

    [Fact]
    public void CommentAfterAnyAction_IsNotPartOfIt_WhileAHashInsideAWordOrQuotesIs()
    {
        using var world = new TestWorld();
        world.Load("S", scene => { });
        var tapped = new List<string>();
        world.Runtime.TapHandler = name =>
        {
            tapped.Add(name);
            return true;
        };
        // A hash opens a comment when it follows a space, even with no space after it, as in
        // #forward. The last tap falls at 0.1 + 0.1 = 0.2, inside the 0.3 stepped below.
        world.Runtime.InputSource = new ScriptedInput(InputScript.Parse("""
            0 tap Interact Btn         # tap a UI object by name
            0 key down W # walk
            0 axis Joystick 0 1 #forward
            +0.1 tap Slot#2
            +0.1 tap "Next #1 Btn" # quoted
            """));
        world.StepFor(0.3f);
        Assert.Equal(new[] { "Interact Btn", "Slot#2", "Next #1 Btn" }, tapped);
        Assert.True(world.Runtime.Input.KeyHeld(Key.W));
        Assert.Equal(new Vector2(0, 1), world.Runtime.Input.GetAxis("Joystick"));
        Assert.Empty(world.Sink.Errors);
    }
}
