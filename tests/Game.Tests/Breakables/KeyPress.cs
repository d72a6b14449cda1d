namespace Shatterhouse.Game.Tests.Breakables;

/// <summary>
/// Presses a key the way the headless host does, through a one-line input script: the runtime clears
/// the frame's key edges before it reads its input source, so a key set directly would never be seen.
/// </summary>
internal static class KeyPress
{
    public static void Press(Runtime runtime, Key key, float frame)
    {
        var previous = runtime.InputSource;
        runtime.InputSource = new ScriptedInput(InputScript.Parse($"0 key press {key}"));
        WorldSteps.Advance(runtime, 2, frame);
        runtime.InputSource = previous;
    }
}
