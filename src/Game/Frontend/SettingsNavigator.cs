namespace Shatterhouse.Game.Frontend;

/// <summary>
/// Keyboard and gamepad for a settings panel: up and down (arrows, D-pad) move a highlight from row
/// to row, left and right step the highlighted slider (and keep stepping while held) or press the highlighted switch, Enter
/// or the south button press it, Backspace or the east button close the panel. While the
/// panel is open neither the arrow keys nor the pad's left stick walk, and a locked pointer is freed for the mouse.
/// </summary>
public sealed class SettingsNavigator : Component
{
    private sealed class Row
    {
        public required SceneObject Frame;
        public UIButton? Button;
        public SettingSlider? Slider;
    }

    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.06f;

    private readonly List<Row> rows = new();
    private int held;
    private float repeatIn;
    private int focus;
    private TouchControls? controls;
    private bool keyboardWalked;
    private bool padWalked;
    private bool pointerWasLocked;

    /// <summary>What closing the panel from the keyboard or gamepad does.</summary>
    public Action? close;

    internal int Focus => focus;

    /// <summary>Adds a row, highlighted by showing <paramref name="frame"/>; it holds a button or a slider.</summary>
    public void AddRow(SceneObject frame, UIButton? button, SettingSlider? slider)
    {
        frame.SetActive(rows.Count == focus);
        rows.Add(new Row { Frame = frame, Button = button, Slider = slider });
    }

    protected override void OnEnabled()
    {
        var input = Runtime.Input;
        pointerWasLocked = input.PointerLocked;
        input.PointerLocked = false;
        input.PointerVisible = true;
        controls = FindFirst<TouchControls>();
        if (controls == null) return;
        keyboardWalked = controls.KeyboardFeedsJoystick;
        padWalked = controls.GamepadFeedsJoystick;
        controls.KeyboardFeedsJoystick = false;
        controls.GamepadFeedsJoystick = false;
    }

    protected override void OnDisabled()
    {
        var input = Runtime.Input;
        input.PointerLocked = pointerWasLocked;
        input.PointerVisible = !pointerWasLocked;
        if (controls == null || !controls.IsAlive) return;
        controls.KeyboardFeedsJoystick = keyboardWalked;
        controls.GamepadFeedsJoystick = padWalked;
    }

    protected override void OnFrame()
    {
        if (rows.Count == 0 || !OnTop()) return;
        var input = Runtime.Input;
        if (Pressed(input, Key.Down, GamepadButton.DPadDown)) Move(1);
        if (Pressed(input, Key.Up, GamepadButton.DPadUp)) Move(-1);
        SideSteps(input);
        if (input.KeyDown(Key.Enter) || input.GamepadButtonDown(GamepadButton.South)) Press();
        if (input.KeyDown(Key.Backspace) || input.GamepadButtonDown(GamepadButton.East)) close?.Invoke();
    }

    // A notice opened over the panel (the privacy notice in the menu) takes the keys instead: the
    // panel answers only while the topmost widget at its centre is its own.
    private bool OnTop()
    {
        var rect = GetComponent<UIRect>();
        var ui = Runtime.FindSystem<UISystem>();
        if (rect?.Canvas == null || ui == null) return true;
        var hit = ui.HitTest(rect.Canvas.CanvasToScreen(rect.CanvasCenter, Runtime.Input.ScreenSize));
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t == Transform) return true;
        return false;
    }

    private static bool Pressed(InputState input, Key key, GamepadButton button) => input.KeyDown(key) || input.GamepadButtonDown(button);

    private static bool Held(InputState input, Key key, GamepadButton button) => input.KeyHeld(key) || input.GamepadButtonHeld(button);

    // Left and right step once when pressed; held on a slider, they go on stepping after a pause,
    // so that a long range (the field of view) does not take forty presses.
    private void SideSteps(InputState input)
    {
        var direction = Pressed(input, Key.Right, GamepadButton.DPadRight) ? 1 : Pressed(input, Key.Left, GamepadButton.DPadLeft) ? -1 : 0;
        if (direction != 0)
        {
            Step(direction);
            held = direction;
            repeatIn = RepeatDelay;
            return;
        }
        var still = held > 0 ? Held(input, Key.Right, GamepadButton.DPadRight) : held < 0 && Held(input, Key.Left, GamepadButton.DPadLeft);
        if (!still || rows[focus].Slider == null)
        {
            held = 0;
            return;
        }
        repeatIn -= Runtime.Time.UnscaledDeltaTime;
        if (repeatIn > 0) return;
        repeatIn += RepeatInterval;
        Step(held);
    }

    private void Move(int by)
    {
        rows[focus].Frame.SetActive(false);
        focus = (focus + by + rows.Count) % rows.Count;
        rows[focus].Frame.SetActive(true);
    }

    private void Step(int by)
    {
        var row = rows[focus];
        if (row.Slider != null) row.Slider.Nudge(by);
        else Press();
    }

    private void Press()
    {
        var button = rows[focus].Button;
        if (button != null && button.Interactable) button.Click();
    }
}
