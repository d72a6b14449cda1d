namespace Shatterhouse.Engine;

/// <summary>
/// One row of the desktop binding table of the on-screen controls: the keys, gamepad buttons and
/// mouse button that press the control named <see cref="Control"/>. The control goes down on the
/// first of them to go down and up when the last is released, exactly as a finger on it would.
/// </summary>
public sealed class ControlBinding
{
    /// <summary>Name of the on-screen control's object ("Attack Btn").</summary>
    public string Control = "";

    public Key[] Keys = Array.Empty<Key>();

    public GamepadButton[] GamepadButtons = Array.Empty<GamepadButton>();

    /// <summary>
    /// Mouse button that presses the control while the pointer is locked. While it is free the mouse
    /// is the finger on the screen, and a click must land where it points.
    /// </summary>
    public PointerButton? LockedMouseButton;

    /// <summary>The object this binding holds down, if any.</summary>
    internal SceneObject? Pressed;

    internal Vector2 PressedAt;

    /// <summary>
    /// The kit's own table: only its "Interact Btn" (E, the gamepad's south button). A game that adds
    /// controls of its own to the kit replaces the table with one that names them.
    /// </summary>
    public static List<ControlBinding> Defaults() => new()
    {
        new() { Control = TouchControls.InteractButtonName, Keys = [Key.E], GamepadButtons = [GamepadButton.South] },
    };

    internal bool WentDown(InputState input)
    {
        foreach (var key in Keys)
            if (input.KeyDown(key)) return true;
        foreach (var button in GamepadButtons)
            if (input.GamepadButtonDown(button)) return true;
        return LockedMouseButton is { } mouse && input.PointerLocked && input.ButtonDown(mouse);
    }

    internal bool IsHeld(InputState input)
    {
        foreach (var key in Keys)
            if (input.KeyHeld(key)) return true;
        foreach (var button in GamepadButtons)
            if (input.GamepadButtonHeld(button)) return true;
        return LockedMouseButton is { } mouse && input.PointerLocked && input.ButtonHeld(mouse);
    }
}
