namespace Shatterhouse.Engine;

/// <summary>
/// What the player does this frame: keys, pointer, gamepad and named 2D axes. A host (window
/// devices or an input script) fills it in frame step 2; game code only reads it.
/// </summary>
public sealed class InputState
{
    private readonly bool[] held = new bool[(int)Key.Count];
    private readonly bool[] down = new bool[(int)Key.Count];
    private readonly bool[] up = new bool[(int)Key.Count];
    private readonly bool[] buttonHeld = new bool[(int)PointerButton.Count];
    private readonly bool[] buttonDown = new bool[(int)PointerButton.Count];
    private readonly bool[] buttonUp = new bool[(int)PointerButton.Count];
    private readonly bool[] padHeld = new bool[(int)GamepadButton.Count];
    private readonly bool[] padDown = new bool[(int)GamepadButton.Count];
    private readonly bool[] padUp = new bool[(int)GamepadButton.Count];
    private readonly Dictionary<string, Vector2> axes = new(StringComparer.Ordinal);

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer motion since the last frame, in pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Whether the pointer is captured (hidden and confined) for mouse look.</summary>
    public bool PointerLocked { get; set; }

    /// <summary>Whether the pointer is drawn.</summary>
    public bool PointerVisible { get; set; } = true;

    public bool GamepadConnected { get; set; }
    public Vector2 GamepadLeftStick { get; set; }
    public Vector2 GamepadRightStick { get; set; }

    /// <summary>Window size in pixels, as the host last reported it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Clears the "this frame" edges; the host calls it before feeding a frame's events.</summary>
    public void BeginFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        Array.Clear(buttonDown);
        Array.Clear(buttonUp);
        Array.Clear(padDown);
        Array.Clear(padUp);
        PointerDelta = Vector2.Zero;
    }

    public void SetKey(Key key, bool isDown)
    {
        var i = (int)key;
        if (held[i] == isDown) return;
        held[i] = isDown;
        if (isDown) down[i] = true;
        else up[i] = true;
    }

    public void SetPointer(Vector2 position)
    {
        PointerDelta += position - PointerPosition;
        PointerPosition = position;
    }

    /// <summary>Adds relative motion without moving the pointer (locked mouse look).</summary>
    public void AddPointerMotion(Vector2 delta) => PointerDelta += delta;

    public void SetButton(PointerButton button, bool isDown)
    {
        var i = (int)button;
        if (buttonHeld[i] == isDown) return;
        buttonHeld[i] = isDown;
        if (isDown) buttonDown[i] = true;
        else buttonUp[i] = true;
    }

    /// <summary>The key went down this frame.</summary>
    public bool KeyDown(Key key) => down[(int)key];

    /// <summary>The key is held.</summary>
    public bool KeyHeld(Key key) => held[(int)key];

    /// <summary>The key was released this frame.</summary>
    public bool KeyUp(Key key) => up[(int)key];

    public bool ButtonHeld(PointerButton button) => buttonHeld[(int)button];
    public bool ButtonDown(PointerButton button) => buttonDown[(int)button];
    public bool ButtonUp(PointerButton button) => buttonUp[(int)button];

    public void SetGamepadButton(GamepadButton button, bool isDown)
    {
        var i = (int)button;
        if (padHeld[i] == isDown) return;
        padHeld[i] = isDown;
        if (isDown) padDown[i] = true;
        else padUp[i] = true;
    }

    /// <summary>The gamepad button is held (false while no gamepad is connected).</summary>
    public bool GamepadButtonHeld(GamepadButton button) => padHeld[(int)button];

    /// <summary>The gamepad button went down this frame.</summary>
    public bool GamepadButtonDown(GamepadButton button) => padDown[(int)button];

    /// <summary>The gamepad button was released this frame.</summary>
    public bool GamepadButtonUp(GamepadButton button) => padUp[(int)button];

    /// <summary>A named 2D axis ("Joystick", "Touchpad"); zero when nothing feeds it.</summary>
    public Vector2 GetAxis(string name) => axes.GetValueOrDefault(name);

    public void SetAxis(string name, Vector2 value) => axes[name] = value;

    /// <summary>Lifts every key and button (window lost focus, scene reset).</summary>
    public void ReleaseAll()
    {
        for (var i = 0; i < held.Length; i++) SetKey((Key)i, false);
        for (var i = 0; i < buttonHeld.Length; i++) SetButton((PointerButton)i, false);
        ReleaseGamepadButtons();
    }

    /// <summary>Lifts every gamepad button (the pad was unplugged).</summary>
    public void ReleaseGamepadButtons()
    {
        for (var i = 0; i < padHeld.Length; i++) SetGamepadButton((GamepadButton)i, false);
    }
}
