namespace Shatterhouse.Game.Tests.Soak;

/// <summary>
/// Random input from a seed, fed in frame step 2 as a device would: taps on the named controls on
/// screen, keys, gamepad buttons, both sticks, the on-screen stick and the pointer. Every few frames
/// it does one thing; held keys and buttons are let go after a few frames. The last actions are kept
/// so that a failure can say what led to it.
/// </summary>
internal sealed class MonkeyInput : IInputSource
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k is not Key.None and not Key.Count).ToArray();
    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Count).ToArray();

    private readonly Random random;
    private readonly List<(Key Key, int Frames)> heldKeys = new();
    private readonly List<(GamepadButton Button, int Frames)> heldButtons = new();
    private readonly Queue<string> recent = new();
    private readonly List<string> controls = new();
    private int wait;

    public MonkeyInput(int seed) => random = new Random(seed);

    /// <summary>True once the monkey has pressed the key that wipes the stored progress.</summary>
    public bool WipedProgress { get; set; }

    /// <summary>Names of the controls tapped so far.</summary>
    public HashSet<string> Tapped { get; } = new();

    /// <summary>Actions taken so far.</summary>
    public int Actions { get; private set; }

    /// <summary>The last actions, oldest first.</summary>
    public string Recent => string.Join("; ", recent);

    public void Poll(Runtime runtime, InputState input)
    {
        Release(input);
        input.GamepadConnected = true;
        if (--wait > 0) return;
        wait = random.Next(1, 6);
        Act(runtime, input);
    }

    private void Release(InputState input)
    {
        for (var i = heldKeys.Count - 1; i >= 0; i--)
        {
            var (key, frames) = heldKeys[i];
            if (frames > 1) heldKeys[i] = (key, frames - 1);
            else
            {
                input.SetKey(key, false);
                heldKeys.RemoveAt(i);
            }
        }
        for (var i = heldButtons.Count - 1; i >= 0; i--)
        {
            var (button, frames) = heldButtons[i];
            if (frames > 1) heldButtons[i] = (button, frames - 1);
            else
            {
                input.SetGamepadButton(button, false);
                heldButtons.RemoveAt(i);
            }
        }
    }

    private void Act(Runtime runtime, InputState input)
    {
        switch (random.Next(7))
        {
            case 0:
            case 1:
                Tap(runtime);
                break;
            case 2:
                var key = Keys[random.Next(Keys.Length)];
                if (key == Key.P) WipedProgress = true;
                input.SetKey(key, true);
                heldKeys.Add((key, random.Next(1, 10)));
                Note($"key {key}");
                break;
            case 3:
                var button = Buttons[random.Next(Buttons.Length)];
                input.SetGamepadButton(button, true);
                heldButtons.Add((button, random.Next(1, 10)));
                Note($"gamepad {button}");
                break;
            case 4:
                input.GamepadLeftStick = Stick();
                input.GamepadRightStick = Stick();
                Note($"sticks {input.GamepadLeftStick} {input.GamepadRightStick}");
                break;
            case 5:
                var joystick = Stick();
                input.SetAxis("Joystick", joystick);
                Note($"axis Joystick {joystick}");
                break;
            default:
                var at = new Vector2(random.NextSingle(), random.NextSingle()) * input.ScreenSize;
                input.SetPointer(at);
                input.SetButton(PointerButton.Left, !input.ButtonHeld(PointerButton.Left));
                Note($"pointer {at} {(input.ButtonHeld(PointerButton.Left) ? "down" : "up")}");
                break;
        }
    }

    // Every laid-out UI object that reacts to a press counts as a named control.
    private void Tap(Runtime runtime)
    {
        controls.Clear();
        var ui = runtime.FindSystem<UISystem>();
        if (ui == null || runtime.TapHandler == null) return;
        ui.Layout(runtime.Input.ScreenSize);
        foreach (var rect in ui.DrawList)
        {
            var obj = rect.SceneObject;
            if (obj.GetComponent<IPointerDownHandler>() != null || obj.GetComponent<IPointerUpHandler>() != null || obj.GetComponent<UIButton>() != null)
                controls.Add(obj.Name);
        }
        if (controls.Count == 0) return;
        var name = controls[random.Next(controls.Count)];
        runtime.TapHandler(name);
        Tapped.Add(name);
        Note($"tap {name}");
    }

    private Vector2 Stick() => random.Next(4) == 0 ? Vector2.Zero : new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1);

    private void Note(string action)
    {
        Actions++;
        recent.Enqueue(action);
        if (recent.Count > 12) recent.Dequeue();
    }
}
