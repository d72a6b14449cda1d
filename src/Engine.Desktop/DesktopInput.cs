using Raylib_cs;

namespace Shatterhouse.Engine.Desktop;

/// <summary>
/// Feeds the input state from the window's devices: keyboard, mouse (the one finger of the touch
/// controls), pointer lock as the game asks for it, and the first gamepad's sticks and buttons.
/// </summary>
public sealed class DesktopInput : IInputSource
{
    private bool lockApplied;
    private bool hiddenApplied;

    public void Poll(Runtime runtime, InputState input)
    {
        input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        ApplyPointerMode(input);
        ReadKeys(input);
        ReadPointer(input);
        ReadGamepad(input);
    }

    // The game sets the lock during its frame; the window follows at the next poll.
    private void ApplyPointerMode(InputState input)
    {
        if (input.PointerLocked != lockApplied)
        {
            lockApplied = input.PointerLocked;
            if (lockApplied) Raylib.DisableCursor();
            else Raylib.EnableCursor();
            hiddenApplied = lockApplied;
        }
        var hide = !input.PointerVisible && !lockApplied;
        if (lockApplied || hide == hiddenApplied) return;
        hiddenApplied = hide;
        if (hide) Raylib.HideCursor();
        else Raylib.ShowCursor();
    }

    private static void ReadKeys(InputState input)
    {
        var table = KeyMap.Table;
        for (var i = 1; i < table.Length; i++)
            if (table[i] != KeyboardKey.Null) input.SetKey((Key)i, Raylib.IsKeyDown(table[i]));
    }

    private static void ReadPointer(InputState input)
    {
        if (input.PointerLocked) input.AddPointerMotion(Raylib.GetMouseDelta());
        else input.SetPointer(Raylib.GetMousePosition());
        input.SetButton(PointerButton.Left, Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetButton(PointerButton.Right, Raylib.IsMouseButtonDown(MouseButton.Right));
        input.SetButton(PointerButton.Middle, Raylib.IsMouseButtonDown(MouseButton.Middle));
    }

    private static void ReadGamepad(InputState input)
    {
        var connected = Raylib.IsGamepadAvailable(0);
        input.GamepadConnected = connected;
        if (!connected)
        {
            input.GamepadLeftStick = input.GamepadRightStick = Vector2.Zero;
            input.ReleaseGamepadButtons();
            return;
        }
        // The backend's stick Y grows downwards; ours grows up (forward).
        input.GamepadLeftStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        input.GamepadRightStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
        ReadGamepadButtons(input);
    }

    private static void ReadGamepadButtons(InputState input)
    {
        for (var b = (GamepadButton)0; b < GamepadButton.Count; b++) input.SetGamepadButton(b, GamepadMap.IsHeld(b));
    }
}
