using Shatterhouse.Engine;

namespace Shatterhouse.Content.Scenes;

/// <summary>
/// Keyboard, mouse and gamepad for the HUD's on-screen controls. It leaves alone the keys that move
/// (WASD, arrows) and the keys the game reads itself (Q, 1–8, Space, C, V, R, P, Escape). Start and
/// Enter both pause and resume, Select and O both open and close the settings: a control under an
/// open panel cannot be pressed, so the one key reaches whichever of the pair is on top.
/// </summary>
internal static class HudBindings
{
    public static List<ControlBinding> Create()
    {
        var table = ControlBinding.Defaults(); // the kit's "Interact Btn"
        table.Add(new() { Control = "Attack Btn", Keys = [Key.F], GamepadButtons = [GamepadButton.RightTrigger, GamepadButton.West], LockedMouseButton = PointerButton.Left });
        table.Add(new() { Control = "Change Weapon Btn", Keys = [Key.Tab], GamepadButtons = [GamepadButton.North] });
        table.Add(new() { Control = "Pause Btn", Keys = [Key.Enter], GamepadButtons = [GamepadButton.Start] });
        table.Add(new() { Control = "Resume Btn", Keys = [Key.Enter], GamepadButtons = [GamepadButton.Start] });
        table.Add(new() { Control = "Settings Btn", Keys = [Key.O], GamepadButtons = [GamepadButton.Select] });
        table.Add(new() { Control = "Close Btn", Keys = [Key.O], GamepadButtons = [GamepadButton.Select] });
        return table;
    }
}
