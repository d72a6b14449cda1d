namespace Shatterhouse.Engine;

/// <summary>
/// Plays an input script against the runtime's unscaled clock (so a paused game can still be
/// un-paused by the script). Axes hold their value until the script changes them.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputScript script;
    private readonly Dictionary<string, Vector2> axes = new(StringComparer.Ordinal);
    private readonly List<Key> releaseNextFrame = new();
    private readonly List<GamepadButton> releaseButtonsNextFrame = new();
    private int next;

    public ScriptedInput(InputScript script) => this.script = script;

    /// <summary>True once every action has been played.</summary>
    public bool Finished => next >= script.Actions.Count;

    public void Poll(Runtime runtime, InputState input)
    {
        foreach (var key in releaseNextFrame) input.SetKey(key, false);
        releaseNextFrame.Clear();
        foreach (var button in releaseButtonsNextFrame) input.SetGamepadButton(button, false);
        releaseButtonsNextFrame.Clear();
        // A line plays on the frame that begins at or after its time: the frame's clock has already
        // moved on by its own duration when input is read, so the start of the frame is the test.
        var now = runtime.Time.UnscaledTime - runtime.Time.UnscaledDeltaTime;
        while (next < script.Actions.Count && script.Actions[next].Time <= now + 1e-4f)
            Apply(runtime, input, script.Actions[next++]);
        foreach (var (name, value) in axes) input.SetAxis(name, value);
    }

    private void Apply(Runtime runtime, InputState input, ScriptAction action)
    {
        switch (action.Verb)
        {
            case ScriptVerb.KeyDown: input.SetKey(action.Key, true); break;
            case ScriptVerb.KeyUp: input.SetKey(action.Key, false); break;
            case ScriptVerb.KeyPress:
                input.SetKey(action.Key, true);
                releaseNextFrame.Add(action.Key);
                break;
            case ScriptVerb.GamepadDown: input.SetGamepadButton(action.Button, true); break;
            case ScriptVerb.GamepadUp: input.SetGamepadButton(action.Button, false); break;
            case ScriptVerb.GamepadPress:
                input.SetGamepadButton(action.Button, true);
                releaseButtonsNextFrame.Add(action.Button);
                break;
            case ScriptVerb.Axis: axes[action.Name] = action.Vector; break;
            case ScriptVerb.PointerMove: input.SetPointer(action.Vector); break;
            case ScriptVerb.PointerDown: input.SetButton(PointerButton.Left, true); break;
            case ScriptVerb.PointerUp: input.SetButton(PointerButton.Left, false); break;
            case ScriptVerb.Tap:
                if (runtime.TapHandler == null || !runtime.TapHandler(action.Name))
                    runtime.Log.Error($"Input script line {action.Line}: nothing to tap named \"{action.Name}\".");
                break;
        }
    }
}
