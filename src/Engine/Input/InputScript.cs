using System.Globalization;

namespace Shatterhouse.Engine;

/// <summary>
/// A small text format of timed input actions, so that whole playthroughs can run headless.
/// One action a line: a time, then the action. The time is absolute seconds ("2.5") or relative to
/// the previous line ("+0.5"). Actions:
/// <code>
/// key down W | key up W | key press Space      (press: down now, up on the next frame)
/// gamepad down South | gamepad up RightTrigger | gamepad press Start
/// axis Joystick 0 1                            (hold a named axis until changed)
/// pointer move 640 360 | pointer down | pointer up
/// tap Interact Btn                             (pointer down, up and click on the named UI object)
/// wait                                         (no action; only moves the clock for relative times)
/// </code>
/// A '#' that begins a word starts a comment, on a line of its own or after an action; a name that
/// holds such a '#' is written in double quotes (tap "Slot #2"). Key and
/// button names are the names of <see cref="Key"/> and <see cref="GamepadButton"/>, never numbers.
/// </summary>
public sealed class InputScript
{
    private InputScript(List<ScriptAction> actions) => Actions = actions;

    internal List<ScriptAction> Actions { get; }

    /// <summary>The time of the last action in seconds.</summary>
    public float Duration => Actions.Count == 0 ? 0 : Actions[^1].Time;

    public static InputScript Parse(string text)
    {
        var actions = new List<ScriptAction>();
        var clock = 0f;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = WithoutComment(lines[i]).Trim();
            if (line.Length == 0) continue;
            var action = ParseLine(line, i + 1, ref clock);
            if (action != null) actions.Add(action);
        }
        actions.Sort((a, b) => a.Time != b.Time ? a.Time.CompareTo(b.Time) : a.Line.CompareTo(b.Line));
        return new InputScript(actions);
    }

    private static string WithoutComment(string line)
    {
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '"') quoted = !quoted;
            else if (line[i] == '#' && !quoted && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return line[..i];
        }
        return line;
    }

    private static ScriptAction? ParseLine(string line, int number, ref float clock)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var timeText = parts[0];
        var relative = timeText.StartsWith('+');
        // NaN sorts before every time and never comes due, which would silently skip the rest of the script.
        if (!float.TryParse(relative ? timeText[1..] : timeText, NumberStyles.Float, CultureInfo.InvariantCulture, out var t) ||
            t < 0 || !float.IsFinite(t) || !float.IsFinite(relative ? clock + t : t))
            throw new InputScriptException(number, $"expected a time such as 1.5 or +0.5, found \"{timeText}\"");
        clock = relative ? clock + t : t;
        if (parts.Length < 2) throw new InputScriptException(number, "expected an action after the time");
        var verb = parts[1];
        switch (verb)
        {
            case "wait":
                return null;
            case "key":
                Need(parts, 4, number, "key down|up|press NAME");
                var key = ParseName<Key>(parts[3], number, "key");
                return parts[2] switch
                {
                    "down" => new ScriptAction(clock, number, ScriptVerb.KeyDown) { Key = key },
                    "up" => new ScriptAction(clock, number, ScriptVerb.KeyUp) { Key = key },
                    "press" => new ScriptAction(clock, number, ScriptVerb.KeyPress) { Key = key },
                    _ => throw new InputScriptException(number, $"expected down, up or press after key, found \"{parts[2]}\""),
                };
            case "gamepad":
                Need(parts, 4, number, "gamepad down|up|press BUTTON");
                var button = ParseName<GamepadButton>(parts[3], number, "gamepad button");
                return parts[2] switch
                {
                    "down" => new ScriptAction(clock, number, ScriptVerb.GamepadDown) { Button = button },
                    "up" => new ScriptAction(clock, number, ScriptVerb.GamepadUp) { Button = button },
                    "press" => new ScriptAction(clock, number, ScriptVerb.GamepadPress) { Button = button },
                    _ => throw new InputScriptException(number, $"expected down, up or press after gamepad, found \"{parts[2]}\""),
                };
            case "axis":
                Need(parts, 5, number, "axis NAME X Y");
                return new ScriptAction(clock, number, ScriptVerb.Axis) { Name = parts[2], Vector = ParseVector(parts, 3, number) };
            case "pointer":
                Need(parts, 3, number, "pointer move X Y | pointer down | pointer up");
                return parts[2] switch
                {
                    "move" when parts.Length >= 5 => new ScriptAction(clock, number, ScriptVerb.PointerMove) { Vector = ParseVector(parts, 3, number) },
                    "down" => new ScriptAction(clock, number, ScriptVerb.PointerDown),
                    "up" => new ScriptAction(clock, number, ScriptVerb.PointerUp),
                    _ => throw new InputScriptException(number, "expected pointer move X Y, pointer down or pointer up"),
                };
            case "tap":
                Need(parts, 3, number, "tap OBJECT NAME");
                return new ScriptAction(clock, number, ScriptVerb.Tap) { Name = string.Join(' ', parts, 2, parts.Length - 2).Trim('"') };
            default:
                throw new InputScriptException(number, $"unknown action \"{verb}\"");
        }
    }

    private static void Need(string[] parts, int count, int number, string usage)
    {
        if (parts.Length < count) throw new InputScriptException(number, $"expected \"{usage}\"");
    }

    // By name only: Enum.TryParse would also take "9999", "-1" or "A,B" and yield a value no array holds.
    private static T ParseName<T>(string text, int number, string kind) where T : struct, Enum
    {
        foreach (var name in Enum.GetNames<T>())
            if (name is not ("None" or "Count") && string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
                return Enum.Parse<T>(name);
        throw new InputScriptException(number, $"unknown {kind} \"{text}\"");
    }

    private static Vector2 ParseVector(string[] parts, int at, int number)
    {
        if (!float.TryParse(parts[at], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) ||
            !float.TryParse(parts[at + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y) ||
            !float.IsFinite(x) || !float.IsFinite(y))
            throw new InputScriptException(number, $"expected two finite numbers, found \"{parts[at]} {parts[at + 1]}\"");
        return new Vector2(x, y);
    }
}

/// <summary>A malformed input script; names the line.</summary>
public sealed class InputScriptException : Exception
{
    public InputScriptException(int line, string message) : base($"input script line {line}: {message}") => Line = line;

    public int Line { get; }
}

internal enum ScriptVerb
{
    KeyDown,
    KeyUp,
    KeyPress,
    GamepadDown,
    GamepadUp,
    GamepadPress,
    Axis,
    PointerMove,
    PointerDown,
    PointerUp,
    Tap,
}

internal sealed class ScriptAction
{
    public ScriptAction(float time, int line, ScriptVerb verb)
    {
        Time = time;
        Line = line;
        Verb = verb;
    }

    public float Time { get; }
    public int Line { get; }
    public ScriptVerb Verb { get; }
    public Key Key { get; init; }
    public GamepadButton Button { get; init; }
    public string Name { get; init; } = "";
    public Vector2 Vector { get; init; }
}
