namespace Shatterhouse.Engine;

/// <summary>
/// Writes the touch-controls axes in frame step 5, right after the UI has dispatched the pointer.
/// An axis is written only while something drives it, and zeroed once when that stops, so that an
/// input script may set the axes itself while the controls stand idle. After the axes, the desktop
/// bindings press and release their on-screen controls.
/// </summary>
public sealed partial class TouchInput : EngineSystem
{
    private readonly Runtime runtime;
    private readonly List<TouchControls> roots = new();
    private bool joystickDriven;
    private bool touchpadDriven;
    private bool dragging;

    public TouchInput(Runtime runtime) => this.runtime = runtime;

    /// <summary>After the UI system, which decides who got the press.</summary>
    public override Type[] RunsAfter => [typeof(UISystem)];

    /// <summary>Whether a touchpad drag is in progress.</summary>
    public bool IsDragging => dragging;

    public override void PointerEvents()
    {
        var controls = Active();
        var input = runtime.Input;
        if (controls == null)
        {
            dragging = false;
            Write(TouchControls.JoystickAxis, null, ref joystickDriven);
            Write(TouchControls.TouchpadAxis, null, ref touchpadDriven);
            return;
        }
        Write(TouchControls.JoystickAxis, JoystickValue(controls, input), ref joystickDriven);
        Write(TouchControls.TouchpadAxis, TouchpadValue(controls, input), ref touchpadDriven);
        PressBoundControls(controls, input);
    }

    private TouchControls? Active()
    {
        foreach (var r in roots)
            if (r.EnabledInTree) return r;
        return null;
    }

    private Vector2? JoystickValue(TouchControls controls, InputState input)
    {
        var stick = controls.Joystick;
        if (stick != null && stick.IsHeld)
        {
            if (!input.ButtonHeld(PointerButton.Left)) stick.Release();
            else
            {
                stick.Track(input.PointerPosition);
                return stick.Value;
            }
        }
        if (controls.KeyboardFeedsJoystick)
        {
            var keys = KeyboardStick(input, controls.WalkKeys);
            if (keys != Vector2.Zero) return StickReachable(stick) ? keys : null;
        }
        if (controls.GamepadFeedsJoystick && input.GamepadConnected && input.GamepadLeftStick.Length() > controls.GamepadDeadZone)
            return StickReachable(stick) ? ClampLength(input.GamepadLeftStick) : null;
        return null;
    }

    // The keys and the pad stand in for a finger on the stick, so they walk only where a finger could
    // touch it: not while a panel (the roulette, the lift's buttons) lies over it or it is hidden.
    private bool StickReachable(TouchJoystick? stick)
    {
        if (stick == null) return true;
        var ui = runtime.FindSystem<UISystem>();
        return ui == null || ui.FindPressable(stick.SceneObject.Name, out _) == stick.SceneObject;
    }

    private Vector2? TouchpadValue(TouchControls controls, InputState input)
    {
        var ui = runtime.FindSystem<UISystem>();
        if (input.ButtonDown(PointerButton.Left) && !input.PointerLocked && (ui == null || !ui.PressBeganOverUI)) dragging = true;
        if (!input.ButtonHeld(PointerButton.Left) || input.PointerLocked) dragging = false;
        var d = input.PointerDelta;
        Vector2? value = null;
        if (input.PointerLocked) value = new Vector2(d.X, -d.Y) * controls.MouseLookSensitivity;
        else if (dragging) value = new Vector2(d.X, -d.Y) * controls.TouchpadSensitivity;
        if (input.GamepadConnected && input.GamepadRightStick.Length() > controls.GamepadDeadZone)
            value = (value ?? Vector2.Zero) + input.GamepadRightStick * controls.GamepadLookSpeed * runtime.Time.UnscaledDeltaTime;
        if (controls.InvertLookY && value is { } v) value = new Vector2(v.X, -v.Y);
        return value;
    }

    private static Vector2 KeyboardStick(InputState input, Key[][] walkKeys)
    {
        var v = Vector2.Zero;
        if (AnyHeld(input, walkKeys[(int)StickDirection.Forward])) v.Y += 1;
        if (AnyHeld(input, walkKeys[(int)StickDirection.Back])) v.Y -= 1;
        if (AnyHeld(input, walkKeys[(int)StickDirection.Right])) v.X += 1;
        if (AnyHeld(input, walkKeys[(int)StickDirection.Left])) v.X -= 1;
        return ClampLength(v);
    }

    private static bool AnyHeld(InputState input, Key[] keys)
    {
        foreach (var key in keys)
            if (input.KeyHeld(key)) return true;
        return false;
    }

    private static Vector2 ClampLength(Vector2 v)
    {
        var length = v.Length();
        return length > 1f ? v / length : v;
    }

    private void Write(string axis, Vector2? value, ref bool driven)
    {
        if (value.HasValue)
        {
            runtime.Input.SetAxis(axis, value.Value);
            driven = true;
        }
        else if (driven)
        {
            runtime.Input.SetAxis(axis, Vector2.Zero);
            driven = false;
        }
    }

    internal void Add(TouchControls controls)
    {
        if (!roots.Contains(controls)) roots.Add(controls);
    }

    internal void Remove(TouchControls controls) => roots.Remove(controls);
}
